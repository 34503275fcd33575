namespace GameAudio;

/// <summary>The names of the sounds and music loops the game plays, as its content names them (content/game/audio).</summary>
public static class GameSounds
{
    public const string CardPickup = "Sound_CardPickup";
    public const string CardRelease = "Sound_CardRelease";
    public const string CardPlay = "Sound_CardPlay";
    public const string CardMerge = "Sound_CardMerge";
    public const string BowShot = "Sound_BowShot";
    public const string ArrowHit = "Sound_ArrowHit";
    public const string EnemyDeath = "Sound_EnemyDeath";
    public const string ArcherHurt = "Sound_ArcherHurt";
    public const string Heal = "Sound_Heal";
    public const string Buff = "Sound_Buff";
    public const string Victory = "Sound_Victory";
    public const string Defeat = "Sound_Defeat";
    public const string ButtonClick = "Sound_ButtonClick";

    public const string MenuMusic = "Music_Menu";
    public const string BattleMusic = "Music_Battle";

    /// <summary>Every sound name above, for the content check.</summary>
    public static readonly string[] AllSounds =
    {
        CardPickup, CardRelease, CardPlay, CardMerge, BowShot, ArrowHit, EnemyDeath, ArcherHurt, Heal, Buff, Victory, Defeat, ButtonClick,
    };

    public static readonly string[] AllMusic = { MenuMusic, BattleMusic };
}
