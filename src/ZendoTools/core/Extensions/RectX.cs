using System.Numerics;
using Engine;

namespace ZendoTools.Core.Extensions;

/// <summary>Random points around rectangles.</summary>
public static class RectX
{
    /// <summary>The rectangle's position (its minimum corner) plus a uniform offset within ±width/2 by ±height/2.</summary>
    public static Vector2 GetRandomPosition(this Rect rect)
    {
        return rect.position + new Vector2(
            RandomNumbers.Range(-rect.width / 2f, rect.width / 2f),
            RandomNumbers.Range(-rect.height / 2f, rect.height / 2f));
    }
}
