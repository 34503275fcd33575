using System.Reflection;
using Engine;

namespace ZendoTools.Core.DesignPatterns;

/// <summary>Base of the assets of which one instance per class is loaded by file name at start-up.</summary>
public abstract class SingletonAsset : Asset
{
    /// <summary>The project folder these assets are kept in; at run time they are found by file name alone.</summary>
    public const string RESOURCES_FOLDER = "_Game/Resources/";

    /// <summary>Registers the loaded asset as its class's instance.</summary>
    public abstract void Initialize();

    /// <summary>Registers, for every asset singleton class that names its file, the loaded asset of that name; a missing one leaves the class without instance, silently.</summary>
    public static void OnBeforeSceneLoad()
    {
        foreach (var type in TypeCatalog.Current().ConcreteSubclassesOf(typeof(SingletonAsset)))
        {
            var mark = type.GetCustomAttribute<SingletonAssetAttribute>(inherit: true);
            if (mark is null) continue;
            // Asset files are loaded by the engine's loader, which registers each asset under its name.
            if (AssetDatabase.Find(mark.Filename, type) is SingletonAsset asset) asset.Initialize();
        }
    }
}
