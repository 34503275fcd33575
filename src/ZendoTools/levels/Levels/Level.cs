using Engine;

namespace ZendoTools.LevelManager.Levels;

/// <summary>The component that sits on a built level and switches its objects on and off.</summary>
public abstract class Level : Component
{
    /// <summary>The description copy that built this level.</summary>
    public LevelData? LevelData { get; internal set; }

    /// <summary>The objects that <see cref="SetActive"/> switches, in order.</summary>
    public GameObject[]? RootGameObjects { get; internal set; }

    /// <summary>The value given to the last <see cref="SetActive"/>.</summary>
    public bool IsActivated { get; private set; }

    /// <summary>Switches every object of <see cref="RootGameObjects"/>, in order, then remembers the value.</summary>
    public virtual void SetActive(bool value)
    {
        foreach (var root in RootGameObjects ?? Array.Empty<GameObject>())
            if (root) root.SetActive(value);
        IsActivated = value;
    }
}
