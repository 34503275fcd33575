/*
 * Writes one faulty asset named Bad into an audio folder, loads that folder and compares the
 * single error with the expected text. The two tables hold the cases, one for sound effects and
 * one for music loops. Each row pairs the fields to write, as an anonymous object, with the
 * message that Problem must return once the file name is put before it.
 */
using Engine;
using Quiver.Testing;

namespace ZendoTools.Tests.Audio;

/// <summary>A recipe with a bad value is refused at load with a message naming the file, the asset and the field.</summary>
public sealed class RecipeCheckTests : WorldTest
{
    /// <summary>
    /// A layer that passes the checks, used in rows whose fault lies elsewhere.
    /// </summary>
    private static readonly object Layer = new { _wave = "Triangle", _frequency = 440, _decay = 0.1 };

    private string Folder => Path.Combine(DataFolder, "audio");

    /// <summary>
    /// Fails when the folder loads without an exception, and also when more than one error is
    /// reported, so each row may break only one rule.
    /// </summary>
    private string Problem()
    {
        var e = Assert.Throws<AssetLoadException>(() => AssetLoader.LoadFolder(Folder));
        return Assert.Single(e.Errors);
    }

    /// <summary>
    /// Fields left out of a row keep the defaults of the recipe, which must pass the checks
    /// themselves. The last row shows them at work: a hold of 6 s is reported as 6.155 s, the other
    /// 0.155 s coming from stages that the row does not set. Layers are counted from 0, so a fault
    /// behind a good layer is reported at _layers[1].
    /// </summary>
    public static TheoryData<object, string> BadSounds => new()
    {
        { new { _layers = Array.Empty<object>() }, "Bad._layers: a sound needs at least one layer" },
        { new { _layers = new[] { new { _attack = 0 } } }, "Bad._layers[0]._attack: must be from 0.001 to 5, got 0" },
        { new { _layers = new[] { Layer, new { _frequency = 5 } } }, "Bad._layers[1]._frequency: must be from 20 to 20000, got 5" },
        { new { _layers = new[] { new { _lowpass = 8 } } }, "Bad._layers[0]._lowpass: must be 0 (none) or from 20 to 20000 Hz, got 8" },
        { new { _layers = new[] { new { _lowpass = 500, _highpass = 900 } } }, "Bad._layers[0]._highpass: 900 Hz is not below the low-pass at 500 Hz, so nothing would be heard" },
        { new { _layers = new[] { Layer }, _peak = 1.2 }, "Bad._peak: must be above 0 and at most 0.9 (room left for other sounds), got 1.2" },
        { new { _layers = new[] { Layer }, _maxVoices = 0 }, "Bad._maxVoices: must be from 1 to 16, got 0" },
        { new { _layers = new[] { new { _hold = 6 } } }, "Bad._layers: the sound lasts 6.155 s; a sound effect lasts at most 5 s" },
    };

    [Theory]
    [MemberData(nameof(BadSounds))]
    public void A_bad_sound_recipe_is_refused_naming_its_field(object fields, string message)
    {
        AssetFiles.Write(Folder, "SoundRecipe", "Bad", fields);
        Assert.Equal("Bad.json: " + message, Problem());
    }

    /// <summary>
    /// Tracks are counted from 0 but steps from 1: in "C4 H2" the bad note is at step 2. In "C4 . -
    /// C4" the rest at step 2 ends the note, so the hold at step 3 has nothing to prolong. A lone
    /// bar sign counts as no step. Three steps against a loop of 4 leave a remainder of 1, so that
    /// track is refused.
    /// </summary>
    public static TheoryData<object, string> BadLoops => new()
    {
        { new { _tempo = 300, _tracks = new[] { new { _layers = new[] { Layer }, _pattern = "C4" } } }, "Bad._tempo: must be from 40 to 240 beats a minute, got 300" },
        { new { _tracks = new[] { new { _layers = new[] { Layer }, _pattern = "C4 H2" } } }, "Bad._tracks[0]._pattern: 'H2' at step 2 is no note (write e.g. C4, F#3, Bb2, x, X, -, .)" },
        { new { _tracks = new[] { new { _layers = new[] { Layer }, _pattern = "C4 . - C4" } } }, "Bad._tracks[0]._pattern: '-' at step 3 holds nothing: no note sounds there" },
        { new { _tracks = new[] { new { _layers = new[] { Layer }, _pattern = " | " } } }, "Bad._tracks[0]._pattern: the pattern has no steps" },
        { new { _tracks = new[] { new { _layers = new[] { Layer }, _pattern = "C4 . . ." }, new { _layers = new[] { Layer }, _pattern = "x . x" } } }, "Bad._tracks[1]._pattern: 3 steps do not divide the loop's 4, so the track would not repeat evenly" },
        { new { _tracks = new[] { new { _layers = Array.Empty<object>(), _pattern = "x" } } }, "Bad._tracks[0]._layers: an instrument needs at least one layer" },
        { new { _tracks = new[] { new { _layers = new[] { Layer }, _pattern = "x" } }, _echo = new { _feedback = 1.5 } }, "Bad._echo._feedback: must be from 0 to 0.9, got 1.5" },
    };

    [Theory]
    [MemberData(nameof(BadLoops))]
    public void A_bad_music_recipe_is_refused_naming_its_field(object fields, string message)
    {
        AssetFiles.Write(Folder, "MusicRecipe", "Bad", fields);
        Assert.Equal("Bad.json: " + message, Problem());
    }
}
