using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// The wishing pond: the heroine in a showcase suit, or in the one the player picked, with the prizes circling her,
/// the tickets held, and a single and a ten-fold wish. The first visit points at the tickets, then at a wish.
/// </summary>
sealed partial class UIWishPool : UIBase
{
    const string Showcase = "S";
    const int TenDraws = 10;
    const float SecondStepDelay = 0.1f;
    static readonly Vector2 HandBelow = new(0, 20);

    static WishPoolController Pool => WishPoolController.singleton;

    public override void UIRegister()
    {
        base.UIRegister();
        Pool.uiWishPool = this;
    }

    public override void UIUpdate()
    {
        textProbalilily.Words = TextId.Probability;
        page.Title.Words = TextId.WishingPond;
        textSignleDraw.Text = $"1 {Utility.GetLanguage(TextId.Time)}";
        textTenDraw.Text = $"{TenDraws} {Utility.GetLanguage(TextId.Times)}";
        tHint.SetData(Chances(), WishBuckets.Weights());
    }

    public override void UIEventRegister()
    {
        if (suitExc.list.Values.FirstOrDefault(suit => suit.quality == Showcase) is { } showcase)
            PutOn((int)showcase.suit);
        var wishes = DataMgr.data.LocalWishData;
        if (wishes.isFirstWishPoolGuild)
            return;
        wishes.isFirstWishPoolGuild = true;
        DataMgr.Save();
        // After the first layout, so that the hands find what they point at.
        this.Delay(0.05f).Then(StartGuide);
    }

    /// <summary>Dresses her in a suit over her base look.</summary>
    public void Notic_Refreshphone(string suit)
    {
        if (!int.TryParse(suit, out var number))
            return;
        uiModel.ModelInit3();
        PutOn(number);
    }

    void PutOn(int suit)
    {
        foreach (var garment in SpineManager.GetListPart(suit))
            uiModel.SetPartID(SpineManager.GetSpineInfo(garment.icon), true, false);
    }

    public void OpenOtherUI(bool shown) => obj.Active = shown;

    public void RefreshProp() => wishRollScrites.SetInfo();

    void SingleDraw() => Wish(1, UIWishPoolRewardState.Single);

    void TenDraw() => Wish(TenDraws, UIWishPoolRewardState.Ten);

    /// <summary>What the reward panel's button presses for another wish of the same kind.</summary>
    public void Press(UIWishPoolRewardState kind) =>
        (kind == UIWishPoolRewardState.Ten ? btnTenDraws : btnSignleDraw).Press();

    static void Wish(int times, UIWishPoolRewardState kind)
    {
        AudioMgr.Play(MusicAudio.通用按钮音效);
        if (WishPoolController.Activity == null)
            return;
        if (!Pool.Draw(times))
        {
            UIManager.LoadPanel(UIPanelType.UIWishPoolShop, CanvasType.UILoad);
            return;
        }
        UIManager.LoadPanel<UIWishPoolReward>(CanvasType.UILoad).rewardState = kind;
        Pool.RefreshUIWishPoolProp();
        UIManager.RefreshMoney();
    }

    void ShowChances()
    {
        tHint.SetData(Chances(), WishBuckets.Weights());
        tHint.Show();
    }

    void ChangeSuit()
    {
        AudioMgr.Play(MusicAudio.通用按钮音效);
        UIManager.LoadPanel(UIPanelType.UIWishPoolDress, CanvasType.UILoad);
    }

    void Leave()
    {
        AudioMgr.Play(MusicAudio.通用按钮音效);
        Close();
    }

    /// <summary>Each bucket's picture and amount, in the order of its weight.</summary>
    static List<(Sprite?, string)> Chances() =>
        [
            .. WishBuckets.All.Select(bucket =>
                bucket.Kind switch
                {
                    WishPrize.Garment => (Art.Item(ItemId.Prize.GarmentA), ""),
                    WishPrize.Background => (Art.Get("items/backdrop"), Days(bucket.Seconds)),
                    WishPrize.Frame => (Art.Get("items/frame"), Days(bucket.Seconds)),
                    _ => (Art.Item(bucket.Item), ItemTurntable.CountText(new(bucket.Item, int.Parse(bucket.Amount)))),
                }
            ),
        ];

    public static string Days(int seconds) => $"{seconds / 86400}d";

    void StartGuide()
    {
        if (!Exists)
            return;
        var first = Point(wishRollScrites.imgAdd, TextId.TicketsMissing, "10");
        first.eve = () =>
        {
            AudioMgr.Play(MusicAudio.通用按钮音效);
            TimeManager.instance.DalyTime(
                SecondStepDelay,
                () =>
                {
                    if (Exists)
                        Point(btnSignleDraw, TextId.TapToWish);
                }
            );
        };
    }

    /// <summary>One step of the first visit's tutorial: lights a control up, points at it and says something.</summary>
    static UIGuideinfo Point(Node subject, int text, string tickets = "")
    {
        var overlay = UIManager.LoadPanel<UIGuideinfo>(CanvasType.UITips);
        GuideManager.SetCanvas2(subject);
        overlay.kunag.Active = true;
        overlay.PressOn(subject, subject.WorldPosition - HandBelow, new(0, -200));
        overlay.Say(text);
        if (tickets != "")
            overlay.ms.Text = overlay.ms.Text.Replace("$a", tickets);
        return overlay;
    }
}

/// <summary>Which of the reward panel's two views a wish fills.</summary>
enum UIWishPoolRewardState
{
    Single,
    Ten,
}
