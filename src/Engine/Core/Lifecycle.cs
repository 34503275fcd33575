using System.Reflection;

namespace Engine;

/// <summary>Calls components' hooks in the documented order and carries out deferred destruction.</summary>
internal static class Lifecycle
{
    /// <summary>
    /// The frame hooks a class overrides, combined as bits: a class with Update and LateUpdate gets
    /// 2 | 4 = 6 and so never enters the FixedUpdate list.
    /// </summary>
    [Flags]
    private enum Hooks { None = 0, FixedUpdate = 1, Update = 2, LateUpdate = 4 }

    /// <summary>
    /// Keyed by class, since the answer depends only on the type and is found through reflection.
    /// </summary>
    private static readonly ReflectionCache<Type, Hooks> HookCache = new(FindHooks);
    private static readonly Action<Component> CallFixedUpdate = c => c.InvokeFixedUpdate();
    private static readonly Action<Component> CallUpdate = c => c.InvokeUpdate();
    private static readonly Action<Component> CallLateUpdate = c => c.InvokeLateUpdate();
    private static readonly Action<Component> CallAwake = c => c.InvokeAwake();
    private static readonly Action<Component> CallOnEnable = c => c.InvokeOnEnable();
    private static readonly Action<Component> CallOnDisable = c => c.InvokeOnDisable();
    private static readonly Action<Component> CallStart = c => c.InvokeStart();
    private static readonly Action<Component> CallOnDestroy = c => c.InvokeOnDestroy();
    private static readonly Action<Component> CallOnApplicationQuit = c => c.InvokeOnApplicationQuit();
    /// <summary>
    /// Used when a whole object goes dormant. Disabling a single component through OnEnabledChanged
    /// calls only Disable and leaves its routines alone. Stopping them after Disable also ends a
    /// routine started inside OnDisable.
    /// </summary>
    private static readonly Action<Component> DisableAndStopRoutines = c => { Disable(c); c.StopAllRoutines(); };
    private static readonly Action<Component> ActivateComponent = Activate;

    // Copies of component and child lists to walk while hooks change them, reused: objects are switched on and off every hit.
    private static readonly Stack<List<Component>> FreeComponentLists = new();
    private static readonly Stack<List<Transform>> FreeChildLists = new();
    // Batches are lists of their own: a batch may hold a whole copied tree, an object's own components a few.
    private static readonly Stack<List<Component>> FreeBatchLists = new();

    private static readonly PhaseList FixedUpdates = new();
    private static readonly PhaseList Updates = new();
    private static readonly PhaseList LateUpdates = new();
    private static readonly List<Component> AwakeQueue = new();
    /// <summary>
    /// Each of these pairs is swapped before it is walked, so hooks can add to the waiting list
    /// while the batch is being enumerated.
    /// </summary>
    private static List<Component> _pendingStart = new();
    private static List<Component> _startBatch = new();
    private static List<EngineObject> _destroyQueue = new();
    private static List<EngineObject> _destroyBatch = new();
    private static int _batchDepth;
    /// <summary>
    /// Length of AwakeQueue at each open BeginBatch; everything from that index on belongs to that
    /// batch.
    /// </summary>
    private static readonly Stack<int> BatchStarts = new();

    /// <summary>Holds back Awake calls until the matching <see cref="EndBatch"/>, which runs them in execution order.</summary>
    public static void BeginBatch()
    {
        BatchStarts.Push(AwakeQueue.Count);
        _batchDepth++;
    }

    /// <summary>
    /// Runs the Awake calls held back since the matching <see cref="BeginBatch"/>. A batch inside another (a copy made
    /// while a tree is being switched on) runs its own components at once, as a copy's components are awake when it returns.
    /// </summary>
    public static void EndBatch()
    {
        _batchDepth--;
        int start = BatchStarts.Count > 0 ? BatchStarts.Pop() : 0;
        if (AwakeQueue.Count <= start) return;
        var batch = FreeBatchLists.TryPop(out var free) ? free : new List<Component>(16);
        for (int i = start; i < AwakeQueue.Count; i++) batch.Add(AwakeQueue[i]);
        AwakeQueue.RemoveRange(start, batch.Count);
        SortByOrder(batch);
        // Objects made by these Awake and OnEnable calls wake at once too, as they would outside any batch.
        int depth = _batchDepth;
        _batchDepth = 0;
        try
        {
            for (int i = 0; i < batch.Count; i++) AwakeAndEnable(batch[i]);
        }
        finally
        {
            _batchDepth = depth;
            batch.Clear();
            FreeBatchLists.Push(batch);
        }
    }

    public static void OnComponentAdded(Component component)
    {
        // A class's hooks and order are looked up when its first component is made (a template, a copy made ahead),
        // not when one first starts in the middle of a battle.
        var type = component.GetType();
        HookCache.Get(type);
        ExecutionOrderAttribute.Of(type);
        if (component.gameObject.IsLiveAndActive) Activate(component);
    }

    /// <summary>
    /// A component that has not woken is ignored, because AwakeAndEnable reads its enabled switch
    /// right after Awake.
    /// </summary>
    public static void OnEnabledChanged(Component component)
    {
        if (!component.awoken || !component.gameObject.IsLiveAndActive) return;
        if (component.enabled) Enable(component);
        else Disable(component);
    }

    /// <summary>Reacts to an object becoming live or dormant (switched on or off, moved in or out of a scene).</summary>
    public static void OnLiveStateChanged(GameObject obj, bool wasLive)
    {
        // The caller must read wasLive before making its change. Switching off a child under a
        // parent that is already off gives false on both sides, so no hook runs.
        bool isLive = obj.IsLiveAndActive;
        if (wasLive == isLive) return;
        if (isLive)
        {
            BeginBatch();
            try { ForEachActiveBelow(obj, ActivateComponent); }
            finally { EndBatch(); }
        }
        else
        {
            ForEachActiveBelow(obj, DisableAndStopRoutines);
        }
    }

    /// <summary>
    /// Walks parent before children and skips switched-off children, whose subtrees are dormant
    /// either way. The switch of obj itself is not tested, because it is already off when this runs
    /// for a deactivation. Each level of the recursion takes its own pair of lists and returns it
    /// in the finally block.
    /// </summary>
    private static void ForEachActiveBelow(GameObject obj, Action<Component> action)
    {
        var components = FreeComponentLists.TryPop(out var c) ? c : new List<Component>(16);
        var children = FreeChildLists.TryPop(out var t) ? t : new List<Transform>(16);
        components.AddRange(obj.Components);
        children.AddRange(obj.transform.Children);
        try
        {
            foreach (var component in components)
                if (!component.destroyed) action(component);
            foreach (var child in children)
                if (child.gameObject.activeSelf) ForEachActiveBelow(child.gameObject, action);
        }
        finally
        {
            components.Clear();
            children.Clear();
            FreeComponentLists.Push(components);
            FreeChildLists.Push(children);
        }
    }

    private static void Activate(Component component)
    {
        if (component.destroyed) return;
        // Only components that still need Awake wait for the batch. One that woke earlier goes
        // straight on to OnEnable, and that hook may open an inner batch while others are still
        // queued.
        if (!component.awoken && _batchDepth > 0) { AwakeQueue.Add(component); return; }
        AwakeAndEnable(component);
    }

    private static void AwakeAndEnable(Component component)
    {
        // An earlier hook in the same batch may have destroyed the component or switched its
        // object off. It then stays unwoken, and the next activation tries again.
        if (component.destroyed || !component.gameObject.IsLiveAndActive) return;
        if (!component.awoken)
        {
            // Set before the call, so an Awake that switches its own object off and on cannot run
            // a second time. It stays set even if Awake throws.
            component.awoken = true;
            Guard(component, CallAwake);
        }
        if (component.enabled) Enable(component);
    }

    /// <summary>
    /// enableCalled pairs the hooks: OnEnable runs once until Disable clears the flag. This makes
    /// repeated calls harmless, such as Awake setting enabled itself and AwakeAndEnable calling
    /// here again afterwards.
    /// </summary>
    private static void Enable(Component component)
    {
        if (component.enableCalled || component.destroyed || !component.gameObject.IsLiveAndActive) return;
        component.enableCalled = true;
        Guard(component, CallOnEnable);
        // queuedForStart keeps a component that is toggled several times before its first update
        // from being listed twice.
        if (!component.started && !component.queuedForStart)
        {
            component.queuedForStart = true;
            _pendingStart.Add(component);
        }
    }

    /// <summary>
    /// Without a preceding OnEnable there is nothing to undo, so a component that never woke gets
    /// no OnDisable, even when its object is destroyed.
    /// </summary>
    private static void Disable(Component component)
    {
        if (!component.enableCalled) return;
        component.enableCalled = false;
        Guard(component, CallOnDisable);
    }

    /// <summary>Runs Start on every component waiting for its first update, then joins it to the per-frame lists.</summary>
    public static void RunStarts()
    {
        while (_pendingStart.Count > 0)
        {
            (_startBatch, _pendingStart) = (_pendingStart, _startBatch);
            SortByOrder(_startBatch);
            for (int i = 0; i < _startBatch.Count; i++)
            {
                var component = _startBatch[i];
                component.queuedForStart = false;
                if (component.destroyed || component.started || !component.isActiveAndEnabled) continue;
                component.started = true;
                Guard(component, CallStart);
                Join(component);
            }
            _startBatch.Clear();
        }
    }

    private static void Join(Component component)
    {
        var hooks = HookCache.Get(component.GetType());
        int order = ExecutionOrderAttribute.Of(component.GetType());
        if ((hooks & Hooks.FixedUpdate) != 0) FixedUpdates.Insert(component, order);
        if ((hooks & Hooks.Update) != 0) Updates.Insert(component, order);
        if ((hooks & Hooks.LateUpdate) != 0) LateUpdates.Insert(component, order);
    }

    private static Hooks FindHooks(Type type)
    {
        Hooks hooks = Hooks.None;
        if (Overrides(type, "FixedUpdate")) hooks |= Hooks.FixedUpdate;
        if (Overrides(type, "Update")) hooks |= Hooks.Update;
        if (Overrides(type, "LateUpdate")) hooks |= Hooks.LateUpdate;
        return hooks;
    }

    /// <summary>
    /// Reflection returns the most derived version of the method, so its declaring type is
    /// Component only when no class in between overrides it. An override inherited from a middle
    /// class counts too.
    /// </summary>
    private static bool Overrides(Type type, string method)
        => type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);

    public static void RunFixedUpdates() => FixedUpdates.Run(CallFixedUpdate);
    public static void RunUpdates() => Updates.Run(CallUpdate);
    public static void RunLateUpdates() => LateUpdates.Run(CallLateUpdate);

    /// <summary>
    /// Nothing is destroyed here, so the caller may go on using the object until the flush. The
    /// Transform test must precede the Component test, as a transform is a component as well.
    /// </summary>
    public static void RequestDestroy(EngineObject? obj)
    {
        if (!EngineObject.IsAlive(obj)) return;
        if (obj is Transform) { Log.Error("Destroying a transform is not allowed; destroy its object instead."); return; }
        if (obj is Component component)
        {
            // Only components carry this flag. A game object can be queued twice, and the alive
            // check in DestroyNow skips the second entry.
            if (component.destroyRequested) return;
            component.destroyRequested = true;
        }
        _destroyQueue.Add(obj);
    }

    /// <summary>Carries out the destructions requested so far, including those requested by OnDestroy hooks.</summary>
    public static void FlushDestroys()
    {
        // Requests made by hooks during a pass go to the swapped-in list and are handled by the
        // next pass; the phase lists are compacted once, after the last one.
        while (_destroyQueue.Count > 0)
        {
            (_destroyBatch, _destroyQueue) = (_destroyQueue, _destroyBatch);
            foreach (var obj in _destroyBatch) DestroyNow(obj);
            _destroyBatch.Clear();
        }
        FixedUpdates.Compact();
        Updates.Compact();
        LateUpdates.Compact();
    }

    /// <summary>
    /// Works at once, without the queue. Unlike RequestDestroy it accepts a transform and destroys
    /// the object that owns it.
    /// </summary>
    public static void DestroyNow(EngineObject? obj)
    {
        if (!EngineObject.IsAlive(obj)) return;
        switch (obj)
        {
            case GameObject go: DestroyObject(go); break;
            case Transform t: DestroyObject(t.gameObject); break;
            case Component c: DestroyComponent(c); break;
            default: obj.OnDestroyed(); break;
        }
    }

    // Lists lent to destructions, so that destroying an object makes no garbage (a destruction may start another).
    private static readonly Stack<List<GameObject>> FreeTreeLists = new();

    private static void DestroyObject(GameObject root)
    {
        var tree = FreeTreeLists.TryPop(out var free) ? free : new List<GameObject>(16);
        var components = FreeComponentLists.TryPop(out var c) ? c : new List<Component>(16);
        try
        {
            Collect(root, tree);
            foreach (var obj in tree) ForEachComponentOf(obj, components, Disable);
            foreach (var obj in tree) ForEachComponentOf(obj, components, Finish);
            var parent = root.transform.parent;
            if (parent is not null) parent.Children.Remove(root.transform);
            else root.scene?.RemoveRoot(root);
            foreach (var obj in tree) obj.destroyed = true;
            MarkListsDirty();
        }
        finally
        {
            tree.Clear();
            FreeTreeLists.Push(tree);
            FreeComponentLists.Push(components);
        }
    }

    // Over a copy of the object's components, which the calls may change.
    private static void ForEachComponentOf(GameObject obj, List<Component> copy, Action<Component> action)
    {
        copy.Clear();
        copy.AddRange(obj.Components);
        foreach (var component in copy) action(component);
        copy.Clear();
    }

    private static void Collect(GameObject obj, List<GameObject> into)
    {
        if (obj.destroyed) return;
        into.Add(obj);
        foreach (var child in obj.transform.Children) Collect(child.gameObject, into);
    }

    private static void DestroyComponent(Component component)
    {
        Disable(component);
        Finish(component);
        component.gameObject.RemoveComponent(component);
        MarkListsDirty();
    }

    /// <summary>
    /// OnDestroy is reserved for components that had their Awake. The destroyed flag is set after
    /// the hook, so the component still counts as alive while its own OnDestroy runs.
    /// </summary>
    private static void Finish(Component component)
    {
        if (component.destroyed) return;
        component.StopAllRoutines();
        if (component.awoken) Guard(component, CallOnDestroy);
        component.destroyed = true;
    }

    private static void MarkListsDirty()
    {
        FixedUpdates.MarkDirty();
        Updates.MarkDirty();
        LateUpdates.MarkDirty();
    }

    /// <summary>Calls OnApplicationQuit on every awake component of every loaded scene.</summary>
    public static void RunQuitHooks()
    {
        // Scenes and roots are copied to arrays because a hook may change them. Switched-off
        // objects are included, since their components may have woken earlier.
        foreach (var scene in SceneManager.SearchedScenes().ToArray())
            foreach (var root in scene.Roots.ToArray())
                foreach (var c in root.GetComponentsInChildren<Component>(includeInactive: true))
                    if (c.awoken && !c.destroyed) Guard(c, CallOnApplicationQuit);
    }

    /// <summary>
    /// Drops all waiting work without running a hook and without touching the flags on the
    /// components. The hook cache and the spare lists stay, as they hold no live objects.
    /// </summary>
    public static void Reset()
    {
        FixedUpdates.Clear();
        Updates.Clear();
        LateUpdates.Clear();
        AwakeQueue.Clear();
        _pendingStart.Clear();
        _startBatch.Clear();
        _destroyQueue.Clear();
        _destroyBatch.Clear();
        _batchDepth = 0;
        BatchStarts.Clear();
    }

    // Scratch for the sort below; a batch is sorted before any of its hooks run, so one pair serves every depth.
    private static long[] _sortKeys = new long[64];
    private static Component[] _sortItems = new Component[64];

    // Sorts by execution order in place, keeping the order of equals.
    private static void SortByOrder(List<Component> components)
    {
        bool anyOrdered = false;
        foreach (var c in components)
            if (ExecutionOrderAttribute.Of(c.GetType()) != 0) { anyOrdered = true; break; }
        if (!anyOrdered) return;
        int count = components.Count;
        if (_sortKeys.Length < count)
        {
            _sortKeys = new long[count * 2];
            _sortItems = new Component[count * 2];
        }
        for (int i = 0; i < count; i++)
        {
            // The index breaks ties, so equal orders keep their places.
            _sortKeys[i] = ((long)ExecutionOrderAttribute.Of(components[i].GetType()) << 32) | (uint)i;
            _sortItems[i] = components[i];
        }
        Array.Sort(_sortKeys, _sortItems, 0, count);
        for (int i = 0; i < count; i++) components[i] = _sortItems[i];
        Array.Clear(_sortItems, 0, count);
    }

    /// <summary>
    /// An exception from one hook is reported and swallowed, so the remaining components in the
    /// same walk still get their calls.
    /// </summary>
    private static void Guard(Component component, Action<Component> hook)
    {
        try { hook(component); }
        catch (Exception e) { GameLoop.ReportException(e); }
    }
}
