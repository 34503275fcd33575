using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Content;
using GameAudio;
using Menus;
using Quiver.Testing;
using ZendoTools.Audio;
using ZendoTools.Menus;

namespace Game.Tests.Menus;

/// <summary>
/// The first level of the shipped campaign under way in the game's scene (the menu manager of the shipped menu settings
/// with fades on real time, the pause and settings screens, the pause watcher), the game's sound through a recording service.
/// </summary>
public abstract class PauseTest : ContentTest
{
    /// <summary>Frames a fade of the shipped menus takes, with room to spare.</summary>
    protected const int FadeFrames = 30;

    protected readonly RecordingAudioService Audio;
    protected readonly GameScene Scene;

    protected PauseTest()
    {
        Audio = RecordingAudioService.Install();
        var content = LoadShipped();
        // A player who has done the lessons: the battle runs from its first frame.
        Game.Tests.Flow.SaveFiles.LessonsDone(DataFolder);
        Scene = GameScene.Build(content, 1);
        GameAudioSetup.StartBattle(Scene.Referee);
        AudioManager.Instance!.Bank.CollectLoops(AudioOutput.service, wait: true);
        Step(40);
    }

    protected static Player Archer => Player.Instance!;

    protected static HandManager Hand => HandManager.Instance!;

    protected static AudioManager Sound => AudioManager.Instance!;

    protected static PauseMenu Pause => PauseMenu.Instance!;

    protected static void PressEscape()
    {
        InputFeed.TapKey(KeyCode.Escape);
        Step();
    }

    /// <summary>A finger's tap on the middle of a button, as a player presses it.</summary>
    protected static void Tap(string buttonPath, Menu on)
    {
        var button = on.transform.Find(buttonPath)!.GetComponent<Button>()!;
        var rect = (RectTransform)button.transform;
        var centre = rect.TransformPoint(new Vector3(rect.rect.center, 0f));
        ScriptedFingers.Tap(new Vector2(centre.X, centre.Y));
    }

    protected const string ResumeButton = "Body/SafeArea/Panel/Buttons/Resume";
    protected const string RestartButton = "Body/SafeArea/Panel/Buttons/Restart";
    protected const string SettingsButton = "Body/SafeArea/Panel/Buttons/Settings";
    protected const string QuitButton = "Body/SafeArea/Panel/Buttons/Quit";
}
