/*
 * Taps toggles with scripted fingers and checks their state, mark and events, alone and in a
 * group. At places a toggle at a height from the canvas centre and Click taps at that height on
 * screen, so both must be given the same y. Toggles are 60 high, so heights 0 and 100 keep them
 * apart.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ToggleTests : UITest
{
    private static readonly Vector2 Size = new(300, 60);

    private static Toggle At(Transform parent, float y)
    {
        var toggle = UIFactory.CreateToggle($"t{y}", parent, "label", Size);
        toggle.rectTransform.anchoredPosition = new Vector2(0, y);
        return toggle;
    }

    private static void Click(float y) => ScriptedFingers.Tap(new Vector2(473, 1024 + y));

    [Fact]
    public void A_click_flips_the_toggle_its_mark_and_reports_the_new_state()
    {
        var toggle = At(NewCanvas().transform, 0);
        var states = new List<bool>();
        toggle.onValueChanged.AddListener(states.Add);
        Click(0);
        Assert.True(toggle.isOn);
        Assert.Equal(1f, toggle.graphic!.StateAlpha);
        Click(0);
        Assert.False(toggle.isOn);
        Assert.Equal(0f, toggle.graphic.StateAlpha);
        // This turns the toggle on without calling the listeners, so the list holds just the two
        // clicks.
        toggle.SetIsOnWithoutNotify(true);
        Assert.Equal(new[] { true, false }, states);
    }

    [Fact]
    public void In_a_group_turning_one_on_turns_the_others_off_and_the_last_one_stays_on()
    {
        var canvas = NewCanvas();
        var group = canvas.gameObject.AddComponent<ToggleGroup>();
        var a = At(canvas.transform, 0);
        var b = At(canvas.transform, 100);
        a.group = group;
        b.group = group;
        Click(0);
        Click(100);
        Assert.False(a.isOn);
        Assert.True(b.isOn);
        // While allowSwitchOff is unset, a click on the group's last active toggle leaves it on.
        Click(100);
        Assert.True(b.isOn);

        group.allowSwitchOff = true;
        Click(100);
        Assert.False(b.isOn);
        Assert.False(group.AnyTogglesOn());
    }
}
