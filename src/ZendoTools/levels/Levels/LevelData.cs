using Engine;

namespace ZendoTools.LevelManager.Levels;

/// <summary>A level description: how to build the level, and the level's own data. The manager works on copies.</summary>
public abstract class LevelData : Asset
{
#pragma warning disable CS0649 // editor values, filled by name from asset files
    private bool m_useCustomID;
    private string m_id = "";
#pragma warning restore CS0649

    /// <summary>The level component of the level this description built; none before loading.</summary>
    public Level? Level { get; protected set; }

    /// <summary>The custom id when one is used, else the asset's name; two descriptions with the same id stand for the same level.</summary>
    public string Id => m_useCustomID ? m_id : name;

    /// <summary>Builds the level; reports through the callbacks, never through a return value.</summary>
    public void LoadLevel(Action<float>? _onProgressLoadCallback = null, Action? _onFinishLoadCallback = null, bool _autoActive = true)
        => Load(_onProgressLoadCallback, _onFinishLoadCallback, _autoActive);

    /// <summary>Tears the level down, then calls back with its id.</summary>
    public void UnloadLevel(Action<string>? _onFinishUnloadCallback = null) => Unload(_onFinishUnloadCallback);

    protected abstract void Load(Action<float>? _onProgressLoadCallback = null, Action? _onFinishLoadCallback = null, bool _autoActive = true);

    protected abstract void Unload(Action<string>? _onFinishUnloadCallback = null);

    /// <summary>Takes a freshly built level: its object loses every "(Clone)" and the level points back to this description.</summary>
    private protected void Adopt(Level level)
    {
        level.name = level.name.Replace("(Clone)", "");
        level.LevelData = this;
    }

    /// <summary>Makes this description the manager's active one.</summary>
    private protected void BecomeActive()
    {
        var manager = LevelManager.Instance;
        if (IsAlive(manager)) manager.ActiveLevelData = this;
    }

    protected override void Validate(AssetValidation validation)
    {
        if (m_useCustomID) validation.Check(!string.IsNullOrEmpty(m_id), nameof(m_id), "a custom id must not be empty");
    }
}
