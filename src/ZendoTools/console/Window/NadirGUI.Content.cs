/*
 * Turns the registry's scan into widgets. Refresh drops the old group views, scans the living
 * components and fills one copied group per scan entry: AddMethod adds the operations, AddField
 * the fields, with Agent choosing the widget and Prepared wiring it. The views are kept in this
 * window's own minions list, which is separate from Nadir.minions, the scan's data. Changes to the
 * groups are followed by CallRebuild, which puts off fonts and layout by a frame through the
 * routine held in _rebuild.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using Engine;
using Engine.UI;

namespace ZendoTools.Nadir;

// The agents tab: one group per registered component, built anew on every show.
public sealed partial class NadirGUI
{
    /// <summary>Rebuilds every group from a fresh scan of the registry (destroyed components are left out).</summary>
    public void Refresh()
    {
        // Without this the groups of the previous scan would stay beside the new ones.
        Clear();
        if (self is not null)
        {
            self.Stretch();
            self.SetAsLastSibling();
        }
        // The scan makes an entry only when it finds a marked member, so a subscribed component
        // without marks gets no group.
        Nadir.Scan(Nadir.monos.Where(IsAlive).ToArray());
        foreach (var minion in Nadir.minions)
        {
            var group = Create(minionAgent);
            if (group is null || content is null) continue;
            group.transform.SetParent(content, false);
            group.manager = this;
            if (group.title is not null) group.title.text = Title(minion.mono, settings?.size ?? 1f);
            foreach (var reference in minion.methods) AddMethod(group, minion.mono, reference);
            foreach (var reference in minion.fields) AddField(group, minion.mono, reference);
            if (group.fieldLayout is not null) group.fieldLayout.cellSize = CellSize(settings?.size ?? 1f);
            group.gameObject.SetActive(true);
            // Comes after the agents are added, because Fold walks group.agents; agents added
            // later would stay visible in a folded group.
            group.Fold(true);
            minions.Add(group);
        }
        CallRebuild();
    }

    private void AddMethod(Minion group, Component component, Nadir.MethodReference reference)
    {
        var agent = Create(methodAgent);
        if (agent is null)
        {
            Engine.Log.Message("Something went wrong when referencing " + $"{reference.info.DeclaringType?.Name}.{reference.info.Name}");
            return;
        }
        // Operations hang under the group itself, not under fieldHolder, so hiding the holder does
        // not hide them; Fold switches each one off through group.agents.
        agent.transform.SetParent(group.self ?? group.transform, false);
        agent.gameObject.SetActive(true);
        agent.manager = group;
        agent.Load(reference.info, component, reference.attribute);
        group.agents.Add(agent);
    }

    private void AddField(Minion group, Component component, Nadir.FieldReference reference)
    {
        var agent = Agent(component, reference.field, reference.attribute);
        if (agent is null)
        {
            // Finds the type the same way Agent does, so the log names the type that was actually
            // turned down.
            var type = reference.GetValue(component)?.GetType() ?? reference.FieldType;
            Engine.Log.Message(string.Format("{0} isn't supported (yet) in the Nadir inspector.", type.Name));
            return;
        }
        agent.gameObject.SetActive(true);
        agent.manager = group;
        if (settings is not null) agent.Settings(settings);
        agent.transform.SetParent(group.fieldHolder ?? group.transform, false);
        group.agents.Add(agent);
    }

    /// <summary>The agent for a field, chosen by its current value's type (its declared type while it holds none) and the mark's hints; none for other types.</summary>
    public Agent? Agent(Component component, string fieldName, Nadir.Command mark)
    {
        // Finds non-public fields too, but not private ones declared in a base class, which
        // reflection leaves out; those give no agent.
        var info = component.GetType().GetField(fieldName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        if (info is null) return null;
        // The value's type wins over the declared one: an object field holding 5 is treated as an
        // int, while a null string field still counts as a string.
        var type = info.GetValue(component)?.GetType() ?? info.FieldType;
        Agent? agent;
        if (type == typeof(float))
        {
            // Only the float hints count here. A mark written with the int 2 sets stepInt, so a
            // float field gets the plain entry field; written as 2f it gets the counter.
            var range = new Vector2(mark.rangeFloat.min, mark.rangeFloat.max);
            // The squared length stands in for a comparison with (0, 0): a range of (0, 1) gives 1
            // and a slider, while (0, 0) gives 0 and falls through to the step. A range wins over
            // a step.
            if (range.LengthSquared() >= 1e-10f) agent = Prepared(Create(sliderAgent), component, fieldName, mark, a => a.Load(range.X, range.Y));
            else if (mark.stepFloat == 0f) agent = Prepared(Create(fieldAgent), component, fieldName, mark, a => a.Load());
            else agent = Prepared(Create(counterAgent), component, fieldName, mark, a => a.Load(mark.stepFloat));
        }
        else if (type == typeof(int))
        {
            // Same order as for floats, but compared exactly: (0, 10) gives a slider, a step of 2
            // a counter, and no hint an entry field.
            if (mark.rangeInt != (0, 0)) agent = Prepared(Create(sliderAgent), component, fieldName, mark, a => a.Load(mark.rangeInt.min, mark.rangeInt.max));
            else if (mark.stepInt != 0) agent = Prepared(Create(counterAgent), component, fieldName, mark, a => a.Load(mark.stepInt));
            else agent = Prepared(Create(fieldAgent), component, fieldName, mark, a => a.Load());
        }
        else if (type == typeof(string)) agent = Prepared(Create(fieldAgent), component, fieldName, mark, a => a.Load());
        else if (type == typeof(bool)) agent = Prepared(Create(toggleAgent), component, fieldName, mark, a => a.Load());
        else if (type.IsEnum) agent = Prepared(Create(dropAgent), component, fieldName, mark, a => a.Load());
        else if (type == typeof(Vector2) || type == typeof(Vector3)) agent = Prepared(Create(vectorAgent), component, fieldName, mark, a => a.Load());
        else if (type == typeof(Color)) agent = Prepared(Create(colorAgent), component, fieldName, mark, a => a.Load());
        else agent = null;
        return agent;
    }

    // Switched on, aimed at the field, given the mark's after-edit call, then loaded.
    private static T? Prepared<T>(T? agent, Component component, string fieldName, Nadir.Command mark, Action<T> load) where T : Agent
    {
        // A missing template ends here as null, which AddField reports as an unsupported type.
        if (agent is null) return null;
        agent.gameObject.SetActive(true);
        agent.target = component;
        if (!string.IsNullOrEmpty(mark.description))
        {
            // Only an overload without parameters matches. If there is none, the agent is still
            // built and only the call after an edit is left out.
            var operation = component.GetType().GetMethod(mark.description, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            if (operation is null) Engine.Log.Warning($"[Nadir] {component.GetType().Name} has no operation {mark.description} to call after {fieldName} is edited.");
            else agent.onEdit.AddListener(() => operation.Invoke(component, null));
        }
        agent.field = fieldName;
        // The load call carries nothing but the mark's hints, so target and field have to be set
        // before it.
        load(agent);
        return agent;
    }

    /// <summary>A copy of an agent template, without a parent; none when there is no template.</summary>
    public T? Create<T>(T? template) where T : Component => template is null ? null : Instantiate(template);

    /// <summary>Destroys every group view.</summary>
    public void Clear()
    {
        // A group may already have been destroyed elsewhere, so each is checked first; the list is
        // emptied either way.
        foreach (var group in minions)
            if (IsAlive(group)) EngineObject.Destroy(group.gameObject);
        minions.Clear();
    }

    public void Destroy(Minion group)
    {
        // Taken off the list first, so that a later Clear does not meet it again. Neither Destroy
        // overload asks for a new layout.
        minions.Remove(group);
        if (IsAlive(group)) EngineObject.Destroy(group.gameObject);
    }

    /// <summary>Removes an agent from its group and destroys it; a group left without agents goes too.</summary>
    public void Destroy(Agent agent)
    {
        // Read before the agent is destroyed, and null for an agent that was never put in a group.
        var group = agent.manager;
        group?.agents.Remove(agent);
        if (IsAlive(agent)) EngineObject.Destroy(agent.gameObject);
        if (group is not null && group.agents.Count == 0) Destroy(group);
    }

    /// <summary>One frame later: every text under the groups takes the window's font, and the layout is rebuilt.</summary>
    public void CallRebuild()
    {
        if (!gameObject.activeInHierarchy) return;
        // A pending rebuild is replaced, so several calls within one frame, such as a Refresh and
        // a fold, end in a single rebuild.
        StopRoutine(_rebuild);
        _rebuild = StartRoutine(Rebuilding());
    }

    private IEnumerator Rebuilding()
    {
        yield return null;
        if (content is not null)
            foreach (var text in content.GetComponentsInChildren<Text>(includeInactive: true)) text.font = settings?.basic;
        RebuildContent();
        // Forgets the finished routine, so the next CallRebuild does not try to stop it.
        _rebuild = null;
    }

    public void RebuildContent()
    {
        // Twice: a grid's height follows the width its parent gives it in the first pass.
        for (int pass = 0; pass < 2; pass++)
        {
            if (self is not null) LayoutRebuilder.ForceRebuildLayoutImmediate(self);
            if (content is not null) LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        }
    }

    /// <summary>
    /// Scales a base cell of 400 by 200: a size of 1.5 gives 600 by 300.
    /// </summary>
    private static Vector2 CellSize(float size) => new(400f * size, 200f * size);

    /// <summary>
    /// The invariant culture keeps the decimal point the size tag is written with: 21 * 1.5 becomes
    /// 31.5, where some cultures would write 31,5. The name shown includes the namespace.
    /// </summary>
    private string Title(Component component, float size)
        => string.Format(System.Globalization.CultureInfo.InvariantCulture, "<size={0}><b>{1}</b></size>", (settings?.headerFontSize ?? 21f) * size, component.GetType().FullName);
}
