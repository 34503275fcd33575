using System.Numerics;
using Engine;
using Engine.UI;
using Visuals;

public partial class FTUEHand
{
    public const string TemplateName = nameof(FTUEHand);

    /// <summary>The picture's size in canvas units of the 946 × 2048 design: about a fifth of the screen's width.</summary>
    public static readonly Vector2 PictureSize = new(180f, 225f);

    /// <summary>
    /// The pointer template: the glove picture placed so that its fingertip is the object's position, opaque at the start
    /// of the gesture and a little lighter at its end; the move eases out of the card and rests a moment on arrival.
    /// </summary>
    public static FTUEHand BuildTemplate()
    {
        var root = GameObject.CreateTemplate(TemplateName);
        root.AddComponent<RectTransform>().sizeDelta = Vector2.Zero;
        var image = UIFactory.CreateImage("Hand", root.transform, Color.white, PointingHandPicture.Right, PictureSize);
        image.raycastTarget = false;
        image.rectTransform.anchoredPosition = FingertipOffset(PictureSize);
        var hand = root.AddComponent<FTUEHand>();
        hand._image = image;
        hand._startColor = Color.white;
        hand._endColor = Color.white with { a = 0.8f };
        hand._fadeTime = 0.3f;
        hand._curve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(0.8f, 1f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f));
        return hand;
    }

    /// <summary>Where a centred picture of that size sits so that its fingertip is at the parent's origin.</summary>
    public static Vector2 FingertipOffset(Vector2 size) => (new Vector2(0.5f) - PointingHandPicture.Fingertip) * size;
}
