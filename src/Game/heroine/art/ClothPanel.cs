namespace LunarCouturier.Game.Heroine;

enum HemCut
{
    Plain,
    Wave,
    Scallop,
    Point,
    Petal,
    Pleat,
    Ragged,
}

/// <summary>A four-sided piece of cloth. A point on it is u across from the left and v down from the top.</summary>
sealed record ClothPanel(Func<float, float, Vector2> At)
{
    /// <summary>Where the cloth falls into a fold, as values of u from 0 to 1.</summary>
    public float[] Folds { get; init; } = [0, 1];

    public HemCut Cut { get; init; }
    public float CutDepth { get; init; }

    /// <summary>A top edge that isn't simply the first row.</summary>
    public Contour? Neckline { get; init; }

    /// <summary>How many samples keep the shape of a row, and of a column.</summary>
    public (int Across, int Down) Detail { get; init; } = (6, 16);

    public Contour Top => Neckline ?? Row(0);

    public float Narrowest => Math.Min(Row(0.5f).Length, Column(0.5f, 0, 1).Length);

    public Contour Outline => Contour.Join(Top, Side(1), Hem().Reversed(), Side(0).Reversed());

    public Contour Edge(string name) =>
        RecipeTag.Words(name) switch
        {
            ["top"] => Top,
            ["hem"] => Hem(),
            ["left"] => Side(0),
            ["right"] => Side(1),
            ["row", var v] => Row(float.Parse(v)),
            ["column", var u] => Column(float.Parse(u), 0, 1),
            _ => throw new FormatException($"\"{name}\" is none of top, hem, left, right, row V, column U"),
        };

    public Contour Row(float v) => Contour.Trace(Detail.Across, u => At(u, v));

    public Contour Column(float u, float from, float to) =>
        Contour.Trace(Math.Min(Detail.Down, 5), t => At(u, float.Lerp(from, to, t)));

    /// <summary>A column that runs on to the deepest point of the hem.</summary>
    public Contour Fall(float u, float from) =>
        Contour.Through([
            .. Enumerable
                .Range(0, Math.Min(Detail.Down, 4))
                .Select(i => At(u, float.Lerp(from, 1, (float)i / Math.Min(Detail.Down, 4)))),
            Below(u, CutDepth + 2),
        ]);

    Contour Side(float u) => Contour.Trace(Detail.Down, v => At(u, v));

    Vector2 Below(float u, float depth) => At(u, 1) + Contour.Unit(At(u, 1) - At(u, 0.9f)) * depth;

    Contour Hem()
    {
        if (Cut == HemCut.Plain)
            return Row(1);
        List<Knot> knots = [];
        for (var i = 0; i < Folds.Length - 1; i++)
        {
            foreach (var (across, depth, isCorner) in Tooth(i))
                knots.Add(new(Below(float.Lerp(Folds[i], Folds[i + 1], across), depth * CutDepth), isCorner));
        }
        return Contour.Through([.. knots, new Knot(At(1, 1))]);
    }

    /// <summary>The hem between one fold and the next.</summary>
    (float Across, float Depth, bool IsCorner)[] Tooth(int index) =>
        Cut switch
        {
            HemCut.Wave => [(0, 0, false), (0.28f, 0.85f, false), (0.7f, 0.9f, false)],
            HemCut.Scallop => [(0, 0, true), (0.17f, 0.7f, false), (0.5f, 1, false), (0.83f, 0.7f, false)],
            HemCut.Point => [(0, 0, true), (0.5f, 1, true)],
            HemCut.Petal => [(0, 0, true), (0.17f, 0.55f, false), (0.5f, 1, true), (0.83f, 0.55f, false)],
            HemCut.Pleat => [(0, 0, true), (0.08f, 1, true)],
            _ => [(0, 0, true), (0.3f, 0.35f, false), (0.45f, 0.5f + index * 0.37f % 0.6f, true), (0.65f, 0.3f, false)],
        };
}
