/*
 * Writes a single asset named X as JSON into a content folder under the test's data folder, loads
 * that folder, and checks either the error text or the values read. Refused content must surface
 * as an AssetLoadException that carries one error for the one broken field.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Engine;
using Quiver.Testing;
using ZendoTools.CameraManager;

namespace ZendoTools.Tests.Cameras;

/// <summary>Shakes and transitions written as content files: checked when loaded, each problem naming the file, the asset and the field.</summary>
public sealed class CameraContentTests : WorldTest
{
    private string Folder => Path.Combine(DataFolder, "content");

    /// <summary>
    /// Takes the bare fields and adds the braces here, which keeps the data rows short. The asset
    /// is named X, which is why the expected errors begin with X.json and X.
    /// </summary>
    private void Write(string type, string fieldsJson)
        => AssetFiles.Write(Folder, type, "X", JsonNode.Parse("{" + fieldsJson + "}"));

    [Theory]
    [InlineData("Shake", """ "speed": -1, "duration": 1 """, "X.json: X.speed: must be 0 or more, got -1")]
    [InlineData("Shake", """ "speed": 2 """, "X.json: X.duration: a timed shake must last more than 0 seconds, got 0")]
    [InlineData("Shake", """ "speed": 2, "duration": 1, "smooth": "Wobbly" """, "X.json: X.smooth:")]
    [InlineData("ZendoTools.CameraManager.Transition", """ "duration": -0.5 """, "X.json: X.duration: must be 0 or more seconds, got -0.5")]
    [InlineData("ZendoTools.CameraManager.Transition", """ "duration": 1, "style": "Custom" """, "X.json: X.curve: a custom blend needs a curve with at least one key")]
    public void Broken_camera_content_is_refused_naming_file_asset_and_field(string type, string fields, string expected)
    {
        Write(type, fields);
        var problem = Assert.Throws<AssetLoadException>(() => AssetLoader.LoadFolder(Folder));
        // Only the start is compared, so a row may leave the tail of the message open, as the one
        // for the unknown smooth value does. Single also fails if one mistake is reported twice.
        Assert.StartsWith(expected, Assert.Single(problem.Errors));
    }

    [Fact]
    public void A_looping_shake_needs_no_duration_and_its_values_are_read()
    {
        // Leaves duration out on purpose: the same omission is refused in the rows above, and only
        // loop being true makes it valid.
        Write("Shake", """ "smooth": "EaseInOut", "noise": "Sin", "moveExtent": [0.1, 0.2, 0], "rotateExtent": [1, 0, 0], "speed": 12, "loop": true """);
        var shake = Assert.IsType<Shake>(Assert.Single(AssetLoader.LoadFolder(Folder)));
        Assert.Equal((Shake.SmoothTypes.EaseInOut, Shake.NoiseTypes.Sin, new Vector3(0.1f, 0.2f, 0f), 12f, true),
            (shake.Smooth, shake.Noise, shake.MoveExtent, shake.Speed, shake.Loop));
    }
}
