namespace Engine;

/// <summary>Special values of <see cref="Screen.sleepTimeout"/>.</summary>
public static class SleepTimeout
{
    /// <summary>Keep the display on while the game runs.</summary>
    public const int NeverSleep = -1;

    /// <summary>Let the operating system decide, as for any other program.</summary>
    public const int SystemSetting = -2;
}
