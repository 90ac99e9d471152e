namespace LunarCouturier.Tests;

public class EditorJourneys
{
    static Journey Editor() => Journey.Start(new() { Scene = "EditorScene" }).Wait(0.3f);

    static Vector2 Cell(Journey game, int row, int column) =>
        game.Read(() => EditorScene.This!.GetBlock(row, column)!.WorldPosition);

    /// <summary>Chooses a template of the palette by its kind, as level files write it.</summary>
    static Journey Choose(Journey game, string tag, string kind) =>
        game.Tap(tag)
            .Tap(game.Read(() => Enum.TryParse<BlockType>(kind, out _) ? kind : ItemBase.Parse(kind).Name))
            .Wait(0.1f);

    [Fact]
    public void Disabling_cells_redraws_the_outline_around_them()
    {
        using var game = Editor();
        Assert.Equal(
            ["1000", "0100", "0010", "1111"],
            game.Read(() =>
            {
                var editor = EditorScene.This!;
                return new[]
                {
                    editor.VertexCode(0, 0),
                    editor.VertexCode(0, 9),
                    editor.VertexCode(10, 9),
                    editor.VertexCode(4, 4),
                };
            })
        );
        Choose(game, "Cells", "禁用").Tap(Cell(game, 4, 4));
        var (codes, strokes) = game.Read(() =>
        {
            var editor = EditorScene.This!;
            return (
                new[]
                {
                    editor.VertexCode(4, 4),
                    editor.VertexCode(4, 5),
                    editor.VertexCode(5, 4),
                    editor.VertexCode(5, 5),
                },
                editor.GetBlock(4, 4)!.Children.OfType<OutlinePiece>().Count()
            );
        });
        Assert.Equal(["0111", "1011", "1110", "1101"], codes);
        Assert.Equal(2, strokes);
        Assert.Equal(0f, game.Read(() => EditorScene.This!.GetBlock(4, 4)!.Color.A));
    }

    [Fact]
    public void Rectangles_and_strips_follow_the_pointer_and_nothing_leaves_the_board()
    {
        using var game = Editor();
        Choose(game, "Covers", "curtain");
        game.Drag(Cell(game, 2, 3), Cell(game, 4, 1));
        var curtain = game.Read(() =>
        {
            var piece = EditorScene.This!.GetBlock(2, 1)!.items[2]!;
            var covered = EditorScene.This.blockList.Count(cell => cell.items[2] == piece);
            return (
                piece.startPos,
                piece.pos.Count,
                covered,
                pieces: EditorScene.This.Layers[3].Children.Count(it => it.Active)
            );
        });
        Assert.Equal((new BlockPos(2, 1), 9, 9, 1), curtain);

        Choose(game, "Blockers", "chocolate-bar");
        (int Row, int Column, int Length, ShapeType Shape)[] strips =
        [
            (5, 6, 5, ShapeType.型态1),
            (5, 0, 3, ShapeType.型态2),
            (8, 2, 4, ShapeType.型态4),
            (2, 2, 4, ShapeType.型态3),
        ];
        foreach (var (row, column, length, shape) in strips)
        {
            game.Drag(Cell(game, 5, 2), Cell(game, row, column));
            var strip = game.Read(() =>
            {
                var piece = EditorScene.This!.GetBlock(5, 2)!.items[1]!;
                return (piece.pos.Count, piece.shapeType, EditorScene.This.GetBlock(row, column)!.items[1] == piece);
            });
            Assert.Equal((length, shape, true), strip);
        }

        Choose(game, "Blockers", "fridge1").Tap(Cell(game, 9, 8));
        Assert.Null(game.Read(() => EditorScene.This!.GetBlock(9, 8)!.items[1]));
    }

    [Fact]
    public void Placed_blockers_become_targets_and_entry_cells_add_what_they_drop()
    {
        using var game = Editor();
        Choose(game, "Covers", "chain1");
        game.Tap(Cell(game, 3, 3)).Tap(Cell(game, 3, 4)).Tap(Cell(game, 3, 5)).Tap("Save");
        var chains = game.Read(() => EditorScene.This!.targetItems.Single());
        Assert.Equal((3, true, false), (chains.Count, chains.targetAutoSum, chains.isLevelTarget));
        Assert.Equal("3", game.Read(() => EditorScene.This!.TargetRows.Single().inputField.Text));
    }
}
