/*
 * Turns a guide step into what the player sees: lit subjects, a pointing hand, a frame and words.
 * Show gathers the subjects, loads the overlay panel and fills it in, relying on the helpers below
 * to translate a step's cells and tools into nodes of the scene. CellsOf is the common filter,
 * through which the lit cells, their pieces and the cells of coming moves are all found.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Ui;

namespace LunarCouturier.Game.Match;

// What a step looks like.
partial class Guide
{
    static readonly Vector2 AboveButton = new(0, 40);

    UIGuideinfo Show(GuideStep step)
    {
        foreach (var subject in SubjectsOf(step))
            GuideManager.SetCanvas(subject);

        var overlay = UIManager.LoadPanel<UIGuideinfo>(CanvasType.UITips);
        // A step without a hand yields the default pair: place zero and the zero value of Dir.
        var (hand, way) = HandOf(step);
        // A frame given by row takes the world position of that row's cell in column 0, so that
        // cell has to exist; otherwise Y is used as it is, with X at 0.
        var frame = step.Frame.Row is { } row ? PlaceOf((row, 0)) : new Vector2(0, step.Frame.Y);
        overlay.SetInfo(hand, way, frame, pressed: step is ToolNotice notice ? ButtonOf(notice.Tool) : null);
        if (step is GoalNotice)
            overlay.PointAtEdge(scene.UIPanel.目标背景);
        // Every piece that the words speak of is lit, and one finger points at the first: more would read as many steps.
        if (step is Notice { PointsDown: true } && PiecesOf(step).FirstOrDefault() is { } piece)
            overlay.PointAtEdge(piece, only: Dir.下);

        // With the frame off stage, the tool panel speaks the words and the overlay gets none.
        if (step.Frame.Y == Tutorials.OffStage)
            scene.uiMatchTool.Explain(step.Text);
        else
            overlay.Say(step.Text, keepingClear: step is Notice ? CellsAhead() : []);
        return overlay;
    }

    /// <summary>The cells of the moves still to come: a notice's words stay off the rows where they are to be made.</summary>
    IEnumerable<Rect> CellsAhead() => ahead.OfType<GuidedMove>().SelectMany(CellsOf).Select(cell => cell.WorldRect);

    /// <summary>
    /// Moves and tools light their cells as well as the pieces on them. Other steps light only the
    /// pieces of their cells, which the last line adds for every kind of step.
    /// </summary>
    IEnumerable<Node> SubjectsOf(GuideStep step)
    {
        Node[] portrait = step.LightsPortrait ? [scene.btnTou.Parent!, scene.touAni] : [];
        Node[] subjects = step switch
        {
            GoalNotice => [scene.UIPanel.目标背景, scene.UIPanel.目标标题],
            ToolNotice notice => [ButtonOf(notice.Tool)],
            GuidedTool use => [scene.uiMatchTool.Controls, ButtonOf(use.Tool), .. CellsOf(step)],
            GuidedMove => [.. CellsOf(step)],
            _ => [],
        };
        return [.. portrait, .. subjects, .. PiecesOf(step)];
    }

    (Vector2 Place, Dir Way) HandOf(GuideStep step) =>
        step switch
        {
            GuidedMove move => (PlaceOf(move.From), move.Way),
            GuidedTool { Aim: { row: >= 0, column: >= 0 } cell } => (PlaceOf(cell), Dir.中),
            ToolNotice { HasHand: true } notice => (ButtonOf(notice.Tool).WorldPosition + AboveButton, Dir.中),
            _ => default,
        };

    /// <summary>
    /// Only for cells that are on the board: a missing block fails here, whereas CellsOf skips it.
    /// </summary>
    Vector2 PlaceOf(BlockPos cell) => scene.GetBlock(cell)!.WorldPosition;

    /// <summary>
    /// The enum's number is the index into listFunTool, so the two orders must agree.
    /// </summary>
    MatchToolBtn ButtonOf(MatchFunTool tool) => scene.listFunTool[(int)tool];

    /// <summary>
    /// Drops positions without a block and disabled blocks, so a step may list more cells than the
    /// board has.
    /// </summary>
    IEnumerable<MatchBlock> CellsOf(GuideStep step) =>
        step.Lit.Select(scene.GetBlock).OfType<MatchBlock>().Where(cell => !cell.IsDisabled);

    /// <summary>
    /// Takes one piece per cell, or all its slots if the notice asks for that; OfType drops the
    /// empty ones.
    /// </summary>
    IEnumerable<MatchItem> PiecesOf(GuideStep step) =>
        CellsOf(step)
            .SelectMany(cell => step is Notice { LightsAllSlots: true } ? cell.items : [cell.GetItem()])
            .OfType<MatchItem>();
}
