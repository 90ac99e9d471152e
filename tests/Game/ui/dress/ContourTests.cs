namespace LunarCouturier.Tests;

public sealed class ContourTests
{
    [Fact]
    public void Path_data_is_short_yet_lands_on_every_point_without_drift()
    {
        // Many curves of awkward fractions, far from the origin and on both sides of it: an error carried from one
        // curve to the next would grow along the line.
        var line = Contour.Trace(
            400,
            t => new(-250.333f + t * 1234.567f, 1400.005f - 3000 * t + 40 * MathF.Sin(t * 90))
        );
        var data = line.ToString();
        var read = Contour.Parse(data);

        Assert.StartsWith("M-250.33,1400.01c", data);
        Assert.DoesNotContain(",-", data);
        Assert.DoesNotContain(" 0.", data);
        for (var i = 0; i <= 400; i++)
            Assert.True(Vector2.Distance(line.AtKnot(i / 400f), read.AtKnot(i / 400f)) < 0.01f, $"knot {i}");
        Assert.Equal(data, read.ToString());
    }
}
