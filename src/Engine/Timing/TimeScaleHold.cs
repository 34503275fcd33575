namespace Engine;

/// <summary>
/// Stops game time while held and gives back the scale that was there. Others set the scale too (a lesson, a console,
/// a full-screen ad) and are not fought: a scale someone sets while the hold is on becomes the one given back, time
/// staying stopped until the release (call <see cref="Keep"/> once a frame); a release that finds a scale someone set
/// in the same frame leaves theirs.
/// </summary>
public sealed class TimeScaleHold
{
    private float _scaleBefore = 1f;

    public bool IsHeld { get; private set; }

    /// <summary>The scale the release gives back.</summary>
    public float ScaleToGiveBack => _scaleBefore;

    /// <summary>Remembers the scale and stops game time; nothing when already held.</summary>
    public void Hold()
    {
        if (IsHeld) return;
        IsHeld = true;
        _scaleBefore = Time.timeScale;
        Time.timeScale = 0f;
    }

    /// <summary>Keeps time stopped, taking a scale someone set meanwhile as the one to give back.</summary>
    public void Keep()
    {
        if (!IsHeld || Time.timeScale == 0f) return;
        _scaleBefore = Time.timeScale;
        Time.timeScale = 0f;
    }

    /// <summary>Gives back the remembered scale; nothing when not held.</summary>
    public void Release()
    {
        if (!IsHeld) return;
        IsHeld = false;
        if (Time.timeScale == 0f) Time.timeScale = _scaleBefore;
    }
}
