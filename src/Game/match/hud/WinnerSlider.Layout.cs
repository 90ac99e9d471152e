/*
 * Builds the streak bar, the box with its glow, and the hidden tip that lists the boosters. The
 * constructor calls Build, which fills the fields that the animation and the tap handler then work
 * on.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Match;

partial class WinnerSlider
{
    /// <summary>
    /// The order is the order of earning, as ToggleRewardWindow goes by index: a streak of 1 shows
    /// the plane and the rocket, 2 adds the bomb, 3 the colour ball.
    /// </summary>
    static readonly string[] Boosters = [ItemId.Plane, ItemId.Rocket, ItemId.Bomb, ItemId.ColorBall];

    /// <summary>
    /// Field initialisers run before the constructor's body, so the icons exist when Build puts
    /// them in the tip.
    /// </summary>
    readonly Node[] rewarObjList = [.. Boosters.Select(item => Kit.ItemIcon(item, 110))];
    ProgressBar ProgressStreakWinCount = null!;
    Image imgPhoneBox = null!;
    Node eff = null!;
    Node imageRewardWindows = null!;

    void Build()
    {
        const float BoxX = 280;
        Size = new(Kit.ContentWidth, 190);
        AddAll(
            ProgressStreakWinCount = Kit.Progress(560, Tone.Amber, 66).At(-85, -20),
            eff = new Node(Kit.Rays(300), Kit.Sparkles(200, 180)).At(BoxX, 0).Hidden(),
            Kit.Tappable(
                    Kit.Area(
                        180,
                        180,
                        Kit.Picture("match/hud/cushion").At(0, -66),
                        imgPhoneBox = new Image().Sized(180)
                    ),
                    ToggleRewardWindow
                )
                .Named("boxBtn")
                .At(BoxX, 0),
            imageRewardWindows = Kit.Tip(
                    Kit.Column(6, Kit.Text(TextId.Rewards, Styles.Ink(40), 470, 54), Kit.Row(8, rewarObjList)),
                    tailOffset: 170
                )
                .At(BoxX, 84)
                .Hidden()
        );
    }
}
