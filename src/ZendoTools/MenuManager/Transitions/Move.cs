using System.Numerics;

namespace ZendoTools.Menus.Transitions;

/// <summary>Moves the body between two positions given in body widths (x) and heights (y); an overshooting ease carries it past the end.</summary>
public sealed class Move : SingleTrackTransition<(Vector2 From, Vector2 To)>
{
#pragma warning disable CS0649 // editor values, filled by name from asset files
    private Vector2 _from;
    private Vector2 _to;
#pragma warning restore CS0649

    protected override (Vector2 From, Vector2 To) Ends(Body body) => (InBodySizes(body, _from), InBodySizes(body, _to));

    protected override void Blend(Body body, in (Vector2 From, Vector2 To) ends, float factor)
        => BodyPoses.Position(body, ends, factor);

    protected override void Rest(Body body, in (Vector2 From, Vector2 To) ends, bool atEnd)
        => BodyPoses.Position(body, ends, atEnd);
}
