/*
 * Projects the corners of an enemy's health bar through the camera and checks the resulting
 * rectangle against the screen. EdgeX finds where to stand an enemy so that it is right on a
 * screen edge, HurtAt spawns and wounds it there, and BarOnScreen measures the bar. Measurements
 * describe the frame last stepped, so a moved enemy needs a Step first.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Tests.Battle;

/// <summary>A shown health bar stays whole inside the screen; one well inside keeps its place above its enemy.</summary>
public sealed class HealthBarOnScreenTests : BattleTest
{
    private (float Left, float Right, float Bottom, float Top) BarOnScreen(Enemy enemy)
    {
        var corners = new Vector3[4];
        ((RectTransform)Part(enemy, "Health Bar")).GetWorldCorners(corners);
        // Taking the minimum and maximum over all four corners gives the bounds whatever the order
        // of the corners.
        var screen = corners.Select(c => Camera.WorldToScreenPoint(c)).ToArray();
        return (screen.Min(p => p.X), screen.Max(p => p.X), screen.Min(p => p.Y), screen.Max(p => p.Y));
    }

    private Enemy HurtAt(Vector3 at)
    {
        var enemy = SpawnEnemy(at, health: 100);
        Step();
        enemy.Damage(10f);
        Step(30);
        return enemy;
    }

    /// <summary>The world x at depth z where the screen's left or right edge runs at ground level.</summary>
    private float EdgeX(float z, bool right)
    {
        var ray = Camera.ScreenPointToRay(new Vector2(right ? Screen.width : 0f, Camera.WorldToScreenPoint(new Vector3(0f, 0f, z)).Y));
        // Solves origin.Y + t * direction.Y = 0 for the ground: from a height of 10 with
        // direction.Y at -0.5, t is 20. The ray must not be level.
        float t = -ray.origin.Y / ray.direction.Y;
        return (ray.origin + ray.direction * t).X;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bar_over_an_enemy_at_the_screen_edge_slides_inside_the_screen(bool right)
    {
        var enemy = HurtAt(new Vector3(EdgeX(10f, right), 0f, 10f));
        var (left, rightEdge, bottom, top) = BarOnScreen(enemy);
        Assert.InRange(left, 0f, Screen.width);
        Assert.InRange(rightEdge, 0f, Screen.width);
        Assert.InRange(bottom, 0f, Screen.height);
        Assert.InRange(top, 0f, Screen.height);
    }

    [Fact]
    public void A_bar_well_inside_the_screen_stays_right_above_its_enemy_and_goes_back_there_after_the_edge()
    {
        var enemy = HurtAt(new Vector3(EdgeX(10f, right: false), 0f, 10f));
        var canvas = Part(enemy, "Health Canvas");
        // Shows that the canvas really was pushed sideways first; without this, the return to zero
        // below would prove nothing.
        Assert.NotEqual(0f, canvas.localPosition.X);
        enemy.transform.position = new Vector3(0f, 0f, 10f);
        Step();
        Assert.Equal((0f, 0f), (canvas.localPosition.X, canvas.localPosition.Z));
        var (left, right, _, _) = BarOnScreen(enemy);
        // The middle of the bar may be one pixel off the enemy's own screen position.
        Assert.Equal(ScreenOf(enemy.transform.position).X, (left + right) / 2f, 1f);
    }
}
