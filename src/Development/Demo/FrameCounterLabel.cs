using Engine;
using Engine.UI;

namespace Quiver.Demo;

/// <summary>Shows the frame number in its label.</summary>
internal sealed class FrameCounterLabel : Component
{
    protected override void Update()
    {
        if (GetComponent<Text>() is { } label) label.text = $"frame {Time.frameCount}";
    }
}
