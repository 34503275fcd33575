using Engine;
using Engine.Desktop;

namespace Quiver.Tests.Bench;

/// <summary>A real level drawn in a window allocates nothing per frame in steady state (hits are covered headless in the game's tests).</summary>
public sealed class FrameAllocationTests : AppWorldTest
{
    private readonly GameContent _content;

    public FrameAllocationTests()
    {
        RandomNumbers.InitState(1);
        _content = GameContent.Load(ContentFolder.Root!);
    }

    private static float TotalHealth()
    {
        float sum = 0f;
        foreach (var character in Character.CharacterList) sum += character.CurrentHealth;
        return sum;
    }

    [WindowFact]
    public void A_real_level_drawn_in_a_window_allocates_nothing_in_frames_well_away_from_any_shot_hit_or_wave()
    {
        using var test = new TestWindow(new DesktopOptions { Hidden = true, TargetFrameRate = 0 });
        var window = test.Window;
        WriteLessonsDoneSave();
        // Level 1 lasts the whole test even for an archer who plays no card.
        var scene = GameScene.Build(_content, 1);
        for (int i = 0; i < 600; i++) window.Frame(1f / 60f);  // lists reach their working sizes

        // A shot (from the archer's queue to its arrow), hit effects, a wave, a banner's new words: objects made or destroyed and their first
        // frames are not steady state.
        const int settle = 20;
        int sinceChange = 0, quiet = 0;
        var allocating = new List<string>();
        for (int frame = 0; frame < 900 && scene.Referee.Outcome == BattleOutcome.Playing && Player.Instance is { IsDead: false }; frame++)
        {
            var state = (ObjectCount(), TotalHealth(), Player.Instance!.QueuedActionCount, BannerChanges());
            long allocated = Allocations.Of(() => window.Frame(1f / 60f));
            sinceChange = state == (ObjectCount(), TotalHealth(), Player.Instance!.QueuedActionCount, BannerChanges()) ? sinceChange + 1 : 0;
            if (sinceChange <= settle) continue;
            quiet++;
            if (allocated != 0) allocating.Add($"frame {frame}: {allocated} bytes");
        }
        Assert.Empty(allocating);
        Assert.True(quiet > 60, $"only {quiet} frames were well away from a shot or a hit");
    }

    // A banner's new words are laid out once, as a wave is made once.
    private static int BannerChanges() => Menus.BattleMenu.Instance is { } hud ? (hud.Banner?.Changes ?? 0) + (hud.Hint?.Changes ?? 0) : 0;

    private static int ObjectCount() => EngineObject.FindObjectsOfType<Transform>(includeInactive: true).Length;
}
