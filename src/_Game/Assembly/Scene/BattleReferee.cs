using Engine;

/// <summary>Watches one battle from its first frame: the last enemy of the last wave dying means the player won, the player's death announcement that it lost.</summary>
public sealed class BattleReferee : Component
{
    [NonSerialized] private int _frames;

    /// <summary>Raised once, when the battle is decided.</summary>
    public event Action<BattleOutcome>? Decided;

    public BattleOutcome Outcome { get; private set; }

    /// <summary>Frames played from the battle's first frame until it was decided (or until now).</summary>
    public int Frames => _frames;

    /// <summary>A line for people: "Battle over: player won in 2712 frames".</summary>
    public string Summary => Outcome switch
    {
        BattleOutcome.PlayerWon => $"Battle over: player won in {_frames} frames",
        BattleOutcome.PlayerLost => $"Battle over: player lost in {_frames} frames",
        _ => $"Battle still playing after {_frames} frames",
    };

    protected override void Awake()
    {
        Enemy.Event_OnLastEnemyDespawn += OnWon;
        Player.Event_OnPlayerDeath += OnLost;
    }

    protected override void Update()
    {
        if (Outcome == BattleOutcome.Playing) _frames++;
    }

    private void OnWon() => Decide(BattleOutcome.PlayerWon);

    private void OnLost() => Decide(BattleOutcome.PlayerLost);

    private void Decide(BattleOutcome outcome)
    {
        if (Outcome != BattleOutcome.Playing) return;
        Outcome = outcome;
        Decided?.Invoke(outcome);
    }

    protected override void OnDestroy()
    {
        Enemy.Event_OnLastEnemyDespawn -= OnWon;
        Player.Event_OnPlayerDeath -= OnLost;
    }
}
