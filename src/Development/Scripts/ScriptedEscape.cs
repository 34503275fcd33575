using Engine;

namespace Quiver.Development;

/// <summary>Development: presses Escape once, at a given frame of the run, as a player would (screenshots of the pause screen).</summary>
public sealed class ScriptedEscape : Component
{
    [NonSerialized] private int _atFrame;

    /// <summary>A script kept across scene loads that presses Escape at frame <paramref name="frame"/>.</summary>
    public static ScriptedEscape At(int frame)
    {
        var script = new GameObject("Scripted Escape").AddComponent<ScriptedEscape>();
        script._atFrame = frame;
        DontDestroyOnLoad(script.gameObject);
        return script;
    }

    // Fed during frame N − 1, the press is read at the start of frame N.
    protected override void Update()
    {
        if (Time.frameCount != _atFrame - 1) return;
        InputFeed.TapKey(KeyCode.Escape);
        Destroy(gameObject);
    }
}
