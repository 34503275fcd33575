/*
 * Builds the floating number that every character template receives through TakeCommonParts.
 * BuildTemplate puts the label and its animator on one object and stores both in the component's
 * fields. RiseController supplies the motion: PlayTrigger starts a single clip that moves, scales
 * and fades the label and finally calls OnEnd.
 */
using System.Numerics;
using Engine;
using Engine.UI;

public partial class DamageNumber
{
    public const string PlayTrigger = "Play";

    /// <summary>
    /// The floating number template: a label whose animation rises, fades and ends by calling <see cref="OnEnd"/>.
    /// <paramref name="rise"/> is in canvas units, <paramref name="duration"/> in seconds.
    /// </summary>
    public static DamageNumber BuildTemplate(BattleStyle style, float rise = 90f, float duration = 0.8f)
    {
        var root = GameObject.CreateTemplate("DamageNumber");
        var rect = root.AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(200f, 80f);
        var number = root.AddComponent<DamageNumber>();
        var text = root.AddComponent<Text>();
        text.fontSize = style.NumberFontSize;
        text.fontStyle = FontStyle.Bold;
        text.alignment = TextAnchor.MiddleCenter;
        text.raycastTarget = false;

        var animator = root.AddComponent<Animator>();
        animator.controller = RiseController(rise, duration);
        number._text = text;
        number._animator = animator;
        number._playTrigger = PlayTrigger;
        return number;
    }

    private static AnimatorController RiseController(float rise, float duration)
    {
        var clip = Asset.CreateInstance<AnimationClip>();
        clip.name = "DamageNumberRise";
        clip.length = duration;
        // The empty path animates the object itself, not a child. The first tangent is twice the
        // average speed and the last is zero, so the number slows to a stop: with the defaults it
        // climbs from 20 to 110, starting at 225 units a second.
        clip.AddCurve("", AnimatedProperty.LocalPositionY, new AnimationCurve(
            new Keyframe(0f, 20f, 0f, rise * 2f / duration), new Keyframe(duration, 20f + rise, 0f, 0f)));
        var scale = new AnimationCurve(new Keyframe(0f, 0.6f), new Keyframe(duration * 0.2f, 1.15f), new Keyframe(duration * 0.4f, 1f));
        clip.AddCurve("", AnimatedProperty.LocalScaleX, scale);
        clip.AddCurve("", AnimatedProperty.LocalScaleY, scale);
        // Stays opaque for the first 60 percent, 0.48 of the default 0.8 seconds, so the number
        // can be read before it fades.
        var alpha = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(duration * 0.6f, 1f), new Keyframe(duration, 0f));
        clip.AddCallback(alpha, FadeText);
        clip.AddEvent(duration, nameof(OnEnd));

        var controller = Asset.CreateInstance<AnimatorController>();
        controller.name = "DamageNumber";
        controller.AddTrigger(PlayTrigger);
        controller.AddState("Idle");
        controller.AddState("Rise", clip);
        controller.AddAnyStateTransition("Rise").When(PlayTrigger);
        return controller;
    }

    /// <summary>
    /// Being static, it reaches the label through the animator that is playing. Only alpha is
    /// changed, which keeps the colour the number was given.
    /// </summary>
    private static void FadeText(Animator animator, float alpha)
    {
        var text = animator.GetComponent<Text>();
        if (text is null) return;
        var color = text.color;
        color.a = alpha;
        text.color = color;
    }
}
