/*
 * Makes two menu templates in code: a card with an animated panel, and a screen with one bar at
 * each end of its content. Register builds both, registers them and returns their objects, which
 * the caller passes to the menu manager. Card also wires its text line to the menu and puts an
 * animator on the template's root, while Banner only places bars.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using ZendoTools.Menus;

namespace Quiver.Demo.Gallery;

/// <summary>Builds the gallery's menu templates the way the game builds its screens, and registers them by their menu's name.</summary>
public static class GalleryTemplates
{
    private static readonly Sprite Rounded = Sprite.Procedural(SpriteShape.RoundedRectangle, "GalleryRounded", 0.12f);
    private static readonly Color Ink = new(0.1f, 0.12f, 0.2f, 1f);

    /// <summary>Both templates, registered; returns their objects for the menu manager.</summary>
    public static GameObject[] Register() => new[] { Card().Register().gameObject, Banner().Register().gameObject };

    private static MenuTemplate<GalleryCard> Card()
    {
        var template = MenuTemplate<GalleryCard>.Create(sortingOrder: 10);
        template.Menu.basics.InstanceMode = EMenuInstanceMode.Managed;
        var panel = UIFactory.CreateImage("Panel", template.Content, new Color(0.98f, 0.96f, 0.9f, 1f), Rounded, new Vector2(760f, 820f));
        var title = UIFactory.CreateText("Title", panel.transform, "Menu gallery", 72, size: new Vector2(700f, 120f));
        title.fontStyle = FontStyle.Bold;
        title.color = Ink;
        // Offsets run from the panel's centre. In a panel 820 high, the title fills 230 to 350,
        // the line -110 to 190 and the stripe -350 to -230, so they don't overlap.
        title.rectTransform.anchoredPosition = new Vector2(0f, 290f);
        var line = UIFactory.CreateText("Line", panel.transform, "", 44, size: new Vector2(680f, 300f));
        line.color = Ink;
        line.rectTransform.anchoredPosition = new Vector2(0f, 40f);
        var stripe = UIFactory.CreateImage("Stripe", panel.transform, new Color(0.95f, 0.55f, 0.2f, 1f), Rounded, new Vector2(680f, 120f));
        stripe.rectTransform.anchoredPosition = new Vector2(0f, -290f);
        var label = UIFactory.CreateText("Label", stripe.transform, "ZendoTools.Menus", 48, size: new Vector2(660f, 110f));
        label.color = Color.white;
        // Without this call GalleryCard.Line ignores what is set and reads as empty, so the tour's
        // text would not show.
        template.Menu.Wire(line);
        AddIntro(template.gameObject);
        return template;
    }

    // The "Intro" animation that the Animator transition fires: the panel sways and settles.
    private static void AddIntro(GameObject root)
    {
        // Keys are seconds and degrees. The curve starts and ends at 0, so the panel is upright
        // again after 0.6 seconds.
        var sway = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.15f, 9f), new Keyframe(0.35f, -6f), new Keyframe(0.5f, 2f), new Keyframe(0.6f, 0f));
        var clip = Asset.CreateInstance<AnimationClip>();
        // The path is resolved from the object that carries the animator, and its last part is the
        // name Card gives the panel; rename them together.
        clip.AddCurve("Body/SafeArea/Panel", AnimatedProperty.LocalRotationZ, sway);
        var controller = Asset.CreateInstance<AnimatorController>();
        controller.AddTrigger("Intro");
        var idle = new AnimatorState { name = "Idle" };
        // The trigger leads from Idle to Intro, and Intro returns to Idle once its clip has
        // played, so the trigger can start the sway again on a later show.
        idle.AddTransition("Intro").When("Intro");
        var intro = new AnimatorState { name = "Intro", clip = clip };
        intro.AddTransition("Idle").AfterExitTime();
        controller.states.Add(idle);
        controller.states.Add(intro);
        var animator = root.AddComponent<Engine.Animator>();
        animator.controller = controller;
        // Unscaled time keeps the sway running even when the game's time scale is zero.
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
    }

    private static MenuTemplate<GalleryBanner> Banner()
    {
        // Sorts above the card, which uses 10.
        var template = MenuTemplate<GalleryBanner>.Create(sortingOrder: 20);
        template.Menu.basics.InstanceMode = EMenuInstanceMode.Managed;
        Bar(template.Content, "Top", top: true, "Top of the safe area");
        Bar(template.Content, "Bottom", top: false, "Bottom of the safe area");
        return template;
    }

    private static void Bar(RectTransform content, string name, bool top, string text)
    {
        var bar = UIFactory.CreateImage(name, content, new Color(0.2f, 0.62f, 0.9f, 1f));
        var rt = bar.rectTransform;
        // Anchors and pivot lie on the same edge of the content, so the bar stays inside it and
        // moves with that edge when the safe area changes.
        rt.anchorMin = new Vector2(0f, top ? 1f : 0f);
        rt.anchorMax = new Vector2(1f, top ? 1f : 0f);
        rt.pivot = new Vector2(0.5f, top ? 1f : 0f);
        rt.sizeDelta = new Vector2(0f, 140f);
        rt.anchoredPosition = Vector2.Zero;
        var label = UIFactory.CreateText("Label", bar.transform, text, 46);
        label.rectTransform.Stretch();
        label.color = Color.white;
    }
}
