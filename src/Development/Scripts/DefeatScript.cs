using Engine;

namespace Quiver.Development;

/// <summary>Development aid: strikes the archer down on a given frame of the battle, to look at the defeat as it happens.</summary>
public sealed class DefeatScript : Component
{
    /// <summary>The frame, counted from the script's first, on which the archer loses all its health.</summary>
    public int AtFrame = 180;

    [NonSerialized] private int _frames;

    protected override void Update()
    {
        if (++_frames != AtFrame) return;
        if (Player.Instance is { IsDead: false } player) player.Damage(player.CurrentHealth);
    }
}
