/*
 * Plays the battle-card lesson through launches, stepped frames and scripted fingers, and checks
 * how it freezes the battle, guides the player, ends and is remembered. The tests share
 * StartTheFirstBattleLesson, which writes no save and returns once FTUEManager.ActiveFTUE is true.
 * From there they read the manager's static state: the hand, the caption and the usable cards. The
 * manager drops the hand when the lesson ends, so a test that needs it later keeps its own
 * reference.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Flow;
using Menus;

namespace Game.Tests.Tutorial;

/// <summary>The battle-card lesson as a new player meets it in the shipped game: its pointing hand and caption, the freeze, and when it comes.</summary>
public sealed class LessonTests : FlowTest
{
    private static Vector2 Viewport(float x, float y)
    {
        var point = Camera.main!.ViewportToScreenPoint(new Vector3(x, y, 0f));
        return new Vector2(point.X, point.Y);
    }

    /// <summary>
    /// UI positions are compared directly with Viewport's results, so both must be in screen
    /// pixels.
    /// </summary>
    private static Vector2 At(Component thing) => new(thing.transform.position.X, thing.transform.position.Y);

    private void StartTheFirstBattleLesson()
    {
        Launch();
        PressButtonOf<StartMenu>();
        Until(() => FTUEManager.ActiveFTUE, "the battle-card lesson");
    }

    [Fact]
    public void A_first_launch_points_from_the_first_attack_card_to_the_field_and_once_saved_the_lesson_never_comes_back()
    {
        StartTheFirstBattleLesson();
        var pointer = FTUEManager.PointingHand!;
        var caption = FTUEManager.Caption!;
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(At(FTUEManager.UsableCards![0]), pointer.GestureStart);
        Assert.IsNotType<CardEffect_Buff>(FTUEManager.UsableCards[0].CardEffect);
        Assert.Equal(Viewport(0.5f, 0.35f), pointer.GestureEnd);
        Assert.Equal("Drag a card to attack!", caption.Caption);
        Assert.Equal(Viewport(0.5f, 0.5f), At(caption));
        Assert.True(pointer.transform.IsChildOf(Screen<BattleMenu>().transform));

        PlayTheLessonCard();
        Assert.False(FTUEManager.ActiveFTUE);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(SavedRecord().ftueHasUsedCard);
        Assert.Null(FTUEManager.PointingHand);
        // The manager has already let go of the hand, but the objects live on for their fade, so
        // their end is checked thirty frames later.
        Step(30);
        Assert.False(EngineObject.IsAlive(pointer) || EngineObject.IsAlive(caption), "the pointer and the caption fade out and go");

        Relaunch();
        PressButtonOf<StartMenu>();
        // Checks before each of 720 steps, so even a lesson that lasts a single frame is caught.
        for (int frame = 0; frame < 60 * 12; frame++)
        {
            Assert.False(FTUEManager.ActiveFTUE);
            Step();
        }
        Assert.Equal(1f, Time.timeScale);
        // A hurt or dead enemy proves the battle really ran, so a stalled level cannot pass for a
        // missing lesson.
        Assert.Contains(Enemy.EnemyList, e => e.CurrentHealth < e.MaxHealth || e.IsDead);
    }

    [Fact]
    public void The_freeze_stops_the_battle_but_not_the_pointing_hand_nor_the_card_under_the_finger()
    {
        StartTheFirstBattleLesson();
        var pointer = FTUEManager.PointingHand!;
        var enemies = Enemy.EnemyList.Select(e => e.transform.position).ToList();
        double gameTime = Time.timeAsDouble;

        // Half a second resting on the card, a second's move to the field, and again: every 1.5 s of real time.
        Seconds(0.25f);
        Assert.True(Vector2.Distance(pointer.GestureStart, At(pointer)) < 1f);
        Seconds(0.75f);
        // One second in, the hand is halfway through its move: 0.5 s of rest, then 0.5 s of
        // travel. The later checks fall at 1.4 s, near the end, and at 1.75 s, which is 0.25 s
        // into the next cycle and at rest again.
        Assert.True(Vector2.Distance(pointer.GestureStart, At(pointer)) > 20f && Vector2.Distance(pointer.GestureEnd, At(pointer)) > 20f);
        Seconds(0.4f);
        Assert.True(Vector2.Distance(pointer.GestureEnd, At(pointer)) < 1f);
        Seconds(0.35f);
        Assert.True(Vector2.Distance(pointer.GestureStart, At(pointer)) < 1f);

        var card = FTUEManager.UsableCards![0];
        var rest = At(card);
        var finger = Viewport(0.5f, 0.45f);
        ScriptedFingers.Press(0, rest);
        Step(2);
        ScriptedFingers.Move(0, finger);
        Step(20);
        Assert.True(card.IsHeld);
        Assert.True(Vector2.Distance(At(card), finger) < Vector2.Distance(rest, finger) * 0.25f, "the held card follows the finger");

        // Exact equality holds because a time scale of zero adds nothing to game time, even over
        // the frames of the drag.
        Assert.Equal(gameTime, Time.timeAsDouble);
        Assert.Equal(enemies, Enemy.EnemyList.Select(e => e.transform.position));
        ScriptedFingers.Release(0);
        Step(2);
        Assert.True(FTUEManager.HasUsedCard);
    }

    [Fact]
    public void A_lesson_left_by_restarting_the_level_leaves_the_next_battle_running_and_comes_again_unsaved()
    {
        StartTheFirstBattleLesson();
        GamePause.Escape();
        Step(30);
        PauseMenu.Instance!.transform.Find("Body/SafeArea/Panel/Buttons/Restart")!.GetComponent<Button>()!.onClick.Invoke();
        // Waits for loading to begin first; otherwise the next wait could pass at once on the old
        // level.
        Until(() => Game.IsLevelLoading, "the restart");
        Until(() => !Game.IsLevelLoading, "the level loaded again");

        Assert.False(FTUEManager.ActiveFTUE);
        Assert.Null(FTUEManager.PointingHand);
        Assert.Equal(1f, Time.timeScale);
        Until(() => FTUEManager.ActiveFTUE, "the lesson again");
        // The list is static, so it must hold the new level's cards and not the destroyed ones.
        Assert.All(FTUEManager.UsableCards!, card => Assert.True(EngineObject.IsAlive(card)));
        Assert.False(File.Exists(SavePath) && SavedRecord().ftueHasUsedCard);
    }

    [Fact]
    public void An_archer_struck_down_during_the_freeze_ends_the_lesson_and_the_defeat_is_announced()
    {
        StartTheFirstBattleLesson();
        Player.Instance!.Damage(Player.Instance.CurrentHealth);
        // A single frame must be enough for the death to end the lesson and let time run again.
        Step(1);
        Assert.False(FTUEManager.ActiveFTUE);
        Assert.Equal(1f, Time.timeScale);
        Until(() => Scene.Referee.Outcome == BattleOutcome.PlayerLost, "the defeat announced");
        Assert.False(File.Exists(SavePath) && SavedRecord().ftueHasUsedCard);
    }
}
