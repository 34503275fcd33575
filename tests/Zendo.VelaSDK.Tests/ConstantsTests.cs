/*
 * Loads the ZendoConstants asset from JSON in the test's own data folder and checks that the SDK
 * finds it or that the loader refuses it. ZendoSDK.Start is not called here, so reading
 * ZendoSDK.Constants has to look the asset up by name.
 */
using Engine;
using Quiver.Testing;

namespace Zendo.VelaSDK.Tests;

public sealed class ConstantsTests : SdkTest
{
    [Fact]
    public void The_constants_asset_is_found_by_its_name_and_switches_the_network()
    {
        var folder = Path.Combine(DataFolder, "content");
        AssetFiles.Write(folder, "ZendoCustomConstants", "ZendoConstants", new { InterstitialDelay = 45, SimulateNetwork = true, SimulatedLoadTime = 0.5f });
        AssetLoader.LoadFolder(folder);

        Assert.Equal(45, ZendoSDK.Constants.InterstitialDelay);
        Assert.True(ZendoSDK.Advertisement.IsSimulated);
    }

    [Theory]
    [InlineData("InterstitialDelay", -1)]
    [InlineData("SimulatedLoadTime", -0.5)]
    [InlineData("SimulatedFillRate", 1.5)]
    [InlineData("SimulatedAdDuration", 0)]
    [InlineData("AnalyticsFileLimit", 0)]
    public void A_bad_value_is_named_with_its_file_and_field_and_nothing_is_loaded(string field, double value)
    {
        var folder = Path.Combine(DataFolder, "content");
        // Only the field under test is written, so the other fields keep their defaults and the
        // expected error can be traced to this one value.
        AssetFiles.Write(folder, "ZendoCustomConstants", "ZendoConstants", new Dictionary<string, double> { [field] = value });

        var error = Assert.Throws<AssetLoadException>(() => AssetLoader.LoadFolder(folder));

        Assert.Contains(error.Errors, problem => problem.StartsWith($"ZendoConstants.json: ZendoConstants.{field}:"));
        Assert.Null(AssetDatabase.Find<ZendoCustomConstants>("ZendoConstants"));
    }
}
