using System.Numerics;
using Engine;
using Engine.UI;
using Visuals;

public partial class UAHand
{
    /// <summary>Drawn over every screen.</summary>
    public const int SortingOrder = 900;

    /// <summary>The picture's size before the overlay's own scale (<see cref="size"/>, 5 by default).</summary>
    public static readonly Vector2 PictureSize = new(36f, 45f);

    /// <summary>
    /// Places the overlay: its own canvas over everything, a faint circle under the fingertip, the right glove and the left
    /// one to choose from, shown smaller while pressed. Nothing in it catches touches.
    /// </summary>
    public static UAHand Place()
    {
        var canvas = UIFactory.CreateCanvas("UA Hand", SortingOrder);
        var self = UIFactory.CreateRect("Finger", canvas.transform, Vector2.Zero);
        var circle = UIFactory.CreateImage("Circle", self, Color.white with { a = 0.35f }, HudSprites.Circle, new Vector2(14f));
        circle.raycastTarget = false;
        var picture = UIFactory.CreateImage("Hand", self, Color.white, PointingHandPicture.Right, PictureSize);
        picture.raycastTarget = false;
        var hand = canvas.gameObject.AddComponent<UAHand>();
        hand.self = self;
        hand.pivot = self;
        hand.circleRT = circle.rectTransform;
        hand.handRT = picture.rectTransform;
        hand.handImage = picture;
        hand.assets = new[]
        {
            new Asset { sprite = PointingHandPicture.Right, offset = FTUEHand.FingertipOffset(PictureSize) },
            new Asset { sprite = PointingHandPicture.Left, offset = FTUEHand.FingertipOffset(PictureSize) * new Vector2(-1f, 1f) },
        };
        self.localScale = new Vector3(hand.size);
        hand.anim = self.gameObject.AddComponent<Animator>();
        hand.anim.updateMode = AnimatorUpdateMode.UnscaledTime;
        hand.anim.controller = PressController();
        hand.Hand(0);
        hand.OnCircleChange();
        return hand;
    }

    // Pressed, the picture shrinks a little towards the fingertip; let go, it comes back.
    private static AnimatorController PressController()
    {
        var controller = Engine.Asset.CreateInstance<AnimatorController>();
        controller.name = "UA Hand";
        controller.AddBool(DownParameter);
        controller.AddState("Up", Pose("Up", 1f));
        controller.AddState("Down", Pose("Down", 0.85f));
        controller.FindState("Up")!.AddTransition("Down").When(DownParameter);
        controller.FindState("Down")!.AddTransition("Up").WhenNot(DownParameter);
        controller.defaultState = "Up";
        return controller;
    }

    private static AnimationClip Pose(string name, float scale)
    {
        var clip = Engine.Asset.CreateInstance<AnimationClip>();
        clip.name = "UA Hand " + name;
        clip.length = 0.1f;
        var curve = AnimationCurve.Constant(0f, 0.1f, scale);
        clip.AddCurve("Hand", AnimatedProperty.LocalScaleX, curve).AddCurve("Hand", AnimatedProperty.LocalScaleY, curve);
        return clip;
    }
}
