using ZendoTools.Core.DesignPatterns;

namespace ZendoTools.Core;

/// <summary>The framework's start-up hooks; the application calls them once before it loads its first scene.</summary>
public static class FrameworkStartup
{
    /// <summary>Loads every asset singleton from <paramref name="contentFolder"/> (none when it is none), then creates every auto-initialised singleton.</summary>
    public static void RunBeforeFirstScene(string? contentFolder)
    {
        // Assets first, so auto-initialised singletons may read the build settings when they are created.
        SingletonAsset.ContentFolder = contentFolder;
        SingletonAsset.OnBeforeSceneLoad();
        SingletonAutoInitialize.OnBeforeSceneLoad();
    }
}
