using Engine;

namespace Game.Tests.Battle;

/// <summary>Whole battles played by themselves from the test content, with a fixed seed: who wins and when.</summary>
public class HeadlessBattleTests : BattleTest
{
    private static readonly string ContentFolder = Path.Combine(AppContext.BaseDirectory, "battle", "Content");

    /// <summary>Plays the level at <paramref name="index"/> until it is won or lost; the winner and the frames it took.</summary>
    private static (string Winner, int Frames) Play(int index, int seed, int limit = 60 * 180)
    {
        RandomNumbers.InitState(seed);
        AssetLoader.LoadFolder(ContentFolder);
        SpawnPlayer("TestAutoAttack");
        string? winner = null;
        Enemy.Event_OnLastEnemyDespawn += () => winner ??= "archer";
        Player.Event_OnPlayerDeath += () => winner ??= "enemies";
        StartLevels(index);
        for (int frame = 1; frame <= limit; frame++)
        {
            Step();
            if (winner is not null) return (winner, frame);
        }
        return ("nobody", limit);
    }

    [Fact]
    public void Level_1_is_won_by_the_archer()
    {
        var (winner, frames) = Play(0, seed: 42);
        Assert.Equal(("archer", 865), (winner, frames));
    }

    [Fact]
    public void Level_2_is_lost_to_the_brutes()
    {
        var (winner, frames) = Play(1, seed: 42);
        Assert.Equal(("enemies", 459), (winner, frames));
    }
}
