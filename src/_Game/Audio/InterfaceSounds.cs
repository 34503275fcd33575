using Engine;
using Engine.UI;
using ZendoTools.Audio;

namespace GameAudio;

/// <summary>
/// The sounds of handling the interface, wherever it happens (the battle's hand, the deck screen, any menu): button
/// clicks, and cards picked up, let go, played and merged. It lives with the audio manager.
/// </summary>
public sealed class InterfaceSounds : Component
{
    [NonSerialized] private AUICard? _played;
    [NonSerialized] private int _playedInFrame = -1;

    protected override void Awake()
    {
        Button.AnyClicked += OnClick;
        AUICard.Event_OnStartHold += OnPickUp;
        AUICard.Event_OnEndHold += OnRelease;
        AUICard.Event_OnMergeCard += OnMerge;
        UICardBattle.Event_OnCardUse += OnPlay;
    }

    protected override void OnDestroy()
    {
        Button.AnyClicked -= OnClick;
        AUICard.Event_OnStartHold -= OnPickUp;
        AUICard.Event_OnEndHold -= OnRelease;
        AUICard.Event_OnMergeCard -= OnMerge;
        UICardBattle.Event_OnCardUse -= OnPlay;
    }

    private static void OnClick(Button button) => Play(GameSounds.ButtonClick);

    private static void OnPickUp(AUICard card) => Play(GameSounds.CardPickup);

    // A card let go where it is played makes the play's sound, not the release's; the play is announced just before.
    private void OnRelease(AUICard card)
    {
        if (ReferenceEquals(card, _played) && _playedInFrame == Time.frameCount) return;
        Play(GameSounds.CardRelease);
    }

    private void OnPlay(UICardBattle card)
    {
        _played = card;
        _playedInFrame = Time.frameCount;
        Play(GameSounds.CardPlay);
    }

    private static void OnMerge(AUICard card) => Play(GameSounds.CardMerge);

    private static void Play(string sound) => AudioManager.Instance?.PlaySound(sound);
}
