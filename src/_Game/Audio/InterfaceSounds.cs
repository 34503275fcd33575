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

    // A card let go where it is played makes the play's sound (its own event), not the release's.
    private static void OnRelease(AUICard card)
    {
        if (!card.PlayedOnRelease) Play(GameSounds.CardRelease);
    }

    private static void OnPlay(UICardBattle card) => Play(GameSounds.CardPlay);

    private static void OnMerge(AUICard card) => Play(GameSounds.CardMerge);

    private static void Play(string sound) => AudioManager.Existing?.PlaySound(sound);
}
