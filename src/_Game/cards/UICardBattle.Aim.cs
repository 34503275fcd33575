using System.Numerics;
using Engine;

public partial class UICardBattle
{
    /// <summary>Scale of a card held over the field: small enough to leave the targets and lines around the finger in sight.</summary>
    public const float AimScale = 0.5f;

    /// <summary>Canvas units between the finger and the top edge of a card held over the field.</summary>
    public const float AimGap = 40f;

    [NonSerialized] private bool _aiming;

    /// <summary>Whether the held card is over the field, shrunk and hanging below the finger.</summary>
    public bool IsAiming => _aiming;

    // Targets are picked in the finger's column and the lines start at the finger, so over the field the card shrinks
    // and hangs below it; back over the hand it grows to its held size and follows the finger as it was picked up.
    private void UpdateAimPose(Vector2 finger, bool overField)
    {
        if (overField) _targetPosition = InsideCanvas(ScreenToLocal(finger) + new Vector2(0f, -AimDrop)) + FrameShift;
        if (overField == _aiming) return;
        _aiming = overField;
        TweenHeldScale(overField ? AimScale : LiftedScale);
    }

    /// <summary>How far below the finger the shrunk card's centre hangs.</summary>
    private float AimDrop => _rectTransform.rect.height * AimScale * 0.5f + AimGap;

    // Near an edge of the screen the shrunk card slides in rather than hang off it.
    private Vector2 InsideCanvas(Vector2 point)
    {
        if (_canvasRect is null) return point;
        var bounds = _canvasRect.rect;
        var half = _rectTransform.rect.size * (AimScale * 0.5f);
        float x = bounds.width > 2f * half.X ? Math.Clamp(point.X, bounds.xMin + half.X, bounds.xMax - half.X) : point.X;
        float y = bounds.height > 2f * half.Y ? Math.Clamp(point.Y, bounds.yMin + half.Y, bounds.yMax - half.Y) : point.Y;
        return new Vector2(x, y);
    }

    // The card's own position in its parent minus the same point in the canvas's space: turns a canvas point into one of the card's.
    private Vector2 FrameShift
        => _rectTransform.anchoredPosition - ScreenToLocal(new Vector2(transform.position.X, transform.position.Y));
}
