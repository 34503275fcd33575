/*
 * Checks how the level manager unloads levels: all at once, by number or by description. Most
 * tests first load three levels side by side, clear the recorded calls, and then compare what the
 * unload alone recorded. The others pin down the errors for levels that are not loaded and for
 * positions outside the loaded list.
 */
using Engine;

namespace ZendoTools.Tests.Levels;

public sealed class LevelManagerUnloadTests : LevelTest
{
    public LevelManagerUnloadTests() => UsePrefabSequence();

    private void LoadAllThree()
    {
        // Auto-unload is off, since each load would otherwise remove the level before it and leave
        // only L2.
        for (int i = 0; i < 3; i++) Manager.LoadLevel(i, _autoUnload: false);
        Calls.Clear();
    }

    [Fact]
    public void Unloading_all_goes_front_to_back_and_calls_back_once_after_the_last()
    {
        LoadAllThree();
        // Reading the count inside the callback proves that it runs after the last level has left
        // the list.
        Manager.UnloadAllLevels(() => Calls.Add($"all done, {Manager.GetAllLoadedLevelData().Count} left"));

        Assert.Equal(new[] { "level off L0", "level off L1", "level off L2", "all done, 0 left" }, Calls);
    }

    [Fact]
    public void Unloading_all_with_nothing_loaded_calls_back_at_once()
    {
        Manager.UnloadAllLevels(Note("all done"));
        Assert.Equal(new[] { "all done" }, Calls);
    }

    [Fact]
    public void Unloading_a_level_that_is_not_loaded_is_an_error_that_changes_nothing()
    {
        Manager.LoadLevel(0);
        Calls.Clear();

        Assert.Throws<ArgumentOutOfRangeException>(() => Manager.Unload(Description("L1"), NoteId("unloaded")));
        Assert.Throws<ArgumentOutOfRangeException>(() => Manager.Unload(2, NoteId("unloaded")));
        Assert.Empty(Calls);
        Assert.Equal(new[] { "L0" }, LoadedIds);
    }

    [Fact]
    public void Unloading_by_number_finds_the_copy_by_id_and_logs_its_position()
    {
        LoadAllThree();
        using var log = RecordLog();
        // The sequence answers number 4 with L1, and the loaded copy with that id is unloaded. The
        // number is therefore not a position in the loaded list, which has only three entries.
        Manager.Unload(4, NoteId("unloaded"));

        Assert.Equal(new[] { "level off L1", "unloaded L1" }, Calls);
        Assert.Equal(new[] { "L0", "L2" }, LoadedIds);
        Assert.Equal(new[] { "m_loadedLevels[1] = L1 (PrefabLevelData)" }, log.At(LogLevel.Message));
    }

    [Fact]
    public void Unloading_by_description_writes_no_log_line()
    {
        LoadAllThree();
        using var log = RecordLog();
        Manager.Unload(Description("L2"), NoteId("unloaded"));

        Assert.Equal(new[] { "level off L2", "unloaded L2" }, Calls);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Auto_unload_of_an_active_copy_that_is_no_longer_loaded_fails_and_loads_nothing()
    {
        Manager.LoadLevel(0);
        // No frame is stepped after this, so the copy is still active although it has left the
        // loaded list.
        Manager.Unload(0, null);
        Calls.Clear();

        // The automatic unload fails before the start callback runs, so nothing is recorded and
        // nothing is loaded.
        Assert.Throws<ArgumentOutOfRangeException>(() => Manager.LoadLevel(1, Note("start")));
        Assert.Empty(Calls);
        Assert.Empty(LoadedIds);
    }

    [Fact]
    public void Positions_outside_the_loaded_list_are_an_error()
    {
        Manager.LoadLevel(0);
        Assert.Same(Manager.ActiveLevelData, Manager.GetLoadedLevelDataAt(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => Manager.GetLoadedLevelDataAt(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => Manager.GetLoadedLevelDataAt(-1));
    }
}
