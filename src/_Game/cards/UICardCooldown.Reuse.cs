using Engine;

public partial class UICardCooldown
{
    // A new copy counts down from the frame after it was made; one taken again while the frame's updates run might
    // otherwise count that frame too and end a frame early.
    [NonSerialized] private int _dressedOn = -1;

    private bool IsFreshThisFrame => _dressedOn == Time.frameCount;

    /// <summary>A new countdown: nothing elapsed, no pop yet, the fill full.</summary>
    internal override void DressAs(UICardBattle template)
    {
        base.DressAs(template);
        _elapsedTime = 0f;
        _duration = 0f;
        _tween = false;
        _ended = false;
        _dressedOn = Time.frameCount;
        if (_cooldownImage is not null) _cooldownImage.fillAmount = 1f;
    }
}
