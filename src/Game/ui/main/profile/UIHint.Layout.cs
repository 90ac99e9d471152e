/*
 * Builds the single popup that all the hint's setters share. The portrait and the background sit
 * in the same hero area, and the setters switch between them. The background, the timer and the
 * description start hidden, to be shown when a setter has something for them.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIHint
{
    Popup popup = null!;
    RoleHead roleHead = null!;
    ItemBackgroundReward background = null!;
    TimerTag timeText = null!;
    Caption description = null!;
    PillButton useButton = null!;

    /// <summary>
    /// The button looks up use at each tap, so Present can set its action after the layout is
    /// built.
    /// </summary>
    protected override Node Layout() =>
        popup = Kit.Popup(
            TextId.Hint,
            OnClose,
            Kit.Hero(
                new Node(
                    roleHead = new RoleHead(330) { IgnoresInput = true },
                    background = new ItemBackgroundReward(340) { Clips = true, CornerRadius = 40 }
                        .With(
                            new Box(Tone.Amber.Outline) { BorderWidth = 14, CornerRadius = 40 }.Filling(),
                            new Box(Palette.Gold) { BorderWidth = 7, CornerRadius = 36 }.Filling(new(4, 4, 4, 4))
                        )
                        .Hidden()
                ),
                400
            ),
            timeText = Kit.Timer().Hidden(),
            description = Kit.Text("").Hidden(),
            useButton = Kit.MainButton(TextId.Ok, () => use?.Invoke())
        );
}
