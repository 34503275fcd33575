/*
 * Checks screen density and aspect ratio as derived from the current screen settings. Density is
 * read directly after setting the screen, whereas a change of ratio is noticed only as frames pass
 * after startup.
 */
using Engine;
using Quiver.Testing;
using ZendoTools.Core;
using ZendoTools.Core.Helpers;

namespace ZendoTools.Tests.Helpers;

public sealed class DeviceTests : WorldTest
{
    [Theory]
    [InlineData(0f, 1000, 1000, 160f)]
    [InlineData(-1f, 1000, 1000, 160f)]
    [InlineData(400f, 1000, 1000, 400f)]
    [InlineData(400f, 500, 1000, 200f)]
    public void Resolution_density_falls_back_to_160_and_follows_the_down_scale(float dpi, int width, int native, float expected)
    {
        Screen.SetSize(width, 2000, native);
        Screen.dpi = dpi;

        Assert.Equal(expected, Device.ResolutionDpi, 3);
        Assert.Equal(expected / 2.54f, Device.PxPerCm, 3);
        Assert.Equal(expected, Device.FixedTargetDpi, 3);
    }

    [Fact]
    public void A_change_of_aspect_ratio_is_noticed_on_the_next_frame()
    {
        Screen.SetSize(1000, 2000);
        FrameworkStartup.RunBeforeFirstScene(null);
        int changes = 0;
        Device.OnRatioChanged += () => changes++;
        Step();
        Assert.Equal(0.5f, Device.Ratio);
        Assert.Equal(0, changes);

        Screen.SetSize(1500, 2000);
        // Two frames pass but the change is reported once.
        Step(2);
        Assert.Equal(0.75f, Device.Ratio);
        Assert.Equal(1, changes);
        // A 3-4-5 triangle: the root of 1500² + 2000² is 2500.
        Assert.Equal(2500f, Device.DeviceDiagonal);
    }
}
