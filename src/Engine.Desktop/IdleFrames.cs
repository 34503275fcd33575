using System.Diagnostics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Leaves out frames that would draw the same picture as the one on the screen: the game still steps, but the window
/// keeps showing its last picture, so a screen at rest costs almost nothing. Once the interface has stood still for
/// <see cref="CalmAfter"/> with no input, the scene behind it (a decoration turning behind a menu) is drawn at
/// <see cref="CalmRate"/> frames a second only. A picture is drawn again at least every <see cref="LongestRest"/>, at
/// once on any input or change of the interface, and whenever it is to be captured or recorded.
/// </summary>
internal sealed class IdleFrames
{
    /// <summary>Seconds the window may keep one picture before it is drawn again.</summary>
    public const double LongestRest = 0.5;

    /// <summary>Seconds of a still interface and no input before the scene behind it slows down.</summary>
    public const double CalmAfter = 1.0;

    /// <summary>Frames a second of a calm screen.</summary>
    public const int CalmRate = 10;

    private readonly Func<double> _now;
    private ulong _shown;
    private bool _anyShown;
    private double _shownAt;
    private double _frameStart;
    private double _previousFrameStart;
    private bool _restedLast;
    private ulong _interface;
    private double _interfaceChangedAt;

    /// <summary>Times frames by <paramref name="now"/> (seconds), the wall clock unless told.</summary>
    public IdleFrames(Func<double>? now = null)
    {
        var clock = Stopwatch.StartNew();
        _now = now ?? (() => clock.Elapsed.TotalSeconds);
    }

    /// <summary>Frames left out since the window opened.</summary>
    public long Rested { get; private set; }

    /// <summary>Marks a frame's start; returns its length: the clock's own after a frame that was left out, else the given one.</summary>
    public float BeginFrame(float given)
    {
        _previousFrameStart = _frameStart;
        _frameStart = _now();
        // The window library times frames at the swap; a frame without one would hand it a stale time.
        return _restedLast ? (float)(_frameStart - _previousFrameStart) : given;
    }

    /// <summary>
    /// True when the frame may be left out (at a set frame rate only): the same picture as the one shown not long ago,
    /// or a calm screen drawn a moment ago (when <paramref name="calmAllowed"/>). <paramref name="picture"/> signs the
    /// whole frame, <paramref name="canvases"/> the interface alone.
    /// </summary>
    public bool MayRest(ulong picture, ulong canvases, bool input, bool mustDraw, int frameRate, bool calmAllowed = true)
    {
        if (canvases != _interface || input) _interfaceChangedAt = _frameStart;
        _interface = canvases;
        double sinceShown = _frameStart - _shownAt;
        bool same = _anyShown && picture == _shown && sinceShown < LongestRest;
        bool calm = calmAllowed && _anyShown && _frameStart - _interfaceChangedAt >= CalmAfter && sinceShown < 1.0 / CalmRate;
        if (mustDraw || frameRate <= 0 || !(same || calm))
        {
            _shown = picture;
            _anyShown = true;
            _shownAt = _frameStart;
            _restedLast = false;
            return false;
        }
        return true;
    }

    /// <summary>Ends a left-out frame: takes the input and waits out the rest of the frame's time.</summary>
    public void Rest(int frameRate)
    {
        Rested++;
        _restedLast = true;
        Raylib.PollInputEvents();
        double left = _frameStart + 1.0 / frameRate - _now();
        if (left > 0) Thread.Sleep(TimeSpan.FromSeconds(left));
    }
}
