/*
 * Builds the wheel, its hub, the task list and the hidden chances sheet. While doing so it fills
 * itemTurntables and itemTurntableTasks in table order, and BuildSectors later gives entry k the
 * row k+1. Layout therefore has to run before BuildSectors, and the order of both lists matters.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UITurntable
{
    const float WheelSide = 620;
    const float PrizeRadius = 188;

    Popup popup = null!;
    KrvButton btnReturn = null!;
    KrvButton btnTurnHint = null!;
    Node trsTurntable = null!;
    Image imgTurntable = null!;
    /// <summary>
    /// Sits 310 above the wheel's centre (280 against -30), half of WheelSide, so it marks the rim.
    /// It is a sibling of the wheel, not a child, and so stays still while the wheel turns.
    /// </summary>
    Image pointer = null!;
    KrvButton btnStart = null!;
    Caption txtStart = null!;
    Caption txtCount = null!;
    Caption txtTips = null!;
    Column trsItemTurntableTaskGroup = null!;
    TurnHint trfTurnHint = null!;
    readonly List<ItemTurntable> itemTurntables = [];
    readonly List<ItemTurntableTask> itemTurntableTasks = [];

    /// <summary>The centre of sector k, in wheel degrees: the middle of its window.</summary>
    static float SectorMiddle(int k) => (Windows[k].X + Windows[k].Y) / 2;

    protected override Node Layout()
    {
        popup = Kit.Popup(
            TextId.Spin,
            Close,
            trsTurntable = Kit.Area(
                Kit.ContentWidth,
                WheelSide + 80,
                Kit.Rays(WheelSide + 240).At(0, -30),
                imgTurntable = Kit.Picture("lottery/wheel", WheelSide).At(0, -30).With([.. Prizes()]),
                pointer = Kit.Picture("lottery/pointer", 120).At(0, WheelSide / 2 - 30).Named("Pointer"),
                btnStart = Kit.Tappable(Hub(), Spin).At(0, -30).Named("Start"),
                btnTurnHint = Kit.IconButton(Glyph.Help, () => trfTurnHint.Show(), Tone.Violet, 96)
                    .Pinned(Anchor.TopLeft, 0, 0)
                    .Named("Probability")
            ),
            Kit.Well(
                txtTips = Kit.Text(TextId.CompleteTasksToSpin, Styles.Ink(40), Kit.ContentWidth - 40, 76),
                trsItemTurntableTaskGroup = Kit.Column(8, [.. DailyTask.list.Values.Select(_ => Task())])
            )
        );
        btnReturn = popup.CloseButton!;
        // The help button's lambda reads trfTurnHint only when tapped, so the sheet can be made
        // after the button.
        return Kit.Screen(popup, trfTurnHint = new TurnHint().Hidden());
    }

    /// <summary>
    /// Sets txtStart and txtCount on the way. UIUpdate fills in the count of spins left.
    /// </summary>
    Node Hub()
    {
        var hub = Kit.Picture("lottery/wheel-hub", 210);
        txtStart = Kit.Text(TextId.Start, Styles.Light(44, Tone.Crimson), 190, 56).At(0, 16);
        txtCount = Kit.Text("", Styles.Light(36, Tone.Crimson), 190, 48).At(0, -30);
        return hub.With(txtStart, txtCount).Pulses();
    }

    /// <summary>The prize of row k+1, turned so that a wheel angle in window k brings it under the pointer.</summary>
    IEnumerable<Node> Prizes()
    {
        // An iterator that also fills itemTurntables, so it must be run through just once; a
        // second pass would add the prizes again.
        for (var k = 0; k < Windows.Length; k++)
        {
            var prize = new ItemTurntable().Named($"Prize{k + 1}");
            itemTurntables.Add(prize);
            // The outer node turns about the wheel's centre and carries the prize out to
            // PrizeRadius. For k = 0 the window 320 to 355 has its middle at 337.5, so the node is
            // turned by -337.5, and a wheel angle of 337.5 brings the prize upright to the top.
            yield return new Node(prize.At(0, PrizeRadius)).Turned(-SectorMiddle(k));
        }
    }

    ItemTurntableTask Task()
    {
        var row = new ItemTurntableTask();
        itemTurntableTasks.Add(row);
        return row;
    }
}
