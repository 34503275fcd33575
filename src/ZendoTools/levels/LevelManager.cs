using Engine;
using ZendoTools.Core.DesignPatterns;
using ZendoTools.LevelManager.Levels;
using ZendoTools.LevelManager.Levels.LevelSequences;

namespace ZendoTools.LevelManager;

/// <summary>
/// Loads and unloads levels by level number (through the <see cref="LevelSequence"/>) or by description, on private
/// copies of the descriptions, and knows which level is active. Everything is reported through callbacks; a scene
/// level takes several frames, a template-object level completes inside the call. Never created on demand: the main
/// scene must hold it. There is no guard against overlapping requests.
/// </summary>
[Singleton(KeepAcrossScenesMode.Disable, MultipleInstanceMode.Ignore, AutoCreateMode.Disable, DestroyMode.SceneObject)]
public class LevelManager : Singleton<LevelManager>
{
    private LevelSequence? m_levelSequence;
    private bool m_useCustomPrefabsParent;
    private Transform? m_prefabsParent;
    private ESceneSetupMode m_sceneSetupMode = ESceneSetupMode.REMOVE_UNUSED_SCENE;
    private readonly List<LevelData> m_loadedLevels = new();
    private readonly List<sLoadingLevelInfos> m_loadingLevelsInfo = new();

    private LevelData? _activeLevelData;

    /// <summary>The copy whose level was built last; none once that copy is destroyed.</summary>
    public LevelData? ActiveLevelData
    {
        get => IsAlive(_activeLevelData) ? _activeLevelData : null;
        set => _activeLevelData = value;
    }

    /// <summary>The level component of the active copy, or none.</summary>
    public Level? ActiveLevel => ActiveLevelData?.Level is { } level && IsAlive(level) ? level : null;

    /// <summary>The sequence that maps level numbers to descriptions; set by the scene that holds the manager.</summary>
    public LevelSequence? LevelSequence
    {
        get => m_levelSequence;
        set => m_levelSequence = value;
    }

    /// <summary>The number of load requests made so far, not the number of loaded copies.</summary>
    public int LoadedLevelDataCount => m_loadingLevelsInfo.Count;

    /// <summary>Where template-object levels are placed: the custom parent when one is wanted (even if unset), else the manager's own node.</summary>
    public Transform? PrefabsTransform => m_useCustomPrefabsParent ? m_prefabsParent : transform;

    /// <summary>When true, template-object levels go under <see cref="PrefabsParent"/> instead of the manager's node.</summary>
    public bool UseCustomPrefabsParent
    {
        get => m_useCustomPrefabsParent;
        set => m_useCustomPrefabsParent = value;
    }

    public Transform? PrefabsParent
    {
        get => m_prefabsParent;
        set => m_prefabsParent = value;
    }

    /// <summary>For the project's scene set-up only; nothing reads it while the game runs.</summary>
    public ESceneSetupMode SceneSetupMode
    {
        get => m_sceneSetupMode;
        set => m_sceneSetupMode = value;
    }

    /// <summary>Loads the level at this level number, unloading the active one first when <paramref name="_autoUnload"/>.</summary>
    public void LoadLevel(int _index, Action? _onStartLoad = null, Action<float>? _onProgressLoad = null, Action? _onFinishLoad = null,
        bool _autoUnload = true, bool _autoActive = true)
        => Request(new sLoadingLevelInfos(_index, _autoActive, _onStartLoad, _onProgressLoad, _onFinishLoad), null, _autoUnload);

    /// <summary>Loads this description instead of asking the sequence (a sequence must still be set).</summary>
    public void LoadLevel(LevelData _levelData, Action? _onStartLoad = null, Action<float>? _onProgressLoad = null, Action? _onFinishLoad = null,
        bool _autoUnload = true, bool _autoActive = true)
        => Request(new sLoadingLevelInfos(-1, _autoActive, _onStartLoad, _onProgressLoad, _onFinishLoad), _levelData, _autoUnload);

    public static void SLoadLevel(int _index, Action? _onStartLoad = null, Action<float>? _onProgressLoad = null, Action? _onFinishLoad = null,
        bool _autoUnload = true, bool _autoActive = true)
        => Required.LoadLevel(_index, _onStartLoad, _onProgressLoad, _onFinishLoad, _autoUnload, _autoActive);

    public static void SLoadLevel(LevelData _levelData, Action? _onStartLoad = null, Action<float>? _onProgressLoad = null, Action? _onFinishLoad = null,
        bool _autoUnload = true)
        => Required.LoadLevel(_levelData, _onStartLoad, _onProgressLoad, _onFinishLoad, _autoUnload, true);

    /// <summary>Unloads the loaded copy with the description's id; none loaded is an out-of-range error and changes nothing.</summary>
    public void Unload(LevelData _levelData, Action<string>? _onFinishUnload)
    {
        ArgumentNullException.ThrowIfNull(_levelData);
        UnloadAt(PositionOf(_levelData.Id), _onFinishUnload, logPosition: false);
    }

    /// <summary>Unloads the loaded copy of the sequence's level at this number; none loaded is an out-of-range error and changes nothing.</summary>
    public void Unload(int _index, Action<string>? _onFinishUnload)
    {
        var description = IsAlive(m_levelSequence) ? m_levelSequence.GetLevel(_index) : null;
        if (!IsAlive(description)) throw new ArgumentOutOfRangeException(nameof(_index), _index, "No level description for this level number.");
        UnloadAt(PositionOf(description.Id), _onFinishUnload, logPosition: true);
    }

    public static void SUnload(LevelData _levelData, Action<string>? _onFinishUnload) => Required.Unload(_levelData, _onFinishUnload);

    public static void SUnload(int _index, Action<string>? _onFinishUnload) => Required.Unload(_index, _onFinishUnload);

    /// <summary>Unloads every loaded copy front to back, each unload finishing before the next starts; calls back once at the end.</summary>
    public void UnloadAllLevels(Action? _onFinishUnload)
    {
        if (m_loadedLevels.Count == 0)
        {
            _onFinishUnload?.Invoke();
            return;
        }
        Unload(m_loadedLevels[0], _ =>
        {
            if (m_loadedLevels.Count > 0) UnloadAllLevels(_onFinishUnload);
            else _onFinishUnload?.Invoke();
        });
    }

    /// <summary>The active level if it is a <typeparamref name="T"/>, else none.</summary>
    public T? GetActiveLevel<T>() where T : Level => ActiveLevel as T;

    /// <summary>The active copy if it is a <typeparamref name="T"/>, else none.</summary>
    public T? GetActiveLevelData<T>() where T : LevelData => ActiveLevelData as T;

    /// <summary>The live list of loaded copies (not a copy of it).</summary>
    public List<LevelData> GetAllLoadedLevelData() => m_loadedLevels;

    public LevelSequence? GetLevelSequence() => m_levelSequence;

    /// <summary>The loaded copy at this position; outside 0..count−1 is an out-of-range error.</summary>
    public LevelData GetLoadedLevelDataAt(int _index) => m_loadedLevels[_index];

    private static LevelManager Required
        => Instance ?? throw new InvalidOperationException("No LevelManager in the loaded scenes: the main scene must hold one.");

    private void Request(sLoadingLevelInfos request, LevelData? levelData, bool autoUnload)
    {
        m_loadingLevelsInfo.Add(request);
        if (IsAlive(ActiveLevelData) && autoUnload)
        {
            Unload(ActiveLevelData, _ => AddLevel(request, levelData));
            return;
        }
        AddLevel(request, levelData);
    }

    private void AddLevel(sLoadingLevelInfos request, LevelData? p_levelData = null)
    {
        request._onStartLoad?.Invoke();
        if (!IsAlive(m_levelSequence)) return;
        if (!IsAlive(p_levelData)) p_levelData = m_levelSequence.GetLevel(request._index);
        if (!IsAlive(p_levelData)) return;

        var copy = Instantiate(p_levelData);
        if (!IsAlive(copy)) return;
        // Copies are named "<source>(Clone)"; without the suffix the copy keeps its source's id.
        copy.name = copy.name.Replace("(Clone)", "");
        m_loadedLevels.Add(copy);
        copy.LoadLevel(request._onProgressLoad, request._onFinishLoad, request._autoActive);
    }

    private int PositionOf(string id)
    {
        int position = m_loadedLevels.FindIndex(copy => string.Equals(copy.Id, id, StringComparison.Ordinal));
        if (position < 0) throw new ArgumentOutOfRangeException(nameof(id), id, "No loaded level has this id.");
        return position;
    }

    // The position is the one found when the unload was asked for; callers must not change the list meanwhile.
    private void UnloadAt(int position, Action<string>? onFinishUnload, bool logPosition)
    {
        m_loadedLevels[position].UnloadLevel(id =>
        {
            if (logPosition) Log.Message($"m_loadedLevels[{position}] = {m_loadedLevels[position]}");
            Destroy(m_loadedLevels[position]);
            m_loadedLevels.RemoveAt(position);
            onFinishUnload?.Invoke(id);
        });
    }
}
