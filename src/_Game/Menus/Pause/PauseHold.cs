using Engine;
using ZendoTools.Audio;

namespace Menus;

/// <summary>
/// What a pause stops, and gives back as it found it: game time (a <see cref="TimeScaleHold"/>, so a scale someone
/// else set comes back), the music and effect channels (a sound that ignores pauses, the buttons' click, still plays),
/// and the fingers' hold on the cards: a card in the hand goes back to its place without being played.
/// </summary>
internal sealed class PauseHold
{
    private readonly TimeScaleHold _time = new();
    private readonly List<CardInputManager> _stoppedInput = new();
    private bool _heldAudio, _musicWasPaused, _effectsWerePaused;

    public bool IsHeld => _time.IsHeld;

    public void Hold()
    {
        if (IsHeld) return;
        _time.Hold();
        PauseAudio();
        AUICard.HeldCard?.PutBack();
        foreach (var input in EngineObject.FindObjectsOfType<CardInputManager>())
        {
            if (!input.enabled) continue;
            input.enabled = false;
            _stoppedInput.Add(input);
        }
    }

    /// <summary>Once a frame while held: time stays stopped whoever set the scale meanwhile.</summary>
    public void Keep() => _time.Keep();

    public void Release()
    {
        if (!IsHeld) return;
        _time.Release();
        if (_heldAudio && AudioManager.Existing is { } audio)
        {
            audio.Music.Paused = _musicWasPaused;
            audio.Effects.Paused = _effectsWerePaused;
        }
        _heldAudio = false;
        foreach (var input in _stoppedInput)
            if (EngineObject.IsAlive(input)) input.enabled = true;
        _stoppedInput.Clear();
    }

    private void PauseAudio()
    {
        if (AudioManager.Existing is not { } audio) return;
        _heldAudio = true;
        _musicWasPaused = audio.Music.Paused;
        _effectsWerePaused = audio.Effects.Paused;
        audio.Music.Paused = true;
        audio.Effects.Paused = true;
    }
}
