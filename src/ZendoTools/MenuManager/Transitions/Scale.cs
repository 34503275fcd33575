using System.Numerics;

namespace ZendoTools.Menus.Transitions;

/// <summary>Scales the body between two local scales on all three axes; an overshooting ease carries it past the end.</summary>
public sealed class Scale : SingleTrackTransition<(Vector3 From, Vector3 To)>
{
#pragma warning disable CS0649 // editor values, filled by name from asset files
    private Vector3 _from;
    private Vector3 _to;
#pragma warning restore CS0649

    protected override (Vector3 From, Vector3 To) Ends(Body body) => (_from, _to);

    protected override void Blend(Body body, in (Vector3 From, Vector3 To) ends, float factor)
        => BodyPoses.Scale(body, ends, factor);

    protected override void Rest(Body body, in (Vector3 From, Vector3 To) ends, bool atEnd)
        => BodyPoses.Scale(body, ends, atEnd);
}
