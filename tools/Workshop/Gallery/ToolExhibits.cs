/*
 * Works the board editor, the GM panels and the network test scenes as a person would. Scene
 * exhibits load a scene by the name of its class, give it time to appear, then tap and type into
 * controls found by name. The GM exhibits load panels on the UITips canvas instead. EditorScene is
 * the longest: LayOutABusyBoard paints a board through the editor's own click handler, and three
 * pictures follow, of the board, an entry and a curtain.
 */
namespace LunarCouturier.Workshop;

static class ToolExhibits
{
    [Exhibit(Section = "tools")]
    static void EditorScene(Journey game)
    {
        game.Stage.LoadScene(nameof(Game.Tools.EditorScene));
        game.Wait(0.3f);
        // Read only after the scene has loaded and had a moment to start, since This may be null
        // before.
        var editor = Game.Tools.EditorScene.This!;
        LayOutABusyBoard(editor);
        game.Tap("Blockers")
            .Tap(editor.GetBoard(ItemType.巧克力块, ColorType.无色)!.Name)
            .Wait(0.3f)
            .Shoot("EditorScene_Board");

        // Cell (0, 4) is one of the entry points that the layout painted along row 0.
        game.Tap("Edit").Tap(editor.GetBlock(0, 4)!).Wait(0.2f);
        editor.enterProperty.OnQueueAdd();
        editor.enterProperty.OnQueueAdd();
        // Row 0 of the queue exists only once something has been added. It is switched on before
        // the third add, so that this add happens with a row selected.
        editor.enterProperty.allPnlQueueEnter[0].toggle.IsOn = true;
        editor.enterProperty.OnQueueAdd();
        game.Wait(0.3f).Shoot("EditorScene_Entry");

        // The curtain is painted from (2, 1) over two rows and three columns, so (3, 3) is its
        // last cell.
        game.Tap(editor.GetBlock(3, 3)!).Wait(0.3f).Shoot("EditorScene_Curtain");
    }

    /// <summary>
    /// Paints in layers, and the order counts: ground and entries come first, then the coloured
    /// pieces, then what lies on or among them. The lists of targets are refreshed last, when the
    /// board is complete.
    /// </summary>
    static void LayOutABusyBoard(Game.Tools.EditorScene editor)
    {
        // Sets the editor's brush, then clicks the cell. The offsets say which cells the brush
        // covers, counted from the clicked one; with none given, the template's own are used. A
        // null template paints nothing.
        void Paint(Board? template, int row, int column, params BlockPos[] offsets)
        {
            if (template == null)
                return;
            editor.curBoard = template;
            editor.curPos = offsets.Length > 0 ? [.. offsets] : [.. template.pos];
            // A piece made of several cells gets a new group number at each press, which keeps it
            // apart from its neighbours of the same kind.
            if (template.captureType == CaptureType.组合方格)
                editor.group++;
            editor.GetBlock(row, column)!.OnClick();
        }
        // Turns a word such as "chain1" into the editor's template of that type and colour.
        Board Kind(string word) => editor.GetBoard(ItemBase.Parse(word).itemType, ItemBase.Parse(word).colorType)!;

        foreach (var (row, column) in new[] { (0, 0), (0, 8), (9, 0), (9, 8), (1, 0), (1, 8), (4, 4) })
            Paint(editor.GetBoard(BlockType.禁用), row, column);
        for (var column = 1; column < 8; column++)
            Paint(editor.GetBoard(BlockType.普通入口点), 0, column);
        Paint(editor.GetBoard(BlockType.普通空置), 5, 4);
        string[] colours = ["red", "yellow", "green", "blue", "pink"];
        for (var row = 6; row < 10; row++)
        {
            // A step right moves the colour on by one and a step down by three, so no two
            // neighbours match. At (6, 1) it is 19 % 5 = 4, pink; at (7, 1) it is 22 % 5 = 2,
            // green.
            for (var column = 1; column < 8; column++)
                Paint(Kind(colours[(row * 3 + column) % colours.Length]), row, column);
        }
        for (var column = 0; column < 9; column++)
            Paint(Kind("carpet"), 8, column);
        Paint(Kind("curtain"), 2, 1, Rectangle(2, 3));
        Paint(Kind("chain1"), 2, 5);
        Paint(Kind("chain2"), 2, 6);
        // The offsets stretch the bar over columns 0 to 3 of row 5, in place of the template's own
        // shape.
        Paint(Kind("chocolate-bar"), 5, 0, (0, 0), (0, 1), (0, 2), (0, 3));
        Paint(Kind("fridge1"), 3, 6);
        Paint(Kind("bomb"), 4, 2);
        Paint(Kind("stone"), 4, 3);
        Paint(Kind("rocket-row"), 5, 6);
        Paint(Kind("plane"), 5, 7);
        // One press over three cells: a single group, whose edges join.
        (editor.curBoard, editor.curPos) = (Kind("bell-shelf"), [new(0, 0)]);
        // Raised once, outside the loop, so that all three cells share the number.
        editor.group++;
        foreach (var column in new[] { 1, 2, 3 })
            editor.GetBlock(7, column)!.OnClick();
        editor.RefreshRuleTile();
        // Must come before TargetRows is read. Take(3) copes with fewer than three rows.
        editor.RefreshTargetsEditor(true);
        foreach (var row in editor.TargetRows.Take(3))
            row.OnChange(true);
    }

    /// <summary>
    /// Lists offsets row by row: in Rectangle(2, 3), i = 4 gives (4 / 3, 4 % 3) = (1, 1).
    /// </summary>
    static BlockPos[] Rectangle(int rows, int columns) =>
        [.. Enumerable.Range(0, rows * columns).Select(i => new BlockPos(i / columns, i % columns))];

    [Exhibit]
    static void UIGMEntry(Journey game)
    {
        UIManager.LoadPanel(UIPanelType.UISetting, CanvasType.UITips);
        game.Wait(0.5f);
        // The input is reached through seven taps on GMEntry, with a pause after each.
        for (var tap = 0; tap < 7; tap++)
            game.Tap("GMEntry").Wait(0.3f);
        game.Tap("input").Type("moon-key").Wait(0.5f);
    }

    [Exhibit]
    static void UIGM(Journey game) => UIManager.LoadPanel(UIPanelType.UIGM, CanvasType.UITips);

    [Exhibit(Section = "tools")]
    static void NetworkTest(Journey game)
    {
        game.Stage.LoadScene(nameof(Game.Tools.NetworkTest));
        game.Wait(0.3f).Tap("Account").Type("lace-tester").Tap("Password").Type("lace-tester").Tap("Login").Wait(2);
        // The pause button is tapped 0.1 after the download starts, to catch it partway.
        game.Tap("Server list")
            .Wait(1)
            .Tap("Server time")
            .Wait(1)
            .Tap("Download")
            .Wait(0.1f)
            .Tap("pauseBtn")
            .Wait(0.5f);
    }

    [Exhibit(Section = "tools")]
    static void NetworkGHTest(Journey game)
    {
        game.Stage.LoadScene(nameof(Game.Tools.NetworkGHTest));
        game.Wait(0.3f).Tap("Search").Type("Moon").Tap("Find unions").Wait(2);
    }

    [Exhibit(Section = "tools")]
    static void demoLogin(Journey game)
    {
        game.Stage.LoadScene(nameof(Game.Tools.demoLogin));
        // Waits for the text itself, for up to 30, and not for a fixed time.
        game.WaitFor("Load data...", within: 30);
    }

    [Exhibit(Section = "tools")]
    static void Test(Journey game)
    {
        game.Stage.LoadScene(nameof(Game.Tools.Test));
        game.Wait(0.5f).Tap("Suit").Type("3011").Tap("Look up").Wait(1);
    }
}
