using System.Numerics;
using Engine;
using ZendoTools.Nadir;

namespace Quiver.Development;

/// <summary>
/// Development aid: battle values offered in the developer console — the archer's size, the sky's colour, a heal and a
/// hit on every enemy. Registers itself with the console when first updated.
/// </summary>
public sealed class BattleTweaks : Component
{
    [Nadir.Command(0.5f, 2.5f)] public float archerSize = 1f;
    [Nadir.Command] public Color sky;

    private float _appliedSize = 1f;
    private Vector3 _archerScale = Vector3.One;
    private Player? _archer;
    private Color _appliedSky;

    protected override void Start()
    {
        if (Camera.main is { } view) sky = _appliedSky = view.backgroundColor;
        Nadir.Subscribe(this);
    }

    // Late, so that the size holds over whatever the archer's own animations did to its scale this frame.
    protected override void LateUpdate()
    {
        var player = Player.Instance;
        if (!ReferenceEquals(player, _archer) && player is not null)
        {
            _archer = player;
            _archerScale = player.transform.localScale;
        }
        if (player is not null && (archerSize != 1f || _appliedSize != 1f))
        {
            player.transform.localScale = _archerScale * archerSize;
            _appliedSize = archerSize;
        }
        if (sky != _appliedSky && Camera.main is { } view)
        {
            view.backgroundColor = sky;
            _appliedSky = sky;
        }
    }

    protected override void OnDestroy() => Nadir.UnSubscribe(this);

    [Nadir.Command("Heals the archer to full health")]
    public void HealArcher()
    {
        if (Player.Instance is { } player) player.Heal(player.MaxHealth);
    }

    [Nadir.Command("Hits every enemy on the field")]
    public void HitEnemies(float damage = 5f)
    {
        foreach (var enemy in Enemy.EnemyList.ToArray())
            if (IsAlive(enemy)) enemy.Damage(damage);
    }
}
