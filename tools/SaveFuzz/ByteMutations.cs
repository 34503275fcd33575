/*
 * Damages a save as raw bytes, so it works on JSON and binary files alike and on text that an
 * earlier step has already broken. The main loop picks an entry of All and calls it with the
 * case's Random, the current file and a second save, which only the splice reads. The input arrays
 * are left unchanged, and empty ones are accepted. Choices come from the given Random alone, so
 * reordering All or adding a draw changes which files a seed yields.
 */
namespace Quiver.SaveFuzz;

/// <summary>Mutations that know nothing of the format: flipped bits, changed, inserted and removed bytes, cuts and splices.</summary>
internal static class ByteMutations
{
    public static readonly (string Name, Func<Random, byte[], byte[], byte[]> Apply)[] All =
    {
        ("bit flips", FlipBits),
        ("random bytes", OverwriteBytes),
        ("inserted bytes", InsertBytes),
        ("removed bytes", RemoveBytes),
        ("truncation", Truncate),
        ("splice", Splice),
        ("repeated chunk", RepeatChunk),
        ("garbage", (random, _, _) => RandomBytes(random, random.Next(1, 512))),
        ("empty", (_, _, _) => Array.Empty<byte>()),
        ("byte-order mark", (_, file, _) => [0xEF, 0xBB, 0xBF, .. file]),
    };

    private static byte[] FlipBits(Random random, byte[] file, byte[] other)
    {
        var copy = (byte[])file.Clone();
        // One to eight flips; a bit drawn twice returns to its old value. The length test keeps an
        // empty file from being indexed.
        for (int flips = random.Next(1, 9); flips > 0 && copy.Length > 0; flips--)
            copy[random.Next(copy.Length)] ^= (byte)(1 << random.Next(8));
        return copy;
    }

    private static byte[] OverwriteBytes(Random random, byte[] file, byte[] other)
    {
        var copy = (byte[])file.Clone();
        for (int n = random.Next(1, 5); n > 0 && copy.Length > 0; n--) copy[random.Next(copy.Length)] = (byte)random.Next(256);
        return copy;
    }

    private static byte[] InsertBytes(Random random, byte[] file, byte[] other)
    {
        // The + 1 lets the new bytes land after the last one too.
        int at = random.Next(file.Length + 1);
        return [.. file.AsSpan(0, at), .. RandomBytes(random, random.Next(1, 16)), .. file.AsSpan(at)];
    }

    private static byte[] RemoveBytes(Random random, byte[] file, byte[] other)
    {
        if (file.Length == 0) return file;
        int at = random.Next(file.Length);
        // Capped at what is left: at index 8 of 10 bytes, a draw of 20 removes 2.
        int length = Math.Min(random.Next(1, 32), file.Length - at);
        return [.. file.AsSpan(0, at), .. file.AsSpan(at + length)];
    }

    private static byte[] Truncate(Random random, byte[] file, byte[] other) => file[..random.Next(file.Length + 1)];

    // The head of one file and the tail of another, as a write interrupted by another would leave.
    private static byte[] Splice(Random random, byte[] file, byte[] other)
        => [.. file.AsSpan(0, random.Next(file.Length + 1)), .. other.AsSpan(random.Next(other.Length + 1))];

    private static byte[] RepeatChunk(Random random, byte[] file, byte[] other)
    {
        if (file.Length == 0) return file;
        int at = random.Next(file.Length);
        // From ABCD, a chunk of 2 at index 1 gives ABCBCD.
        var chunk = file.AsSpan(at, Math.Min(random.Next(1, 64), file.Length - at));
        return [.. file.AsSpan(0, at), .. chunk, .. chunk, .. file.AsSpan(at + chunk.Length)];
    }

    private static byte[] RandomBytes(Random random, int count)
    {
        var bytes = new byte[count];
        random.NextBytes(bytes);
        return bytes;
    }
}
