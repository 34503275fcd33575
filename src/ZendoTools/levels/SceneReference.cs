using Engine;

namespace ZendoTools.LevelManager;

/// <summary>Names one scene of the build by index, name and path, and loads or unloads it through the engine.</summary>
[Serializable]
public class SceneReference
{
    private int sceneBuildIndex = -1;
    private string sceneName = "";
    private string scenePath = "";

    /// <summary>A reference to no scene: build index −1, empty name and path.</summary>
    public SceneReference() { }

    public SceneReference(int buildIndex, string name, string path)
    {
        sceneBuildIndex = buildIndex;
        sceneName = name ?? "";
        scenePath = path ?? "";
    }

    public int SceneBuildIndex => sceneBuildIndex;

    public string SceneName => sceneName;

    public string ScenePath
    {
        get => scenePath;
        set => scenePath = value ?? "";
    }

    /// <summary>True when the reference carries a build index (−1 means unset).</summary>
    public bool IsRegisteredInBuildSettings => sceneBuildIndex >= 0;

    /// <summary>The loaded scene with this path, or none.</summary>
    public Scene? Scene => SceneManager.GetSceneByPath(scenePath);

    public Scene? GetSceneByName() => SceneManager.GetSceneByName(scenePath);

    public Scene? GetSceneByPath() => SceneManager.GetSceneByName(scenePath);

    public Scene? GetSceneByBuildInex() => SceneManager.GetSceneByBuildIndex(sceneBuildIndex);

    public SceneOperation? LoadSceneByNameAsynch(LoadSceneMode mode = LoadSceneMode.Single) => SceneManager.LoadSceneAsync(scenePath, mode);

    public SceneOperation? LoadSceneByPathAsynch(LoadSceneMode mode = LoadSceneMode.Single) => SceneManager.LoadSceneAsync(scenePath, mode);

    public SceneOperation? LoadSceneByBuildIndexAsync(LoadSceneMode mode = LoadSceneMode.Single) => SceneManager.LoadSceneAsync(sceneBuildIndex, mode);

    public void LoadSceneByName(LoadSceneMode mode = LoadSceneMode.Single) => SceneManager.LoadScene(scenePath, mode);

    public void LoadSceneByPath(LoadSceneMode mode = LoadSceneMode.Single) => SceneManager.LoadScene(scenePath, mode);

    public void LoadSceneByBuildIndex(LoadSceneMode mode = LoadSceneMode.Single) => SceneManager.LoadScene(sceneBuildIndex, mode);

    public SceneOperation? UnloadSceneByNameAsynch() => SceneManager.UnloadSceneAsync(scenePath);

    public SceneOperation? UnloadSceneByPathAsynch() => SceneManager.UnloadSceneAsync(scenePath);

    public SceneOperation? UnloadSceneByBuildIndexAsync() => SceneManager.UnloadSceneAsync(sceneBuildIndex);

    /// <summary>The scene's path; none for an absent reference.</summary>
    public static implicit operator string?(SceneReference? reference) => reference?.scenePath;

    public override string ToString() => scenePath;
}
