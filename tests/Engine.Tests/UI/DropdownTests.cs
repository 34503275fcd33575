/*
 * Tests a dropdown with three options through taps, its value and the geometry of its open list. A
 * tap on the control opens the list, and a second tap either picks an item or, outside, just
 * closes it. Each test makes its own dropdown of 300 by 60 centred on the screen, from which the
 * expected coordinates follow.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class DropdownTests : UITest
{
    private static readonly Vector2 Center = new(473, 1024);

    private static Dropdown NewDropdown() => UIFactory.CreateDropdown("dropdown", NewCanvas().transform, new Vector2(300, 60), "Red", "Green", "Blue");

    [Fact]
    public void A_click_opens_a_list_sized_by_the_options_below_the_control_and_a_pick_closes_it()
    {
        var dropdown = NewDropdown();
        var picks = new List<int>();
        dropdown.onValueChanged.AddListener(picks.Add);
        Assert.Equal("Red", dropdown.captionText!.text);

        ScriptedFingers.Tap(Center);
        Assert.True(dropdown.IsExpanded);
        var list = dropdown.listRect!;
        // Three options at the control's own height of 60 make 180.
        Assert.Equal(new Vector2(300, 180), list.rect.size);
        var corners = new Vector3[4];
        list.GetWorldCorners(corners);
        // Corner 1 is the upper left. The control covers y 994..1054, so the list hangs from its
        // lower edge at 994 down to 814.
        Assert.Equal(new Vector3(323, 994, 0), corners[1]);

        // The third item spans 814..874 on screen.
        ScriptedFingers.Tap(new Vector2(473, 840));
        Step();
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.value);
        Assert.Equal("Blue", dropdown.captionText.text);
        Assert.Equal(new[] { 2 }, picks);
    }

    [Fact]
    public void A_click_outside_the_open_list_closes_it_without_reaching_what_is_below()
    {
        var dropdown = NewDropdown();
        var behind = UIFactory.CreateButton("behind", dropdown.transform.parent!, "x", new Vector2(200, 100));
        // The button covers y 1574..1674, well clear of the list, so only the open dropdown can
        // keep the tap from it.
        behind.rectTransform.anchoredPosition = new Vector2(0, 600);
        int clicks = 0;
        behind.onClick.AddListener(() => clicks++);
        ScriptedFingers.Tap(Center);
        ScriptedFingers.Tap(Center + new Vector2(0, 600));
        Step();
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(0, clicks);
        Assert.Equal(0, dropdown.value);
    }

    [Fact]
    public void Values_outside_the_options_are_clamped_and_clearing_resets_the_caption()
    {
        var dropdown = NewDropdown();
        dropdown.value = 7;
        // Three options allow 0 to 2, so 7 becomes 2 and -3 becomes 0.
        Assert.Equal(2, dropdown.value);
        dropdown.SetValueWithoutNotify(-3);
        Assert.Equal(0, dropdown.value);
        dropdown.ClearOptions();
        Assert.Equal("", dropdown.captionText!.text);
        ScriptedFingers.Tap(Center);
        // Without options a tap has nothing to show and must not open the list.
        Assert.False(dropdown.IsExpanded);
    }

    [Fact]
    public void The_list_opens_above_when_there_is_no_room_below()
    {
        var dropdown = NewDropdown();
        dropdown.rectTransform.anchoredPosition = new Vector2(0, -950);
        dropdown.Show();
        var corners = new Vector3[4];
        dropdown.listRect!.GetWorldCorners(corners);
        // The control now covers y 44..104, and a list of 180 below it would reach down to -136.
        // It stands on the control's upper edge instead.
        Assert.Equal(104f, corners[0].Y, 3);
    }
}
