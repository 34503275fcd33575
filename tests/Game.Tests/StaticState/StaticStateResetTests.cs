using System.Runtime.CompilerServices;
using Engine;
using Quiver.Testing;
using Zendo.VelaSDK;
using ZendoTools.Core;

namespace Game.Tests.StaticState;

/// <summary>
/// Static events and static fields outlive a world. Each must go back to its fresh value when the engine starts a new
/// world, or one test, or one scene of a run, leaks into the next. A class that adds such state adds its reset step.
/// </summary>
public sealed class StaticStateResetTests : WorldTest
{
    // Static state that is the same in every world on purpose: each entry says why. Constants need no entry (read-only
    // references and arrays are a class's constant tables and are not checked); caches and one-time set-ups do.
    private static readonly Dictionary<string, string> KeptOnPurpose = new()
    {
        ["ZendoTools.Core.WorldReset.Actions"] = "the reset steps themselves, registered once per class",
        ["ZendoTools.Core.Save.SerializedFields.Cache"] = "facts about classes found by reflection, true in every world",
        ["NumberTexts.Known"] = "texts of numbers, the same in every world",
        ["CurveForms._registered"] = "the asset loader learns the short curve form once per process and keeps it across worlds",
    };

    private static readonly System.Reflection.Assembly[] Covered =
    {
        typeof(HandManager).Assembly,
        typeof(WorldReset).Assembly,
        typeof(ZendoSDK).Assembly,
    };

    // Framework generics checked in a closed form of the test's own, whether or not the game closes them yet.
    private static readonly Type[] ProbeClosures = { typeof(ZendoTools.Menus.Menu<ProbeMenu>) };

    private sealed class ProbeMenu : ZendoTools.Menus.Menu<ProbeMenu>;

    [Fact]
    public void A_world_reset_puts_every_static_event_and_changeable_static_field_back()
    {
        var fields = StaticState().Where(f => !KeptOnPurpose.ContainsKey(f.ListedName)).ToList();
        GameLoop.Reset();
        foreach (var field in fields) field.NoteFresh();

        List<StaticField> left;
        try
        {
            foreach (var field in fields) field.Plant();
            GameLoop.Reset();
            left = fields.Where(f => !f.IsBack()).ToList();
        }
        finally
        {
            foreach (var field in fields.Where(f => !f.IsBack())) field.Restore();
        }

        Assert.True(left.Count == 0, "Not put back by a world reset: " + string.Join(", ", left.Select(f => f.Name)));
    }

    [Fact]
    public void Every_class_kept_on_purpose_still_has_that_state()
    {
        var names = StaticState().Select(f => f.ListedName).ToHashSet();
        var stale = KeptOnPurpose.Keys.Where(name => !names.Contains(name)).ToList();
        Assert.True(stale.Count == 0, "Kept on purpose but gone: " + string.Join(", ", stale));
    }

    /// <summary>
    /// The static state of the covered assemblies, their classes' static constructors run (they register the reset
    /// steps). Generic classes are checked in every closed form the assemblies use as a base class.
    /// </summary>
    private static IEnumerable<StaticField> StaticState()
    {
        var classes = Covered.SelectMany(a => a.GetTypes()).Where(t => !StaticField.IsCompilerMade(t)).ToList();
        var closed = classes.SelectMany(BaseClasses).Where(t => t.IsConstructedGenericType && !t.ContainsGenericParameters && Covered.Contains(t.Assembly)).Concat(ProbeClosures);
        var checkable = classes.Where(t => !t.ContainsGenericParameters).Concat(closed).Distinct().ToList();

        var neverClosed = classes.Where(t => t.IsGenericTypeDefinition && StaticField.Of(t).Any()
                                             && !checkable.Any(c => c.IsConstructedGenericType && c.GetGenericTypeDefinition() == t)).ToList();
        Assert.True(neverClosed.Count == 0, "Generic classes with static state that no class closes: " + string.Join(", ", neverClosed));

        foreach (var type in checkable)
        {
            var state = StaticField.Of(type).ToList();
            if (state.Count == 0) continue;
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
            foreach (var field in state) yield return field;
        }
    }

    private static IEnumerable<Type> BaseClasses(Type type)
    {
        for (var current = type.BaseType; current is not null; current = current.BaseType) yield return current;
    }
}
