using Engine;
using Engine.UI;

namespace Visuals;

/// <summary>A character's world-space health canvas: the canvas node (floating numbers are parented to it), the bar's container and its fill.</summary>
public sealed record HealthBarParts(GameObject Canvas, GameObject Container, Image Fill);
