using Engine;
using ZendoTools.CameraManager;

namespace Visuals;

/// <summary>The battle camera's feedback as content: the shake when the archer is struck, the shake when an area-damage card hits, and the move to the archer on a victory. Leaving one out switches it off.</summary>
public sealed class CameraFeel : Asset
{
    /// <summary>The asset name the battle looks the feel up by.</summary>
    public const string AssetName = "CameraFeel";

    // Content fields: the asset loader fills them from the asset files.
#pragma warning disable CS0649
    private Shake? _archerStruckShake;
    private Shake? _areaHitShake;
    private Transition? _victoryMove;
#pragma warning restore CS0649

    public Shake? ArcherStruckShake => _archerStruckShake;
    public Shake? AreaHitShake => _areaHitShake;

    /// <summary>The blend from the battle view to the archer's victory view.</summary>
    public Transition? VictoryMove => _victoryMove;
}
