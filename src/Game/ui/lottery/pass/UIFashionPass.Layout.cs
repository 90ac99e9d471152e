/*
 * Builds the node tree of the pass panel and keeps the nodes that the panel's logic later fills,
 * shows or moves. Layout puts together the banner, the track headings, an empty scrolling column
 * and a hidden bubble for bundles. The rows are not made here: PlaceRows adds them on the first
 * update that has loaded the levels, then puts the bonus bank after them. Several nodes share one
 * spot, and the logic shows one of them at a time.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIFashionPass
{
    const float ListWidth = 1000;
    const float ListHeight = 1180;
    /// <summary>
    /// ShowBubble fills only the cells made here, so this is the longest bundle that shows whole.
    /// </summary>
    const int BubbleCells = 6;

    /// <summary>
    /// The null! fields get their nodes while Layout runs and must not be used before it.
    /// </summary>
    KrvButton btnReturn = null!;
    KrvButton btnQuestion = null!;
    PillButton btnActivate = null!;
    Node btnActivated = null!;
    KrvButton btnPrograss = null!;
    ProgressBar sldPrograss = null!;
    Caption txtCount = null!;
    TimerTag txtCD = null!;
    Column trsItemPassGroup = null!;
    Node trsBonusBank = null!;
    Node trsLock = null!;
    Node trsUnLock = null!;
    ProgressBar sldPrograssBank = null!;
    ScrollView scrollRect = null!;
    Node trsPassReward = null!;
    Row trsPassRewardsGroup = null!;
    readonly List<ItemPassReward> itemPassRewards = [];
    readonly List<Node> txtAdds = [];
    Node imgGuideMask = null!;
    Node effectLevelUp = null!;
    Button bubbleCloser = null!;

    protected override Node Layout()
    {
        // Built here but left out of the page, because PlaceRows adds it below the last row. Its
        // bars and notes must exist by then, as UIUpdate sets them.
        trsBonusBank = BonusBank();
        // The closer and the bubble start hidden and are switched together by ShowBubble and
        // HideBubble. The stage-sized mask at the end shows only while the guide runs.
        var page = Kit.Page(
                TextId.FashionPass,
                Back,
                Banner().At(0, 650),
                Headings().At(0, 418),
                scrollRect = Kit.Scroll(ListWidth, ListHeight, trsItemPassGroup = Kit.Column(14)).At(0, -250),
                bubbleCloser = Kit.Dimmer(HideBubble, 0).Hidden(),
                trsPassReward = Bubble().Hidden(),
                imgGuideMask = new Button { Size = Stage.Size }.Hidden()
            )
            .Named(nameof(UIFashionPass));
        // Single throws unless the bar has exactly one KrvButton as a direct child, so adding
        // another there breaks this lookup.
        btnReturn = page.Bar.Children.OfType<KrvButton>().Single();
        return page;
    }

    Node Banner()
    {
        var level = Kit.Picture("lottery/pass-key", 200);
        // The caption must stay a direct child of the badge: LevelUp scales the caption's parent
        // to make the whole badge bounce.
        txtCount = level.Add(Kit.Text("", Styles.Light(78, Tone.Amber), 180, 100).At(0, -10));
        // An empty holder inside the badge, where LevelUp drops its short-lived star burst.
        level.Add(effectLevelUp = new Node());
        sldPrograss = Kit.Progress(520, Tone.Amber, 64);
        // Takes turns with the Activated badge, as UIUpdate shows one or the other by whether the
        // advanced pass is owned.
        btnActivate = Kit.Button(TextId.Activate, () => Open(UIPanelType.UIFashionPassOpen), Tone.Rose, 290, 96)
            .Named("Activate")
            .Pulses();
        btnActivated = Kit.Tappable(Kit.Badge(TextId.Activated, Tone.Mint), () => UIManager.LoadTipe(TextId.Activated));
        return Kit.Picture("lottery/pass-banner")
            .Sized(1020, 360)
            .With(
                Kit.Text(TextId.FashionPass, Styles.Light(76, Tone.Violet), 560, 96).At(40, 100),
                txtCD = Kit.Timer().At(40, 20),
                level.At(-340, -20).Named("PassLevel"),
                sldPrograss.At(40, -100).Named("PassProgress"),
                btnPrograss = Kit.IconButton(Glyph.Info, ExplainProgress, Tone.Amber, 92)
                    .At(360, -100)
                    .Named("HowToCollect"),
                btnActivate.At(338, 20),
                btnActivated.At(350, 20),
                btnQuestion = Kit.IconButton(
                        Glyph.Help,
                        () => Open(UIPanelType.UIFashionPassIllustrate),
                        Tone.Violet,
                        92
                    )
                    .At(430, 116)
                    .Named("PassHelp")
            );
    }

    static Node Headings() =>
        Kit.Area(
            ListWidth,
            120,
            Kit.Pennant(TextId.Free, Tone.Amber).At(-280, 0),
            Kit.Pennant(TextId.Pass, Tone.Rose).At(280, 0)
        );

    Node BonusBank()
    {
        // Runs up to the bank's cap in diamonds, not keys; ShowBank does the conversion.
        sldPrograssBank = Kit.Progress(560, Tone.Sky, 58);
        return Kit.Tile(ItemPassParent.RowWidth, 400)
            .With(
                Kit.Picture("lottery/bonus-bank", 230).At(-330, 20).Floats(),
                Kit.Text(TextId.BonusBank, Styles.Heading, 560, 72).At(110, 140),
                trsLock = Kit.Text(TextId.BonusBankLocked, Styles.Note, 560, 150).At(110, 30),
                trsUnLock = Kit.Text(TextId.BonusBankUnlocked, Styles.Note, 560, 150).At(110, 30).Hidden(),
                sldPrograssBank.At(110, -110)
            )
            .Named("BonusBank");
    }

    Node Bubble()
    {
        trsPassRewardsGroup = Kit.Row(4);
        for (var i = 0; i < BubbleCells; i++)
        {
            // A plus goes before each cell but the first, so six cells have five. Plus i stands
            // between cells i and i + 1, which is why three rewards show pluses 0 and 1.
            if (i > 0)
            {
                var plus = Kit.Text("+", Styles.Heading, 30, 60);
                txtAdds.Add(plus);
                trsPassRewardsGroup.Add(plus);
            }
            var cell = new ItemPassReward(120);
            itemPassRewards.Add(cell);
            trsPassRewardsGroup.Add(cell);
        }
        // KeepOnScreen slides this node's first child as the bubble's body, so nothing may be put
        // ahead of it.
        return Kit.Tip(trsPassRewardsGroup).Named("PassBubble");
    }
}
