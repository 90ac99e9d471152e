/*
 * Builds the pop-up after a win: a picture with the title, the reward counters, the streak, the
 * offer to multiply and the ways to leave. What appears depends on the mode of the victory, the
 * streak, the VIP state and the pass, so victory has to be set before Layout runs. The nodes whose
 * content can change afterwards are kept in fields, and some of them start out empty or hidden.
 */
using LunarCouturier.Game.Match;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UILevelWin
{
    Popup popup;
    Particles confetti;
    RewardCount coins;
    RewardCount diamonds;
    Badge factor;
    const float FactorRight = -50;
    const float FactorBelowOffer = -28;
    PillButton more;
    Caption adBonus;
    Node doubleOffer;
    Label cs;
    VipBanner banner;

    /// <summary>
    /// The level counters already stand one past the level just won, so 1 is taken off: a
    /// masterLevel of 8 gives stage 7.
    /// </summary>
    string Title =>
        victory.Mode switch
        {
            MatchSceneMode.大师赛 => $"{Utility.GetLanguage(TextId.Stage)} {Player.masterLevel - 1}",
            MatchSceneMode.无尽关卡 => $"{LevelTitle}<color=red>+{Player.totalWJLevel}</color>",
            _ => LevelTitle,
        };

    static string LevelTitle => $"{Utility.GetLanguage(TextId.Level)} {Player.curLevel - 1}";

    /// <summary>
    /// Layout and Laurels both ask this, so the picture shrinks from 440 to 330 just when the
    /// streak row needs the room.
    /// </summary>
    bool ShowsStreak => victory.Mode != MatchSceneMode.大师赛 && Player.streakCount > 0;

    protected override Node Layout()
    {
        // The null stands where UIDrawCards passes its Finish handler. Here the buttons from Ways
        // lead out, through Depart.
        popup = Kit.Popup(
            TextId.WellDone,
            null,
            Laurels(),
            Rewards(),
            adBonus = Kit.Text("", Styles.Note).Hidden(),
            ShowsStreak ? Streak() : null,
            doubleOffer = DoubleOffer(),
            Ways()
        );
        popup.Card.At(0, 0).Spacing = 18;
        popup.Card.Add(banner = new VipBanner(TextId.BecomeVipForTripleBonus).Pinned(Anchor.Bottom, 0, -90));
        return popup.With(confetti = Kit.Confetti().At(0, 200));
    }

    Node Laurels()
    {
        var (picture, side) = (
            victory.Mode == MatchSceneMode.大师赛 ? "level/trophy" : "level/gown",
            ShowsStreak ? 330 : 440
        );
        return Kit.Column(
            0,
            Kit.Hero(Kit.Picture(picture, side).PopsIn(0.1f), side),
            Kit.Text(Title, Styles.Heading, Kit.ContentWidth, 70)
        );
    }

    /// <summary>
    /// Besides returning the row, this sets coins, diamonds, factor and more. The crowns appear
    /// only in 无尽关卡, and the pass tag only while the pass is open.
    /// </summary>
    Node Rewards() =>
        Kit.Well(
                Kit.Row(
                    30,
                    coins = new RewardCount(ItemId.Coins).PopsIn(0.3f),
                    diamonds = new RewardCount(ItemId.Diamonds).PopsIn(0.4f),
                    victory.Mode == MatchSceneMode.无尽关卡
                        ? Kit.Item(ItemId.Vip, Balance.CrownsPerEndlessWin, 120)
                        : null
                )
            )
            .With(
                factor = Kit.Badge("", Tone.Amber).Pinned(Anchor.TopRight, FactorRight, 0).Scaled(1.2f),
                more = Kit.SmallButton(TextId.More, OfferMore, Tone.Amber, 210)
                    .Pinned(Anchor.TopRight, -90, 76)
                    .Pulses(),
                DataMgr.GetActInfo(ActityType.通行证) is { isOpen: true } ? PassTag() : null
            );

    /// <summary>What the pass adds to the coins, or would add. A tap explains it.</summary>
    Node PassTag()
    {
        // A factor of 1.5 reads as +50%. Grey means that this win did not get the bonus.
        var tag = Kit.Badge($"+{(Balance.PassCoinFactor - 1) * 100:0}%", Tone.Mint)
            .Set(it => it.Grey = !victory.HasPassBonus);
        var text = victory.HasPassBonus ? TextId.FashionPassActiveTip : TextId.FashionPassInactiveTip;
        return Kit.Tappable(Kit.Area(150, 96, tag), () => Add(new Explanation(text, tag.WorldPosition)))
            .Named("btnAddtion")
            .Pinned(Anchor.TopLeft, 70, 0);
    }

    static Node Streak() =>
        Kit.Area(
            Kit.ContentWidth,
            170,
            Kit.Text(TextId.WinningBonus, Styles.Ink(40), 540, 54).At(-85, 46),
            new WinnerSlider()
        );

    Node DoubleOffer()
    {
        // A VIP gets X3 on a plain button, and other players X2 on an ad button, with Double
        // behind both. The choice is made once, when the row is built.
        var words = Utility.GetLanguage(TextId.Claim) + (DataMgr.IsVip() ? "X3" : "X2");
        var button = DataMgr.IsVip()
            ? Kit.Button(words, Double, Tone.Amber, 560, 130)
            : Kit.AdButton(words, Double, 560, 130);
        return Kit.Column(0, button.Pulses(), cs = Kit.Text("", Styles.Note, 560, 44));
    }

    /// <summary>
    /// When LeadsHome holds there is a single button. At a curLevel of 2, just after level 1, it
    /// reads Continue but still departs with toNextLevel false, as the Home button does.
    /// </summary>
    Node Ways() =>
        LeadsHome
            ? Kit.MainButton(
                Player.curLevel == 2 ? TextId.Continue : TextId.Home,
                () => Depart(toNextLevel: false),
                560
            )
            : Kit.Row(
                20,
                Kit.Button(TextId.Home, () => Depart(toNextLevel: false), width: 300),
                Kit.MainButton(TextId.Continue, () => Depart(toNextLevel: true), 420)
            );
}
