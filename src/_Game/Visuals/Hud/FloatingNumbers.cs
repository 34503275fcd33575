using System.Numerics;
using Engine;
using Engine.UI;

namespace Visuals;

/// <summary>
/// The floating damage and heal numbers: a bold label that pops, rises and fades over <see cref="Duration"/> seconds;
/// the clip's last moment raises the event "OnEnd", which the number component receives to go back to its pool.
/// The clip moves and scales the number relative to where each play starts it, so the stacking of numbers on one
/// character (<see cref="FloatingNumberStack"/>) can place and size it first.
/// </summary>
public static class FloatingNumbers
{
    public const string PlayTrigger = "Play";
    public const string EndEvent = "OnEnd";
    public const float Duration = 0.9f;

    private static readonly Color NumberOutline = new(0.08f, 0.06f, 0.1f);

    private static AnimatorController? _controller;

    static FloatingNumbers() => ZendoTools.Core.WorldReset.Register(() => _controller = null);

    /// <summary>Makes <paramref name="number"/> a floating label (rectangle, text, animator); the caller adds the number component that receives "OnEnd".</summary>
    public static FloatingNumberParts Build(GameObject number)
    {
        ArgumentNullException.ThrowIfNull(number);
        var rect = number.AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(240f, 80f);
        var text = number.AddComponent<Text>();
        text.fontSize = 64;
        text.fontStyle = FontStyle.Bold;
        text.alignment = TextAnchor.MiddleCenter;
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        text.raycastTarget = false;
        // A thin "1" in red or green still reads on the grass and over an enemy with a dark rim around it.
        text.outlineColor = NumberOutline;
        text.outlineWidth = 4f;
        var animator = number.AddComponent<Animator>();
        animator.controller = Controller();
        return new FloatingNumberParts(text, animator, PlayTrigger);
    }

    /// <summary>The shared controller: hidden until "Play", then the rise clip, which can restart.</summary>
    public static AnimatorController Controller()
    {
        if (_controller is not null && EngineObject.IsAlive(_controller)) return _controller;
        var controller = Asset.CreateInstance<AnimatorController>();
        controller.name = "Floating Number";
        controller.AddTrigger(PlayTrigger);
        controller.AddState("Hidden");
        controller.AddState("Rise", RiseClip());
        controller.AddAnyStateTransition("Rise").When(PlayTrigger);
        controller.defaultState = "Hidden";
        return _controller = controller;
    }

    private static AnimationClip RiseClip()
    {
        var clip = Asset.CreateInstance<AnimationClip>();
        clip.name = "Floating Number Rise";
        clip.length = Duration;
        var pop = Curves.Smooth((0f, 0.4f), (0.1f, 1.35f), (0.24f, 1f), (0.65f, 1f), (Duration, 0.8f));
        clip.AddCurve("", AnimatedProperty.LocalPositionY, Curves.Smooth((0f, 0f), (0.25f, 70f), (Duration, 115f)));
        clip.AddCurve("", AnimatedProperty.LocalScaleX, pop);
        clip.AddCurve("", AnimatedProperty.LocalScaleY, pop);
        clip.AddCallback(Curves.Linear((0f, 1f), (0.5f, 1f), (Duration, 0f)), static (animator, alpha) =>
        {
            if (animator.GetComponent<Text>() is { } text) text.color = text.color with { a = alpha };
        });
        clip.AddEvent(Duration, EndEvent);
        return clip;
    }
}
