/*
 * Lays out the popup of daily tasks and the tip about their rewards. Layout creates the labels and
 * the button that UIUpdate keeps current, and the column that InitTask fills with rows. Each row
 * gets ShowRewards as its handler for a tap on the stars.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIDailyTask
{
    Label remainText = null!;
    TimerTag downTimeText = null!;
    Node itembox = null!;
    Button refshEvent = null!;
    Node priceIcon = null!;
    Caption price = null!;

    protected override Node Layout() =>
        Kit.Popup(
                TextId.DailyTask,
                Close,
                Kit.Row(
                    24,
                    Kit.Picture("dress/calendar", 140).Wiggles(),
                    // "Осталось: 4/5" keeps to one line.
                    remainText = Kit.Line("", Styles.Body.Left, 300, 110),
                    downTimeText = Kit.Timer()
                ),
                itembox = Kit.Column(4),
                refshEvent = Kit.Button("", Refresh, Tone.Amber, 540, 124).With(RefreshFace().At(0, 7))
            )
            .ClosesOnTap(Close)
            .Set(popup => popup.Card.Spacing = 14);

    /// <summary>
    /// Also sets priceIcon and price, so Layout has to call it before UIUpdate can write to them.
    /// </summary>
    Node RefreshFace() =>
        Kit.Row(
            12,
            Kit.GlyphOf(Glyph.Refresh, 56),
            Kit.Word(TextId.Refresh, Styles.Light(46, Tone.Amber), 210),
            priceIcon = Kit.ItemIcon(ItemId.Diamonds, 56),
            price = Kit.Word("", Styles.Light(46, Tone.Amber) with { Color = Palette.Moonlight }, 130)
        );

    /// <summary>Shows, beside a row's stars, what three, two and one of them would earn.</summary>
    void ShowRewards(Class_DailyTaskExc task, Node marker)
    {
        // The reward's index is one less than its stars: index 0 earns one star and index 2 three.
        // Reversing the rows below puts the three-star reward on top.
        var tiers = task.Reward.Select(
            (reward, index) => Kit.Row(10, Kit.Stars(3, index + 1, 46), new DailyTaskRewardBox(reward))
        );
        var list = Kit.Column(6, [.. tiers.Reverse()]).Set(column => column.Alignment = Anchor.Left);
        var content = Kit.Column(4, Kit.Word(TextId.Rewards), list);
        // The width is read for the tail below, so the content must be laid out first.
        content.LayOut();
        // A marker in the upper half of the screen gets its tip below it, pointing up, and one in
        // the lower half the reverse.
        var (at, pointsUp) = (marker.WorldRect.Center, marker.WorldPosition.Y > 0);
        // The tail's offset counts from the middle and lands 70 in from the left edge: a content
        // 400 wide gives -130.
        var tipBox = Kit.Tip(content, pointsUp, tailOffset: 70 - content.Width / 2)
            .At(at.X, at.Y + (pointsUp ? -80 : -30));
        // The tip is a child of the dimmer, so one tap destroys both.
        var close = Add(Kit.Dimmer(darkness: 0.25f).With(tipBox.PopsIn(0)));
        close.Clicked += close.Destroy;
    }
}
