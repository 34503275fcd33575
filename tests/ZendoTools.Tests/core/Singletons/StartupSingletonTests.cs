/*
 * Runs FrameworkStartup.RunBeforeFirstScene and checks what exists afterwards: a singleton that
 * start-up creates by itself, and singleton assets read from JSON files in a content folder. Tests
 * fill that folder with WriteContent, or pass null to go without one, and then read the Instance
 * properties. Start-up has to come first, since Unmentioned.Instance is null until it has run.
 */
using Engine;
using Quiver.Testing;
using ZendoTools.Core;
using ZendoTools.Core.BuildHelpers;
using ZendoTools.Core.DesignPatterns;

namespace ZendoTools.Tests.Singletons;

public sealed class StartupSingletonTests : WorldTest
{
    /// <summary>Mentioned by no scene: start-up alone must create it.</summary>
    public sealed class Unmentioned : SingletonAutoInitialize<Unmentioned>
    {
        public int Updates;
        protected override void Update() => Updates++;
    }

    private string ContentFolder => Path.Combine(DataFolder, "content");

    /// <summary>
    /// The parent folders are made first because WriteAllText does not create them.
    /// </summary>
    private void WriteContent(string relativePath, string text)
    {
        var path = Path.Combine(ContentFolder, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    [Fact]
    public void An_auto_initialised_singleton_exists_from_the_first_frame_on_its_own_kept_object()
    {
        // Reading Instance does not create this singleton, so its later presence is the work of
        // start-up.
        Assert.Null(Unmentioned.Instance);
        FrameworkStartup.RunBeforeFirstScene(null);
        SceneManager.Register(0, "main", scene => _ = new GameObject("content"));
        SceneManager.LoadScene(0);
        Step();

        var instance = Unmentioned.Instance!;
        Assert.Equal(typeof(Unmentioned).FullName, instance.name);
        Assert.Equal("DontDestroyOnLoad", instance.gameObject.scene!.name);
        // One Step means one update, so the singleton already takes part in the first frame.
        Assert.Equal(1, instance.Updates);
    }

    [Fact]
    public void Without_its_file_the_build_settings_asset_is_absent_silently()
    {
        // The folder holds a different asset, so it is read and still has no build settings. The
        // file name is unrelated to the asset, whose type and name come from the text.
        WriteContent("cards/arrow.json", """{"$type": "ScriptingSymbolManaged", "name": "ScriptingSymbolManaged"}""");
        using var log = RecordLog();
        FrameworkStartup.RunBeforeFirstScene(ContentFolder);

        Assert.Null(BuildSetting.Instance);
        Assert.NotNull(ScriptingSymbolManaged.Instance);
        Assert.DoesNotContain(log.Lines, l => l.Level is LogLevel.Warning or LogLevel.Error);
    }

    [Fact]
    public void The_build_settings_asset_is_found_by_its_name_anywhere_in_the_content_folder()
    {
        // The platform is given by name and the build type by number, and both forms are accepted:
        // 2 reads as SoftLaunch.
        WriteContent("settings/build.json",
            """{"$type": "BuildSetting", "name": "BuildHelpersSetting", "platform": "Android", "buildType": 2, "versionNumber": "1.4.0"}""");
        FrameworkStartup.RunBeforeFirstScene(ContentFolder);

        var settings = BuildSetting.Instance!;
        Assert.Equal(Platforms.Android, settings.Platform);
        Assert.Equal(BuildTypes.SoftLaunch, settings.BuildType);
        Assert.Equal("1.4.0", settings.VersionNumber);
        // The file has no build number, so the field keeps its default.
        Assert.Equal("0", settings.BuildNumber);
    }

    [Fact]
    public void An_asset_already_in_the_database_is_used_as_it_is()
    {
        var known = Asset.CreateInstance<BuildSetting>();
        known.name = "BuildHelpersSetting";
        AssetDatabase.Register(known);
        FrameworkStartup.RunBeforeFirstScene(null);

        // Start-up keeps the registered object instead of putting a new one in its place.
        Assert.Same(known, BuildSetting.Instance);
    }

    [Fact]
    public void Bad_content_stops_the_start_up_with_the_file_named()
    {
        // The text breaks off after the platform key, so it is not valid JSON.
        WriteContent("BuildHelpersSetting.json", """{"$type": "BuildSetting", "name": "BuildHelpersSetting", "platform": """);

        // Unlike a damaged save file, which is logged and refused, damaged content throws and ends
        // start-up.
        var error = Assert.Throws<AssetLoadException>(() => FrameworkStartup.RunBeforeFirstScene(ContentFolder));
        Assert.Contains("BuildHelpersSetting.json", error.Message);
        // Nothing from the half-read file may become the instance.
        Assert.Null(BuildSetting.Instance);
    }
}
