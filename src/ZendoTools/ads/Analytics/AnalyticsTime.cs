using Engine;
using ZendoTools.Core.DesignPatterns;

namespace ZendoTools.VelaManager.Utils;

/// <summary>
/// The session's playtime on the wall clock, whatever the game's time scale. A frame adds at most one second, so
/// time spent suspended (one long frame) barely counts. Exists from start-up.
/// </summary>
public sealed class AnalyticsTime : SingletonAutoInitialize<AnalyticsTime>
{
    /// <summary>Longest wall-clock interval one frame adds, in seconds.</summary>
    public const float MaxFrameSeconds = 1f;

    /// <summary>The wall clock; tests give one of their own.</summary>
    internal static TimeProvider Clock = TimeProvider.System;

    private DateTime previousDateTimeNow;
    private TimeSpan timeSpan;
    private float sessionPlaytime;

    static AnalyticsTime() => Core.WorldReset.Register(() => Clock = TimeProvider.System);

    /// <summary>Seconds played this session.</summary>
    public float SessionPlaytime => sessionPlaytime;

    /// <summary>The last frame's wall-clock interval.</summary>
    public TimeSpan TimeSpan => timeSpan;

    protected override void Start() => previousDateTimeNow = Clock.GetUtcNow().UtcDateTime;

    protected override void Update()
    {
        var now = Clock.GetUtcNow().UtcDateTime;
        timeSpan = now - previousDateTimeNow;
        previousDateTimeNow = now;
        sessionPlaytime += Math.Clamp((float)timeSpan.TotalSeconds, 0f, MaxFrameSeconds);
    }
}
