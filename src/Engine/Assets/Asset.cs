namespace Engine;

/// <summary>A shared data object that lives outside scenes (card definitions, level descriptions, curves...).</summary>
public abstract class Asset : EngineObject
{
    /// <summary>Makes a new asset of class T and runs its creation hook.</summary>
    public static T CreateInstance<T>() where T : Asset => (T)CreateInstance(typeof(T));

    public static Asset CreateInstance(Type type)
    {
        if (!typeof(Asset).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete asset type.", nameof(type));
        var asset = (Asset)Activator.CreateInstance(type, nonPublic: true)!;
        asset.name = type.Name;
        asset.RunAwake();
        return asset;
    }

    /// <summary>Runs when the asset is created, copied or loaded.</summary>
    protected virtual void Awake() { }

    /// <summary>Checks the asset's own values when it is loaded from a file, after every reference is resolved; problems go to <paramref name="validation"/> with the field's name.</summary>
    protected internal virtual void Validate(AssetValidation validation) { }

    /// <summary>Runs when the asset is destroyed.</summary>
    protected virtual void OnDestroy() { }

    internal void RunAwake()
    {
        try { Awake(); }
        catch (Exception e) { GameLoop.ReportException(e); }
    }

    internal override void OnDestroyed()
    {
        try { OnDestroy(); }
        catch (Exception e) { GameLoop.ReportException(e); }
        base.OnDestroyed();
    }
}
