namespace ZendoTools.Menus.Transitions;

/// <summary>Fades the body's alpha group from one opacity to another (never past either, whatever the ease).</summary>
public sealed class Fade : SingleTrackTransition<(float From, float To)>
{
#pragma warning disable CS0649 // editor values, filled by name from asset files
    private float _fromAlpha;
    private float _toAlpha = 1f;
#pragma warning restore CS0649

    protected override (float From, float To) Ends(Body body) => (_fromAlpha, _toAlpha);

    protected override void Blend(Body body, in (float From, float To) ends, float factor)
        => body.CanvasGroup.alpha = Track.Opacity(ends.From, ends.To, factor);

    protected override void Rest(Body body, in (float From, float To) ends, bool atEnd)
        => body.CanvasGroup.alpha = atEnd ? ends.To : ends.From;
}
