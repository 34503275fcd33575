namespace Engine;

/// <summary>The enabled animators, stepped once per frame in the animation phase.</summary>
internal static class AnimatorRegistry
{
    private static readonly List<Animator> Enabled = new();
    private static bool _anyDisabled;
    // Bumped on reset so that animators listed before it are listed again when next enabled.
    private static int _generation;

    public static void Add(Animator animator)
    {
        if (animator.listedGeneration == _generation) return;
        Enabled.Add(animator);
        animator.listedGeneration = _generation;
    }

    public static void MarkDisabled() => _anyDisabled = true;

    /// <summary>Steps every enabled animator on its own clock.</summary>
    public static void TickAll()
    {
        float scaled = Time.deltaTime;
        float real = Time.unscaledDeltaTime;
        // Animators enabled during this loop are appended and step from the next frame.
        int count = Enabled.Count;
        for (int i = 0; i < count; i++)
        {
            var animator = Enabled[i];
            if (!animator.isActiveAndEnabled) continue;
            try { animator.Step(animator.updateMode == AnimatorUpdateMode.UnscaledTime ? real : scaled); }
            catch (Exception e) { GameLoop.ReportException(e); }
        }
        if (!_anyDisabled) return;
        _anyDisabled = false;
        Enabled.RemoveAll(static animator => !StaysListed(animator));
    }

    private static bool StaysListed(Animator animator)
    {
        if (animator.isActiveAndEnabled) return true;
        animator.listedGeneration = -1;
        return false;
    }

    public static void Reset()
    {
        Enabled.Clear();
        _anyDisabled = false;
        _generation++;
        AnimatorWarnings.Reset();
    }
}
