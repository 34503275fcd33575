/*
 * Checks animator controllers and clips kept as JSON content: loading, playing, reporting broken
 * links and writing a clip back out. Each test writes files into a temporary content folder and
 * loads it; the assets are then looked up in AssetDatabase by their "name" field, not by file
 * name. The playback and round-trip tests share one clip text, so its keys and the heights they
 * expect have to change together.
 */
using Engine.Tests.Assets;

namespace Engine.Tests.Animation;

/// <summary>Controllers and clips as content files: loaded, checked, played, and written back the same way.</summary>
public sealed class AnimationAssetTests : EngineTest
{
    private readonly TempContentFolder _content = new();

    public override void Dispose()
    {
        _content.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The keys stand out of time order (0.5, 0, 0.25), so the expected height of 2 at 0.25 s holds
    /// only if loading puts them in order.
    /// </summary>
    private const string Clip = """
        { "$type": "AnimationClip", "name": "Hop", "length": 0.5,
          "curves": [ { "path": "", "property": "LocalPositionY",
                        "curve": { "keys": [ { "time": 0.5, "value": 0 }, { "time": 0, "value": 0 }, { "time": 0.25, "value": 2 } ] } } ],
          "events": [ { "time": 0.5, "functionName": "Landed" } ] }
        """;

    [Fact]
    public void A_controller_and_its_clip_load_from_files_and_play()
    {
        _content
            .Write("hop.json", Clip)
            .Write("jumper.json", """
                { "$type": "AnimatorController", "name": "Jumper",
                  "parameters": [ { "name": "Jump", "type": "Trigger" } ],
                  "states": [ { "name": "Rest" },
                              { "name": "Hop", "clip": "Hop", "transitions": [ { "destination": "Rest", "hasExitTime": true } ] } ],
                  "anyStateTransitions": [ { "destination": "Hop", "conditions": [ { "parameter": "Jump" } ] } ] }
                """)
            .Load();

        var animator = new GameObject("jumper").AddComponent<Animator>();
        animator.controller = AssetDatabase.Find<AnimatorController>("Jumper");
        var landed = new List<string>();
        animator.EventRaised += landed.Add;
        animator.SetTrigger("Jump");
        // This step only enters Hop at time 0. The next four add 4/16 = 0.25 s and reach the key
        // of value 2; the last four reach 0.5 s, where the event is raised and the exit-time
        // transition leads to Rest.
        Step(1, 1f / 16f);
        Step(4, 1f / 16f);
        Assert.Equal(2f, animator.transform.localPosition.Y, 5);
        Step(4, 1f / 16f);
        Assert.True(animator.IsInState("Rest"));
        Assert.Equal(new[] { "Landed" }, landed);
    }

    [Fact]
    public void Dangling_states_and_parameters_are_load_errors()
    {
        _content.Write("broken.json", """
            { "$type": "AnimatorController", "name": "Broken", "defaultState": "Nowhere",
              "states": [ { "name": "A", "transitions": [ { "destination": "B", "conditions": [ { "parameter": "Go" } ] } ] }, { "name": "A" } ],
              "anyStateTransitions": [ { "destination": "A" } ] }
            """);
        var errors = _content.LoadErrors();
        Assert.Contains(errors, e => e.Contains("states[1].name"));
        Assert.Contains(errors, e => e.Contains("defaultState"));
        Assert.Contains(errors, e => e.Contains("states[0].transitions[0].destination"));
        Assert.Contains(errors, e => e.Contains("states[0].transitions[0].conditions[0].parameter"));
        // The destination A exists here; what this transition lacks is a condition.
        Assert.Contains(errors, e => e.Contains("anyStateTransitions[0]"));
    }

    [Fact]
    public void A_written_clip_reads_back_with_its_keys()
    {
        _content.Write("hop.json", Clip).Load();
        var json = AssetWriter.ToJson(AssetDatabase.Find<AnimationClip>("Hop")!);
        Assert.Contains("\"keys\"", json);
        Assert.DoesNotContain("callbacks", json);

        // Without this, the second load would fail, because the name Hop would still be
        // registered.
        AssetDatabase.Clear();
        using var again = new TempContentFolder();
        again.Write("hop.json", json).Load();
        var curve = AssetDatabase.Find<AnimationClip>("Hop")!.curves[0].curve;
        Assert.Equal(2f, curve.Evaluate(0.25f));
        // Halfway between the keys (0, 0) and (0.25, 2), so the value is 1.
        Assert.Equal(1f, curve.Evaluate(0.125f), 5);
    }
}
