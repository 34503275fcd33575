using System.Numerics;
using Engine;

namespace Quiver.Demo;

/// <summary>The demo's tweened motion: a column that rises and sinks, and a cone that swells and shrinks, forever.</summary>
internal static class DemoTweens
{
    public static void Add(GameObject column, GameObject cone)
    {
        var start = column.transform.position;
        column.transform.TweenMove(start + new Vector3(0f, 1.2f, 0f), 1.4f)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(column);

        var size = cone.transform.localScale;
        cone.transform.TweenScale(size * 1.3f, 0.8f)
            .SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo).SetTarget(cone);
    }
}
