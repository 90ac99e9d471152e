namespace LunarCouturier.Game;

partial class UIPoltTask
{
    /// <summary>Above the bubble and its nameplate, where the story's answers stand, so that the line stays readable.</summary>
    const float AnswerY = -250;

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
