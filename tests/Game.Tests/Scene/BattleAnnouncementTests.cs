using Engine;
using Game.Tests.Content;
using Game.Tests.Flow;
using Menus;
using MyGame;
using ZendoTools.LevelManager.Example;

namespace Game.Tests.Scene;

/// <summary>
/// What the battle says as it goes, in a shipped level: a banner at each wave and for the boss, the boss's own bar in the
/// panel while it stands, and the light hints, each given once ever.
/// </summary>
public sealed class BattleAnnouncementTests : ContentTest
{
    private static Level Spawner => ZendoTools.LevelManager.LevelManager.Instance!.GetActiveLevel<Level>()!;

    private static BattleMenu Hud => BattleMenu.Instance!;

    [Fact]
    public void Each_wave_has_its_banner_and_the_boss_its_banner_and_its_bar_until_it_falls()
    {
        SaveFiles.LessonsDone(DataFolder);
        GameScene.Build(LoadShipped(), 4);
        // A banner stays 0.25 + 1.6 + 0.4 s: 135 frames.
        Step(2);
        Assert.Equal("Wave 1 5 × Wolf", Hud.Banner!.Showing);
        Step(140);
        Assert.False(Hud.Banner!.IsShowing);
        Assert.False(Hud.Hint!.Held);
        Spawner.SpawnNextWave();
        Step(2);
        Assert.Equal("Wave 2 6 × Goblin", Hud.Banner!.Showing);
        // A hint waits, out of sight, while a banner has the place.
        Assert.True(Hud.Hint!.Held);
        Assert.False(Hud._bossPanel!.activeSelf);
        Step(140);

        // Two waves at once: their banners come one after the other.
        Spawner.SpawnNextWave();
        Spawner.SpawnNextWave();
        Step(2);
        Assert.Equal("Wave 3 1 × Ogre", Hud.Banner!.Showing);
        Step(136);
        Assert.Equal("Boss! Goblin Chief", Hud.Banner!.Showing);
        var boss = Assert.IsType<Enemy>(Hud.Boss);
        Assert.Equal("Goblin Chief", boss.Type!.Title);
        Assert.True(Hud._bossPanel!.activeSelf);
        boss.TakeHit(boss.MaxHealth / 4f, area: false);
        Step();
        Assert.True(boss.CurrentHealth < 0.76f * boss.MaxHealth);
        Assert.Equal(boss.CurrentHealth / boss.MaxHealth, Hud._bossBar!.fillAmount, 3);
        boss.TakeHit(boss.MaxHealth, area: false);
        Step();
        Assert.Null(Hud.Boss);
        Assert.False(Hud._bossPanel!.activeSelf);
    }

    [Fact]
    public void A_card_kind_and_an_enemy_kind_are_explained_once_ever_and_kept_with_the_next_save()
    {
        SaveFiles.LessonsDone(DataFolder);
        var scene = GameScene.Build(LoadShipped(), 2);
        var given = new List<string>();
        BattleHints.Event_OnHint += given.Add;
        Step(60 * 3);
        Assert.Contains("card:Sharp Shot", given);
        Assert.Contains("enemy:Goblin", given);
        Assert.Equal(given.Count, given.Distinct().Count());
        Assert.True(Hud.Hint!.IsShowing);
        Assert.Equal(given, scene.SaveData.hintsSeen);

        // Played again (as after a restart), nothing already explained comes back.
        int before = given.Count;
        Spawner.SpawnNextWave();
        Step(60);
        Assert.DoesNotContain(given.Skip(before), k => given.Take(before).Contains(k));
        Assert.Contains("enemy:Wolf", given.Skip(before));
    }

    [Fact]
    public void A_card_left_ready_in_the_hand_pulses_after_a_while()
    {
        SaveFiles.LessonsDone(DataFolder);
        GameScene.Build(LoadShipped(), 1);
        Step(60 * 2);
        var cards = HandManager.Existing!.Cards.Where(c => c is not UICardCooldown && c.IsTargetable).ToList();
        Assert.NotEmpty(cards);
        Assert.All(cards, c => Assert.Equal(1f, c._ready!.transform.localScale.X));
        Step((int)(60 * BattleHints.PulseAfter));
        Assert.Contains(cards, c => c._ready!.transform.localScale.X > 1f);
    }
}
