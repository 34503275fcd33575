namespace Quiver.Testing;

/// <summary>
/// One test process at a time talks to the display. The test projects run side by side, and an X server (Xvfb here)
/// now and then refuses one of several connections made at the same moment; the window library does not survive a
/// refused connection (it goes on without a GL context and crashes the test host).
/// </summary>
public static class WindowTestLock
{
    private static readonly string LockPath = Path.Combine(Path.GetTempPath(), "quiver-window-tests.lock");
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    /// <summary>Waits for the machine-wide display lock; dispose the result to let the next test process use the display.</summary>
    public static IDisposable Hold()
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return new FileStream(LockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
            }
            catch (IOException) when (waited.Elapsed < Patience)
            {
                Thread.Sleep(50);
            }
        }
    }
}
