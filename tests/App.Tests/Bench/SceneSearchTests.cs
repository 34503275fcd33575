using Engine;
using Engine.Desktop;
using Quiver.Bench;

namespace Quiver.Tests.Bench;

/// <summary>Steady frames find what they need without searching the scene: a battle, and the stress scene, which has no hand.</summary>
public sealed class SceneSearchTests : AppWorldTest
{
    private readonly GameContent _content;

    public SceneSearchTests()
    {
        RandomNumbers.InitState(1);
        _content = GameContent.Load(ContentFolder.Root!);
    }

    private static long SearchesOver(int frames)
    {
        long before = SceneManager.searchCount;
        for (int i = 0; i < frames; i++) GameLoop.Step(1f / 60f);
        return SceneManager.searchCount - before;
    }

    [Fact]
    public void A_battle_played_by_the_archer_searches_the_scene_in_no_frame_once_it_runs()
    {
        WriteLessonsDoneSave();
        var scene = GameScene.Build(_content, 1);
        // The first shots and hits make the pools, which looks for the pool's object once.
        for (int i = 0; i < 300; i++) GameLoop.Step(1f / 60f);

        Assert.Equal(0, SearchesOver(600));
        Assert.Equal(BattleOutcome.Playing, scene.Referee.Outcome);
    }

    [Fact]
    public void The_stress_scene_without_a_hand_searches_the_scene_in_no_frame()
    {
        StressScene.Build(_content, seed: 1, enemyCount: 40, arrowCount: 20);
        for (int i = 0; i < 120; i++) GameLoop.Step(1f / 60f);

        Assert.Equal(0, SearchesOver(300));
    }
}
