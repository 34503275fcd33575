/*
 * Stacks circles on a world-space canvas parented to the actor, where later siblings draw over
 * earlier ones, so creation order matters. The returned record hands over the fill and label for
 * updating.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Visuals;

/// <summary>Builds the buff timer beside the archer's head: a golden ring that runs down around the remaining seconds.</summary>
public static class BuffTimers
{
    public static BuffTimerParts Build(Transform actor, float height, BattlePalette palette)
    {
        ArgumentNullException.ThrowIfNull(actor);
        var canvas = UIFactory.CreateWorldCanvas("Buff Canvas", new Vector2(140f, 140f), HealthBars.UnitsPerWorldUnit, actor);
        canvas.transform.localPosition = new Vector3(0.8f, height - 0.35f, 0f);

        var timer = UIFactory.CreateRect("Buff Timer", canvas.transform, new Vector2(78f, 78f));
        var back = UIFactory.CreateImage("Back", timer, palette.HealthBack, HudSprites.Circle);
        back.rectTransform.Stretch();
        var fill = UIFactory.CreateImage("Ring", timer, palette.BuffTimer, HudSprites.Circle);
        fill.rectTransform.Stretch();
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Radial360;
        fill.fillOrigin = (int)Image.Origin360.Top;
        // Filling counterclockwise from the top makes a falling amount open the gap clockwise from
        // twelve o'clock: at 0.75 the top-right quarter is empty.
        fill.fillClockwise = false;
        // Covers the middle of the filled disc, leaving a ring (78 - 56) / 2 = 11 units wide;
        // alpha is forced to 1 so the fill cannot show through.
        var hole = UIFactory.CreateImage("Hole", timer, palette.HealthBack with { a = 1f }, HudSprites.Circle, new Vector2(56f, 56f));
        var seconds = UIFactory.CreateText("Seconds", timer, "", 40, TextAnchor.MiddleCenter, new Vector2(70f, 60f));
        seconds.fontStyle = FontStyle.Bold;
        seconds.color = palette.BuffTimer;
        foreach (var graphic in new Graphic[] { back, fill, hole, seconds }) graphic.raycastTarget = false;
        return new BuffTimerParts(canvas.gameObject, timer.gameObject, fill, seconds);
    }
}
