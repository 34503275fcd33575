using Engine;
using ZendoTools.CameraManager;

namespace Visuals;

/// <summary>
/// Makes the battle camera answer the battle: a short shake when the archer is struck or an area-damage card hits
/// (one of each kind at a time, so a volley does not pile them up), and a slow move to the archer when the referee it
/// follows decides the battle won.
/// </summary>
public sealed class CameraFeedback : Component
{
    private CameraFeel? _feel;
    private ManagedCamera? _victoryView;
    private BattleReferee? _referee;

    [NonSerialized] private Shake? _archerStruck;
    [NonSerialized] private Shake? _areaHit;

    static CameraFeedback() => ZendoTools.Core.WorldReset.Register(() => ShakesEnabled = true);

    /// <summary>The player's switch for every camera shake (a settings screen flips it); the moves stay.</summary>
    public static bool ShakesEnabled { get; set; } = true;

    /// <summary>Feeds back with <paramref name="feel"/>, moving to <paramref name="victoryView"/> on a victory.</summary>
    public void Setup(CameraFeel feel, ManagedCamera victoryView)
    {
        _feel = feel;
        _victoryView = victoryView;
    }

    /// <summary>Moves to the victory view when <paramref name="referee"/> decides a battle won.</summary>
    public void Follow(BattleReferee referee) => _referee = referee;

    protected override void Start()
    {
        Character.Event_OnDamaged += OnDamaged;
        CardEffect_SimpleDamage.Event_OnAreaHit += OnAreaHit;
        if (_referee is not null) _referee.Decided += OnDecided;
    }

    protected override void OnDestroy()
    {
        Character.Event_OnDamaged -= OnDamaged;
        CardEffect_SimpleDamage.Event_OnAreaHit -= OnAreaHit;
        if (_referee is not null) _referee.Decided -= OnDecided;
    }

    private void OnDamaged(Character character, float lost)
    {
        if (character is Player) _archerStruck = Play(_feel?.ArcherStruckShake, _archerStruck);
    }

    private void OnAreaHit() => _areaHit = Play(_feel?.AreaHitShake, _areaHit);

    private void OnDecided(BattleOutcome outcome)
    {
        if (outcome == BattleOutcome.PlayerWon && _feel?.VictoryMove is { } move && IsAlive(_victoryView)) _victoryView.Transition(move);
    }

    // One of each kind at a time: the last copy still running is left alone; a finished one plays again.
    private static Shake? Play(Shake? shake, Shake? last)
    {
        if (!ShakesEnabled || shake is null || (last is not null && CameraManager.Shakes.Contains(last))) return last;
        return shake.PlayAgain(last);
    }
}
