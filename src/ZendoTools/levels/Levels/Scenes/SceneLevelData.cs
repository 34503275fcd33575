using System.Collections;
using Engine;

namespace ZendoTools.LevelManager.Levels.Scenes;

/// <summary>
/// Describes a level that is a whole scene, loaded additively beside the main scene. Loading reports the engine's
/// progress each frame and finishes when the scene arrives and holds a <see cref="SceneLevel"/>; only one scene
/// level may be loading at a time, since the arrival handler takes the next scene that loads.
/// </summary>
public partial class SceneLevelData : LevelData
{
    private SceneReference m_sceneReference = new();

    // Run-time state of one load or unload: never read from files, never carried into copies.
    [NonSerialized] private SceneOperation? m_asyncOperation;
    [NonSerialized] private Action? m_onFinishLoadCallback;
    [NonSerialized] private bool m_autoActive;

    public SceneReference SceneReference => m_sceneReference;

    protected override void Load(Action<float>? _onProgressLoadCallback = null, Action? _onFinishLoadCallback = null, bool _autoActive = true)
    {
        m_asyncOperation = m_sceneReference.LoadSceneByBuildIndexAsync(LoadSceneMode.Additive);
        m_onFinishLoadCallback = _onFinishLoadCallback;
        m_autoActive = _autoActive;
        RoutineHost.Start(WatchLoad(_onProgressLoadCallback));
    }

    private IEnumerator WatchLoad(Action<float>? onProgress)
    {
        SceneManager.sceneLoaded += OnSceneArrived;
        if (m_asyncOperation is null)
        {
            // The engine refused the load (and said why); leaving the handler in place would adopt some other scene.
            SceneManager.sceneLoaded -= OnSceneArrived;
            yield break;
        }
        while (!m_asyncOperation.isDone)
        {
            onProgress?.Invoke(m_asyncOperation.progress);
            yield return null;
        }
        yield return new WaitForSeconds(0);
    }

    private void OnSceneArrived(Scene scene, LoadSceneMode mode)
    {
        try
        {
            var roots = scene.GetRootGameObjects();
            SceneLevel? level = null;
            foreach (var root in roots)
            {
                level = root.GetComponentInChildren<SceneLevel>();
                if (level is not null) break;
            }
            Level = level;
            if (level is null) return;

            Adopt(level);
            level.RootGameObjects = roots;
            level.SetActive(m_autoActive);
            BecomeActive();
            OnLevelCreated(level);
            m_onFinishLoadCallback?.Invoke();
        }
        finally
        {
            SceneManager.sceneLoaded -= OnSceneArrived;
        }
    }

    /// <summary>Called once the level has been found and switched, just before the finish callback.</summary>
    protected virtual void OnLevelCreated(Level level) { }

    protected override void Unload(Action<string>? _onFinishUnloadCallback = null)
    {
        m_asyncOperation = m_sceneReference.UnloadSceneByBuildIndexAsync();
        RoutineHost.Start(WatchUnload(_onFinishUnloadCallback));
    }

    private IEnumerator WatchUnload(Action<string>? onFinishUnload)
    {
        var id = Id;
        // An absent handle counts as done.
        while (m_asyncOperation is { isDone: false }) yield return null;
        yield return new WaitForSeconds(0);
        onFinishUnload?.Invoke(id);
    }

    protected override void Validate(AssetValidation validation)
    {
        base.Validate(validation);
        validation.Check(m_sceneReference.SceneBuildIndex >= 0, $"{nameof(m_sceneReference)}.sceneBuildIndex",
            $"a scene build index is required (got {m_sceneReference.SceneBuildIndex})");
    }
}
