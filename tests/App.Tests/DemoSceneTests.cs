/*
 * Builds the demo scene with a fixed seed, taps its controls at positions worked out from their
 * object names, and reads the text that results. The constructor and Dispose both reset the static
 * game loop, so that no scene passes from one test to the next.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Quiver.Demo;

namespace Quiver.Tests;

public sealed class DemoSceneTests : IDisposable
{
    public DemoSceneTests()
    {
        GameLoop.Reset();
        GameLoop.RethrowExceptions = true;
        DemoScene.Build(seed: 1);
        GameLoop.Run(3);
    }

    public void Dispose()
    {
        GameLoop.RethrowExceptions = false;
        GameLoop.Reset();
    }

    private static Vector2 ScreenCenterOf(string name)
    {
        var target = EngineObject.FindObjectsOfType<RectTransform>().First(r => r.name == name);
        var corners = new Vector3[4];
        target.GetWorldCorners(corners);
        // Corners 0 and 2 lie diagonally opposite, so their mean is the middle of the rectangle,
        // where a tap is sure to land inside it.
        var center = (corners[0] + corners[2]) / 2f;
        return RectTransformUtility.WorldToScreenPoint(null, center);
    }

    private static string TextOf(string name) => EngineObject.FindObjectsOfType<Text>().First(t => t.name == name).text;

    [Fact]
    public void A_scripted_click_on_the_demo_button_presses_it()
    {
        ScriptedFingers.Tap(ScreenCenterOf("Button"));
        Assert.Equal("Pressed 1", EngineObject.FindObjectsOfType<Button>().First(b => b.name == "Button").GetComponentInChildren<Text>()!.text);
    }

    [Fact]
    public void A_click_on_a_grid_item_of_the_scroll_view_reports_it()
    {
        ScriptedFingers.Tap(ScreenCenterOf("Item 6"));
        Assert.Equal("Item 6", TextOf("Status"));
    }
}
