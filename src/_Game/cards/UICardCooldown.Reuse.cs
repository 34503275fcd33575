public partial class UICardCooldown
{
    /// <summary>A new countdown: nothing elapsed, no pop yet, the fill full.</summary>
    internal override void DressAs(UICardBattle template)
    {
        base.DressAs(template);
        _elapsedTime = 0f;
        _duration = 0f;
        _tween = false;
        _ended = false;
        if (_cooldownImage is not null) _cooldownImage.fillAmount = 1f;
    }
}
