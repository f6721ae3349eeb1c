/*
 * Drives text inputs through simulated keys, clicks and the clipboard, and checks their text,
 * caret, events and drawing. The constructor opens the sample component and makes the "code" input
 * write its change, submit and focus events into _events, so a test can compare the exact sequence
 * or clear the list to ignore its own setup. Type and Tap queue input on the headless backend and
 * then step one frame, because the input reacts only when a frame runs. Keys reach an input only
 * while it holds the stage's focus, so tests click it or call RequestFocus first.
 */
using System.Numerics;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Input;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.UI;
using FruitMerge.Engine.TestSupport;

namespace FruitMerge.Engine.Tests.UI;

/// <summary>The sample's "code" input: digits only, at most 6.</summary>
public sealed class UiTextInputTests : IDisposable
{
    private readonly UiHarness _ui = new();
    private readonly GComponent _fx;
    private readonly GTextInput _code;
    private readonly List<string> _events = [];

    public UiTextInputTests()
    {
        _ui.AddPackage("UI/Sample");
        _ui.RegisterFont("round", "Fonts/Comfortaa-Bold");
        _fx = _ui.Open("Sample", "com_fx");
        _code = (GTextInput)_fx.GetChild("code")!;
        // The handlers record the text as it stands when the event fires, so the entries also show
        // that the text is updated before the event.
        _code.onChanged.Add(() => _events.Add("changed:" + _code.text));
        _code.onSubmit.Add(() => _events.Add("submit:" + _code.text));
        _code.onFocusIn.Add(() => _events.Add("in"));
        _code.onFocusOut.Add(() => _events.Add("out"));
    }

    public void Dispose() => _ui.Dispose();

    private HeadlessInput Keys => _ui.Host.Input;

    [Fact]
    public void A_click_focuses_the_input_which_takes_typed_keys_within_its_restrict_and_max_length()
    {
        // Nothing has the focus yet, so these keys must be lost and not held back for later.
        Type("12");
        Assert.Equal(string.Empty, _code.text);

        _ui.Click(_code);
        Assert.True(_code.focused);
        Assert.Same(_code, _ui.Stage.focus);

        // The letter, dash and space are dropped by the digits rule, and 7 is dropped because six
        // digits are already in. Refused keys fire no event, while accepted ones fire one each,
        // even though the whole string arrives in one frame.
        Type("1a2-3 4567");
        Assert.Equal("123456", _code.text);
        Assert.Equal(6, _code.caretPosition);
        Assert.Equal(["in", "changed:1", "changed:12", "changed:123", "changed:1234", "changed:12345", "changed:123456"], _events);

        // Backspace leaves "12345" with the caret at 5, two steps left put it at 3, and 9 goes in
        // there to give "123945".
        Tap(Key.Backspace);
        Tap(Key.LeftArrow);
        Tap(Key.LeftArrow);
        Type("9");
        Assert.Equal("123945", _code.text);
        // Delete at the start takes the 1 and Backspace at the end takes the 5, leaving "2394".
        Tap(Key.Home);
        Tap(Key.Delete);
        Tap(Key.End);
        Tap(Key.Backspace);
        Assert.Equal("2394", _code.text);

        _events.Clear();
        Tap(Key.Return);
        Assert.Equal(["submit:2394"], _events);

        // a press elsewhere takes the focus away; keys then go nowhere
        _ui.Click(new Vector2(700f, 1200f));
        Assert.False(_code.focused);
        Type("7");
        Tap(Key.Backspace);
        Assert.Equal("2394", _code.text);
        Assert.Equal(["submit:2394", "out"], _events);
    }

    [Fact]
    public void Text_set_by_code_fires_no_change_and_keeps_the_caret_inside()
    {
        _code.RequestFocus();
        Type("1234");
        _events.Clear();

        // The caret stood at 4 and is pulled back to 1, the length of the new text. Setting
        // caretPosition to 99 is clamped in the same way.
        _code.text = "9";
        Assert.Equal(1, _code.caretPosition);
        _code.caretPosition = 99;
        Assert.Equal(1, _code.caretPosition);
        Assert.Empty(_events);

        Type("8");
        Assert.Equal("98", _code.text);
    }

    [Fact]
    public void The_prompt_shows_while_empty_and_a_password_is_drawn_masked_with_its_caret()
    {
        // A lambda and not a list, so that each call reads the commands of the latest frame.
        var drawn = () => _ui.Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text).ToList();
        Assert.Contains("Enter the code", drawn());

        _code.RequestFocus();
        _code.displayAsPassword = true;
        Type("4321");
        Assert.Contains("****", drawn());
        Assert.DoesNotContain("4321", drawn());
        Assert.DoesNotContain("Enter the code", drawn());

        // the caret stands after the text, inside the input's clip
        var text = _ui.Commands.Single(c => c.Kind == DrawKind.Text && c.Text == "****");
        // The caret is taken to be the last rectangle drawn in the frame, so anything that draws a
        // rectangle after it would break this lookup.
        var caret = _ui.Commands.Last(c => c.Kind == DrawKind.Rect);
        Assert.Equal(text.A.X + text.Rect.Width, caret.Rect.X, 1);
        // The command just before the text has to be the clip push, which shows that the text is
        // drawn inside the clip.
        Assert.Equal(DrawKind.PushClip, _ui.Commands[_ui.Commands.ToList().IndexOf(text) - 1].Kind);
    }

    /// <summary>
    /// Limits count whole code points, not UTF-16 units: "ab" plus an emoji is four chars but three
    /// characters, so it fits a maximum of 3. Four emoji are cut to three, which is six chars, and
    /// no pair is split.
    /// </summary>
    [Theory]
    [InlineData("ab\U0001F600", "ab\U0001F600")]
    [InlineData("\U0001F600\U0001F600\U0001F600\U0001F600", "\U0001F600\U0001F600\U0001F600")]
    [InlineData("a\U0001F600b\U0001F600", "a\U0001F600b")]
    public void An_emoji_counts_as_one_character_for_the_max_length_and_the_password_stars(string typed, string kept)
    {
        // The sample's digits rule would refuse these characters, so it is lifted first.
        _code.restrict = null;
        _code.maxLength = 3;
        _code.displayAsPassword = true;
        _code.RequestFocus();

        Type(typed);

        Assert.Equal(kept, _code.text);
        // The length test is needed because All is true for an empty string, and an empty text
        // draw would then match as well.
        var text = _ui.Commands.Single(c => c.Kind == DrawKind.Text && c.Text!.Length > 0 && c.Text.All(ch => ch == '*'));
        Assert.Equal("***", text.Text);
        var caret = _ui.Commands.Last(c => c.Kind == DrawKind.Rect);
        Assert.Equal(text.A.X + text.Rect.Width, caret.Rect.X, 1);
    }

    /// <summary>
    /// Focus is refused to an input that is not editable, and disposing the focused input clears
    /// the stage's focus. The keys typed at the end have no assertion: the test passes if the frame
    /// runs without an exception.
    /// </summary>
    [Fact]
    public void A_not_editable_input_is_not_focused_and_a_disposed_one_loses_the_focus()
    {
        _code.editable = false;
        _ui.Click(_code);
        Assert.Null(_ui.Stage.focus);

        _code.editable = true;
        _ui.Click(_code);
        _code.Dispose();
        Assert.Null(_ui.Stage.focus);
        Type("1");
        _ui.Step();
    }

    [Fact]
    public void A_bad_restrict_pattern_is_logged_and_typing_is_not_restricted()
    {
        using var log = new LogCapture();
        // The unclosed bracket makes the pattern invalid. The letter accepted below shows that the
        // earlier digits rule is gone too, not kept as a fallback.
        _code.restrict = "[0-9";
        Assert.True(log.Has(LogKind.Error, "[GTextInput]"));

        // A maxLength of 0 does not mean that nothing may be typed; the text below still goes in.
        _code.maxLength = 0;
        _code.RequestFocus();
        Type("a1😀");
        Assert.Equal("a1😀", _code.text);

        // a picture character is one edit for Backspace
        Tap(Key.Backspace);
        Assert.Equal("a1", _code.text);
    }

    [Theory]
    [InlineData("""{ "restrict": "[a-" }""", "restrict \"[a-\" is not a pattern")]
    [InlineData("""{ "maxLength": -1 }""", "maxLength cannot be negative")]
    [InlineData("""{ "promptColor": "grey" }""", "promptColor \"grey\"")]
    public void A_package_with_bad_input_settings_is_refused(string input, string problem)
    {
        using var log = new LogCapture();
        // With two dollar signs, only double braces interpolate, so the JSON's own single braces
        // can stand unescaped.
        var json = $$"""
            { "name": "BadInput", "id": "badinp01", "items": [
              { "id": "c1", "name": "c", "type": "component", "size": [10, 10],
                "children": [ { "kind": "input", "name": "in", "size": [5, 5], "input": {{input}} } ] } ] }
            """;

        Assert.Null(UIPackage.AddPackageFromText(json, "UI/BadInput", _ui.Runtime.Content));
        Assert.True(log.Has(LogKind.Error, problem));
    }

    // the "code" input takes digits only, at most 6
    [Theory]
    [InlineData("12", "1234", 2, "121234", 6)]
    [InlineData("12", "34", 1, "1342", 3)]
    [InlineData("", "12-34 56", 0, "123456", 6)]
    [InlineData("", "98765432", 0, "987654", 6)]
    [InlineData("", "12\r\n34\n", 0, "1234", 4)]
    [InlineData("1234", "5678", 4, "123456", 6)]
    [InlineData("123456", "7", 6, "123456", 6)]
    [InlineData("", "abc", 0, "", 0)]
    [InlineData("", "", 0, "", 0)]
    public void Ctrl_v_pastes_what_the_input_accepts_at_the_caret_as_one_change(string before, string clipboard, int caret, string after, int caretAfter)
    {
        _code.text = before;
        _code.RequestFocus();
        // Set after the text, because the caret is clamped to the text's length. The events are
        // cleared last, so that taking the focus does not count.
        _code.caretPosition = caret;
        Clipboard.SetText(clipboard);
        _events.Clear();

        Keys.PressKey(Key.LeftControl);
        Tap(Key.V);
        Keys.ReleaseKey(Key.LeftControl);
        _ui.Step();

        Assert.Equal(after, _code.text);
        Assert.Equal(caretAfter, _code.caretPosition);
        // A paste reports one change however many characters it adds, and none when the text stays
        // as it was.
        Assert.Equal(after == before ? [] : new[] { "changed:" + after }, _events);

        // V alone types nothing and pastes nothing
        Tap(Key.V);
        Assert.Equal(after, _code.text);
    }

    /// <summary>
    /// Caret positions count the line breaks: in "abc\nde\ndexyz" the lines start at 0, 4 and 7,
    /// and the end is 12. The numbers checked below follow from that.
    /// </summary>
    [Fact]
    public void A_multi_line_input_breaks_lines_on_enter_and_moves_its_caret_across_them()
    {
        var box = new GTextInput { singleLine = false, fontSize = 20f, font = "round" };
        box.SetSize(300, 50);
        _fx.AddChild(box);
        var submits = 0;
        box.onSubmit.Add(() => submits++);
        box.RequestFocus();

        Type("abc");
        Tap(Key.Return);
        Type("de");
        Tap(Key.Return);
        Type("dexyz");
        Assert.Equal("abc\nde\ndexyz", box.text);
        Assert.Equal(0, submits);

        // up from the end of the long line lands at the end of the shorter one; up again keeps the place across
        Tap(Key.UpArrow);
        Assert.Equal(6, box.caretPosition);
        Tap(Key.Home);
        Assert.Equal(4, box.caretPosition);
        // From 5, one character into the second line, Up goes to 1, one character into the first.
        // A further Up has no line to go to and moves to the start of the text.
        Tap(Key.RightArrow);
        Tap(Key.UpArrow);
        Assert.Equal(1, box.caretPosition);
        Tap(Key.UpArrow);
        Assert.Equal(0, box.caretPosition);
        Tap(Key.End);
        Assert.Equal(3, box.caretPosition);
        Tap(Key.DownArrow);
        Assert.Equal(6, box.caretPosition);
        // Position 9 is the third line's start, 7, plus two characters, straight below the end of
        // "de". Down on the last line goes to the end of the text.
        Tap(Key.DownArrow);
        Assert.Equal(9, box.caretPosition);
        Tap(Key.DownArrow);
        Assert.Equal(box.text!.Length, box.caretPosition);

        // a paste keeps its line breaks; backspace joins lines again
        Clipboard.SetText("x\r\ny");
        Keys.PressKey(Key.RightControl);
        Tap(Key.V);
        Keys.ReleaseKey(Key.RightControl);
        // The clipboard's "\r\n" is stored as a single "\n", so two Backspaces are enough to
        // remove the "y" and the break.
        Assert.Equal("abc\nde\ndexyzx\ny", box.text);
        Tap(Key.Backspace);
        Tap(Key.Backspace);
        Assert.Equal("abc\nde\ndexyzx", box.text);

        // each line is drawn on its own row; the caret's row (the third, below the 50-pixel box) scrolls into view
        _ui.Step();
        var rows = _ui.Commands.Where(c => c.Kind == DrawKind.Text && c.Text is "abc" or "de" or "dexyzx").ToList();
        Assert.Equal(["abc", "de", "dexyzx"], rows.Select(r => r.Text));
        Assert.Equal(20f, rows[2].A.Y - rows[1].A.Y, 3);
        // Three rows of 20 need 60 pixels and the box has 50, so the content scrolls up by 10: the
        // third row's bottom meets the box's bottom and the first row starts above its top.
        Assert.Equal(box.LocalToGlobal(new Vector2(0, 50)).Y, rows[2].A.Y + 20f, 3);
        Assert.True(rows[0].A.Y < box.LocalToGlobal(Vector2.Zero).Y);
    }

    [Fact]
    public void A_single_line_input_submits_on_enter_and_takes_no_line_break()
    {
        _code.RequestFocus();
        // InsertText reports the whole insertion as one change, unlike typed keys, which report
        // one per character.
        _code.InsertText("12\n3");
        Assert.Equal("123", _code.text);
        Tap(Key.Return);
        Assert.Equal(["in", "changed:123", "submit:123"], _events);
    }

    private void Type(string s)
    {
        Keys.Type(s);
        _ui.Step();
    }

    /// <summary>
    /// Steps after every key, so that consecutive taps are handled in separate frames and in order.
    /// </summary>
    private void Tap(Key key)
    {
        Keys.TapKey(key);
        _ui.Step();
    }
}
