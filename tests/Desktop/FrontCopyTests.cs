using LunarCouturier.Desktop;
using SkiaSharp;

namespace LunarCouturier.Tests;

public sealed class FrontCopyTests
{
    /// <summary>Rectangles as "left top right bottom", separated by "/".</summary>
    static List<SKRect> Rectangles(string text) =>
        [
            .. text.Split('/', StringSplitOptions.RemoveEmptyEntries)
                .Select(rectangle =>
                    rectangle.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray()
                )
                .Select(sides => new SKRect(sides[0], sides[1], sides[2], sides[3])),
        ];

    static string Text(IEnumerable<SKRect> rectangles) =>
        string.Join(" / ", rectangles.Select(r => $"{r.Left} {r.Top} {r.Right} {r.Bottom}").Order());

    [Theory]
    // Two twinkles side by side are one copy; two at opposite corners of the window stay two.
    [InlineData("0 0 20 20 / 30 0 50 20", "0 0 50 20")]
    [InlineData("0 0 100 100 / 440 860 540 960", "0 0 100 100 / 440 860 540 960")]
    // Joining two makes the pair close enough to a third; the fourth stays apart.
    [InlineData("0 0 200 200 / 210 0 400 200 / 0 210 400 400 / 500 900 540 960", "0 0 400 400 / 500 900 540 960")]
    // Overlapping rectangles join even where nothing may be added, and those that only touch join for nothing.
    [InlineData("0 0 300 300 / 0 200 300 500", "0 0 300 500", 0)]
    [InlineData("0 0 300 300 / 300 0 600 300", "0 0 600 300", 0)]
    [InlineData("0 0 300 300 / 301 0 600 300", "0 0 300 300 / 301 0 600 300", 0)]
    // A rectangle goes with its near neighbour, and the far one stays alone.
    [InlineData("0 0 100 100 / 110 0 210 100 / 300 0 400 100", "0 0 210 100 / 300 0 400 100", 1000)]
    public void Rectangles_that_lie_close_are_copied_as_one(
        string areas,
        string expected,
        int worth = FrontCopy.PixelsWorthACopy
    )
    {
        var rectangles = Rectangles(areas);
        FrontCopy.Join(rectangles, worth);
        Assert.Equal(expected, Text(rectangles));
        foreach (var area in Rectangles(areas))
            Assert.Contains(rectangles, copy => copy.Contains(area));
    }
}
