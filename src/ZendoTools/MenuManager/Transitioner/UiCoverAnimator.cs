using System.Collections;
using Engine;

namespace ZendoTools.Menus.Transitions;

/// <summary>
/// A full-screen cover that closes (covers the screen) and opens (uncovers it) on real time along a given ease.
/// Its routine runs on its own object: switching the object off stops it. A new close or open replaces the running one
/// and starts from its own start pose. After opening, the object switches itself off.
/// </summary>
public abstract class UiCoverAnimator : Component
{
#pragma warning disable CS0649 // set by Setup
    private protected float _closeDuration = 0.5f;
    private protected float _openDuration = 0.5f;
#pragma warning restore CS0649

    [NonSerialized] private Routine? _player;
    [NonSerialized] private int _runs;

    /// <summary>Shows the cover at <paramref name="amount"/>: 0 uncovered, 1 covered; an overshooting ease goes past either.</summary>
    protected abstract void Cover(float amount);

    /// <summary>True while a close or an open is playing.</summary>
    public bool IsPlaying => _player is { IsDone: false };

    /// <summary>Covers the screen at once.</summary>
    public void CloseInstantly()
    {
        SwitchOn();
        StopRoutine(_player);
        Cover(1f);
    }

    /// <summary>Covers the screen over the close duration; <paramref name="onEnd"/> runs once it is fully covered.</summary>
    public void Close(Ease curve, Action? onEnd = null) => Play(closing: true, _closeDuration, curve, onEnd);

    /// <summary>Uncovers the screen over the open duration; <paramref name="onEnd"/> runs once it is fully uncovered.</summary>
    public void Open(Ease curve, Action? onEnd = null) => Play(closing: false, _openDuration, curve, onEnd);

    private void Play(bool closing, float duration, Ease curve, Action? onEnd)
    {
        SwitchOn();
        StopRoutine(_player);
        _player = StartRoutine(Animate(closing, duration, curve, onEnd, ++_runs));
    }

    private void SwitchOn()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
    }

    private IEnumerator Animate(bool closing, float duration, Ease curve, Action? onEnd, int run)
    {
        var track = new Track(Time.unscaledTimeAsDouble, 0f, duration, curve);
        Cover(closing ? 0f : 1f);
        while (track.At(Time.unscaledTimeAsDouble, out var factor) != Track.Phase.Done)
        {
            Cover(closing ? factor : 1f - factor);
            yield return null;
        }
        Cover(closing ? 1f : 0f);
        onEnd?.Invoke();
        // Unless onEnd has started another close or open, which must keep running.
        if (!closing && run == _runs) gameObject.SetActive(false);
    }
}
