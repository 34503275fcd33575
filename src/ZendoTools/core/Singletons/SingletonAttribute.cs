/*
 * Carries four independent choices from a class declaration to whoever reads the attribute: the
 * constructor stores them in read-only fields and the properties only hand them back, so nothing
 * here enforces them.
 */
namespace ZendoTools.Core.DesignPatterns;

/// <summary>A singleton class's policy; a class without it behaves as if it had it with every default.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class SingletonAttribute : Attribute
{
    private readonly KeepAcrossScenesMode keepAcrossScenes;
    private readonly MultipleInstanceMode multipleInstance;
    private readonly AutoCreateMode autoCreate;
    private readonly DestroyMode destroy;

    /// <summary>
    /// Arguments left out take these defaults, not a base class's choices: a subclass with its own
    /// attribute replaces the inherited one whole.
    /// </summary>
    public SingletonAttribute(
        KeepAcrossScenesMode keepAcrossScenes = KeepAcrossScenesMode.Enable,
        MultipleInstanceMode multipleInstance = MultipleInstanceMode.Ignore,
        AutoCreateMode autoCreate = AutoCreateMode.Enable,
        DestroyMode destroy = DestroyMode.Component)
    {
        this.keepAcrossScenes = keepAcrossScenes;
        this.multipleInstance = multipleInstance;
        this.autoCreate = autoCreate;
        this.destroy = destroy;
    }

    public KeepAcrossScenesMode KeepAcrossScenes => keepAcrossScenes;
    public MultipleInstanceMode MultipleInstance => multipleInstance;
    public AutoCreateMode AutoCreate => autoCreate;
    public DestroyMode Destroy => destroy;
}
