using System.Numerics;
using Engine;
using Engine.UI;

public partial class HandManager
{
    /// <summary>The fan's shape and the deal's timing the hand is built with.</summary>
    public sealed record HandLayout
    {
        public int HandSize { get; init; } = 4;
        public float CardWidth { get; init; } = 200f;
        public float SpreadX { get; init; } = 16f;
        public float SpreadY { get; init; } = -14f;

        /// <summary>Negative: the cards right of the centre lean right, as in a hand of cards held up.</summary>
        public float Rotation { get; init; } = -4f;

        public float OffsetY { get; init; } = -40f;

        /// <summary>Height of the hand's strip along the bottom of the canvas; the slots are measured from its centre.</summary>
        public float StripHeight { get; init; } = 560f;

        /// <summary>Where dealt cards start, from the strip's centre: off the screen at the bottom right.</summary>
        public Vector2 DrawOrigin { get; init; } = new(620f, -330f);

        /// <summary>Height of the arc a dealt card flies through, in canvas units.</summary>
        public float ArcHeight { get; init; } = 160f;

        public static HandLayout Default { get; } = new();
    }

    /// <summary>
    /// A hand on a strip along the bottom of <paramref name="area"/> (a rectangle of <paramref name="canvas"/>, such as
    /// its safe area; the canvas itself when none), switched off: switching its object on deals a hand (the battle
    /// screen does it for each battle, and switches it off afterwards).
    /// </summary>
    public static HandManager Build(Canvas canvas, RectTransform dropArea, UICardBattle cardTemplate, UICardCooldown cooldownTemplate, HandLayout? layout = null, RectTransform? area = null)
    {
        layout ??= HandLayout.Default;
        var rect = UIFactory.CreateRect("Hand", area ?? canvas.transform, new Vector2(0f, layout.StripHeight));
        rect.anchorMin = new Vector2(0f, 0f);
        rect.anchorMax = new Vector2(1f, 0f);
        rect.pivot = new Vector2(0.5f, 0f);
        rect.anchoredPosition = Vector2.Zero;
        rect.gameObject.SetActive(false);

        var origin = UIFactory.CreateRect("DrawOrigin", rect, new Vector2(10f, 10f));
        origin.anchoredPosition = layout.DrawOrigin;

        var hand = rect.gameObject.AddComponent<HandManager>();
        hand._cardPrefab = cardTemplate;
        hand._cooldownPrefab = cooldownTemplate;
        hand._canvasRect = canvas;
        hand._dropArea = dropArea;
        hand._handSize = layout.HandSize;
        hand._offsetY = layout.OffsetY;
        hand._handSpreadX = layout.SpreadX;
        hand._handSpreadY = layout.SpreadY;
        hand._handRotation = layout.Rotation;
        hand._cardWidth = layout.CardWidth;
        hand._movementCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        hand._movementOffsetY = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, layout.ArcHeight), new Keyframe(1f, 0f));
        hand._drawOrigin = origin;
        return hand;
    }

    /// <summary>The area over the field where a released card is played: the canvas (or <paramref name="area"/> of it) above the hand's strip.</summary>
    public static RectTransform BuildDropArea(Canvas canvas, float bottomFraction = 0.28f, RectTransform? area = null)
    {
        var drop = UIFactory.CreateStretched("DropArea", area ?? canvas.transform);
        drop.anchorMin = new Vector2(0f, bottomFraction);
        return drop;
    }
}
