using SkiaSharp;

namespace LunarCouturier.Engine;

/// <summary>A text set in a box. Places count from the box's top left corner, with y pointing down.</summary>
sealed class TextBlock
{
    const float ShrinkStep = 0.95f;

    /// <summary>Keeps a text on its lines when the box was measured from that very text.</summary>
    const float Slack = 0.5f;

    readonly List<TextLine> lines;

    /// <param name="box">A side of zero sets no limit.</param>
    public TextBlock(ShapedText text, TextStyle style, Vector2 box)
    {
        (Text, Style, Box, TypeSize) = (text, style, box, style.Size);
        lines = Wrap();
        while (TypeSize > style.MinSize && Overflows)
        {
            TypeSize = Math.Max(style.MinSize.Value, TypeSize * ShrinkStep);
            lines = Wrap();
        }
        if (Style.Wrap && Style.Balance)
            lines = Text.Balance(lines, Limit(Box.X) / TypeSize);
        Cells = [.. lines.Index().SelectMany(numbered => CellsOf(numbered.Index))];
    }

    public ShapedText Text { get; }
    public TextStyle Style { get; }
    public Vector2 Box { get; }

    /// <summary>The style's size, or what is left of it after shrinking to fit.</summary>
    public float TypeSize { get; }

    /// <summary>The room that each cluster takes on its line.</summary>
    public SKRect[] Cells { get; }

    public IEnumerable<string> Lines =>
        lines.Select(line => Text.Plain[Text.IndexOf(line.Start)..Text.IndexOf(line.End)].TrimEnd());

    public Vector2 Size => Text.SizeOf(lines) * TypeSize;

    /// <summary>The empty margins above the first line and below the last may stick out.</summary>
    public bool Overflows =>
        Size.X > Limit(Box.X)
        || Size.Y - (LineHeight - TypeSize) > Limit(Box.Y)
        || lines.Exists(line => line.SplitsWord);

    float LineHeight => ShapedText.LineHeight * TypeSize;

    /// <summary>Where a caret stands before the character at that index: an upright line.</summary>
    public SKRect CaretAt(int index)
    {
        var cluster = Text.Clusters.Count(cluster => cluster.Index < index);
        var number = lines.FindLastIndex(line => line.Start <= cluster);
        var corner = CornerOf(number);
        var x = cluster > lines[number].Start ? Cells[cluster - 1].Right : corner.X;
        return SKRect.Create(x, corner.Y, 0, LineHeight);
    }

    /// <summary>The index at which a caret stands closest to the point.</summary>
    public int IndexNear(Vector2 point)
    {
        var number = (int)MathF.Floor((point.Y - CornerOf(0).Y) / (Text.LinePitch * TypeSize));
        var line = lines[Math.Clamp(number, 0, lines.Count - 1)];
        var last = line == lines[^1] ? line.End : line.End - 1;
        var cluster = line.Start;
        while (cluster < last && Cells[cluster].MidX < point.X)
            cluster++;
        return Text.IndexOf(cluster);
    }

    static float Limit(float side) => side > 0 ? side + Slack : float.PositiveInfinity;

    List<TextLine> Wrap() => Text.Wrap(Style.Wrap ? Limit(Box.X) / TypeSize : float.PositiveInfinity);

    IEnumerable<SKRect> CellsOf(int number)
    {
        var corner = CornerOf(number);
        for (var i = lines[number].Start; i < lines[number].End; i++)
        {
            var width = Text.Clusters[i].Advance * TypeSize;
            yield return SKRect.Create(corner.X, corner.Y, width, LineHeight);
            corner.X += width;
        }
    }

    Vector2 CornerOf(int number)
    {
        var spare = Box - Size with { X = lines[number].Width * TypeSize };
        return spare * Style.Alignment + new Vector2(0, number * Text.LinePitch * TypeSize);
    }
}
