using Engine;

namespace ZendoTools.LevelManager.Levels.Prefabs;

/// <summary>
/// Describes a level built as a copy of a template object under the level manager's <see cref="LevelManager.PrefabsTransform"/>.
/// Building and tearing down complete inside the call. The game derives its battle description from it.
/// </summary>
public class PrefabLevelData : LevelData
{
    /// <summary>The template object of the level.</summary>
    protected PrefabLevel? m_levelRef;

    protected override void Load(Action<float>? _onProgressLoadCallback = null, Action? _onFinishLoadCallback = null, bool _autoActive = true)
    {
        if (m_levelRef is null) throw new InvalidOperationException($"Level description '{name}' has no level template (m_levelRef).");
        var parent = LevelManager.Instance?.PrefabsTransform;
        var level = Instantiate(m_levelRef, parent);
        Level = level;
        InitLevel(level, _onFinishLoadCallback, _autoActive);
    }

    private void InitLevel(PrefabLevel level, Action? _onFinishLoadCallback = null, bool _autoActive = true)
    {
        Adopt(level);
        BecomeActive();
        _onFinishLoadCallback?.Invoke();
        // Switching comes after the finish callback: the callback still sees the children as the template has them.
        if (_autoActive) level.SetActive(true);
    }

    protected override void Unload(Action<string>? _onFinishUnloadCallback = null)
    {
        if (IsAlive(Level))
        {
            Level.gameObject.SetActive(false);
            Destroy(Level.gameObject);
        }
        _onFinishUnloadCallback?.Invoke(Id);
    }

    protected override void Validate(AssetValidation validation)
    {
        base.Validate(validation);
        validation.Check(m_levelRef is not null, nameof(m_levelRef), "a level template is required");
    }
}
