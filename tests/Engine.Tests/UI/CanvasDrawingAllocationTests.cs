/*
 * Builds two screen canvases and twenty world canvases that mix text, filled images, a
 * half-transparent group and a mask, then turns them into draw commands again and again. The same
 * local function runs once unmeasured and once inside Allocations.None, so a growing list or
 * rebuilt text would show up as an allocation.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Turning the canvases into draw commands allocates nothing from frame to frame.</summary>
public sealed class CanvasDrawingAllocationTests : UITest
{
    [Fact]
    public void Collecting_screen_and_world_canvases_with_groups_masks_fills_and_text_allocates_nothing_once_running()
    {
        var camera = new GameObject("Camera") { tag = "MainCamera" };
        camera.transform.position = new Vector3(0, 5, -10);
        camera.AddComponent<Camera>();
        var hud = NewCanvas("Hud", 2);
        var overlay = NewCanvas("Overlay", 2);
        UIFactory.CreateText("Title", overlay.transform, "<b>Wave</b> 3 of <color=red>5</color>");
        var panel = Box("Panel", hud.transform, new Vector2(400, 400), new Vector2(300, 300));
        panel.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        panel.gameObject.AddComponent<RectMask2D>();
        var bar = Box("Bar", panel.transform, Vector2.Zero, new Vector2(200, 20), Color.red);
        bar.type = Image.Type.Filled;
        bar.fillMethod = Image.FillMethod.Horizontal;
        for (int i = 0; i < 20; i++)
        {
            var world = UIFactory.CreateWorldCanvas($"Health {i}", new Vector2(100, 20));
            // Spreads the canvases over x from -10 to 9 and z from 0 to 19, ahead of the camera at
            // z = -10.
            world.transform.position = new Vector3(i - 10, 1, i);
            var fill = UIFactory.CreateImage("Fill", world.transform, Color.green, size: new Vector2(100, 20));
            fill.type = Image.Type.Filled;
            fill.fillAmount = 0.5f;
            UIFactory.CreateText("Number", world.transform, (i % 3).ToString(), 24);
        }
        var list = new DrawList2D();
        void Frames()
        {
            for (int i = 0; i < 120; i++)
            {
                // The bar's fill grows from 0 to 119/120, so its shape changes from frame to frame
                // and the measurement is not of an idle canvas.
                bar.fillAmount = i / 120f;
                Step();
                // Cleared before collecting, so the list holds the commands of one frame and its
                // room is used again.
                list.Clear();
                CanvasDrawing.Collect(list);
            }
        }
        Frames();  // lists reach their working sizes

        Allocations.None(() => Frames());
        // Text and clip commands must be present, or the test could pass because nothing was
        // drawn.
        Assert.Contains(list.Commands, c => c.Kind == DrawCommandKind.Text);
        Assert.Contains(list.Commands, c => c.Kind == DrawCommandKind.PushClip);
    }
}
