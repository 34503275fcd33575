using Engine;
using MyGame;

/// <summary>
/// The one judge of a battle's end: the last enemy of the last wave dying while the archer lives means the player won, the
/// archer's death announcement that it lost. Each battle is decided once, and the game flow, the sounds and the camera
/// act on its <see cref="Decided"/> rather than on the battle's events. A battle the flow begins is watched from then on;
/// a battle in a scene without the flow, from the referee's creation.
/// </summary>
public sealed class BattleReferee : Component
{
    [NonSerialized] private int _frames;
    [NonSerialized] private bool _watching = true;

    /// <summary>Raised once per battle, when it is decided.</summary>
    public event Action<BattleOutcome>? Decided;

    public BattleOutcome Outcome { get; private set; }

    /// <summary>The level number (1 for the first) of the battle watched last; 0 before the first battle.</summary>
    public int Level { get; private set; }

    /// <summary>Frames played from the battle's beginning until it was decided (or until now).</summary>
    public int Frames => _frames;

    // Joined rather than interpolated: the deciding frame is often the first of a run to format text, and a thread's
    // first interpolation sets up a shared pool of buffers of some 5 KB.
    /// <summary>A line for people: "Battle over: player won in 2712 frames".</summary>
    public string Summary => string.Concat(Outcome switch
    {
        BattleOutcome.PlayerWon => "Battle over: player won in ",
        BattleOutcome.PlayerLost => "Battle over: player lost in ",
        _ => "Battle still playing after ",
    }, _frames.ToString(), " frames");

    protected override void Awake()
    {
        GameManager.Event_OnBattleStart += OnBattleStart;
        Enemy.Event_OnLastEnemyDespawn += OnWon;
        Player.Event_OnPlayerDeath += OnLost;
    }

    protected override void Update()
    {
        if (_watching && Outcome == BattleOutcome.Playing) _frames++;
    }

    /// <summary>The flow gave the running battle up (a restart, a quit to the start screen): nothing that happens in it now decides it.</summary>
    public void Abandon()
    {
        _watching = false;
        Application.calmWhenStill = true;
    }

    private void OnBattleStart(int level)
    {
        Level = level;
        Outcome = BattleOutcome.Playing;
        _frames = 0;
        _watching = true;
        // Enemies walk under a panel that may not change for seconds: the window keeps its full rate until the end.
        Application.calmWhenStill = false;
    }

    // The last kill is announced only while the archer lives, so a dying archer has already lost.
    private void OnWon() => Decide(BattleOutcome.PlayerWon);

    private void OnLost() => Decide(BattleOutcome.PlayerLost);

    private void Decide(BattleOutcome outcome)
    {
        if (!_watching || Outcome != BattleOutcome.Playing) return;
        Outcome = outcome;
        Application.calmWhenStill = true;
        Decided?.Invoke(outcome);
    }

    protected override void OnDestroy()
    {
        Application.calmWhenStill = true;
        GameManager.Event_OnBattleStart -= OnBattleStart;
        Enemy.Event_OnLastEnemyDespawn -= OnWon;
        Player.Event_OnPlayerDeath -= OnLost;
    }
}
