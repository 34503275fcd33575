using System.Reflection;
using Engine;
using ZendoTools.Core.Save;

namespace ZendoTools.Core.DesignPatterns;

/// <summary>Base of the assets of which one instance per class is loaded by file name at start-up.</summary>
public abstract class SingletonAsset : Asset
{
    /// <summary>The project folder these assets are kept in; at run time they are found by file name alone.</summary>
    public const string RESOURCES_FOLDER = "_Game/Resources/";

    /// <summary>The folder searched for asset files at start-up; none means only assets already in the asset database are found.</summary>
    public static string? ContentFolder { get; set; }

    /// <summary>Registers the loaded asset as its class's instance.</summary>
    public abstract void Initialize();

    /// <summary>Loads and registers every asset singleton class that names its file; a missing file leaves the class without instance, silently.</summary>
    public static void OnBeforeSceneLoad()
    {
        foreach (var type in ModuleTypes.ConcreteSubclassesOf(typeof(SingletonAsset)))
        {
            var mark = type.GetCustomAttribute<SingletonAssetAttribute>(inherit: true);
            if (mark is null) continue;
            if (AssetFiles.Find(type, mark.Filename, ContentFolder) is SingletonAsset asset) asset.Initialize();
        }
    }
}
