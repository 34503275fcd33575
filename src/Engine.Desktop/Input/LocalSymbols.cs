/*
 * Turns the names of functions a library does not export into addresses in this process, starting
 * from one exported function whose address is already known. Find asks FileHolding which mapped
 * file contains that address, and Read collects the symbol values stored in that file. The gap
 * between the known address and its stored value is the load base, which is then added to the
 * other values. Nothing is kept between calls, so each Find that gets that far reads the whole
 * file again.
 */
using System.Buffers.Binary;
using System.Globalization;

namespace Engine.Desktop;

/// <summary>
/// Addresses of functions a loaded ELF library holds but does not export (the window library that Raylib links in
/// keeps its own symbols local): read from the file's symbol table and placed by an exported function of the same file,
/// which also proves the file on disk is the one loaded.
/// </summary>
internal static class LocalSymbols
{
    private const int SymbolTable = 2;
    private const int SymbolSize = 24;
    private const int SectionHeaderSize = 64;

    /// <summary>Each wanted name's address in this process, or none when the library cannot be read that way.</summary>
    public static IReadOnlyDictionary<string, nint>? Find(nint exportedAddress, string exportedName, IReadOnlyCollection<string> wanted)
    {
        if (!OperatingSystem.IsLinux() || !BitConverter.IsLittleEndian) return null;
        try
        {
            if (FileHolding(exportedAddress) is not { } path) return null;
            // The exported name joins the wanted ones so that a single pass over the file also
            // yields the reference value for the load base.
            var values = Read(File.ReadAllBytes(path), wanted.Append(exportedName).ToHashSet());
            if (values is null || !values.TryGetValue(exportedName, out var exportedValue)) return null;
            // Symbol values count from the library's base: an export at 0x7F0000012340 with value
            // 0x2340 gives base 0x7F0000010000, so a wanted value of 0x5000 lands at
            // 0x7F0000015000.
            nint loadBase = exportedAddress - (nint)exportedValue;
            var found = new Dictionary<string, nint>();
            foreach (var name in wanted)
            {
                // One missing name fails the whole lookup, so a caller given a dictionary can
                // index it by any wanted name. A zero value would otherwise yield the load base
                // itself as a function address.
                if (!values.TryGetValue(name, out var value) || value == 0) return null;
                found[name] = loadBase + (nint)value;
            }
            return found;
        }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
        catch (InvalidDataException) { return null; }
    }

    // The mapped file that holds the address, from the process's own memory map.
    private static string? FileHolding(nint address)
    {
        ulong at = (ulong)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            int dash = line.IndexOf('-');
            int space = line.IndexOf(' ');
            if (dash < 0 || space < dash) continue;
            if (!ulong.TryParse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
                || !ulong.TryParse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end)) continue;
            // The end of a mapping is exclusive: an address equal to it belongs to the next range,
            // if any.
            if (at < start || at >= end) continue;
            int slash = line.IndexOf('/');
            // The path is kept to the end of the line, spaces included; a mapping with no path
            // gives null.
            return slash >= 0 ? line[slash..] : null;
        }
        return null;
    }

    private static Dictionary<string, ulong>? Read(byte[] elf, HashSet<string> names)
    {
        // A 64-bit little-endian ELF file.
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F' || elf[4] != 2 || elf[5] != 1) return null;
        var span = elf.AsSpan();
        long sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        var found = new Dictionary<string, ulong>();
        for (int s = 0; s < sectionCount; s++)
        {
            var section = Slice(span, sectionsAt + (long)s * SectionHeaderSize, SectionHeaderSize);
            // Other section types are skipped, so a file without this table yields an empty
            // dictionary, which Find turns into null.
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTable) continue;
            long offset = (long)BinaryPrimitives.ReadUInt64LittleEndian(section[24..]);
            long size = (long)BinaryPrimitives.ReadUInt64LittleEndian(section[32..]);
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[40..]);
            // The table's link field is the index of the section holding its names; each symbol
            // stores only an offset into that text.
            var strings = Slice(span, sectionsAt + (long)link * SectionHeaderSize, SectionHeaderSize);
            var text = Slice(span, (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[24..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[32..]));
            var symbols = Slice(span, offset, size);
            for (int i = 0; i + SymbolSize <= symbols.Length; i += SymbolSize)
            {
                var symbol = symbols.Slice(i, SymbolSize);
                int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                if (nameAt <= 0 || nameAt >= text.Length) continue;
                var rest = text[nameAt..];
                int end = rest.IndexOf((byte)0);
                if (end <= 0) continue;
                var name = System.Text.Encoding.ASCII.GetString(rest[..end]);
                // When a name occurs more than once, the last entry wins.
                if (names.Contains(name)) found[name] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            }
        }
        return found;
    }

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> span, long start, long length)
    {
        // Find catches this exception, so a header pointing past the end of the file ends as a
        // null result.
        if (start < 0 || length < 0 || start + length > span.Length) throw new InvalidDataException("The library's symbol table lies outside the file.");
        return span.Slice((int)start, (int)length);
    }
}
