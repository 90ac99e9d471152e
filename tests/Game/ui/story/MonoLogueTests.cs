namespace LunarCouturier.Tests;

public class MonoLogueTests
{
    [Theory] // A line too long for the card is cut at a space, or in a text without spaces at the limit, losing nothing.
    [InlineData(105, new int[0], false, 105, 0)]
    [InlineData(110, new[] { 105 }, true, 105, 4)]
    [InlineData(120, new[] { 40, 100 }, true, 100, 19)]
    [InlineData(130, new int[0], true, 105, 25)]
    public void A_long_line_is_split_in_two(int length, int[] spaces, bool tooLong, int first, int rest)
    {
        var text = new string([
            .. Enumerable.Range(0, length).Select(i => spaces.Contains(i) ? ' ' : (char)('a' + i % 26)),
        ]);
        var split = MonoLogue.SetTextWithTooLong(text);

        Assert.Equal((tooLong, first, rest), (split.tooLong, split.first.Length, split.rest.Length));
        Assert.Equal(text.Replace(" ", ""), (split.first + split.rest).Replace(" ", ""));
    }

    [Fact]
    public void A_character_outside_the_basic_plane_is_not_torn_apart()
    {
        var text = new string('字', 104) + "😀" + new string('字', 10);
        var (tooLong, first, rest) = MonoLogue.SetTextWithTooLong(text);

        Assert.True(tooLong);
        Assert.Equal(text, first + rest);
        Assert.False(char.IsHighSurrogate(first[^1]));
    }

    [Theory] // A sentence that fills half the card ends the first part; a short one, or an ellipsis, does not.
    [InlineData(
        "The actor Eric was seen taking a little girl to school, and everyone says she's his daughter. The moment I get to work.",
        "The actor Eric was seen taking a little girl to school, and everyone says she's his daughter."
    )]
    [InlineData(
        "Yes. I call his agent all afternoon and all evening, but the line is always busy, and every outlet in town calls too.",
        "Yes. I call his agent all afternoon and all evening, but the line is always busy, and every outlet in"
    )]
    [InlineData(
        "I call his agent all afternoon and all evening, and the line is busy every single time I try... so I try again tonight.",
        "I call his agent all afternoon and all evening, and the line is busy every single time I try... so I try"
    )]
    public void A_long_line_is_split_after_a_sentence(string line, string first)
    {
        var split = MonoLogue.SetTextWithTooLong(line);

        Assert.Equal((true, first), (split.tooLong, split.first));
        Assert.Equal(line, $"{split.first} {split.rest}");
    }

    [Fact]
    public void A_text_without_spaces_is_split_after_its_full_stop()
    {
        var text = new string('字', 70) + "。" + new string('字', 60);
        var (_, first, rest) = MonoLogue.SetTextWithTooLong(text);

        Assert.Equal((71, text), (first.Length, first + rest));
    }
}
