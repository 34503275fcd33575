using Engine;
using ZendoTools.Core.Attributes;

namespace ZendoTools.Core.DesignPatterns;

/// <summary>Base of the components of which one instance per concrete class exists from start-up for the whole run.</summary>
[ScriptExecutionOrder(-1100)]
public abstract class SingletonAutoInitialize : Component
{
    /// <summary>Creates one instance of every concrete subclass, each on its own object named with the class's full name and kept across scene loads.</summary>
    public static void OnBeforeSceneLoad()
    {
        foreach (var type in TypeCatalog.Current().ConcreteSubclassesOf(typeof(SingletonAutoInitialize)))
        {
            var host = new GameObject(type.FullName!);
            host.AddComponent(type);
            DontDestroyOnLoad(host);
        }
    }
}
