/*
 * Runs the shipped battle scene and checks what its camera shows. The constructor seeds the random
 * numbers, prepares the save folder, builds the scene and steps once, so each test starts from a
 * live battle. Tests then cause hits or play to a victory, step frames, and read the main camera,
 * the camera manager's current view and its static list of shakes.
 */
using System.Numerics;
using Engine;
using Game.Tests.Content;
using Visuals;
using ZendoTools.CameraManager;

namespace Game.Tests.Visuals;

/// <summary>The battle's camera under the brain: the same view as ever in a normal battle, short shakes on hits, and the move to the archer on a victory.</summary>
public sealed class BattleCameraTests : ContentTest
{
    private readonly GameScene _session;

    public BattleCameraTests()
    {
        // Seeded before the scene is built, so draws made while building start from the same state
        // in each test.
        RandomNumbers.InitState(7);
        Flow.SaveFiles.LessonsDone(DataFolder);
        _session = GameScene.Build(LoadShipped(), 1);
        Step();
    }

    private static CameraManager Cameras => CameraManager.Existing!;

    private static int ShakeCount => CameraManager.Shakes.Count;

    [Fact]
    public void A_normal_battle_is_seen_from_the_battle_view_by_one_camera_exactly_as_before()
    {
        // A bare transform, placed and aimed from the battle view's constants, supplies the
        // expected pose. The comparisons below have no tolerance, so any drift left after 60
        // frames fails.
        var reference = new GameObject("Reference").transform;
        reference.position = BattleCamera.Position;
        reference.LookAt(BattleCamera.LookAt);
        Step(60);

        var camera = Camera.main!;
        Assert.Single(Camera.allCameras);
        Assert.Same(camera, Cameras.Camera);
        Assert.Equal(reference.position, camera.transform.position);
        Assert.Equal(reference.rotation, camera.transform.rotation);
        Assert.Equal(BattleCamera.FieldOfView, camera.fieldOfView);
        Assert.Equal(reference.worldToLocalMatrix, camera.worldToCameraMatrix);
        Assert.Equal("Battle View", Cameras.CurrentManagedCamera!.name);
        Assert.False(Cameras.GetManagedCamera("Victory View")!.gameObject.activeSelf);
        Assert.Equal(0, ShakeCount);
    }

    [Fact]
    public void Every_path_keeps_a_walking_enemy_whole_inside_the_picture()
    {
        // An enemy's body and weapon reach half a unit either side of its path, and its head a unit and a half up.
        const float HalfWidth = 0.5f, Height = 1.5f;
        Step();
        var camera = Camera.main!;
        foreach (var path in Engine.AssetDatabase.FindAll<PathLayout>())
        {
            var points = path.Waypoints.ToList();
            for (int i = 0; i + 1 < points.Count; i++)
                for (float u = 0f; u <= 1f; u += 0.25f)
                {
                    // Each segment is sampled at u = 0, 0.25, 0.5, 0.75 and 1; quarters are exact
                    // in a float, so the loop does reach the end waypoint.
                    var at = Vector3.Lerp(points[i], points[i + 1], u);
                    foreach (var reach in new[] { new Vector3(-HalfWidth, 0f, 0f), new Vector3(HalfWidth, 0f, 0f), new Vector3(0f, Height, 0f) })
                    {
                        var seen = camera.WorldToViewportPoint(at + reach);
                        // Viewport X runs from 0 at the left edge to 1 at the right, and the
                        // strict bounds reject a point lying on an edge.
                        Assert.True(seen.X is > 0f and < 1f, $"{path.name} near {at} is cut by the picture's side ({seen.X:0.00})");
                    }
                }
        }
    }

    [Fact]
    public void A_struck_archer_shakes_the_camera_briefly_one_shake_at_a_time_unless_shakes_are_switched_off()
    {
        Player.Instance!.Damage(1f);
        Player.Instance!.Damage(1f);
        Assert.Equal(1, ShakeCount);
        Step();
        // A shake shows as a view matrix that differs from the one the camera's transform gives;
        // once it ends, the two match again.
        Assert.NotEqual(Camera.main!.transform.worldToLocalMatrix, Camera.main.worldToCameraMatrix);
        Step(30);
        Assert.Equal(0, ShakeCount);
        Assert.Equal(Camera.main.transform.worldToLocalMatrix, Camera.main.worldToCameraMatrix);

        CameraFeedback.ShakesEnabled = false;
        Player.Instance!.Damage(1f);
        Assert.Equal(0, ShakeCount);
    }

    [Fact]
    public void A_hit_of_an_area_damage_card_shakes_the_camera_and_a_plain_hit_does_not()
    {
        while (Enemy.EnemyList.Count == 0) Step();
        var enemy = Enemy.EnemyList[0];
        // The plain card goes first, while the count is still 0, so the single shake counted
        // afterwards comes from the second card.
        AssetDatabase.Find<CardEffect_SimpleDamage>("Sharp_1")!.EffectCallback(enemy);
        Assert.Equal(0, ShakeCount);
        AssetDatabase.Find<CardEffect_SimpleDamage>("FirePot_1")!.EffectCallback(enemy);
        Assert.Equal(1, ShakeCount);
    }

    [Fact]
    public void A_victory_moves_the_camera_slowly_to_the_archer()
    {
        EnemyHits.StrikeUntil(() => _session.Referee.Outcome != BattleOutcome.Playing, 60 * 60 * 5);
        // The wait above ends on any outcome, a defeat included, so the win is checked separately.
        Assert.Equal(BattleOutcome.PlayerWon, _session.Referee.Outcome);
        var feel = AssetDatabase.Find<CameraFeel>(CameraFeel.AssetName)!;
        Step();
        Assert.Equal("Victory View", Cameras.CurrentManagedCamera!.name);
        Assert.Equal(feel.VictoryMove!.Duration, Cameras.ViewBrain!.ActiveBlend!.Duration);

        // Converts seconds to frames at 60 per second. The cast drops a fraction and the extra
        // frame covers it: 1.51 s gives 90.6, cut to 90, then 91.
        Step((int)(feel.VictoryMove.Duration * 60f) + 1);
        Assert.True(Vector3.Distance(BattleCamera.VictoryPosition, Camera.main!.transform.position) < 1e-4f);
    }
}
