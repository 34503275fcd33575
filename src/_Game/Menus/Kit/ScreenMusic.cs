using GameAudio;
using ZendoTools.Audio;

namespace Menus;

/// <summary>The music of the screens between battles (the start and deck screens); a battle cross-fades to its own loop.</summary>
public static class ScreenMusic
{
    /// <summary>Cross-fades to the menu loop; without the game's audio manager, nothing.</summary>
    public static void Play() => AudioManager.Existing?.PlayMusic(GameSounds.MenuMusic);
}
