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
/// The first level of the shipped campaign under way, with the menu manager of the shipped menu settings (fades on real
/// time), the pause and settings screens, the game's sound through a recording service and the pause watcher.
/// </summary>
public abstract class PauseTest : ContentTest
{
    /// <summary>Frames a fade of the shipped menus takes, with room to spare.</summary>
    protected const int FadeFrames = 30;

    protected readonly RecordingAudioService Audio;
    protected readonly BattleSession Session;

    protected PauseTest()
    {
        Audio = RecordingAudioService.Install();
        var content = LoadShipped();
        PauseScreens.AddTo(MenuManager.Create(AssetDatabase.Find<MenuSettings>("Menus")));
        Session = BattleSession.Start(content, 1);
        GameAudioSetup.StartBattle();
        AudioManager.Instance!.Bank.CollectLoops(AudioOutput.service, wait: true);
        GamePause.Place();
        Step(40);
    }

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
