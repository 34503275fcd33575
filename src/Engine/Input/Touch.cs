using System.Numerics;

namespace Engine;

/// <summary>One finger this frame: position in pixels from the bottom-left of the game viewport, movement since the last frame.</summary>
public readonly record struct Touch(int fingerId, TouchPhase phase, Vector2 position, Vector2 deltaPosition, float deltaTime, int tapCount);
