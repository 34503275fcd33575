using Engine;
using ZendoTools.Core.DesignPatterns;

namespace ZendoTools.Core;

/// <summary>The framework's start-up hooks; the application calls them once before it loads its first scene.</summary>
public static class FrameworkStartup
{
    /// <summary>
    /// Loads the content folder into the asset database (pass none when the application has loaded it already), registers
    /// every asset singleton found there, then creates every auto-initialised singleton. Bad content throws <see cref="AssetLoadException"/>.
    /// </summary>
    public static void RunBeforeFirstScene(string? contentFolder)
    {
        if (contentFolder is not null) AssetLoader.LoadFolder(contentFolder);
        // Assets first, so auto-initialised singletons may read the build settings when they are created.
        SingletonAsset.OnBeforeSceneLoad();
        SingletonAutoInitialize.OnBeforeSceneLoad();
    }
}
