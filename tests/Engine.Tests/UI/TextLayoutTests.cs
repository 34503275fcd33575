/*
 * Checks how a text label is broken into lines and styled runs, and where, how large and in which
 * colour each run is drawn. The constructor swaps in a measurer with simple fixed widths, so
 * expected positions can be worked out by hand. Label places a text with its bottom-left corner at
 * (100, 100), and Runs draws the scene afresh and keeps the text commands in drawing order. A
 * change to the label therefore shows in the next call of Runs.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class TextLayoutTests : UITest
{
    public TextLayoutTests()
    {
        // Every character 10 units wide and as tall as the font size.
        TextMeasure.Measurer = (_, text, size, _) => new Vector2(text.Length * size / 2f, size);
    }

    public override void Dispose()
    {
        // The measurer is static and would outlive this test, so the estimate is put back.
        TextMeasure.Measurer = TextMeasure.Estimate;
        base.Dispose();
    }

    private static List<TextRun> Runs() => Draw().Commands.Where(c => c.Kind == DrawCommandKind.Text).Select(c => c.Text).ToList();

    private static Text Label(string content, Vector2 size, TextAnchor alignment = TextAnchor.UpperLeft)
    {
        var canvas = NewCanvas();
        var label = UIFactory.CreateText("label", canvas.transform, content, 20, alignment, size);
        label.rectTransform.anchorMin = label.rectTransform.anchorMax = Vector2.Zero;
        // With anchors and pivot at zero the rectangle grows up and right from (100, 100), and its
        // top edge is at 100 plus its height.
        label.rectTransform.pivot = Vector2.Zero;
        label.rectTransform.anchoredPosition = new Vector2(100, 100);
        return label;
    }

    [Fact]
    public void Words_wrap_at_the_rectangle_width_and_lines_stack_downwards()
    {
        // "aaa bbb" is 70 wide and fits into 75; adding " ccc" would make 110. Each line is 20
        // high, so the tops are at 200 and 180.
        Label("aaa bbb ccc", new Vector2(75, 100));
        var runs = Runs();
        Assert.Equal(new[] { "aaa bbb", "ccc" }, runs.Select(r => r.Text));
        Assert.Equal(new Vector2(100, 200), runs[0].TopLeft);
        Assert.Equal(new Vector2(100, 180), runs[1].TopLeft);
    }

    [Fact]
    public void A_word_longer_than_the_width_breaks_between_characters()
    {
        Label("abcdefgh", new Vector2(30, 100));
        Assert.Equal(new[] { "abc", "def", "gh" }, Runs().Select(r => r.Text));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 100, 200)]
    [InlineData(TextAnchor.MiddleCenter, 135, 160)]
    [InlineData(TextAnchor.LowerRight, 170, 120)]
    public void Alignment_places_the_block_in_the_rectangle(TextAnchor anchor, float x, float top)
    {
        Label("abc", new Vector2(100, 100), anchor);
        var run = Assert.Single(Runs());
        Assert.Equal(new Vector2(x, top), run.TopLeft);
    }

    [Fact]
    public void Styled_segments_of_a_line_are_separate_runs_side_by_side()
    {
        // Tags take up no width, and the spaces between them belong to runs: three characters put
        // "cd" at 130, two more put the lone space at 150.
        var label = Label("ab <b>cd</b> <color=#FF0000>e</color>", new Vector2(300, 100));
        label.color = new Color(0, 0, 1, 0.5f);
        var runs = Runs();
        Assert.Equal(new[] { "ab ", "cd", " ", "e" }, runs.Select(r => r.Text));
        Assert.Equal(new[] { 100f, 130f, 150f, 160f }, runs.Select(r => r.TopLeft.X));
        Assert.True(runs[1].Bold);
        // The colour tag replaces the label's blue but keeps its alpha of 0.5.
        Assert.Equal(new Color(1, 0, 0, 0.5f), runs[3].Color);
        Assert.Equal(new Color(0, 0, 1, 0.5f), runs[0].Color);
    }

    [Fact]
    public void Truncation_drops_lines_below_the_rectangle_and_overflow_keeps_them()
    {
        // Three lines need 60 units and two need 40, so only two fit into 45.
        var label = Label("a\nb\nc", new Vector2(100, 45));
        Assert.Equal(3, Runs().Count);
        label.verticalOverflow = VerticalWrapMode.Truncate;
        Assert.Equal(new[] { "a", "b" }, Runs().Select(r => r.Text));
    }

    [Fact]
    public void Best_fit_picks_the_largest_size_that_fits()
    {
        var label = Label("abcd", new Vector2(100, 100));
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = 10;
        label.resizeTextMaxSize = 80;
        // Four characters are twice the font size wide, so the width of 100 stops the growth at
        // 50, before the maximum of 80.
        Assert.Equal(50, label.FittedFontSize);
        Assert.Equal(50f, Assert.Single(Runs()).FontSize);
    }

    [Fact]
    public void Runs_turn_and_scale_with_their_rectangle()
    {
        var label = Label("ab", new Vector2(100, 100));
        label.rectTransform.localEulerAngles = new Vector3(0, 0, 30);
        label.rectTransform.localScale = new Vector3(2, 2, 1);
        var run = Assert.Single(Runs());
        Assert.Equal(30f, run.RotationDegrees, 3);
        Assert.Equal(40f, run.FontSize, 3);
        // The top-left corner is (0, 100) from the pivot; doubled and turned by 30 degrees it
        // becomes about (-100, 173), so the run starts near (0, 273).
        var expected = Vector2.Transform(new Vector2(0, 200), Matrix3x2.CreateRotation(MathF.PI / 6)) + new Vector2(100, 100);
        Assert.Equal(expected.X, run.TopLeft.X, 2);
        Assert.Equal(expected.Y, run.TopLeft.Y, 2);
    }

    [Fact]
    public void An_outlined_run_is_drawn_over_eight_copies_in_the_outline_colour_that_fade_with_the_text()
    {
        var label = Label("ab", new Vector2(100, 100));
        label.color = Color.white with { a = 0.5f };
        label.outlineColor = Color.black;
        label.outlineWidth = 3f;
        var runs = Runs();
        Assert.Equal(9, runs.Count);
        Assert.All(runs.Take(8), r => Assert.Equal(Color.black with { a = 0.5f }, r.Color));
        Assert.Equal(Color.white with { a = 0.5f }, runs[8].Color);
        // Diagonal copies are also 3 units away, not 3 along each axis.
        Assert.All(runs.Take(8), r => Assert.Equal(3f, Vector2.Distance(r.TopLeft, runs[8].TopLeft), 3));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(60f, 0.5f)]
    [InlineData(300f, 0.5f)]
    [InlineData(120f, null)]
    [InlineData(180f, null)]
    public void Runs_turned_about_the_vertical_axis_narrow_and_vanish_once_they_face_away(float degrees, float? widthScale)
    {
        // The width shrinks with the cosine of the angle, 0.5 at 60 and 300 degrees, while the
        // height stays. Past 90 degrees the cosine is negative and a null scale stands for no run
        // at all.
        var label = Label("ab", new Vector2(100, 100));
        label.rectTransform.localEulerAngles = new Vector3(0, degrees, 0);
        var runs = Runs();
        if (widthScale is null)
        {
            Assert.Empty(runs);
            return;
        }
        var run = Assert.Single(runs);
        Assert.Equal(widthScale.Value, run.WidthScale, 3);
        Assert.Equal(20f, run.FontSize, 3);
        Assert.Equal(0f, run.RotationDegrees, 3);
    }

    [Fact]
    public void Preferred_width_is_the_widest_paragraph()
    {
        // The rectangle is only 10 wide, yet the preferred width ignores wrapping: 4 characters ×
        // 10 = 40.
        var label = Label("abcd\nab", new Vector2(10, 10));
        Assert.Equal(40f, label.preferredWidth);
    }
}
