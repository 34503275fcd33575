namespace Engine;

/// <summary>The short vibration patterns the game plays.</summary>
public enum HapticPreset
{
    LightImpact = 0,
    MediumImpact = 1,
}
