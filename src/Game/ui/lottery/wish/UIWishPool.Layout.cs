/*
 * Builds the pond page: the heroine inside a ring of moving prizes, the controls over them, and a
 * hidden chances sheet. The captions of the draw buttons stay blank until UIUpdate words them.
 * WishRoll shows the ticket count, reading it when enabled and again when RefreshProp asks. Each
 * ring prize keeps itself going: the end of one move starts the next, with no outside timer.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIWishPool
{
    const float DrawWidth = 420;
    const float DrawHeight = 176;

    Page page = null!;
    public UIModel uiModel = null!;
    public WishRoll wishRollScrites = null!;
    TurnHint tHint = null!;
    /// <summary>
    /// Holds the controls but not the heroine, the ring or the sparkles, so OpenOtherUI can hide
    /// the controls and leave the scene in view.
    /// </summary>
    Node obj = null!;
    Caption textProbalilily = null!;
    Caption textSignleDraw = null!;
    Caption textTenDraw = null!;
    KrvButton btnProbalilily = null!;
    KrvButton btnChange = null!;
    PillButton btnSignleDraw = null!;
    PillButton btnTenDraws = null!;

    protected override Node Layout()
    {
        page = Kit.Page(
            TextId.WishingPond,
            Leave,
            Ring(uiModel = new UIModel().Scaled(0.7f).At(0, 290).Set(heroine => heroine.TzEvent(true))).At(0, -250),
            Kit.Sparkles(900, 1000).At(0, 0),
            obj = Kit.Area(
                Stage.Size.X,
                Stage.Size.Y - Page.BarHeight,
                Kit.Row(0, new Gold(), new Diamond()).At(0, 790),
                wishRollScrites = new WishRoll().At(300, 640).Named("Tickets"),
                btnProbalilily = ProbabilityButton().At(-350, 640),
                btnChange = Kit.Tappable(SuitBadge(), ChangeSuit).At(-390, 300).Named("ChangeSuit"),
                Kit.Row(
                        60,
                        btnSignleDraw = DrawButton(1, SingleDraw, Tone.Violet, out textSignleDraw).Named("WishOnce"),
                        btnTenDraws = DrawButton(TenDraws, TenDraw, Tone.Mint, out textTenDraw).Named("WishTen")
                    )
                    .At(0, -740)
            )
        );
        page.Backdrop.Sprite = Art.Get("wish/pond");
        return Kit.Screen(page, tHint = new TurnHint().Hidden());
    }

    KrvButton ProbabilityButton()
    {
        textProbalilily = Kit.Text(TextId.Probability, Styles.Light(36), 250, 60);
        return Kit.Tappable(Kit.Plaque(textProbalilily), ShowChances).Named("Probability");
    }

    /// <summary>A round mirror with a gown in it: where a favourite suit is picked.</summary>
    static Node SuitBadge() =>
        new Image(Tone.Violet.Picture("round"))
            .Sized(150)
            .With(Kit.Picture("items/garment", 104), Kit.Disc(Glyph.Edit, Tone.Mint, 60).At(52, -52));

    /// <summary>
    /// Hands back the button's own label through caption, raised by 28 to leave room for the ticket
    /// row below it. The tickets argument only sets the number shown; what a press spends is
    /// decided by onClick.
    /// </summary>
    static PillButton DrawButton(int tickets, Action onClick, Tone tone, out Caption caption)
    {
        var button = Kit.Button("", onClick, tone, DrawWidth, DrawHeight);
        caption = button.Label;
        caption.Y = 28;
        button.Add(
            Kit.Row(
                    6,
                    Kit.Picture("wish/ticket", 64),
                    Kit.Text($"×{tickets}", Styles.Light(38, tone == Tone.Mint ? Tone.Mint : Tone.Violet), 110, 50)
                )
                .At(0, -40)
        );
        return button;
    }

    /// <summary>Seven prizes, one at each station of the ring, which step round it together.</summary>
    static Node Ring(UIModel heroine)
    {
        // The heroine is a child of the same node as the prizes, so their SendToBack and
        // BringToFront place them behind or before her.
        var ring = new Node(heroine).Sized(1000, 700);
        for (var station = 0; station < WishRewardItemAni.Stations; station++)
            ring.Add(new WishRewardItemAni($"wish/ring-{station + 1}", station));
        return ring;
    }
}

/// <summary>The tickets held. A tap tells how to earn more.</summary>
sealed class WishRoll : Node
{
    public readonly Caption textNum;
    public readonly Node imgAdd;
    public readonly KrvButton btn;

    public WishRoll()
    {
        textNum = Kit.Text("0", Styles.Light(44), 170, 64);
        imgAdd = Kit.Disc(Glyph.Plus, Tone.Mint, 64).Named("imgAdd");
        var look = Kit.Plaque(Kit.Row(8, Kit.Picture("wish/ticket", 84), textNum));
        btn = Add(Kit.Tappable(new Node(look, imgAdd.Pinned(Anchor.Right, -10, 0)).Sized(330, 110), OpenTasks));
        Size = new(330, 110);
    }

    protected override void OnEnabled() => SetInfo();

    public void SetInfo()
    {
        // With no activity the text is left as it was.
        if (WishPoolController.Activity is { } pool)
            textNum.Text = pool.activ_Info;
    }

    static void OpenTasks()
    {
        AudioMgr.Play(MusicAudio.通用按钮音效);
        UIManager.LoadPanel(UIPanelType.UIWishPoolTask, CanvasType.UILoad);
    }
}

/// <summary>One prize of the turning ring. It steps to the next station every few seconds, largest at the front.</summary>
sealed class WishRewardItemAni : Image
{
    public const int Stations = 7;
    /// <summary>
    /// How close a prize must be to count as standing at a station. The two closest stations are
    /// about 235 apart, so no position can match two of them.
    /// </summary>
    const float Near = 10;

    /// <summary>
    /// Listed in the order of travel, with 0 at the front. An index means the same station here, in
    /// scals and in Behind, so a change to one must be carried to the others and to Stations.
    /// </summary>
    public static readonly Vector2[] pos =
    [
        new(5, -254),
        new(-307, -126),
        new(-423, 104),
        new(-324, 320),
        new(330, 320),
        new(423, 104),
        new(301, -126),
    ];

    /// <summary>
    /// Full sizes, not factors: they are assigned to Size. Stations facing each other across the
    /// ring, such as 1 and 6, share one size.
    /// </summary>
    public static readonly Vector2[] scals =
    [
        new(308, 300),
        new(252, 246),
        new(203, 199),
        new(172, 168),
        new(172, 168),
        new(203, 199),
        new(252, 246),
    ];

    /// <summary>
    /// The place the current step is heading for, not the one it left.
    /// </summary>
    public Vector2 remberPosition;
    /// <summary>
    /// The length of one step, used for both the move and the resize so that they end together.
    /// Seven steps of 6 make a full round of 42.
    /// </summary>
    public float AniTime = 6;

    /// <summary>The stations along the back of the ring, where it passes behind her.</summary>
    static readonly int[] Behind = [3, 4];

    public WishRewardItemAni(string picture, int station)
        : base(Art.Get(picture))
    {
        Position = pos[station];
        Size = scals[station];
    }

    protected override void OnStarted() => DoMove();

    /// <summary>The station after the one it stands at; the front one when it stands at none.</summary>
    public static int NextStation(Vector2 at)
    {
        var next = 0;
        for (var k = 0; k < Stations; k++)
            if (Vector2.Distance(pos[k], at) < Near)
                next = k + 1;
        // From station 6 next becomes 7, which wraps to 0.
        return next >= Stations ? 0 : next;
    }

    void DoMove()
    {
        // The station is worked out from the position, not stored, so each move has to end within
        // Near of its station or the prize would head for the front.
        var i = NextStation(Position);
        remberPosition = pos[i];
        // Depth follows the destination and changes as the step begins: a prize leaving station 2
        // for 3 goes behind her at once, and one leaving 4 for 5 comes forward at once.
        if (Behind.Contains(i))
            SendToBack();
        else
            BringToFront();
        this.VectorTo(() => Size, size => Size = size, scals[i], AniTime).Eased(Ease.Linear);
        // Only the move carries the callback; a second one on the resize would start two steps at
        // a time. Linear easing keeps prizes from slowing at each station.
        this.MoveTo(pos[i], AniTime).Eased(Ease.Linear).Then(DoMove);
    }
}
