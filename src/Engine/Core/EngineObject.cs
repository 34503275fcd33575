using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Base of everything the engine owns: scene objects, components and assets. A destroyed object compares as absent.</summary>
public abstract class EngineObject
{
    private string _name = "";

    /// <summary>The object's name; a copy takes its source's name plus "(Clone)".</summary>
    public virtual string name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>Editor-only flags (1 hides from the hierarchy view); kept for callers that set them.</summary>
    public int hideFlags { get; set; }

    internal bool destroyed;

    /// <summary>Carries out the destruction of an object that is neither a scene object nor a component.</summary>
    internal virtual void OnDestroyed() => destroyed = true;

    /// <summary>True once the destruction has been carried out.</summary>
    public bool IsDestroyed => destroyed;

    /// <summary>True for a present object that has not been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] EngineObject? obj) => obj is not null && !obj.destroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aliveA = IsAlive(a), aliveB = IsAlive(b);
        if (!aliveA || !aliveB) return aliveA == aliveB;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    /// <summary>Lets callers write <c>if (obj)</c> for "present and not destroyed".</summary>
    public static implicit operator bool(EngineObject? obj) => IsAlive(obj);

    public override bool Equals(object? obj) => obj is EngineObject other ? this == other : obj is null && destroyed;

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    public override string ToString() => $"{name} ({GetType().Name})";

    /// <summary>Copies an object, its whole tree and every component's fields; the copy is named after its source plus "(Clone)".</summary>
    public static T Instantiate<T>(T original) where T : EngineObject
        => ObjectCloner.Instantiate(original, null, false, null);

    /// <summary>Copies under <paramref name="parent"/> as <see cref="Instantiate{T}(T, Transform?, bool)"/> does, but switched off: nothing in the copy wakes until it is switched on, so it can be made ahead of its use.</summary>
    public static T InstantiateSwitchedOff<T>(T original, Transform? parent) where T : EngineObject
        => ObjectCloner.Instantiate(original, parent, false, null, switchedOff: true);

    /// <summary>Copies under <paramref name="parent"/>; the copy keeps its local placement unless <paramref name="worldPositionStays"/>.</summary>
    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays = false) where T : EngineObject
        => ObjectCloner.Instantiate(original, parent, worldPositionStays, null);

    /// <summary>Copies and places the copy at a world position and rotation, optionally under a parent.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : EngineObject
        => ObjectCloner.Instantiate(original, parent, false, (position, rotation));

    /// <summary>Requests destruction; it is carried out at the end of the frame. Absent objects are ignored.</summary>
    public static void Destroy(EngineObject? obj) => Lifecycle.RequestDestroy(obj);

    /// <summary>Destroys at once; prefer <see cref="Destroy"/> inside a frame.</summary>
    public static void DestroyImmediate(EngineObject? obj) => Lifecycle.DestroyNow(obj);

    /// <summary>Keeps the object's root alive when scenes are loaded in single mode.</summary>
    public static void DontDestroyOnLoad(EngineObject obj) => SceneManager.KeepAlive(obj);

    /// <summary>The first component of class T in the loaded scenes, or none.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
        => SceneManager.FindFirst<T>(includeInactive);

    /// <summary>Every component of class T in the loaded scenes, in scene and hierarchy order.</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
        => SceneManager.FindAll<T>(includeInactive).ToArray();
}
