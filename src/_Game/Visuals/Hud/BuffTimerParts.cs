using Engine;
using Engine.UI;

namespace Visuals;

/// <summary>The player's buff timer: the node that pops in and out (scale 1 at rest), the ring that empties and the seconds label.</summary>
public sealed record BuffTimerParts(GameObject Canvas, GameObject Timer, Image Fill, Text Seconds);
