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
}
