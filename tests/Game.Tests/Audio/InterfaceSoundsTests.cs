/*
 * Checks the sounds of handling cards and pressing buttons. The constructor installs the recording
 * service, loads the recipes and starts the audio, in that order; the tests then act through
 * drags, taps and a merge, and compare the names in Played.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Hand;
using GameAudio;
using Quiver.Testing;

namespace Game.Tests.Audio;

public sealed class InterfaceSoundsTests : HandTest
{
    private static readonly Vector3 Field = new(0f, 0f, 8f);
    private readonly RecordingAudioService _audio;

    public InterfaceSoundsTests()
    {
        _audio = RecordingAudioService.Install();
        AudioFixtures.LoadGameSounds(Path.Combine(DataFolder, "audio"));
        AudioFixtures.StartAudio();
    }

    /// <summary>
    /// The prefix leaves out music loops. The query runs anew at each use, so it reflects the log
    /// at that moment.
    /// </summary>
    private IEnumerable<string> Played => _audio.Calls.Where(c => c.StartsWith("play Sound_")).Select(c => c["play ".Length..]);

    [Fact]
    public void A_card_let_go_makes_the_release_sound_and_a_card_played_only_the_play_sound()
    {
        SpawnPlayer();
        DealHand();
        var card = RealCards[0];
        DragCard(card, ScreenOf(Field));
        Release();
        Step(5);
        Assert.Equal(new[] { GameSounds.CardPickup, GameSounds.CardRelease }, Played);

        _audio.Calls.Clear();
        // With an enemy at the drop point the same drag plays the card instead of letting it go.
        SpawnEnemy(Field);
        DragCard(RealCards[1], ScreenOf(Field));
        Release();
        Step(2);
        Assert.Equal(new[] { GameSounds.CardPickup, GameSounds.CardPlay }, Played);
    }

    [Fact]
    public void A_merge_and_any_button_click_are_heard()
    {
        var widget = new GameObject("Card").AddComponent<TestWidget>().Showing(Card("Arrow"));
        widget.LevelUp();
        var canvas = UIFactory.CreateCanvas("Menu");
        UIFactory.CreateButton("Resume", canvas.transform, "Resume", new Vector2(300, 120));
        Step();
        ScriptedFingers.Tap(new Vector2(Screen.width / 2f, Screen.height / 2f));
        Assert.Equal(new[] { GameSounds.CardMerge, GameSounds.ButtonClick }, Played);
    }
}
