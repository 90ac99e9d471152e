using LunarCouturier.Game.Heroine;

namespace LunarCouturier.Game.Ui;

/// <summary>A moving figure: its canvas, its bones, its sheets from back to front, its clips.</summary>
sealed record FigureRig(string Name, Vector2 Canvas, Bone[] Bones, FigureSheet[] Sheets, Clip[] Clips);

/// <summary>
/// One sheet of a figure on its bone: a prop drawn among the story's pictures, or a part of a person cut from the
/// cast's recipes.
/// </summary>
sealed record FigureSheet(string Sheet, string Bone, CastCut? Cut = null);

/// <summary>
/// Some layers of a character's picture in the cast's recipe, set on a figure's drawing: <see cref="Place"/> takes
/// the wardrobe's canvas to the drawing's.
/// </summary>
sealed record CastCut(string Resource, DressLayer[] Layers, Matrix3x2 Place)
{
    public Sprite? Picture(Vector2 canvas)
    {
        if (DressPiece.Load(Resource) is not { } piece)
            return null;
        var montage = Montage
            .Of(piece.Sprites.Where(it => Layers.Contains(it.Layer)).Select(it => it.Sprite), WardrobeArt.CanvasCorner)
            .Transformed(Place);
        return Sprite.FromMontage(
            $"{Resource} {string.Join('+', Layers)}",
            canvas,
            () => montage.Showing(new(Vector2.Zero, canvas))
        );
    }
}

/// <summary>
/// The story's four moving figures, as content/story/figures.json draws them. Their people are the cast's: a head is
/// cut from a character's bust, so that a character has one face on a bubble, in the phone and here, and a body from
/// the figures' recipes ("figure_" pieces), in the cloth of that character's bust. What they hold is drawn among the
/// story's pictures as "figure-", the figure's name and the sheet's, in lower case.
/// </summary>
static class FigureRigs
{
    static Dictionary<string, FigureRig> Shipped =>
        field ??= FigureReader.Read(FigureReader.ShippedFile, File.ReadAllText(FigureReader.ShippedFile));

    static readonly Dictionary<CastCut, Sprite?> Cuts = [];

    public static FigureRig Of(string figure) =>
        Shipped.GetValueOrDefault(figure)
        ?? throw new ArgumentException($"There is no figure \"{figure}\".", nameof(figure));

    public static string SheetName(string figure, string sheet) => $"figure-{figure}-{sheet}".ToLowerInvariant();

    /// <summary>The picture of one sheet of a figure.</summary>
    public static Sprite? Picture(FigureRig figure, FigureSheet sheet) =>
        sheet.Cut is { } cut
            ? Cuts.TryGetValue(cut, out var made)
                ? made
                : Cuts[cut] = cut.Picture(figure.Canvas)
            : DressController.GetRolePolt(SheetName(figure.Name, sheet.Sheet));

    /// <summary>The loop that follows a clip played once, holding its last pose.</summary>
    public static string Still(string clip) => $"{clip} still";
}
