namespace Quiver.Testing;

/// <summary>Measures what a piece of work allocates on the test's thread, for the tests that hold frames to allocating nothing.</summary>
public static class Allocations
{
    /// <summary>The bytes <paramref name="work"/> allocated on this thread.</summary>
    public static long Of(Action work)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Fails unless <paramref name="work"/> allocates nothing on this thread.</summary>
    public static void None(Action work) => Xunit.Assert.Equal(0, Of(work));
}
