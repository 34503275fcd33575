/*
 * Makes saving fail in two ways in a launched game and follows the on-screen notice from absent,
 * to shown with the cause, to gone after the next good save. Each save is followed by one frame
 * before the notice is read.
 */
using Engine;
using Game.Tests.Flow;
using Menus;

namespace Game.Tests.Menus;

/// <summary>A player is told, on screen, while the game cannot save their progress, and no longer once it can.</summary>
public sealed class SaveNoticeTests : FlowTest
{
    [Theory]
    [InlineData("a file", "the data folder is not a folder")]
    [InlineData("a folder at the save", "a directory is in the way")]
    public void A_failing_save_shows_the_notice_with_its_reason_until_a_save_goes_through(string kind, string reason)
    {
        Launch();
        Seconds(1f);
        var notice = EngineObject.FindObjectOfType<SaveNotice>()!;
        Assert.Null(notice.Shown);

        var folder = Application.persistentDataPath;
        var blocker = Path.Combine(DataFolder, "blocker");
        if (kind == "a file")
        {
            // A path that runs through a plain file can never become a folder, so this save has
            // nowhere to go.
            File.WriteAllText(blocker, "");
            Application.persistentDataPath = Path.Combine(blocker, "data");
        }
        else
        {
            Directory.CreateDirectory(Path.Combine(SavePath, "inside"));
        }
        Scene.SaveData.Save();
        Step();
        // Only the beginning is compared, so the notice may go on after the reason.
        Assert.Equal(SaveNotice.Prefix + reason, notice.Shown?[..Math.Min(notice.Shown.Length, (SaveNotice.Prefix + reason).Length)]);

        Application.persistentDataPath = folder;
        if (kind != "a file") Directory.Delete(SavePath, recursive: true);
        Scene.SaveData.Save();
        Step();
        Assert.Null(notice.Shown);
    }
}
