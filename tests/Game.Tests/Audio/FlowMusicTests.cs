/*
 * Follows the current loop from the start screen through a won battle and the deck screen into the
 * next battle. The loop's name is noted at four points and the whole sequence is compared at the
 * end.
 */
using Game.Tests.Flow;
using GameAudio;
using Menus;
using Quiver.Testing;

namespace Game.Tests.Audio;

/// <summary>The music across the game flow: the menu loop on the screens between battles, the battle's loop again in every battle.</summary>
public sealed class FlowMusicTests : FlowTest
{
    [Fact]
    public void The_start_and_deck_screens_play_the_menu_loop_and_every_battle_its_own_loop()
    {
        RecordingAudioService.Install();
        var manager = AudioFixtures.StartAudio();
        // The save is written before the launch; its empty deck means the default one.
        SaveFiles.LessonsDone(DataFolder);
        Launch();
        GameAudioSetup.StartBattle(Scene.Referee);
        Step();
        var heard = new List<string?> { manager.CurrentMusic };
        PressButtonOf<StartMenu>();
        Seconds(2f);
        heard.Add(manager.CurrentMusic);
        WinUntil(() => IsShown<MenuVictory>(), "the victory screen");
        CollectReward();
        Until(() => IsShown<DeckMenu>(), "the deck screen");
        heard.Add(manager.CurrentMusic);
        Tap(Screen<DeckMenu>().NextButton!);
        // A living enemy at level 2 shows that the second battle is really under way.
        Until(() => Scene.Referee.Level == 2 && Enemy.EnemyList.Any(e => !e.IsDead), "the second battle's first wave");
        heard.Add(manager.CurrentMusic);

        Assert.Equal(new[] { GameSounds.MenuMusic, GameSounds.BattleMusic, GameSounds.MenuMusic, GameSounds.BattleMusic }, heard);
    }
}
