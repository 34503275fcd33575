/*
 * Checks the settings catalogue by itself and against the README. The first test needs distinct
 * keys and filled-in fields; the second turns README table rows into the text form built from
 * catalogue entries and compares both in order.
 */
using Game.Tests.Content;
using MyGame;

namespace Game.Tests.Settings;

/// <summary>The one table of settings: each key once, and the README's table says what the code does.</summary>
public sealed class SettingsCatalogueTests
{
    [Fact]
    public void Every_key_is_listed_once_with_a_default_a_range_and_an_owner()
    {
        var keys = SettingsCatalogue.All.Select(e => e.Key).ToList();
        // Distinct drops a repeated key, so a duplicate leaves the expected list shorter and the
        // comparison fails.
        Assert.Equal(keys.Distinct(), keys);
        Assert.All(SettingsCatalogue.All, e => Assert.False(string.IsNullOrWhiteSpace(e.Default) || string.IsNullOrWhiteSpace(e.Range) || string.IsNullOrWhiteSpace(e.Owner), e.Key));
    }

    [Fact]
    public void The_readme_lists_the_catalogue_row_for_row()
    {
        var readme = File.ReadAllLines(Path.Combine(Directory.GetParent(ContentTest.ContentRoot)!.FullName, "README.md"));
        // Skip(2) passes the header and the separator under it.
        var rows = readme.SkipWhile(l => !l.StartsWith("| key | default | range | owner |", StringComparison.Ordinal)).Skip(2)
            .TakeWhile(l => l.StartsWith('|'))
            .Select(l => l.Trim('|').Split('|').Select(c => c.Trim().Trim('`')).ToArray())
            .Select(c => $"{c[0]} | {c[1]} | {c[2]} | {c[3]}");
        Assert.Equal(SettingsCatalogue.All.Select(e => $"{e.Key} | {e.Default} | {e.Range} | {e.Owner}"), rows);
    }
}
