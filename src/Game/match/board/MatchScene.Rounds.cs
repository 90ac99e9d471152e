/*
 * Runs what happens between moves. RoundStart raises a flag and the count; RoundEnd lowers the
 * flag, walks the cells once to change, climb and recolour pieces, and then lets the boards it
 * gathered spread. RefreshClimbItem and TryClimb share canClimbRound, the first round in which a
 * climber may move again.
 */
namespace LunarCouturier.Game.Match;

// A round is one move. At its end some blockers change form or colour, climb or spread.
partial class MatchScene
{
    const float ClimbTime = 0.3f;

    public int roundNum;
    public bool isRoundStarting;

    public void RoundStart()
    {
        isRoundStarting = true;
        roundNum++;
    }

    /// <summary>Only the first call after a move acts.</summary>
    public void RoundEnd()
    {
        if (!isRoundStarting)
            return;
        isRoundStarting = false;

        var spreading = new List<Board>();
        foreach (var cell in blockList)
        {
            if (cell.GetItem() is not { } piece || piece.GetTopSub() is not { board: var rules } top)
                continue;
            piece.SwitchForm();
            // A board is gathered once however many cells hold it, and spreads from round
            // canGenRound on.
            if (rules.SpreadsEachRound && roundNum >= rules.matchTpl.canGenRound && !spreading.Contains(rules))
                spreading.Add(rules);
            if (top.climbItemByRoundEnd)
                TryClimb(cell, piece, top);
            piece.SwitchColor();
        }
        foreach (var rules in spreading)
            GenItemByBoard(rules);
    }

    /// <summary>A climber stays put in a round in which a piece at or below it in its column was destroyed.</summary>
    public void RefreshClimbItem(int row, int column)
    {
        for (var cell = GetBlock(row, column); cell != null; cell = cell[(-1, 0)])
        {
            if (cell.GetItem()?.GetTopSub() is { climbItemByRoundEnd: true } climber)
                climber.canClimbRound = roundNum + 1;
        }
    }

    void TryClimb(MatchBlock cell, MatchItem climber, MatchItem top)
    {
        var isDue = roundNum >= top.canClimbRound;
        // Set even if the climb is then refused. In round 5 a climber marked 5 is due and becomes
        // 6; one that RefreshClimbItem marked 6 waits until round 6.
        top.canClimbRound = roundNum + 1;
        if (!isDue || climber.IsMoving || cell[(-1, 0)] is not { } above || above.IsHoldFallDown())
            return;
        if (
            above.IsHeld
            || above.GetFallDownItem() is not { IsMoving: false, isFreeze: false, isToolAwake: false } passed
        )
            return;
        top.spine?.Play(IdleClips.Jump);
        // The passed piece was read from the cell above before this call puts the climber there.
        Climb(climber, above);
        Climb(passed, cell);
    }

    void Climb(MatchItem piece, MatchBlock to)
    {
        // Held until the piece arrives; the cell is then unlocked before StartDrop runs for it.
        to.LockCheckDrop();
        to.SetItem(piece);
        piece.twClimb = piece.MoveTo(to.GetItemPos(), ClimbTime);
        this.Delay(ClimbTime)
            .Then(() =>
            {
                piece.twClimb = null;
                to.UnlockCheckDrop();
                StartDrop(to, checkDrop: true);
            });
    }
}
