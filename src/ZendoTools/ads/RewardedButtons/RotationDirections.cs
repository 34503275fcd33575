namespace ZendoTools.VelaManager.Advertisements.RewardedButtons;

/// <summary>Sense of a waiting wheel's turn on screen: <see cref="Right"/> counter-clockwise, <see cref="Left"/> clockwise.</summary>
public enum RotationDirections
{
    Right = 0,
    Left = 1,
}
