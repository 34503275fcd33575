/*
 * Copies assets and object trees, with a new cloner and so a fresh source-to-copy map for each
 * Instantiate call. A tree takes two passes: CopyStructure builds and maps all objects and
 * components, then CopyFields fills them, so a field can refer to an object built later than its
 * own. Only then does CloneTree put the copy under its parent or in a scene, inside a Lifecycle
 * batch. TryCopyValue decides what becomes of a field's value and recurses through the container
 * copiers and MapElement.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Engine;

/// <summary>
/// Copies objects. A copied tree gets new objects and components; every field is copied by these rules:
/// references to engine objects inside the copied tree point to their copies, others stay shared;
/// lists, arrays, dictionaries and [Serializable] classes of the program are copied deeply;
/// delegates are re-bound to the copies of their targets; [NonSerialized] fields and other
/// reference types keep the value the copy's constructor gave them.
/// </summary>
internal sealed class ObjectCloner
{
    // The fields copied depend on the class and on the base class where copying stops (a transform's own fields are rebuilt, not copied).
    private static readonly ReflectionCache<(Type Type, Type StopAt), FieldInfo[]> FieldCache = new(CollectFields);
    /// <summary>
    /// Source to copy, compared by reference, so two equal but distinct lists get separate copies.
    /// A source met again yields the copy already made, which keeps sharing and ends cycles; for
    /// this each copier must add its entry before filling the copy.
    /// </summary>
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);

    // A copy made switched off wakes only when it is switched on.
    private bool _switchedOff;

    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays, (Vector3 Position, Quaternion Rotation)? placement, bool switchedOff = false)
        where T : EngineObject
    {
        if (!EngineObject.IsAlive(original)) throw new ArgumentException("Cannot copy an absent or destroyed object.", nameof(original));
        var cloner = new ObjectCloner { _switchedOff = switchedOff };
        switch (original)
        {
            case Asset asset:
                return (T)(EngineObject)cloner.CloneAsset(asset);
            case GameObject go:
                return (T)(EngineObject)cloner.CloneTree(go, parent, worldPositionStays, placement);
            case Component component:
                // A component is not copied alone: its whole object is, with everything below it,
                // and the map then gives the counterpart to return.
                cloner.CloneTree(component.gameObject, parent, worldPositionStays, placement);
                return (T)cloner._map[component];
            default:
                throw new ArgumentException($"Objects of class {original.GetType().Name} cannot be copied.", nameof(original));
        }
    }

    private Asset CloneAsset(Asset original)
    {
        var copy = (Asset)Activator.CreateInstance(original.GetType(), nonPublic: true)!;
        _map[original] = copy;
        // Stops at EngineObject, whose own fields are left out, so name and flags are set by hand
        // below. RunAwake comes last to see the copied fields.
        CopyFields(original, copy, typeof(EngineObject));
        copy.name = original.name + "(Clone)";
        copy.hideFlags = original.hideFlags;
        copy.RunAwake();
        return copy;
    }

    private GameObject CloneTree(GameObject original, Transform? parent, bool worldPositionStays, (Vector3 Position, Quaternion Rotation)? placement)
    {
        var pairs = new List<(Component Source, Component Copy)>();
        var copy = CopyStructure(original, pairs);
        foreach (var (source, target) in pairs) CopyComponent(source, target);
        copy.name = original.name + "(Clone)";
        // Done while the copy is outside every scene, so no hook runs, and joining a scene later
        // leaves the tree dormant. Only the root is switched off; children keep the state of their
        // sources.
        if (_switchedOff) copy.SetActive(false);

        // Awake calls caused by going live wait for EndBatch, after the placement is set. The
        // finally keeps the batches paired when a step throws.
        Lifecycle.BeginBatch();
        try
        {
            if (parent is not null)
            {
                if (worldPositionStays)
                {
                    // The copy has no parent yet, so its local placement is its world placement.
                    // An original at local x 2 under an unrotated, unscaled parent at x 10 stands
                    // at 12; the copy gets 12 before SetParent.
                    copy.transform.localPosition = original.transform.position;
                    copy.transform.localRotation = original.transform.rotation;
                }
                copy.transform.SetParent(parent, worldPositionStays);
            }
            else
            {
                var scene = SceneManager.CreationScene;
                scene.AddRoot(copy);
                Lifecycle.OnLiveStateChanged(copy, wasLive: false);
            }
            if (placement is { } at) copy.transform.SetPositionAndRotation(at.Position, at.Rotation);
        }
        finally { Lifecycle.EndBatch(); }
        return copy;
    }

    /// <summary>Builds the copied objects (dormant, outside every scene) with empty components of the same classes.</summary>
    private GameObject CopyStructure(GameObject source, List<(Component, Component)> pairs)
    {
        // A template is not live, so AddComponent below wakes nothing before the fields are
        // filled.
        var copy = GameObject.CreateTemplate(source.name);
        copy.layer = source.layer;
        copy.tag = source.tag;
        copy.hideFlags = source.hideFlags;
        if (!source.activeSelf) copy.SetActive(false);
        _map[source] = copy;

        var sourceTransform = source.transform;
        // Adding a transform subclass replaces the plain transform, so the steps below must use
        // copyTransform, the one now in place.
        var copyTransform = sourceTransform.GetType() == typeof(Transform)
            ? copy.transform
            : (Transform)copy.AddComponent(sourceTransform.GetType());
        copyTransform.localPosition = sourceTransform.localPosition;
        copyTransform.localRotation = sourceTransform.localRotation;
        copyTransform.localScale = sourceTransform.localScale;
        _map[sourceTransform] = copyTransform;
        pairs.Add((sourceTransform, copyTransform));

        foreach (var component in source.Components)
        {
            if (component is Transform || component.destroyed) continue;
            var target = copy.AddComponent(component.GetType());
            // Set by hand because CopyFields stops at Component and skips the fields declared
            // there.
            target.enabled = component.enabled;
            _map[component] = target;
            pairs.Add((component, target));
        }

        foreach (var child in sourceTransform.Children)
        {
            if (child.gameObject.destroyed) continue;
            var childCopy = CopyStructure(child.gameObject, pairs);
            childCopy.transform.SetParent(copyTransform, false);
        }
        return copy;
    }

    private void CopyComponent(Component source, Component target)
    {
        // A transform's placement and hierarchy are rebuilt by CopyStructure; only subclass fields are copied.
        var stopAt = source is Transform ? typeof(Transform) : typeof(Component);
        CopyFields(source, target, stopAt);
    }

    private void CopyFields(object source, object target, Type stopAt)
    {
        foreach (var field in FieldsOf(source.GetType(), stopAt))
        {
            var value = field.GetValue(source);
            // A null is copied too and overwrites what the constructor set; only a false result
            // leaves the target's value.
            if (TryCopyValue(value, field.FieldType, out var copied)) field.SetValue(target, copied);
        }
    }

    private static FieldInfo[] FieldsOf(Type type, Type stopAt) => FieldCache.Get((type, stopAt));

    private static FieldInfo[] CollectFields((Type Type, Type StopAt) key)
    {
        var fields = new List<FieldInfo>();
        // Climbs class by class because reflection on a derived class does not return the private
        // fields of its bases. For B : A : Component, stopping at Component, it gives the fields
        // of B, then those of A.
        for (var current = key.Type; current is not null && current != key.StopAt && current != typeof(object); current = current.BaseType)
            fields.AddRange(current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => !f.IsDefined(typeof(NonSerializedAttribute), false)));
        return fields.ToArray();
    }

    /// <summary>Maps one value; false means "leave the target's own value".</summary>
    private bool TryCopyValue(object? value, Type declaredType, out object? copied)
    {
        copied = value;
        switch (value)
        {
            case null:
                return true;
            case string:
                return true;
            case EngineObject engineObject:
                copied = _map.TryGetValue(engineObject, out var mapped) ? mapped : engineObject;
                return true;
            case Delegate callback:
                copied = Rebind(callback);
                return true;
        }
        var type = value.GetType();
        if (type.IsValueType) return true;
        if (_map.TryGetValue(value, out var already)) { copied = already; return true; }
        if (value is Array array) { copied = CopyArray(array); return true; }
        if (value is IList list && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) { copied = CopyList(list, type); return true; }
        if (value is IDictionary dictionary && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>)) { copied = CopyDictionary(dictionary, type); return true; }
        if (IsProgramSerializable(type)) { copied = CopyObject(value, type); return true; }
        // Reached by a HashSet or a ListenerList, for example: the copy keeps the instance its
        // constructor made, so the source's listeners are not carried over.
        return false;
    }

    /// <summary>
    /// The attribute must stand on the class itself, not on a base. A class without a namespace
    /// passes, because null != true holds.
    /// </summary>
    private static bool IsProgramSerializable(Type type)
        => type.IsDefined(typeof(SerializableAttribute), false) && type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true;

    private Array CopyArray(Array source)
    {
        var copy = Array.CreateInstance(source.GetType().GetElementType()!, source.Length);
        _map[source] = copy;
        for (int i = 0; i < source.Length; i++)
            copy.SetValue(MapElement(source.GetValue(i), copy.GetType().GetElementType()!), i);
        return copy;
    }

    private IList CopyList(IList source, Type type)
    {
        var copy = (IList)Activator.CreateInstance(type, source.Count)!;
        _map[source] = copy;
        var elementType = type.GetGenericArguments()[0];
        foreach (var item in source) copy.Add(MapElement(item, elementType));
        return copy;
    }

    private IDictionary CopyDictionary(IDictionary source, Type type)
    {
        var copy = (IDictionary)Activator.CreateInstance(type)!;
        _map[source] = copy;
        var args = type.GetGenericArguments();
        // Keys are mapped as well, so an entry keyed by a component of the copied tree is found
        // under that component's copy.
        foreach (DictionaryEntry entry in source)
            copy[MapElement(entry.Key, args[0])!] = MapElement(entry.Value, args[1]);
        return copy;
    }

    private object CopyObject(object source, Type type)
    {
        // A parameterless constructor, when there is one, gives the fields that CopyFields leaves
        // alone their initial values; without one they stay null or zero.
        var copy = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null
            ? Activator.CreateInstance(type, nonPublic: true)!
            : System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
        _map[source] = copy;
        CopyFields(source, copy, typeof(object));
        return copy;
    }

    /// <summary>
    /// An element has no constructor-made value to fall back on, so what TryCopyValue refuses stays
    /// shared: a list of HashSets becomes a new list holding the same sets.
    /// </summary>
    private object? MapElement(object? item, Type elementType)
        => TryCopyValue(item, elementType, out var copied) ? copied : item;

    private Delegate? Rebind(Delegate callback)
    {
        var parts = callback.GetInvocationList();
        Delegate? result = null;
        foreach (var part in parts)
        {
            var target = part.Target;
            // A static handler, or one whose target is not in the map, is kept unchanged. With one
            // handler on a copied panel and a second on a manager outside the tree, the copy calls
            // the copied panel, then the same manager.
            Delegate rebound = part;
            if (target is EngineObject owner && _map.TryGetValue(owner, out var mapped))
                rebound = Delegate.CreateDelegate(part.GetType(), mapped, part.Method);
            result = Delegate.Combine(result, rebound);
        }
        return result;
    }
}
