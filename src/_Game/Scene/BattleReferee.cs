using Engine;
using MyGame;

/// <summary>
/// Watches each battle of the flow from its beginning: the last enemy of the last wave dying while the archer lives means
/// the player won, the archer's death announcement that it lost. Each battle is decided once.
/// </summary>
public sealed class BattleReferee : Component
{
    [NonSerialized] private int _frames;
    [NonSerialized] private bool _playing;

    /// <summary>Raised once per battle, when it is decided.</summary>
    public event Action<BattleOutcome>? Decided;

    public BattleOutcome Outcome { get; private set; }

    /// <summary>The level number (1 for the first) of the battle watched last; 0 before the first battle.</summary>
    public int Level { get; private set; }

    /// <summary>Frames played from the battle's beginning until it was decided (or until now).</summary>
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
        GameManager.Event_OnBattleStart += OnBattleStart;
        Enemy.Event_OnLastEnemyDespawn += OnWon;
        Player.Event_OnPlayerDeath += OnLost;
    }

    protected override void Update()
    {
        if (_playing && Outcome == BattleOutcome.Playing) _frames++;
    }

    private void OnBattleStart(int level)
    {
        Level = level;
        Outcome = BattleOutcome.Playing;
        _frames = 0;
        _playing = true;
    }

    // An archer already dying has lost, whatever its last arrows still do.
    private void OnWon()
    {
        if (Player.Instance is { IsDead: false }) Decide(BattleOutcome.PlayerWon);
    }

    private void OnLost() => Decide(BattleOutcome.PlayerLost);

    private void Decide(BattleOutcome outcome)
    {
        if (!_playing || Outcome != BattleOutcome.Playing) return;
        Outcome = outcome;
        Decided?.Invoke(outcome);
    }

    protected override void OnDestroy()
    {
        GameManager.Event_OnBattleStart -= OnBattleStart;
        Enemy.Event_OnLastEnemyDespawn -= OnWon;
        Player.Event_OnPlayerDeath -= OnLost;
    }
}
