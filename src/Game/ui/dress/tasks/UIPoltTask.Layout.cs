using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIPoltTask
{
    /// <summary>On the bubble's lower rim, below the line and clear of the speaker's face and clothes.</summary>
    const float AnswerY = Human_Dialog.BubbleBottom - 20;

    public DailyTaskScore dailyTaskScore = null!;

    /// <summary>The scene's picture, which holds the bubbles.</summary>
    Image bg_plan = null!;

    /// <summary>The speakers' bubbles, over the picture.</summary>
    Node bubbles = null!;
    Button help = null!;
    Label closetips = null!;

    protected override Node Layout() =>
        Kit.Screen(
            new Box(Palette.Night).Filling(),
            bg_plan = Kit.Backdrop(),
            bubbles = new Node(),
            dailyTaskScore = new DailyTaskScore().Hidden(),
            closetips = Kit.Text(TextId.TapToContinue, Styles.Light(56), 900, 90).At(0, -840).Pulses().Hidden(),
            Kit.Dimmer(() => Interlocked.Exchange(ref onTap, null)?.Invoke(), darkness: 0),
            help = Kit.MainButton(TextId.DressUp, GoDressing).At(0, AnswerY).PopsIn(0)
        );
}
