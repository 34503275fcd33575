/*
 * Drives the analytics wrappers and compares the lines they append to analytics.jsonl in the data
 * folder. The constructor starts the SDK offline and puts AnalyticsTime on a manual clock; Play
 * moves that clock and steps frames, so playtimes are exact. Lines then reads the file back as
 * kind, names joined with a bar, and value, in the order written.
 */
using System.Globalization;
using System.Text.Json;
using Engine;
using Zendo.VelaSDK;
using ZendoTools.VelaManager;
using ZendoTools.VelaManager.Utils;

namespace ZendoTools.Tests.Ads;

public sealed class AnalyticsEventsTests : AdsTest
{
    /// <summary>
    /// Time stands still until a test moves Now, and it can be moved backwards as well.
    /// </summary>
    private sealed class ManualClock : TimeProvider
    {
        public DateTimeOffset Now = new(2025, 1, 1, 12, 0, 0, TimeSpan.Zero);
        public override DateTimeOffset GetUtcNow() => Now;
    }

    private readonly ManualClock _clock = new();
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public AnalyticsEventsTests()
    {
        // Expected names and values such as 0.75 need a dot as decimal separator on every machine.
        // The culture found before is put back in Dispose, so other tests keep theirs.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        StartSdk(simulate: false);
        // The clock is replaced before the component exists, so no reading of the real time gets
        // into the playtime.
        AnalyticsTime.Clock = _clock;
        new GameObject("Playtime").AddComponent<AnalyticsTime>();
        Step();
    }

    public override void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        base.Dispose();
    }

    /// <summary>Lets wall-clock time pass over <paramref name="frames"/> frames.</summary>
    private void Play(float seconds, int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            // The time is spread evenly: Play(10f, 20) moves the clock half a second per frame.
            // That stays below the one second that a single frame can add to the playtime.
            _clock.Now += TimeSpan.FromSeconds(seconds / frames);
            Step();
        }
    }

    private List<(string Kind, string Names, string Value)> Lines()
        => File.ReadAllLines(Path.Combine(DataFolder, "analytics.jsonl")).Select(line =>
        {
            var e = JsonDocument.Parse(line).RootElement;
            // The value is kept as raw JSON text, so an event without one reads "null" and objects
            // can be compared as they were written.
            return (e.GetProperty("kind").GetString()!,
                string.Join("|", e.GetProperty("names").EnumerateArray().Select(n => n.GetString())),
                e.GetProperty("value").GetRawText());
        }).ToList();

    [Fact]
    public void A_won_and_a_lost_level_are_read_back_from_the_file_with_their_playtimes()
    {
        // These ten seconds pass before any level starts and must not show up in the 42.5 of level
        // 1.
        Play(10f, 20);
        Analytics.GetLevel(1).ProgressionStart();
        Play(42.5f, 85);
        Analytics.GetLevel(1).ProgressionComplete();
        Analytics.GetLevel(2).ProgressionStart();
        Play(12f, 24);
        Analytics.GetLevel(2).ProgressionFailed();

        Assert.Equal(new[]
        {
            ("progression:start", "Level_0001", "null"),
            ("progression:complete", "Level_0001", "null"),
            ("design", "Time:Level_0001", "42.5"),
            ("progression:start", "Level_0002", "null"),
            ("progression:fail", "Level_0002", "null"),
            ("design", "Time:Level_0002", "12"),
        }, Lines());
    }

    [Fact]
    public void A_level_keeps_the_identifier_it_was_first_asked_with()
    {
        var level = Analytics.GetLevel(7, "boss");
        level.ProgressionStart();

        Assert.Same(level, Analytics.GetLevel(7));
        Assert.Same(level, Analytics.GetLevel(7, "other"));
        // Level numbers are padded to four digits but not cut: 7 becomes Level_0007, 12345 stays
        // whole.
        Assert.Equal("Level_12345", Analytics.GetLevel(12345).index);
        // One start writes two lines when the level has an identifier, the second under LvlId_.
        Assert.Equal(new[] { ("progression:start", "Level_0007", "null"), ("progression:start", "LvlId_boss", "null") }, Lines());
    }

    [Fact]
    public void A_world_joins_the_names_of_money_score_and_performance_events()
    {
        var level = Analytics.GetLevel(7);
        // This score is sent before a world is set and names only the level. After SetWorld(2) the
        // world follows the level in the names, except for the custom event, which leaves it out.
        level.Score(10);
        level.SetWorld(2).Score(20).Money(5, 150).PlayerPerformance("accuracy", 0.75f).IncrementalUpgrade("Bow", 3).CustomEvent("Chest", 2f);

        Assert.Equal(new[]
        {
            ("design", "Score:Level_0007", "10"),
            ("design", "Score:Level_0007:World_0002", "20"),
            ("design", "ClaimableMoney:Level_0007:World_0002", "5"),
            ("design", "TotalMoney:Level_0007:World_0002", "150"),
            ("design", "PlayerPerformance:Level_0007:World_0002:accuracy:0.75", "null"),
            ("design", "BowLvl:Level_0007:World_0002:3", "null"),
            ("design", "Level_0007:Chest", "2"),
        }, Lines());
    }

    [Fact]
    public void A_step_carries_its_level_and_measures_its_own_time()
    {
        var step = Analytics.GetLevel(3).GetStep(2);
        step.ProgressionStart();
        Play(4f, 8);
        // Completing the step writes its time line too, so the line for Skip comes after that one.
        step.ProgressionComplete().Skip();

        Assert.Same(step, Analytics.GetLevel(3).GetStep(2));
        Assert.Equal(new[]
        {
            ("progression:start", "Level_0003|Part_0002", "null"),
            ("progression:complete", "Level_0003|Part_0002", "null"),
            ("design", "Time:Level_0003:Part_0002", "4"),
            ("design", "Skip:Level_0003:Part_0002", "null"),
        }, Lines());
    }

    [Fact]
    public void Playtime_follows_the_wall_clock_not_the_game_and_a_long_frame_adds_one_second()
    {
        // With game time stopped, whatever playtime is counted must come from the clock.
        Time.timeScale = 0f;
        Play(3f, 6);
        Play(30f);
        _clock.Now -= TimeSpan.FromHours(1);
        Step();

        // Six frames of half a second add 3, the single 30-second frame adds only 1, and the clock
        // set back by an hour takes nothing away, which makes 4.
        Assert.Equal(4f, AnalyticsTime.Instance!.SessionPlaytime, 3);
    }

    [Fact]
    public void The_SDK_level_reports_through_the_selected_level_and_nothing_without_one()
    {
        using var log = RecordLog();
        // No level is selected yet, so this call only warns; the lines below begin with level 4.
        Analytics.ProgressionStart();
        Assert.Single(log.At(LogLevel.Warning), line => line.Contains("SetLevel"));

        Analytics.SetLevel(4, "forest");
        Analytics.ProgressionStart();
        Analytics.ProgressionCompleted(new ProgressionEndEvent(new Data().Add("stars", 2)));
        Analytics.CustomEvent("Revive", 1f);

        // The SDK level writes its number without padding and its identifier as a second name.
        // Progression events keep the two as separate names, while the custom event joins them
        // with colons into one.
        Assert.Equal(new[]
        {
            ("progression:start", "4|forest", "null"),
            ("progression:complete", "4|forest", """{"stars":2}"""),
            ("design", "4:forest:Revive", "1"),
        }, Lines());
    }
}
