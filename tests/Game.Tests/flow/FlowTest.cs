using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Content;
using Menus;
using MyGame;
using ZendoTools.Menus;

namespace Game.Tests.Flow;

/// <summary>
/// The shipped game, played headless through its real screens: the game scene built from the shipped content on the
/// test's data folder, optionally from a save file written first, and fingers that press what a player would press.
/// </summary>
public abstract class FlowTest : ContentTest
{
    /// <summary>Seconds before a step that waits for the game gives up.</summary>
    protected const float Patience = 120f;

    protected readonly GameContent Shipped;
    protected GameScene Scene = null!;

    protected FlowTest()
    {
        RandomNumbers.InitState(1234);
        Shipped = LoadShipped();
    }

    protected string SavePath => Path.Combine(DataFolder, SaveFiles.FileName);

    protected GameManager Game => Scene.Game;

    /// <summary>A save file of a player at level index <paramref name="level"/> with these lists and lesson flags.</summary>
    protected void WriteSave(int level, string[] deck, string[] collection, bool usedCard = true, bool usedBuff = false, bool merged = true)
        => SaveFiles.Write(DataFolder, level, deck, collection, usedCard, usedBuff, merged);

    /// <summary>Builds the game scene and runs its first frames: the start screen settles, or the battle asked for begins.</summary>
    protected void Launch(int? battle = null)
    {
        Scene = GameScene.Build(Shipped, battle);
        Seconds(1.5f);
    }

    /// <summary>Ends the run as the application does when it quits, then starts a fresh world on the same data folder.</summary>
    protected void Relaunch()
    {
        GameLoop.Quit();
        GameLoop.Reset();
        AssetDatabase.Clear();
        RandomNumbers.InitState(1234);
        Scene = GameScene.Build(LoadShipped());
        Seconds(1.5f);
    }

    protected static T Screen<T>() where T : Menu => MenuManager.Instance!.GetMenu<T>()!;

    protected static bool IsShown<T>() where T : Menu
        => MenuManager.Instance?.Menus.GetValueOrDefault(typeof(T).Name) is { State: Menu.States.Shown };

    protected static bool IsUp<T>() where T : Menu
        => MenuManager.Instance?.Menus.GetValueOrDefault(typeof(T).Name) is { IsShownOrAlmost: true };

    protected static void Seconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame));

    /// <summary>Steps frames until <paramref name="done"/> holds; fails after <see cref="Patience"/> seconds of game.</summary>
    protected static void Until(Func<bool> done, string what)
    {
        for (int frame = 0; frame < Patience / Frame; frame++)
        {
            if (done()) return;
            Step();
        }
        Assert.Fail($"Still waiting for {what} after {Patience} s.");
    }

    protected static Vector2 ScreenPoint(Component target) => new(target.transform.position.X, target.transform.position.Y);

    /// <summary>A finger presses and lets go on <paramref name="target"/>, then the screens have a moment.</summary>
    protected static void Tap(Component target)
    {
        ScriptedFingers.Tap(ScreenPoint(target));
        Step();
    }

    /// <summary>Presses the first button of a screen (each result screen has one).</summary>
    protected static void PressButtonOf<T>() where T : Menu => Tap(Screen<T>().GetComponentInChildren<Button>()!);

    /// <summary>On the victory screen: waits for the offer to turn over, picks the card at <paramref name="index"/> and presses Collect; returns that card.</summary>
    protected static ACardEffect CollectReward(int index = 0)
    {
        var victory = Screen<MenuVictory>();
        Until(() => victory.IsRevealed, "the cards on offer turned over");
        var card = victory.Choices[index].Card!;
        Tap(victory.Choices[index].Button!);
        Tap(victory.CollectButton!);
        return card;
    }

    /// <summary>A finger drags one card straight onto another and lets go.</summary>
    protected static void DragCard(Component from, Component to) => DragCard(from, ScreenPoint(to));

    /// <summary>A finger drags a card straight to a screen point and lets go.</summary>
    protected static void DragCard(Component from, Vector2 to)
    {
        ScriptedFingers.Press(0, ScreenPoint(from));
        Step(3);
        ScriptedFingers.Move(0, to);
        Step(6);
        ScriptedFingers.Release(0);
        Step(30);
    }

    /// <summary>Waits for the first battle's lesson and drags the card it allows onto the field, as a new player does.</summary>
    protected static void PlayTheLessonCard()
    {
        Until(() => FTUEManager.ActiveFTUE, "the battle-card lesson");
        var field = Camera.main!.ViewportToScreenPoint(new Vector3(0.5f, 0.35f, 0f));
        DragCard(FTUEManager.UsableCards![0], new Vector2(field.X, field.Y));
    }

    /// <summary>From the start screen: Play, then the battle, every enemy struck down as it comes, until its victory screen is shown.</summary>
    protected void PlayToVictory()
    {
        Until(() => IsShown<StartMenu>(), "the start screen");
        PressButtonOf<StartMenu>();
        WinUntil(() => IsShown<MenuVictory>(), "the victory screen");
    }

    /// <summary>Steps frames with every enemy struck down as it comes until <paramref name="done"/> holds; fails after <see cref="Patience"/> seconds.</summary>
    protected static void WinUntil(Func<bool> done, string what)
        => Assert.True(EnemyHits.StrikeUntil(done, (int)(Patience / Frame)), $"Still waiting for {what} after {Patience} s.");

    protected byte[] SaveBytes => File.Exists(SavePath) ? File.ReadAllBytes(SavePath) : Array.Empty<byte>();

    protected ScriptableSaveData SavedRecord()
    {
        var record = Asset.CreateInstance<ScriptableSaveData>();
        Assert.True(record.Load(), "the save file should read back");
        return record;
    }

    /// <summary>The progression events of the analytics file, as "kind name" (e.g. "progression:start Level_0001").</summary>
    protected string[] Progressions()
    {
        var path = Path.Combine(DataFolder, "analytics.jsonl");
        if (!File.Exists(path)) return Array.Empty<string>();
        return File.ReadLines(path)
            .Select(line => System.Text.Json.JsonDocument.Parse(line).RootElement)
            .Where(e => e.GetProperty("kind").GetString()!.StartsWith("progression", StringComparison.Ordinal))
            .Select(e => $"{e.GetProperty("kind").GetString()} {e.GetProperty("names")[0].GetString()}")
            .ToArray();
    }

    protected static string[] Names(IEnumerable<ACardEffect?> cards) => cards.Select(c => c?.name ?? "-").ToArray();
}
