/*
 * Builds the main screen's node tree and keeps the nodes that the rest of the class moves, shows
 * or fills in later. Layout calls one builder for each edge of the screen, places the results in
 * the tree and passes the same four nodes to Entrance, which slides them in. Fields are assigned
 * in the middle of the building expressions, so they are null until Layout has run. The level
 * tags, the dress picture and the badges' counts start empty here and are filled from the player's
 * record by the refresh.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIMain
{
    /// <summary>
    /// Both the bar's place and the ceiling from which FitColumns counts down, so moving the bar
    /// changes how many icons fit.
    /// </summary>
    const float TopBarY = 890;
    /// <summary>
    /// The columns' height with the collect event's banner; SetActTrfBox lifts them by 100, to 830,
    /// when there is none.
    /// </summary>
    const float ColumnTop = 730;
    const float PlayY = -644;
    const float ModelY = 120;
    const float ModelScale = 0.9f;
    const float EntryTime = 0.4f;
    /// <summary>
    /// A name tag is this much wider than its medallion. LeftSide uses it again as the gap in the
    /// row: medallions of 150 then stand 190 apart, just the width of their tags, which meet
    /// without overlapping.
    /// </summary>
    const float NameTagSpill = 40;

    readonly Sprite? spriteTaskima = Art.Get("main/dress-task");
    readonly Sprite? spriteDressima = Art.Get("main/dress");

    /// <summary>Every control. It is hidden while a dress task has the screen.</summary>
    public Node bg = null!;

    /// <summary>The screen's buttons beside her, without the counters along the top.</summary>
    Node buttons = null!;

    /// <summary>A hand over the play button, for the story to show.</summary>
    public Node indicate = null!;

    public Button plotTask = null!;
    public Button stepTask = null!;
    public Button DailyTask = null!;
    public Button useModelParit = null!;

    /// <summary>Scores her outfit at the end of the story's dress tasks.</summary>
    public DailyTaskScore dts = null!;
    public Button ContinueScroe = null!;

    Image imgMainBg = null!;
    IconColumns activitrf = null!;
    IconColumns rightBtnBox = null!;
    TreasureCounter coinTreasure = null!;
    TreasureCounter diamondTreasure = null!;
    /// <summary>
    /// Holds the keys of PlayAni's fly-in. It is moved onto the pass's icon before they appear, and
    /// UIClose empties it.
    /// </summary>
    Node passKeys = null!;
    Node lTab = null!;
    Image dressPicture = null!;
    Label toLevelText = null!;
    Label wjText = null!;
    Button email = null!;
    Badge emailJiaobiao = null!;
    Badge taskBadge = null!;
    Badge PhyTips = null!;
    MainItem[] listMainItem = null!;
    Node useModelState = null!;
    Node gui = null!;
    Button closeTask = null!;
    UIAnimator uiAniScripts = null!;

    protected override Node Layout()
    {
        var (top, left, right, bottom) = (TopBar(), LeftSide(), RightSide(), PlayButtons());
        // Made ahead of the tree, since the score takes it in its constructor.
        ContinueScroe = Kit.Tappable(Kit.Screen(), OnLeaveScore).Set(it => it.Sinks = false).Hidden();
        return Kit.Screen(
                imgMainBg = Kit.Backdrop(),
                Kit.Sparkles(1000, 1200).At(0, 260),
                model = new UIModel().Scaled(ModelScale).At(0, ModelY).With(new ModelClick(() => ToDressEvent(false))),
                bg = Kit.Screen(
                    Kit.Picture("main/shade").Sized(1080, 240).Docked(Anchor.Top),
                    buttons = Kit.Screen(left, right, bottom),
                    top
                ),
                coinTreasure = new(金币秘宝, ActityType.金币秘宝, ItemId.Coins),
                diamondTreasure = new(钻石秘宝, ActityType.钻石秘宝, ItemId.Diamonds),
                passKeys = new Node(),
                task = Cards().Hidden(),
                dts = new DailyTaskScore(ContinueScroe).Hidden(),
                ContinueScroe,
                closeTask = Kit.Tappable(Kit.Screen(TapHint()), OnCloseTask).Set(it => it.Sinks = false).Hidden()
            )
            .With(uiAniScripts = Entrance(top, left, right, bottom));
    }

    static Node TapHint() => Popup.CloseHint(TextId.TapToClose).With(new SkipAni());

    /// <summary>A picture on a medallion, with its name on a capsule beneath.</summary>
    static KrvButton Medallion(Image picture, int? caption, Action onTap, float side = 150, Node? badge = null) =>
        Kit.Tappable(
            Kit.Area(
                side,
                side + 20,
                Kit.Picture("main/rosette", side * 1.08f).At(0, 10),
                picture.Sized(side * 0.82f).At(0, 16),
                caption is { } name ? new NameTag(name, side + NameTagSpill).At(0, 10 - side / 2) : null,
                badge?.At(side * 0.36f, side * 0.44f)
            ),
            onTap
        );

    /// <summary>A pill with a tag that names the level. It is silent, since it may not be ready to answer.</summary>
    static PillButton LevelButton(int words, Tone tone, Action onTap, out Label level)
    {
        // Empty until the first UIUpdate writes the level, such as LV.12.
        level = Kit.Text("", Styles.Light(42) with { Color = Palette.Moonlight, Outline = null }, 190, 56);
        var button = new PillButton(words, Art.Get("main/play"), tone, new(480, 176));
        // Bound to Clicked directly, not through Kit.Tappable: OnPlay and OnEndless check
        // canPlayLevel first and play the sound themselves only when the tap counts.
        button.Clicked += onTap;
        return button.With(Kit.Picture("ui/capsule").Sized(230, 64).At(0, -82).With(level));
    }

    /// <summary>
    /// IsFocus hit-tests the add button of PhySical. A node that catches taps in front of it would
    /// make the screen count as covered, and neither level button would answer.
    /// </summary>
    Node TopBar() =>
        Kit.Area(
                1080,
                120,
                PhySical = new Physical().At(-376, 0),
                goldTrf = new Gold().At(-62, 0),
                dia = new Diamond(withBadge: true).At(252, 0),
                ToSetting = Kit.IconButton(Glyph.Gear, Opening(UIPanelType.UISetting), side: 104).At(474, 0),
                PhyTips = Kit.Badge("").At(-250, -42).Hidden()
            )
            .Named(Kit.PurseName)
            .At(0, TopBarY);

    Node LeftSide()
    {
        plotTask = Medallion(Kit.Picture("main/task-story"), caption: null, OpenTasks);
        stepTask = Medallion(Kit.Picture("main/task-chapter").Wiggles(), TextId.MainStory, OnStepTask);
        taskBadge = Kit.Badge("").Hidden();
        DailyTask = Medallion(
            Kit.Picture("main/task-daily"),
            TextId.DailyTask,
            Opening(UIPanelType.UIDailyTask),
            badge: taskBadge
        );
        // No sprite yet: UIUpdate picks it by the story's dress task. A tap takes the same route
        // as a tap on the model.
        ToDress = Medallion(dressPicture = new Image().Wiggles(), TextId.DressUp, () => ToDressEvent(false), 190);
        var tasks = Kit.Row(NameTagSpill, DailyTask, stepTask, plotTask).Docked(Anchor.TopLeft, 0, 90);
        // The pivot is at the bottom, so Y plus Height is the top edge, -736 + 320 = -416, where
        // FitColumns ends the left column.
        lTab = Kit.Area(190, 320, ToDress.Docked(Anchor.Bottom, 6), tasks).Pivoted(Anchor.Bottom).At(-424, -736);
        return Kit.Screen(activitrf = new IconColumns(1, LeftIcons()).At(-446, ColumnTop), lTab);
    }

    Node RightSide()
    {
        // Needs no hiding of its own, as ShowMail hides the whole envelope when nothing is unread.
        emailJiaobiao = Kit.Badge("");
        var envelope = Kit.Picture("main/mail").Wiggles();
        email = Medallion(envelope, TextId.Email, Opening(UIPanelType.UIEmail), badge: emailJiaobiao).At(436, -664);
        return Kit.Screen(rightBtnBox = new IconColumns(-1, RightIcons()).At(446, ColumnTop), email);
    }

    Node PlayButtons() =>
        Kit.Screen(
            Kit.Glow(760, Palette.Moonlight.WithAlpha(0.4f)).At(0, PlayY).Set(it => it.Scale = new(1, 0.45f)).Pulses(),
            wxLevel = LevelButton(TextId.Endless, Tone.Amber, OnEndless, out wjText).At(0, PlayY + 216),
            ToLevelBtn = LevelButton(TextId.Play, Tone.Mint, OnPlay, out toLevelText).At(0, PlayY),
            Kit.Sparkles(500, 170).At(0, PlayY),
            new ToLevel().At(250, PlayY + 104),
            new Node(indicate = Kit.Picture("main/finger", 180).Turned(180).At(0, 260).Hidden()).At(0, PlayY + 50)
        );

    Node Cards()
    {
        listMainItem = [new(SelectMainItem), new(SelectMainItem), new(SelectMainItem)];
        useModelParit = Kit.IconButton(Glyph.Check, OnUseGarment, Tone.Mint, 180).At(410, -450);
        // Add returns the lock, not the button, so the lock can be switched by itself while it
        // still belongs to the button.
        useModelState = useModelParit.Add(Kit.Lock().At(62, -58));
        gui = Kit.Picture("main/finger", 180).Turned(180).At(410, -180).Hidden();
        var cards = Kit.Row(30, listMainItem).At(0, -750);
        // Only the row of cards slides in; the check button and the hand are not part of the
        // effect.
        var dealing = new UIEffect(cards, UIAnimatorType.从下移入, EntryTime) { ease = Ease.OutBack };
        return Kit.Screen(cards, useModelParit, gui).With(new UIAnimator(dealing) { 自动播放 = true });
    }

    /// <summary>
    /// The bottom's completion stands for all four, as they share EntryTime. An effect given a
    /// longer time could be cut short when UIAnimatorOnEnd switches the animator off.
    /// </summary>
    UIAnimator Entrance(Node top, Node left, Node right, Node bottom) =>
        new(
            new(top, UIAnimatorType.从上移入, EntryTime),
            new(left, UIAnimatorType.从左移入, EntryTime) { ease = Ease.OutCubic },
            new(right, UIAnimatorType.从右移入, EntryTime) { ease = Ease.OutCubic },
            new(bottom, UIAnimatorType.从下移入, EntryTime)
            {
                ease = Ease.OutCubic,
                completeTime = EntryTime,
                eventComplete = _ => UIAnimatorOnEnd(),
            }
        )
        {
            自动播放 = true,
        };

    /// <summary>The controls fly in only the first time.</summary>
    void UIAnimatorOnEnd() => uiAniScripts.Enabled = false;

    void IndicateAni() => indicate.Bounce(new(0, -100));

    void SetUseModelPariteGuide() => gui.Bounce(new(0, -100));
}
