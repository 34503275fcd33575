using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Quiver.Development;

/// <summary>
/// Many campaigns of one bot, one a seed, in one table: per level the first tries won, the tries taken, the health left
/// and the seconds of the last try; a seed that gave up earlier counts as not having reached the later levels.
/// </summary>
public sealed partial class CampaignSummary
{
    private readonly List<IReadOnlyList<CampaignRow>> _campaigns = new();

    /// <summary>Levels counted from the first to this one.</summary>
    public int Levels { get; }

    public CampaignSummary(int levels) => Levels = levels;

    public int Seeds => _campaigns.Count;

    public void Add(IReadOnlyList<CampaignRow> campaign) => _campaigns.Add(campaign);

    /// <summary>The rows of a table that <see cref="CampaignTable.Format"/> printed, wherever they stand in a run's output.</summary>
    public static IReadOnlyList<CampaignRow> ParseRows(string output)
    {
        var rows = new List<CampaignRow>();
        foreach (Match m in RowPattern().Matches(output))
        {
            int Int(int group) => int.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);
            rows.Add(new CampaignRow(Int(1), m.Groups[2].Value == "won", Int(3),
                float.Parse(m.Groups[4].Value, CultureInfo.InvariantCulture), Int(5), Int(6), Int(7), Int(8)));
        }
        return rows;
    }

    /// <summary>First tries at <paramref name="level"/> won, and the seeds that reached it.</summary>
    public (int Won, int Reached) FirstTries(int level)
    {
        int won = 0, reached = 0;
        foreach (var campaign in _campaigns)
        {
            if (campaign.FirstOrDefault(r => r.Level == level) is not { } row) continue;
            reached++;
            if (row is { Won: true, Tries: 1 }) won++;
        }
        return (won, reached);
    }

    /// <summary>First tries lost over levels <paramref name="from"/> to <paramref name="to"/>, and the first tries made there.</summary>
    public (int Lost, int Tried) FirstTriesLost(int from, int to)
    {
        int lost = 0, tried = 0;
        for (int level = from; level <= to; level++)
        {
            var (won, reached) = FirstTries(level);
            lost += reached - won;
            tried += reached;
        }
        return (lost, tried);
    }

    public string Format(string title)
    {
        var text = new StringBuilder();
        text.AppendLine(title);
        text.AppendLine("level  first-try wins  tries (mean, most)  health left  seconds");
        for (int level = 1; level <= Levels; level++)
        {
            var rows = _campaigns.Select(c => c.FirstOrDefault(r => r.Level == level)).OfType<CampaignRow>().ToList();
            var (won, reached) = FirstTries(level);
            if (rows.Count == 0)
            {
                text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"{level,5}  {"not reached",14}"));
                continue;
            }
            string wins = $"{won}/{reached} {100 * won / reached,3}%";
            string tries = string.Create(CultureInfo.InvariantCulture, $"{rows.Average(r => r.Tries):0.0}, {rows.Max(r => r.Tries)}");
            text.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"{level,5}  {wins,14}  {tries,18}  {rows.Average(r => r.Health),11:0.0}  {rows.Average(r => r.Seconds),7:0.0}"));
        }
        if (Levels >= 5)
        {
            var (lost, tried) = FirstTriesLost(5, Levels);
            text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"first tries lost over levels 5-{Levels}: {lost} of {tried}"));
        }
        return text.ToString().TrimEnd();
    }

    [GeneratedRegex(@"^\s*(\d+)\s+(won|lost)\s+(\d+)\s+([\d.]+)\s+(\d+)/(\d+)\s+(\d+)\s+(\d+)\s*$", RegexOptions.Multiline)]
    private static partial Regex RowPattern();
}
