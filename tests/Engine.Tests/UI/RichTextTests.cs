/*
 * Checks how markup is split into styled spans, and which tags are left in the text because they
 * are unknown or malformed. Describe turns the parsed spans into one line, so a test can compare
 * text and style together, while Strip gives the visible text alone. No scene or frame is needed,
 * so the class stands without the UI test base.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RichTextTests
{
    /// <summary>
    /// Spans are joined by " | " and followed by their markers in the order bold, colour, size.
    /// Spaces belonging to the text are kept, hence the double space in "a  | bold b". Unset styles
    /// leave no marker.
    /// </summary>
    private static string Describe(string markup)
        => string.Join(" | ", RichText.Parse(markup).Select(s =>
            $"{s.Text}{(s.Bold ? " b" : "")}{(s.Color is { } c ? " #" + c.ToHex() : "")}{(s.Size is { } z ? " " + z : "")}"));

    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a <b>bold</b> word", "a  | bold b |  word")]
    [InlineData("<color=#FF0000>red</color>", "red #FF0000FF")]
    [InlineData("<color=#00FF0080>half</color>", "half #00FF0080")]
    [InlineData("<color=red>named</color>", "named #FF0000FF")]
    [InlineData("<size=30>big</size> small", "big 30 |  small")]
    [InlineData("one<br/>two", "one\ntwo")]
    [InlineData("<b><size=20>x</size></b>", "x b 20")]
    [InlineData("<size=21><b>Title</b></size>", "Title b 21")]
    public void Known_tags_style_their_spans(string markup, string expected) => Assert.Equal(expected, Describe(markup));

    [Theory]
    [InlineData("<sprite=error> boom", "<sprite=error> boom")]
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("</b>stray", "</b>stray")]
    [InlineData("<color=#12>bad</color>", "<color=#12>bad</color>")]
    [InlineData("<size=abc>bad", "<size=abc>bad")]
    [InlineData("unclosed <b", "unclosed <b")]
    public void Unknown_or_broken_tags_are_shown_as_text(string markup, string expected) => Assert.Equal(expected, RichText.Strip(markup));

    [Fact]
    public void A_sprite_tag_shows_its_registered_icon_in_its_colour_and_an_unknown_one_shows_nothing()
    {
        // Registration has to come before parsing, which looks the icon up by name. The name works
        // with and without quotes.
        RichText.RegisterSprite("test-star", "★", Color.yellow);
        Assert.Equal("★ up", RichText.Strip("<sprite name=test-star> up"));
        Assert.Equal(Color.yellow, RichText.Parse("<sprite name=\"test-star\">up")[0].Color);
        // A well-formed sprite tag with an unknown name disappears, unlike the "<sprite=error>"
        // form above, which stays visible as text.
        Assert.Equal(" boom", RichText.Strip("<sprite name=nothing-here> boom"));
    }

    [Fact]
    public void A_closing_tag_ends_the_latest_open_tag_of_its_kind_even_when_others_are_open()
    {
        // Closing the size while the colour is still open ends the size alone, so the last span
        // keeps its colour and loses the 12.
        Assert.Equal("t 12 | d #808080FF 12 | e #808080FF", Describe("<size=12>t<color=#808080>d</size>e"));
    }
}
