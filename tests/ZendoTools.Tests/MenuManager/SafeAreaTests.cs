/*
 * Checks how a SafeArea insets its rectangle for a notch and for a banner, when it refits, and how
 * MasksUtility reads bit masks. The banner height is passed through a static call that names no
 * area, and the tests step a frame before they read the offsets. A positive offsetMin.Y raises the
 * bottom edge, and a negative offsetMax.Y lowers the top one.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using ZendoTools.Menus;
using ZendoTools.Menus.Utils;

namespace ZendoTools.Tests.Menus;

/// <summary>The safe area of menu content: notches, the banner, when it refits; and the tag bit masks.</summary>
public sealed class SafeAreaTests : MenuTest
{
    /// <summary>A safe area stretched over a 946 × 2048 parent.</summary>
    private static SafeArea Area(bool usingAdsHeight = true)
    {
        var parent = UIFactory.CreateRect("Parent", null, new Vector2(946f, 2048f));
        var area = UIFactory.CreateStretched("SafeArea", parent).gameObject.AddComponent<SafeArea>();
        area.usingAdsHeight = usingAdsHeight;
        return area;
    }

    [Theory]
    [InlineData(true, 131.28f)]
    [InlineData(false, 0f)]
    public void A_banner_raises_the_bottom_of_the_area_by_its_height_in_parent_units_unless_the_area_ignores_it(bool usingAdsHeight, float raised)
    {
        Screen.SetSize(1080, 2340);
        var area = Area(usingAdsHeight);
        // The banner height is in screen pixels and the offset in parent units: 150 × 2048 / 2340
        // = 131.28.
        SafeArea.AdsHeightChanged(150f);
        Step();

        var r = area.rectTransform;
        Assert.Equal(raised, r.offsetMin.Y, 1);
        Assert.Equal(2048f - raised, r.rect.height, 1);
        Assert.Equal(0f, r.offsetMax.Y, 1);
    }

    [Fact]
    public void A_disabled_area_is_not_refitted_when_the_banner_changes_until_it_is_enabled_again()
    {
        var area = Area();
        Step();
        area.enabled = false;
        SafeArea.AdsHeightChanged(200f);
        Step();
        Assert.Equal(0f, area.rectTransform.offsetMin.Y, 2);

        // The height is not sent again: enabling the area is enough for it to pick up the 200 it
        // missed.
        area.enabled = true;
        Step();
        Assert.Equal(200f, area.rectTransform.offsetMin.Y, 2);
    }

    [Fact]
    public void A_notch_at_the_top_and_a_banner_at_the_bottom_move_a_menu_s_content_and_announce_the_change()
    {
        StartManager();
        var panel = Get<PanelMenu>();
        panel.ShowImmediately();
        Step();
        var content = panel.GetComponentInChildren<SafeArea>()!.rectTransform;
        var before = content.rect.size;
        int announced = 0;
        SafeArea.OnSafeAreaChanged += () => announced++;

        // The rectangle starts at 0 and ends 120 short of the top, so the notch takes 120 from
        // above. With the banner's 150 from below, the content loses 270 in height.
        Screen.SetSafeArea(new Rect(0, 0, 946, 2048 - 120));
        SafeArea.AdsHeightChanged(150f);
        Step();

        Assert.Equal(150f, content.offsetMin.Y, 1);
        Assert.Equal(-120f, content.offsetMax.Y, 1);
        Assert.Equal(before.Y - 270f, content.rect.height, 1);
        Assert.True(announced >= 1);
    }

    /// <summary>
    /// Positions count from 1, so bit 0 is listed as 1: the mask 5 is binary 101 and gives 3, 1. A
    /// negative mask gives an empty list, although its sign bit is set.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(-1, new int[0])]
    [InlineData(1, new[] { 1 })]
    [InlineData(5, new[] { 3, 1 })]
    [InlineData(6, new[] { 3, 2 })]
    [InlineData((1 << 30) + 1, new[] { 31, 1 })]
    [InlineData(int.MaxValue, new[] { 31, 30, 29, 28, 27, 26, 25, 24, 23, 22, 21, 20, 19, 18, 17, 16, 15, 14, 13, 12, 11, 10, 9, 8, 7, 6, 5, 4, 3, 2, 1 })]
    public void Mask_indexes_lists_the_set_bits_from_the_highest(int mask, int[] expected)
        => Assert.Equal(expected, MasksUtility.MaskIndexes(mask));

    /// <summary>
    /// The position counts from 1 as well: 1025 gives 1024, which is bit 10, so position 11. Zero
    /// and negative values both give power 0, but with positions 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 1, 1)]
    [InlineData(-7, 0, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(3, 2, 2)]
    [InlineData(1024, 1024, 11)]
    [InlineData(1025, 1024, 11)]
    public void The_greatest_power_of_two_not_above_a_value_comes_with_its_bit_position(int value, int power, int index)
        => Assert.Equal((power, index), MasksUtility.GreaterPowerOfTwoAndIndex(value));
}
