/*
 * Drives one input field with taps, typed text and keys, and checks its text, caret and events.
 * The constructor builds the field and subscribes to its four events, which land in _events in the
 * order they are raised. Tests must tap Center first, since typing only reaches a focused field;
 * Type and Key then feed input and run one frame to have it handled. Assigning text directly needs
 * no focus but passes through the same content filter.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class InputFieldTests : UITest
{
    private static readonly Vector2 Center = new(473, 1024);
    private readonly InputField _field;
    private readonly List<string> _events = new();

    public InputFieldTests()
    {
        _field = UIFactory.CreateInputField("field", NewCanvas().transform, new Vector2(400, 80));
        _field.onSelect.AddListener(t => _events.Add($"select:{t}"));
        _field.onValueChanged.AddListener(t => _events.Add($"change:{t}"));
        _field.onEndEdit.AddListener(t => _events.Add($"end:{t}"));
        _field.onDeselect.AddListener(t => _events.Add($"deselect:{t}"));
    }

    private static void Type(string text)
    {
        InputFeed.TypeText(text);
        GameLoop.Step(Frame);
    }

    private static void Key(KeyCode key)
    {
        InputFeed.TapKey(key);
        GameLoop.Step(Frame);
    }

    [Fact]
    public void Typing_edits_at_the_caret_and_enter_ends_editing()
    {
        ScriptedFingers.Tap(Center);
        Assert.True(_field.isFocused);
        // From "helo" with the caret before the o, "l" makes "hello", and "!" at the end makes
        // "hello!". Delete at the start then leaves "ello!", and Backspace at the end "ello".
        Type("helo");
        Key(KeyCode.LeftArrow);
        Type("l");
        Key(KeyCode.End);
        Type("!");
        Key(KeyCode.Home);
        Key(KeyCode.Delete);
        Key(KeyCode.End);
        Key(KeyCode.Backspace);
        Assert.Equal("ello", _field.text);
        Assert.Equal("ello", _field.textComponent!.text);
        Key(KeyCode.Return);
        Assert.False(_field.isFocused);
        Assert.Equal("select:", _events[0]);
        // Each typed character raises its own change event, so the first four entries are the
        // select and the changes to "h", "he" and "hel". End comes before deselect.
        Assert.Equal(new[] { "change:helo", "change:hello", "change:hello!", "change:ello!", "change:ello", "end:ello", "deselect:ello" }, _events.Skip(4));
    }

    [Fact]
    public void Escape_restores_the_text_from_before_editing()
    {
        _field.text = "keep";
        ScriptedFingers.Tap(Center);
        Type("xyz");
        Key(KeyCode.Escape);
        Assert.Equal("keep", _field.text);
        Assert.False(_field.isFocused);
        // The text is put back before the end event is raised, so listeners receive "keep" and not
        // the abandoned edit.
        Assert.Contains("end:keep", _events);
    }

    [Fact]
    public void Pressing_elsewhere_ends_editing()
    {
        ScriptedFingers.Tap(Center);
        Type("a");
        ScriptedFingers.Tap(new Vector2(20, 20));
        Assert.False(_field.isFocused);
        // The deselect event is the last entry, so the end event is the one before it.
        Assert.Equal("end:a", _events[^2]);
        Type("b");
        Assert.Equal("a", _field.text);
    }

    [Theory]
    [InlineData(InputField.ContentType.IntegerNumber, "-12a3-4", "-1234")]
    [InlineData(InputField.ContentType.DecimalNumber, "-3.1.4x", "-3.14")]
    [InlineData(InputField.ContentType.Alphanumeric, "a b_c9", "abc9")]
    [InlineData(InputField.ContentType.Standard, "a b_c9", "a b_c9")]
    public void Content_types_reject_characters_they_cannot_hold(InputField.ContentType type, string typed, string kept)
    {
        _field.contentType = type;
        ScriptedFingers.Tap(Center);
        Type(typed);
        // A minus counts only at the start and a decimal point only once: "-12a3-4" loses the a
        // and the second minus, and "-3.1.4x" loses the second point and the x.
        Assert.Equal(kept, _field.text);
        _field.text = typed;
        Assert.Equal(kept, _field.text);
    }

    [Fact]
    public void Numeric_text_parses_with_the_invariant_culture()
    {
        _field.contentType = InputField.ContentType.DecimalNumber;
        _field.text = "-2.5";
        Assert.Equal(-2.5f, float.Parse(_field.text, System.Globalization.CultureInfo.InvariantCulture));
        _field.contentType = InputField.ContentType.IntegerNumber;
        // Changing the content type filters the existing text again. Only the point is dropped,
        // with no rounding, so "-2.5" turns into "-25".
        Assert.Equal("-25", _field.text);
    }

    [Fact]
    public void The_character_limit_caps_typing_and_the_placeholder_shows_only_while_empty()
    {
        _field.characterLimit = 3;
        Assert.True(_field.placeholder!.enabled);
        ScriptedFingers.Tap(Center);
        Type("abcdef");
        Assert.Equal("abc", _field.text);
        Assert.False(_field.placeholder.enabled);
    }

    [Fact]
    public void The_caret_blinks_while_focused_and_follows_the_text()
    {
        ScriptedFingers.Tap(Center);
        Type("ab");
        Assert.True(_field.caretVisible);
        var caret = _field.textComponent!.transform.Find("Caret")!;
        // The caret is a child of the text component, so its local position moves along the text:
        // after two characters here, after one below.
        float afterTwo = caret.localPosition.X;
        Key(KeyCode.LeftArrow);
        Assert.True(caret.localPosition.X < afterTwo);
        var seen = new HashSet<bool>();
        // Ninety frames are 1.5 seconds, long enough to see the caret both shown and hidden, which
        // makes two distinct values.
        for (int i = 0; i < 90; i++) { Step(); seen.Add(_field.caretVisible); }
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void A_held_backspace_repeats()
    {
        ScriptedFingers.Tap(Center);
        Type("abcdefghij");
        InputFeed.SetKey(KeyCode.Backspace, true);
        Step(45);
        // In 45 frames, 0.75 seconds, the held key must remove five to seven of the ten
        // characters. A key handled only once would leave nine, and one deletion per frame would
        // leave none.
        Assert.InRange(_field.text.Length, 3, 5);
        InputFeed.SetKey(KeyCode.Backspace, false);
    }
}
