using Engine;
using ZendoTools.Audio;

namespace GameAudio;

/// <summary>Puts the game's sound into the running world: the audio manager with the interface's sounds, and a battle's sounds and loop.</summary>
public static class GameAudioSetup
{
    /// <summary>The audio manager, made here when there is none (it applies the saved settings and loads the sounds of the content loaded now), and the interface's sounds beside it.</summary>
    public static AudioManager? Start()
    {
        AudioManager.Instantiate();
        var manager = AudioManager.Existing;
        if (manager is not null && manager.GetComponent<InterfaceSounds>() is null) manager.gameObject.AddComponent<InterfaceSounds>();
        return manager;
    }

    /// <summary>The sounds of the battle in the scene, on an object of their own, with the jingles of <paramref name="referee"/>'s decisions.</summary>
    public static BattleSounds StartBattle(BattleReferee referee)
    {
        Start();
        var sounds = new GameObject("Battle Sounds").AddComponent<BattleSounds>();
        sounds.Follow(referee);
        return sounds;
    }
}
