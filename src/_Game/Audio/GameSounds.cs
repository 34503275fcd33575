namespace GameAudio;

/// <summary>The names of the sounds and music loops the game plays, as its content names them (content/game/audio), each with the event that plays it.</summary>
public static class GameSounds
{
    /// <summary>On <see cref="AUICard.Event_OnStartHold"/> (<see cref="InterfaceSounds"/>).</summary>
    public const string CardPickup = "Sound_CardPickup";
    /// <summary>On <see cref="AUICard.Event_OnEndHold"/> of a card its release did not play (<see cref="InterfaceSounds"/>).</summary>
    public const string CardRelease = "Sound_CardRelease";
    /// <summary>On <see cref="UICardBattle.Event_OnCardUse"/> (<see cref="InterfaceSounds"/>).</summary>
    public const string CardPlay = "Sound_CardPlay";
    /// <summary>On <see cref="AUICard.Event_OnMergeCard"/> (<see cref="InterfaceSounds"/>).</summary>
    public const string CardMerge = "Sound_CardMerge";
    /// <summary>On <see cref="Player.Event_OnArrowLaunched"/> (<see cref="BattleSounds"/>).</summary>
    public const string BowShot = "Sound_BowShot";
    /// <summary>On <see cref="Character.Event_OnDamaged"/> of an enemy (<see cref="BattleSounds"/>).</summary>
    public const string ArrowHit = "Sound_ArrowHit";
    /// <summary>On <see cref="Enemy.Event_OnKillEnemy"/> (<see cref="BattleSounds"/>).</summary>
    public const string EnemyDeath = "Sound_EnemyDeath";
    /// <summary>On <see cref="Character.Event_OnDamaged"/> of the archer (<see cref="BattleSounds"/>).</summary>
    public const string ArcherHurt = "Sound_ArcherHurt";
    /// <summary>On <see cref="Character.Event_OnHealed"/> of the archer (<see cref="BattleSounds"/>).</summary>
    public const string Heal = "Sound_Heal";
    /// <summary>On <see cref="Player.Event_OnBuffStart"/> (<see cref="BattleSounds"/>).</summary>
    public const string Buff = "Sound_Buff";
    /// <summary>On <see cref="BattleReferee.Decided"/> with a win (<see cref="BattleSounds"/>).</summary>
    public const string Victory = "Sound_Victory";
    /// <summary>On <see cref="BattleReferee.Decided"/> with a loss (<see cref="BattleSounds"/>).</summary>
    public const string Defeat = "Sound_Defeat";
    /// <summary>On <see cref="Engine.UI.Button.AnyClicked"/> (<see cref="InterfaceSounds"/>).</summary>
    public const string ButtonClick = "Sound_ButtonClick";

    /// <summary>When a screen between battles is shown (<see cref="Menus.ScreenMusic"/>).</summary>
    public const string MenuMusic = "Music_Menu";
    /// <summary>On <see cref="MyGame.GameManager.Event_OnBattleStart"/>; faded out on <see cref="Player.Event_OnPlayerFallen"/> and <see cref="BattleReferee.Decided"/> (<see cref="BattleSounds"/>).</summary>
    public const string BattleMusic = "Music_Battle";

    /// <summary>Every sound name above, for the content check.</summary>
    public static readonly string[] AllSounds =
    {
        CardPickup, CardRelease, CardPlay, CardMerge, BowShot, ArrowHit, EnemyDeath, ArcherHurt, Heal, Buff, Victory, Defeat, ButtonClick,
    };

    public static readonly string[] AllMusic = { MenuMusic, BattleMusic };
}
