/*
 * Formats two small campaign tables, parses them back from text and checks the summary's figures
 * for levels that were won, lost and never reached.
 */
namespace Quiver.Development.Tests;

/// <summary>Campaign tables read back from runs' output and summed up level by level over seeds.</summary>
public sealed class CampaignSummaryTests
{
    [Fact]
    public void Tables_printed_by_runs_are_read_back_and_summed_up_with_the_levels_a_seed_never_reached()
    {
        var first = new CampaignTable();
        first.Add(new CampaignRow(1, true, 1, 26.5f, 30, 30, 16, 1));
        first.Add(new CampaignRow(2, true, 2, 31f, 20, 30, 20, 0));
        var second = new CampaignTable();
        second.Add(new CampaignRow(1, true, 1, 27.5f, 28, 30, 15, 1));
        second.Add(new CampaignRow(2, false, 5, 12f, 0, 30, 9, 0));
        // Log lines before and after the table check that the parser picks out just the rows.
        string output = "[INFO] Level 1 began\n[INFO] " + first.Format("Campaign") + "\n[INFO] Ran 100 frames.";

        var rows = CampaignSummary.ParseRows(output);
        Assert.Equal(first.Rows, rows);

        var summary = new CampaignSummary(levels: 5);
        summary.Add(rows);
        summary.Add(CampaignSummary.ParseRows(second.Format("Campaign")));
        // Pairs are first-try wins and seeds that reached the level. Level 2 gives (0, 2): one
        // seed won on its second try, the other lost after five.
        Assert.Equal((2, 2), summary.FirstTries(1));
        Assert.Equal((0, 2), summary.FirstTries(2));
        Assert.Equal((0, 0), summary.FirstTries(5));
        var lines = summary.Format("Summary").Split('\n');
        Assert.Equal("Summary", lines[0]);
        Assert.Equal(new[] { "1", "2/2", "100%", "1.0,", "1", "29.0", "27.0" }, Columns(lines[2]));
        // Level 2 by hand: mean tries (2 + 5) / 2 = 3.5, most tries 5, then (20 + 0) / 2 = 10.0
        // and mean seconds (31 + 12) / 2 = 21.5.
        Assert.Equal(new[] { "2", "0/2", "0%", "3.5,", "5", "10.0", "21.5" }, Columns(lines[3]));
        Assert.Equal(new[] { "5", "not", "reached" }, Columns(lines[6]));
        Assert.Equal("first tries lost over levels 5-5: 0 of 0", lines[7]);
    }

    private static string[] Columns(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
