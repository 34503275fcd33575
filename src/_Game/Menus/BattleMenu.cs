using Engine;
using Engine.UI;
using MyGame;
using ZendoTools.LevelManager;
using ZendoTools.LevelManager.Example;
using ZendoTools.Menus;

namespace Menus;

/// <summary>
/// The battle overlay: the hand of cards, and a heads-up display of how the battle stands: the level, the wave, the
/// enemies defeated (the progress bar fills as they die) and the archer's health, always on show.
/// </summary>
public partial class BattleMenu : Menu<BattleMenu>
{
    // Editor values: set by the screen's template.
    private Image? _progressBar;
    private Text? _levelText;
    private Text? _waveText;
    private Text? _killsText;
    private Image? _healthBar;
    private Text? _healthText;
    private HandManager? _hand;
    private CardDetailsPanel? _details;
    private Announcement? _banner;
    private Announcement? _hint;
    private GameObject? _bossPanel;
    private Image? _bossBar;
    private Text? _bossName;

    [NonSerialized] private Enemy? _boss;
    [NonSerialized] private bool _bossShielded;

    // What the labels show now, so that they are rewritten only when a figure changes.
    [NonSerialized] private (int Wave, int Waves, int Killed, int Enemies, int Health, int MaxHealth) _shown = (-1, -1, -1, -1, -1, -1);

    /// <summary>The bar's fill, 0..1; none without an overlay or a bar (asking never creates the overlay).</summary>
    public static float? Progress
        => MenuManager.Existing?.Menus.GetValueOrDefault(nameof(BattleMenu)) is BattleMenu { _progressBar: { } bar } ? bar.fillAmount : null;

    /// <summary>Sets the progress bar's fill; the overlay is found or created first when there is none.</summary>
    public static void UpdateProgress(float value)
    {
        if (Instance is { _progressBar: { } bar }) bar.fillAmount = value;
    }

    /// <summary>The hand dealt on this screen.</summary>
    public HandManager? Hand => _hand;

    /// <summary>The banner that announces waves and bosses.</summary>
    public Announcement? Banner => _banner;

    /// <summary>The light hints' plate above the hand.</summary>
    public Announcement? Hint => _hint;

    /// <summary>The boss whose bar is on show; none while no boss stands.</summary>
    public Enemy? Boss => _boss;

    /// <summary>The level being fought, as shown.</summary>
    internal string LevelShown => _levelText?.text ?? "";

    /// <summary>Whether the boss's bar is on show, and how full it is.</summary>
    internal bool BossBarShown => _bossPanel is { activeSelf: true };
    internal float BossBarFill => _bossBar?.fillAmount ?? 0f;

    protected override void OnShowStart()
    {
        base.OnShowStart();
        if (_levelText is not null)
        {
            var place = GameManager.CurrentPosition;
            _levelText.text = place.ToString();
            // "Pass 2 · Level 7" is longer than "Level 7": a smaller size keeps it clear of the wave count.
            _levelText.fontSize = place.Pass > 1 ? 46 : 58;
        }
        if (_progressBar is not null) _progressBar.fillAmount = 0f;
        _shown = (-1, -1, -1, -1, -1, -1);
        RefreshHud();
        _hand?.gameObject.SetActive(true);
        UICardBattle.Event_OnLongPress += ShowDetails;
        Level.Event_OnWaveStart += AnnounceWave;
        Enemy.Event_OnBossAppear += ShowBoss;
    }

    // The battle is over as soon as the screen starts to go: the hand goes with it at once.
    protected override void OnHideStart()
    {
        base.OnHideStart();
        _hand?.gameObject.SetActive(false);
        UICardBattle.Event_OnLongPress -= ShowDetails;
        _details?.Hide();
        Level.Event_OnWaveStart -= AnnounceWave;
        Enemy.Event_OnBossAppear -= ShowBoss;
        _banner?.Clear();
        _hint?.Clear();
        ShowBoss(null);
    }

    /// <summary>The details of a card pressed long in the hand; the game holds while they are up.</summary>
    public CardDetailsPanel? Details => _details;

    private void ShowDetails(UICardBattle card)
    {
        if (card.CardEffect is { } effect) _details?.Show(effect);
    }

    protected override void Update()
    {
        RefreshHud();
        RefreshBoss();
        // A lesson has the screen to itself: the game stands still under it, and so would a banner.
        if (FTUEManager.ActiveFTUE && _banner is { IsShowing: true }) _banner.Clear();
        if (_hint is not null) _hint.Held = _banner is { IsShowing: true };
    }

    private void AnnounceWave(int wave, EnemyGroup group)
    {
        if (group.EnemyType is { IsBoss: true } boss) _banner?.Show("Boss!", boss.Title);
        else _banner?.Show($"Wave {wave}", group.EnemyType is { } type ? $"{group.EnemyCount} × {type.name}" : "");
    }

    private void ShowBoss(Enemy? boss)
    {
        _boss = boss;
        _bossShielded = false;
        if (_bossPanel is not null) _bossPanel.SetActive(boss is not null);
        if (_bossName is not null) _bossName.text = boss?.Type?.Title ?? "";
        RefreshBoss();
    }

    private void RefreshBoss()
    {
        if (_boss is null) return;
        if (!IsAlive(_boss) || _boss.IsDead)
        {
            ShowBoss(null);
            return;
        }
        if (_bossBar is not null) _bossBar.fillAmount = _boss.MaxHealth > 0f ? _boss.CurrentHealth / _boss.MaxHealth : 0f;
        if (_bossName is not null && _boss.IsShielded != _bossShielded)
        {
            _bossShielded = _boss.IsShielded;
            _bossName.text = _bossShielded ? $"{_boss.Type?.Title} · shielded" : _boss.Type?.Title ?? "";
        }
    }

    private void RefreshHud()
    {
        var level = LevelManager.Existing?.GetActiveLevel<Level>();
        var player = Player.Instance;
        int waves = level?.WaveCount ?? 0;
        var now = (
            Wave: Math.Clamp(level?.WaveIndex ?? 0, 1, Math.Max(waves, 1)),
            Waves: waves,
            Killed: level is null ? 0 : level.TotalEnemyCount - level.CurrentEnemyCount,
            Enemies: level?.TotalEnemyCount ?? 0,
            Health: player is null ? 0 : (int)MathF.Ceiling(player.CurrentHealth),
            MaxHealth: player is null ? 0 : (int)MathF.Ceiling(player.MaxHealth));
        if (now == _shown) return;
        _shown = now;
        if (_waveText is not null) _waveText.text = waves > 0 ? _waveTexts.Of(now.Wave, now.Waves) : "";
        if (_killsText is not null) _killsText.text = now.Enemies > 0 ? _killTexts.Of(now.Killed, now.Enemies) : "";
        if (_healthBar is not null) _healthBar.fillAmount = now.MaxHealth > 0 ? (float)now.Health / now.MaxHealth : 0f;
        if (_healthText is not null) _healthText.text = now.MaxHealth > 0 ? _healthTexts.Of(now.Health, now.MaxHealth) : "";
    }

    [NonSerialized] private readonly RatioTexts _waveTexts = new("Wave ", ""), _killTexts = new("", " defeated"), _healthTexts = new("", "");

    /// <summary>
    /// "n / total" texts with a prefix and a suffix, all made when the total first shows: a battle's counters then change
    /// without making a string each time.
    /// </summary>
    private sealed class RatioTexts(string prefix, string suffix)
    {
        private string[] _texts = [];
        private int _total = -1;

        public string Of(int count, int total)
        {
            if (total != _total)
            {
                _total = total;
                _texts = new string[Math.Max(total, 0) + 1];
                for (int i = 0; i < _texts.Length; i++) _texts[i] = $"{prefix}{i} / {total}{suffix}";
            }
            return count >= 0 && count < _texts.Length ? _texts[count] : $"{prefix}{count} / {total}{suffix}";
        }
    }
}
