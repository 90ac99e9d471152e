/*
 * Sends clicks, keys and typed text through a Stage and checks what a TextField makes of them.
 * Focused adds a field, hooks its events into a shared list and clicks it; Play then turns a
 * string of words into strokes and steps one frame. The text is set before the click, so that is
 * what Escape goes back to.
 */
namespace LunarCouturier.Tests;

public class TextFieldTests
{
    /// <summary>
    /// Pasting turns the line break into a space, or into \n in a multiline field, and drops the
    /// control character.
    /// </summary>
    readonly Stage stage = new(new() { DataFolder = "", ReadClipboard = () => "one\r\ntwo\a" });
    readonly List<string> events = [];

    TextField Focused(string text = "", bool multiline = false, int limit = 100)
    {
        var field = stage.Root.Add(new TextField(new() { Align = TextAlign.Left }, multiline).Sized(300, 110));
        (field.Text, field.Limit, field.Placeholder) = (text, limit, "Name");
        field.Submitted += text => events.Add($"submitted {text}");
        field.Cancelled += () => events.Add("cancelled");
        // The field spans 150 to each side and 55 up and down, so this point is inside, beyond a
        // short text, and the caret lands at its end.
        Click(new(140, -40));
        return field;
    }

    void Click(Vector2 point)
    {
        stage.Input.Press(point);
        stage.Input.Release(point);
        stage.Step(Stage.FrameTime);
    }

    /// <summary>Presses the words that name keys, and types the others.</summary>
    void Play(string strokes)
    {
        foreach (var word in strokes.Split(' '))
        {
            // Case counts, so "Up" is a key and "u" is text. TryParse also accepts digits, so a
            // number would be pressed as a key, and spaces cannot be typed.
            if (Enum.TryParse<Key>(word, out var key))
                stage.Keyboard.Press(key);
            else
                stage.Keyboard.Type(word);
        }
        stage.Step(Stage.FrameTime);
    }

    /// <summary>
    /// A Backspace takes a whole character: first the moon, two chars long, then the Thai letter
    /// with both its marks. The limit counts chars: "abc" and the moon make 5, over 4, so the moon
    /// is left out whole, "d" fits and "e" does not.
    /// </summary>
    [Theory]
    [InlineData("Lna Left Left u End 月", false, 100, "Luna月")]
    [InlineData("Luna Home Delete Left Backspace Right Backspace", false, 100, "na")]
    [InlineData("aที่🌙 Backspace Backspace", false, 100, "a")]
    [InlineData("abc🌙 d e", false, 4, "abcd")]
    [InlineData("Paste", false, 100, "one two")]
    [InlineData("Paste Up s Down Enter x", true, 100, "ones\ntwo\nx")]
    public void Keys_edit_whole_characters_within_the_limit(string strokes, bool multiline, int limit, string expected)
    {
        var field = Focused(multiline: multiline, limit: limit);
        Play(strokes);

        Assert.Equal(expected, field.Text);
    }

    [Theory]
    [InlineData("na Enter x", "Luna", "submitted Luna")]
    [InlineData("na Escape x", "Lu", "cancelled")]
    public void Enter_submits_and_Escape_takes_the_edit_back(string strokes, string text, string raised)
    {
        // Both keys end the editing, so the "x" after them is lost.
        var field = Focused("Lu");
        Play(strokes);

        Assert.Equal(text, field.Text);
        Assert.Equal([raised], events);
    }

    [Fact]
    public void A_composition_shows_but_counts_only_once_it_is_committed()
    {
        var field = Focused();
        string[] Shown() => [.. field.All<Label>().Where(label => label.Active).Select(label => label.PlainText)];
        Assert.Contains("Name", Shown());

        stage.Keyboard.Compose("yue");
        // Enter during a composition must not submit; the empty events list at the end proves it.
        Play("Enter");
        Assert.Equal(["yue"], Shown());
        Assert.Equal("", field.Text);

        // Typing replaces the composition, and markup in it is shown as plain characters.
        Play("月<color=red>");
        Assert.Equal(["月<color=red>"], Shown());
        Assert.Empty(events);
    }

    [Fact]
    public void A_click_places_the_caret_and_one_elsewhere_ends_the_editing()
    {
        var field = Focused("una");
        // Just inside the left edge at -150, so the caret goes before the "u".
        Click(new(-148, 0));
        Play("L");
        Click(new(0, 500));
        Play("x");

        Assert.Equal("Luna", field.Text);
        field.Focus();
        // No frame is played after this: the focus must be let go at once.
        field.Destroy();
        Assert.Null(stage.Keyboard.Focused);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_caret_stays_in_sight_in_a_text_longer_than_the_field(bool multiline)
    {
        var field = Focused(multiline: multiline);
        // Each round goes on from the caret the last one left: past the edge, back to the start,
        // and to the end again.
        foreach (var strokes in new[] { new string('m', 60), "Up Up Up Up Up Up Up Up Up Home", "End" })
        {
            Play(strokes);
            Assert.True(field.Contains(field.CaretRect.Min) && field.Contains(field.CaretRect.Max), strokes);
        }
        Assert.DoesNotContain(field.All<Label>(), label => label.Overflows);
    }
}
