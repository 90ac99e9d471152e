/*
 * Pictures the board's blockers in two ways: by playing the sample levels one after another, and
 * by laying out the looks a piece can have on a single sheet. For the sheet, States walks the
 * piece templates and combines hits taken, colour, and open or shut. Worn builds a piece for each
 * combination, and LookOf gives the key by which equal looks are dropped.
 */
namespace LunarCouturier.Workshop;

static class BlockerExhibits
{
    const string Section = "blockers";
    const int Columns = 18;
    const int Rows = 14;

    [Exhibit(Section = Section)]
    static void BlockerBoards(Journey game)
    {
        foreach (var (name, level) in BlockerSamples.All)
            game.Play(level).Wait(1).Shoot(name);
    }

    /// <summary>Every layer, colour and state of every piece, as large as on a full board.</summary>
    [Exhibit(Section = Section)]
    static void BlockerStates(Journey game)
    {
        const float Zoom = 1.34f;
        var page = new Node { Size = MatchScene.CellSize * new Vector2(Columns, Rows) * Zoom };
        page.Add(new Image(Art.Get("match/screen/cell")) { Size = page.Size * 2, Color = Color.Hex("#605880") });
        var grid = page.Add(new Node { Scale = new(Zoom), Position = page.Size * new Vector2(-0.5f, 0.5f) });
        var corner = Vector2.Zero;
        // DistinctBy runs before the grouping, so combinations that look the same take one place.
        // Grouping by height lets a wrapped row move down by size.Key without overlapping the one
        // above.
        foreach (
            var size in MatchScene.This.boardList.SelectMany(States).DistinctBy(LookOf).GroupBy(piece => piece.Height)
        )
        {
            foreach (var piece in size)
            {
                if (corner.X + piece.Width > MatchScene.CellSize.X * Columns)
                    corner = new(0, corner.Y - size.Key);
                grid.Add(
                    new Image(Art.Get("match/screen/cell"))
                    {
                        Size = piece.Size,
                        Pivot = Anchor.TopLeft,
                        Position = corner,
                    }
                );
                grid.Add(piece).Position = corner;
                corner.X += piece.Width;
            }
            corner = new(0, corner.Y - size.Key);
        }
        game.ShootSheet("states", Stagehand.Display(page));
    }

    /// <summary>
    /// Here hits counts the layers gone from the top, up to one less than the template has, so one
    /// layer is left at least. With three layers, hits 1 is kept only if the middle layer has MaxHp
    /// above 0. DefaultIfEmpty keeps a template without switch colours from dropping out.
    /// </summary>
    static IEnumerable<MatchItem> States(Board kind) =>
        from shape in kind.listShape.Values.Prepend(kind.matchTpl)
        from hits in Enumerable.Range(0, shape.layers.Length)
        where hits == 0 || shape.layers[^(hits + 1)].kind.MaxHp > 0
        from colour in shape
            .layers[^1]
            .RoundSwitchColor.Select(it => it.colorType)
            .Take(hits == 0 ? 4 : 1)
            .DefaultIfEmpty()
        from isShut in (bool[])[false, true]
        select Worn(shape, hits, colour, isShut);

    static MatchItem Worn(PieceTemplate shape, int hits, ColorType colour, bool isShut)
    {
        var piece = new MatchItem(MatchScene.This, shape);
        piece.StartCycleAt(colour);
        // The layers are switched off before they leave the list, since subs no longer reaches
        // them afterwards. With hits 0 both steps do nothing.
        piece.subs[^hits..].ForEach(layer => layer.Active = false);
        piece.subs.RemoveRange(piece.subs.Count - hits, hits);
        piece.Refresh(isValidate: true);
        if (shape.board.captureType == CaptureType.长条形)
            piece.subs[..^1].ForEach(layer => layer.Active = false);
        if (isShut && shape.layers[^(hits + 1)].spClose is { } shut)
            piece.subs[^1].img.Sprite = shut;
        return piece;
    }

    static string LookOf(MatchItem piece) =>
        piece.Size + string.Join(' ', piece.subs.Where(layer => layer.Active).Select(layer => layer.img.Sprite!.Name));
}
