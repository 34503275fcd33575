using System.Globalization;
using System.Text;

namespace Quiver.Development;

/// <summary>One level of a campaign as the bot played it: its last try's result, time, health and cards, and the merges after it.</summary>
public sealed record CampaignRow(int Level, bool Won, int Tries, float Seconds, int Health, int MaxHealth, int CardsPlayed, int Merges);

/// <summary>The levels a bot played, one row a level, and the table printed at the end of a campaign.</summary>
public sealed class CampaignTable
{
    private readonly List<CampaignRow> _rows = new();

    public IReadOnlyList<CampaignRow> Rows => _rows;

    /// <summary>Levels won, in the order they were played.</summary>
    public int Won => _rows.Count(r => r.Won);

    public void Add(CampaignRow row) => _rows.Add(row);

    /// <summary>The table for people, headed by what was played.</summary>
    public string Format(string title)
    {
        var text = new StringBuilder();
        text.AppendLine(title);
        text.AppendLine("level  result  tries  seconds  health  cards  merges");
        foreach (var row in _rows)
        {
            string health = $"{row.Health}/{row.MaxHealth}";
            text.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"{row.Level,5}  {(row.Won ? "won" : "lost"),-6}  {row.Tries,5}  {row.Seconds,7:0.0}  {health,6}  {row.CardsPlayed,5}  {row.Merges,6}"));
        }
        return text.ToString().TrimEnd();
    }
}
