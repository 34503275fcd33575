using Engine;
using ZendoTools.LevelManager.Levels.LevelSequences;

/// <summary>The game's own settings asset: the campaign's level sequence, the deck a new player starts with, the archer's automatic attack and health.</summary>
public sealed class GameSettings : Asset
{
    /// <summary>The asset name the game looks the settings up by.</summary>
    public const string AssetName = "Game";

    /// <summary>Slots of the deck; the default deck fills them all.</summary>
    public const int DeckSize = 4;

    /// <summary>Cards the collection holds before a reward pushes its last card out.</summary>
    public const int CollectionSize = 200;

    // Content fields: the asset loader fills them from the asset files.
#pragma warning disable CS0649
    private LevelSequence? _levelSequence;
    private List<ACardEffect> _defaultDeck = new();
    private CardEffect_SimpleDamage? _autoAttack;
    private float _playerHealth = 30f;
#pragma warning restore CS0649

    public LevelSequence? LevelSequence => _levelSequence;
    public IReadOnlyList<ACardEffect> DefaultDeck => _defaultDeck;
    public CardEffect_SimpleDamage? AutoAttack => _autoAttack;
    public float PlayerHealth => _playerHealth;

    protected override void Validate(AssetValidation validation)
    {
        validation.Check(_levelSequence is not null, nameof(_levelSequence), "the campaign needs a level sequence");
        validation.Check(_autoAttack is not null, nameof(_autoAttack), "the archer needs an automatic attack card");
        validation.Check(_playerHealth > 0f, nameof(_playerHealth), $"must be above 0, got {_playerHealth}");
        if (validation.Check(_defaultDeck.Count == DeckSize, nameof(_defaultDeck), $"the default deck must fill all {DeckSize} slots, got {_defaultDeck.Count} cards"))
            for (int i = 0; i < _defaultDeck.Count; i++)
                validation.Check(_defaultDeck[i] is not null, $"{nameof(_defaultDeck)}[{i}]", "a card is required");
    }
}
