using System.Numerics;

namespace ZendoTools.Menus.Transitions;

/// <summary>The body's position and scale poses shared by the moving and the scaling transitions: unclamped blends and exact ends.</summary>
internal static class BodyPoses
{
    public static void Position(Body body, in (Vector2 From, Vector2 To) ends, float factor)
        => body.RectTransform.anchoredPosition = ends.From + (ends.To - ends.From) * factor;

    public static void Position(Body body, in (Vector2 From, Vector2 To) ends, bool atEnd)
        => body.RectTransform.anchoredPosition = atEnd ? ends.To : ends.From;

    public static void Scale(Body body, in (Vector3 From, Vector3 To) ends, float factor)
        => body.RectTransform.localScale = ends.From + (ends.To - ends.From) * factor;

    public static void Scale(Body body, in (Vector3 From, Vector3 To) ends, bool atEnd)
        => body.RectTransform.localScale = atEnd ? ends.To : ends.From;
}
