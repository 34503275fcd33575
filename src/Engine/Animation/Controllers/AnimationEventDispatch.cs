using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Delivers clip events: the animator's EventRaised subscribers, then the parameterless method of that name on each component of its object.</summary>
internal static class AnimationEventDispatch
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    public static void Raise(Animator animator, AnimationClip clip, string functionName)
    {
        bool received = animator.RaiseEvent(functionName);
        // Receivers may add or remove components; those present when the event began are called.
        var components = FreeLists.TryPop(out var list) ? list : new List<Component>(16);
        components.AddRange(animator.gameObject.Components);
        try
        {
            received |= CallReceivers(components, functionName);
        }
        finally
        {
            components.Clear();
            FreeLists.Push(components);
        }
        if (!received)
            AnimatorWarnings.Once(clip, functionName, $"Animation event '{functionName}' of clip '{clip.name}' has no receiver on '{animator.name}'.");
    }

    /// <summary>Looks up now the receivers of the controller's clip events on the animator's object, so that the first events a battle raises search nothing.</summary>
    public static void Prepare(Animator animator, AnimatorController controller)
    {
        foreach (var state in controller.states)
        {
            if (state.clip is not { } clip) continue;
            foreach (var e in clip.events)
                foreach (var component in animator.gameObject.Components)
                    Methods.GetOrAdd((component.GetType(), e.functionName), static key => Find(key.Item1, key.Item2));
        }
    }

    // Copies of component lists, reused (events may raise events, so there can be several at once).
    private static readonly Stack<List<Component>> FreeLists = new();

    private static bool CallReceivers(List<Component> components, string functionName)
    {
        bool received = false;
        foreach (var component in components)
        {
            if (component.destroyed) continue;
            var method = Methods.GetOrAdd((component.GetType(), functionName), static key => Find(key.Item1, key.Item2));
            if (method is null) continue;
            received = true;
            try { method.Invoke(component, null); }
            catch (TargetInvocationException e) { GameLoop.ReportException(e.InnerException ?? e); }
        }
        return received;
    }

    private static MethodInfo? Find(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var method = t.GetMethod(name, flags, Type.EmptyTypes);
            if (method is not null) return method;
        }
        return null;
    }
}
