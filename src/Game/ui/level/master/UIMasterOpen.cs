/*
 * Shows the introduction to the tournament, or skips it as soon as the panel opens. Both ways lead
 * to UIMasterRank through `ShowBoard`.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>Introduces the master tournament. A player who has joined it, or has missed it, goes straight to its board.</summary>
sealed class UIMasterOpen : LevelPopup
{
    static RankedActivity Masters => RankedActivity.Masters;

    public override void UIEventRegister()
    {
        DataMgr.SetActWindowTips(Masters.Kind);
        // The card stays open just for a running tournament whose `firstTips` is still false.
        // Otherwise it closes, and the board follows if there is a tournament record at all.
        if (Masters.Current is { firstTips: false } && !Masters.HasEnded)
            return;
        Close();
        if (Masters.Current != null)
            ShowBoard();
    }

    protected override Node Layout()
    {
        var timer = Kit.Timer(Utility.TransformationTime(Masters.TimeLeft));
        timer.Attach(new CountDown(timer.Label)).SetCountTime(() => Masters.TimeLeft);
        // The translated text contains "1000" as a placeholder for the tournament's own number
        // from `ext2`.
        return Card(
                TextId.MastersTournament,
                Kit.Hero(Kit.Picture("level/trophy"), 460),
                Kit.Text(Utility.GetLanguage(TextId.MastersTournamentIntro).Replace("1000", Masters.Current?.ext2)),
                timer,
                Kit.MainButton(TextId.Play, () => Dismiss(ShowBoard)).Pulses()
            )
            .Toned(Tone.Amber);
    }

    static void ShowBoard() => UIManager.LoadPanel<UIMasterRank>(CanvasType.UITips);
}
