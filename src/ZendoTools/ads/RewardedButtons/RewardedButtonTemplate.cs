using System.Numerics;
using Engine;
using Engine.UI;

namespace ZendoTools.VelaManager.Advertisements.RewardedButtons;

/// <summary>
/// Builds the stock rewarded button for a screen: a rounded button with a star while a video is ready and a turning
/// wheel while none is, a progress ring around the picture, and a label. Screens wire its results to their rewards.
/// </summary>
public static class RewardedButtonTemplate
{
    public static readonly Sprite Available = Sprite.Procedural(SpriteShape.Star, "Rewarded Available");
    public static readonly Sprite NotAvailable = Sprite.Procedural(SpriteShape.Triangle, "Rewarded Waiting");

    private static readonly Color Background = new(0.22f, 0.62f, 0.32f);
    private static readonly Color Picture = new(1f, 0.86f, 0.3f);
    private static readonly Color Ring = new(1f, 1f, 1f, 0.55f);

    /// <summary>A rewarded button of <paramref name="size"/> (canvas units) under <paramref name="parent"/>, showing videos of <paramref name="placement"/>.</summary>
    public static RewardedButtonSwitchSprite Build(Transform parent, string placement, Vector2 size, string label = "Watch")
    {
        var background = UIFactory.CreateImage("Rewarded Button", parent, Background, UIFactory.Rounded, size);
        var root = background.gameObject;
        // Assembled switched off, so that the button first looks at the ads once it is complete.
        root.SetActive(false);
        var button = root.AddComponent<Button>();

        float side = size.Y * 0.7f;
        var ring = UIFactory.CreateImage("Progress", background.transform, Ring, UIFactory.Circle, new Vector2(side * 1.25f));
        ring.type = Image.Type.Filled;
        ring.fillMethod = Image.FillMethod.Radial360;
        ring.raycastTarget = false;
        var picture = UIFactory.CreateImage("Picture", background.transform, Picture, Available, new Vector2(side));
        picture.raycastTarget = false;
        foreach (var rect in new[] { ring.rectTransform, picture.rectTransform })
        {
            rect.anchorMin = rect.anchorMax = new Vector2(0f, 0.5f);
            rect.anchoredPosition = new Vector2(size.Y * 0.55f, 0f);
        }
        var text = UIFactory.CreateText("Label", background.transform, label, (int)(size.Y * 0.4f));
        text.rectTransform.Stretch();
        text.rectTransform.offsetMin = new Vector2(size.Y * 1.05f, 0f);
        text.color = Color.white;
        text.raycastTarget = false;

        var rewarded = root.AddComponent<RewardedButtonSwitchSprite>();
        rewarded.rewardedPlacement = placement;
        rewarded.button = button;
        rewarded.image = picture;
        rewarded.spriteVideoAvailable = Available;
        rewarded.spriteVideoNotAvailable = NotAvailable;
        rewarded.rotateVideoNotAvailable = true;
        rewarded.imageProgression = ring;
        button.onClick.AddPersistentListener(rewarded.OnClick);
        root.SetActive(true);
        return rewarded;
    }
}
