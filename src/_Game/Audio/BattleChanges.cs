using Engine;

namespace GameAudio;

/// <summary>
/// What happened in the battle since the last look that no event announces: hits taken by enemies and by the archer,
/// heals, a buff starting, arrows loosed. They are read off the actors once a frame (health, the buff flag, the
/// archer's projectiles), so the battle's own classes stay as they are. Looking allocates nothing once the lists have grown.
/// </summary>
internal sealed class BattleChanges
{
    private Dictionary<Character, float> _health = new(128);
    private Dictionary<Character, float> _healthNow = new(128);
    private HashSet<GameObject> _arrows = new(64);
    private HashSet<GameObject> _arrowsNow = new(64);
    private bool _wasBuffed;

    public int EnemyHits { get; private set; }
    public int ArcherHits { get; private set; }
    public int ArcherHeals { get; private set; }
    public int ArrowsLoosed { get; private set; }
    public bool BuffStarted { get; private set; }

    /// <summary>Compares the battle with the last look; with <paramref name="baselineOnly"/> it only remembers (a frame whose changes are the end's, not the player's).</summary>
    public void Look(bool baselineOnly = false)
    {
        EnemyHits = ArcherHits = ArcherHeals = ArrowsLoosed = 0;
        BuffStarted = false;
        var player = Player.Instance;

        _healthNow.Clear();
        foreach (var character in Character.CharacterList)
        {
            float health = character.CurrentHealth;
            _healthNow[character] = health;
            if (baselineOnly || !_health.TryGetValue(character, out float before) || health == before) continue;
            if (ReferenceEquals(character, player))
            {
                if (health < before) ArcherHits++;
                else ArcherHeals++;
            }
            else if (health < before) EnemyHits++;
        }
        (_health, _healthNow) = (_healthNow, _health);

        _arrowsNow.Clear();
        var arrows = player?.Arrows;
        for (int i = 0; arrows is not null && i < arrows.Count; i++)
            if (_arrowsNow.Add(arrows[i]) && !_arrows.Contains(arrows[i]) && !baselineOnly) ArrowsLoosed++;
        (_arrows, _arrowsNow) = (_arrowsNow, _arrows);

        bool buffed = player is not null && player.IsBuffed;
        BuffStarted = buffed && !_wasBuffed && !baselineOnly;
        _wasBuffed = buffed;
    }
}
