/*
 * Plays the first level and pauses it by Escape or by loss of focus, then works the pause screen's
 * buttons. The base class has the battle running before a test starts; the test brings on a pause,
 * steps enough frames for the fade and checks the time scale, the sound, the cards or the screens.
 * A pause sets Time.timeScale to 0 and must later hand back the scale from before it.
 * WalkingEnemy, WinTheLevel and ReleaseInUpdate set up situations that a key press alone can't.
 */
using Engine;
using GameAudio;
using Menus;
using MyGame;
using ZendoTools.Menus;

namespace Game.Tests.Menus;

public sealed class PauseTests : PauseTest
{
    [Fact]
    public void Escape_stops_game_time_and_the_sound_and_Escape_again_gives_both_back()
    {
        // An enemy already seen walking is needed: one that stood still would pass the check
        // during the pause without proving anything.
        var enemy = WalkingEnemy();
        PressEscape();
        Assert.True(PauseMenu.IsUp);
        Assert.Equal(0f, Time.timeScale);
        double pausedAt = Time.timeAsDouble;
        var enemyAt = enemy.transform.position;

        // The screen gets to Shown while game time stands still, so its fade doesn't depend on the
        // time scale.
        Step(FadeFrames);
        Assert.Equal(Menu.States.Shown, Pause.State);
        Assert.Equal(pausedAt, Time.timeAsDouble);
        Assert.Equal(enemyAt, enemy.transform.position);
        Assert.True(Sound.Music.Paused && Sound.Effects.Paused);

        PressEscape();
        Step(FadeFrames);
        Assert.False(PauseMenu.IsUp);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(Sound.Music.Paused || Sound.Effects.Paused);
        Assert.True(Time.timeAsDouble > pausedAt);
        Assert.NotEqual(enemyAt, enemy.transform.position);
    }

    /// <summary>
    /// The three cases read 0 during the pause, then the value set before it; going back to a fixed
    /// 1 would fail each one.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(0f)]
    [InlineData(2f)]
    public void Resuming_gives_back_the_scale_someone_else_had_set(float before)
    {
        // 0 is the first lesson's freeze: still waiting for its card after the pause.
        Time.timeScale = before;
        PressEscape();
        Step(FadeFrames);
        Assert.Equal(0f, Time.timeScale);
        Tap(ResumeButton, Pause);
        Assert.Equal(before, Time.timeScale);
    }

    [Fact]
    public void A_freeze_that_ends_while_the_pause_is_up_leaves_the_battle_still_until_resume()
    {
        // A console (or an ad) frozen before the pause and closed under it gives back its scale, which must wait.
        var console = new TimeScaleHold();
        console.Hold();
        PressEscape();
        double at = Time.timeAsDouble;
        new GameObject("Console").AddComponent<ReleaseInUpdate>().Hold = console;
        Step(10);
        // Confirms that the release took place, without which the still clock would prove nothing.
        Assert.False(console.IsHeld);
        Assert.Equal(at, Time.timeAsDouble);

        PressEscape();
        // 1 is the scale from before the console's hold, not the 0 that was in force when the
        // pause came up.
        Assert.Equal(1f, Time.timeScale);
    }

    public enum BattleMoment { Playing, OnStartScreen, ArcherDead, Won }

    [Theory]
    [InlineData(BattleMoment.Playing, true)]
    [InlineData(BattleMoment.OnStartScreen, false)]
    [InlineData(BattleMoment.ArcherDead, false)]
    [InlineData(BattleMoment.Won, false)]
    public void Losing_the_focus_pauses_a_battle_that_is_being_played_and_nothing_else(BattleMoment moment, bool pauses)
    {
        // Playing has no case, because the constructor already leaves the battle in that state.
        switch (moment)
        {
            case BattleMoment.OnStartScreen: GameManager.IsOnMainMenu = true; break;
            case BattleMoment.ArcherDead: Archer.Damage(Archer.MaxHealth * 2f); break;
            case BattleMoment.Won: WinTheLevel(); break;
        }
        Application.SetFocused(false);
        Assert.Equal(pauses, PauseMenu.IsUp);
        Assert.Equal(pauses ? 0f : 1f, Time.timeScale);

        // Coming back does not resume by itself: the player chooses when the battle goes on.
        Application.SetFocused(true);
        Assert.Equal(pauses, PauseMenu.IsUp);
    }

    [Fact]
    public void Buttons_click_through_the_paused_sound_while_the_battle_s_sounds_wait()
    {
        PressEscape();
        Step(FadeFrames);
        // Clearing the record first means that only calls made under the pause are looked at.
        Audio.Calls.Clear();
        Sound.PlaySound(GameSounds.BowShot);
        Tap(SettingsButton, Pause);

        Assert.Contains($"play {GameSounds.ButtonClick}", Audio.Calls);
        Assert.DoesNotContain($"play {GameSounds.BowShot}", Audio.Calls);
        Assert.True(SettingsMenu.IsUp);
    }

    [Fact]
    public void A_card_held_when_the_game_pauses_goes_back_unplayed_and_fingers_on_the_pause_reach_no_card()
    {
        Step(120);
        var card = Hand.Cards.OfType<UICardBattle>().First(c => c is not UICardCooldown);
        var onCard = new System.Numerics.Vector2(card.transform.position.X, card.transform.position.Y);
        ScriptedFingers.Drag(onCard, onCard + new System.Numerics.Vector2(0f, 300f), frames: 30, release: false);
        Assert.Same(card, AUICard.HeldCard);

        Application.SetFocused(false);
        // The finger lifts after the pause has come up, which must not count as playing the card:
        // no action is queued.
        ScriptedFingers.Release(0);
        Step();
        Assert.Null(AUICard.HeldCard);
        Assert.Equal(0, Archer.QueuedActionCount);

        ScriptedFingers.Drag(onCard, onCard + new System.Numerics.Vector2(0f, 300f), frames: 30, release: false);
        Assert.Null(AUICard.HeldCard);
        ScriptedFingers.Release(0);
        Step();

        Application.SetFocused(true);
        PressEscape();
        Step(FadeFrames);
        // The same drag takes a card once the pause is gone, so it was the pause that kept the
        // finger from the hand above.
        ScriptedFingers.Drag(onCard, onCard + new System.Numerics.Vector2(0f, 300f), frames: 30, release: false);
        Assert.NotNull(AUICard.HeldCard);
    }

    [Fact]
    public void Escape_backs_out_of_the_settings_screen_first_and_the_game_stays_paused()
    {
        PressEscape();
        Step(FadeFrames);
        Tap(SettingsButton, Pause);
        Step(FadeFrames);

        PressEscape();
        Step(FadeFrames);
        Assert.False(SettingsMenu.IsUp);
        Assert.True(PauseMenu.IsUp);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void Restart_and_quit_are_offered_by_the_game_and_asked_for_with_time_running()
    {
        var asked = new List<string>();
        // The strings are built while the event is raised, so they record that the pause had let
        // go of time before asking the game to act.
        PauseMenu.Event_OnRestartLevel += () => asked.Add($"restart at scale {Time.timeScale}, held {Pause.HoldsTheGame}");
        PauseMenu.Event_OnQuitToStart += () => asked.Add($"quit at scale {Time.timeScale}");
        PressEscape();
        Step(FadeFrames);
        Assert.True(Pause.transform.Find(RestartButton)!.gameObject.activeSelf);
        Assert.Equal(PauseMenu.DefaultQuitLabel, Pause.transform.Find(QuitButton + "/Text")!.GetComponent<Engine.UI.Text>()!.text);

        Tap(RestartButton, Pause);
        Step(FadeFrames);
        // The level comes back behind the cover before the next pause.
        Step(120);
        PressEscape();
        Step(FadeFrames);
        Tap(QuitButton, Pause);
        Assert.Equal(new[] { "restart at scale 1, held False", "quit at scale 1" }, asked);
    }

    private static Enemy WalkingEnemy()
    {
        for (int i = 0; i < 600; i++)
        {
            // ToArray fixes the positions before the step; a lazy query would read them afterwards
            // and find no difference. The list can grow or shrink during a step, so both lengths
            // bound the loop below.
            var positions = Enemy.EnemyList.Select(e => e.transform.position).ToArray();
            Step();
            for (int e = 0; e < positions.Length && e < Enemy.EnemyList.Count; e++)
                if (Enemy.EnemyList[e].transform.position != positions[e]) return Enemy.EnemyList[e];
        }
        throw new InvalidOperationException("No enemy walks in the first level.");
    }

    // Lets a freeze go from inside a frame, as a console closing on a key press does.
    private sealed class ReleaseInUpdate : Component
    {
        public TimeScaleHold? Hold;

        protected override void Update()
        {
            Hold?.Release();
            // Disabling itself keeps the release to a single Update.
            enabled = false;
        }
    }

    private void WinTheLevel()
    {
        // Striking stops on a defeat as well, or at the limit of 3600, so the outcome is checked
        // afterwards.
        EnemyHits.StrikeUntil(() => Scene.Referee.Outcome != BattleOutcome.Playing, 60 * 60);
        Assert.Equal(BattleOutcome.PlayerWon, Scene.Referee.Outcome);
    }
}
