/*
 * Presents the results that the last draw left in WishPoolController.listData, and grants nothing
 * itself. OpenChest leads to Reveal, either after OpeningTime or at a tap on the opening chest,
 * and Creat then fills the single item or the ten rows. SetState has to come before the reveal,
 * because Creat and Continue both read rewardState. Each result is a WishPoolRewardItem, which
 * tells the kind of prize from its id.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// A wish's chest: a tap opens it and, a moment later, shows what the wish brought, ten results one after another.
/// Everything has been granted by the wish already, so the panel may close at any point.
/// </summary>
sealed partial class UIWishPoolReward : UIBase
{
    const float OpeningTime = 1.5f;
    const float Interval = 0.3f;
    const float FrameScale = 1.5f;

    public UIWishPoolRewardState rewardState;
    public bool isOpenClick;

    /// <summary>
    /// This is the controller's own list, not a copy: the next Draw clears and refills it.
    /// </summary>
    static List<(string id, string amount)> Results => WishPoolController.singleton.listData;

    public void SetState(UIWishPoolRewardState state) => rewardState = state;

    void OpenChest()
    {
        AudioMgr.Play(MusicAudio.许愿池开宝箱);
        (idle.Active, open.Active, bg.Active) = (false, true, false);
        this.Delay(OpeningTime).Then(Reveal);
    }

    void TapOpening()
    {
        AudioMgr.Play(MusicAudio.许愿池单次抽奖);
        Reveal();
    }

    void Reveal()
    {
        // Both the timer and a tap on the opening chest arrive here. The flag lets only the first
        // through, so the results are filled and their timers started once.
        if (isOpenClick)
            return;
        AudioMgr.Play(MusicAudio.许愿池单次抽奖);
        isOpenClick = true;
        (open.Active, bg.Active) = (false, true);
        Creat();
    }

    void Creat()
    {
        var isTen = rewardState == UIWishPoolRewardState.Ten;
        (trfSingle.Active, trfTen.Active) = (!isTen, isTen);
        btnContinue.Active = true;
        textContinue.Words = isTen ? TextId.TenMoreTimes : TextId.OnceMore;
        num.Label.Text = isTen ? "×10" : "×1";
        if (isTen)
        {
            // Each row is filled at once but stays hidden until its own timer fires: the first
            // gets a delay of 0, the second 0.3 and the tenth 2.7.
            foreach (var (i, (id, amount)) in Results.Index().Take(listWpri.Count))
            {
                var row = listWpri[i];
                row.SetInfo(id, amount);
                row.Active = false;
                TimeManager.instance.DalyTime(i * Interval, () => Appear(row));
            }
            return;
        }
        // A single draw leaves one result at most. With none, the loop does nothing and the item
        // is hidden below.
        foreach (var (id, amount) in Results)
            wpri.SetInfo(id, amount);
        wpri.Active = Results.Count > 0;
        // A frame's id is FrameBase plus its number, so 40012 passes while 40000 and 50000 don't.
        // A garment's id that isn't a number fails the parse and keeps the scale of 1.
        var isFrame =
            Results is [var (first, _), ..]
            && int.TryParse(first, out var n)
            && n > WishPoolController.FrameBase
            && n < 50000;
        wpri.phone.Scale = new(isFrame ? FrameScale : 1);
    }

    void Appear(WishPoolRewardItem row)
    {
        // Leave doesn't cancel the timers, so a callback may come after the panel has closed and
        // must not animate or play a sound then.
        if (!Exists)
            return;
        row.Active = true;
        row.Scaled(0.3f).ScaleTo(1, 0.25f).Eased(Ease.OutBack);
        AudioMgr.Play(MusicAudio.许愿池单次抽奖);
    }

    void Leave()
    {
        AudioMgr.Play(MusicAudio.通用按钮音效);
        Close();
    }

    void Continue()
    {
        AudioMgr.Play(MusicAudio.通用按钮音效);
        // This panel closes before the wish screen is pressed again with the same state, so ten is
        // followed by ten. Without a wish screen the button only closes.
        Close();
        if (WishPoolController.singleton.uiWishPool is { Exists: true } pool)
            pool.Press(rewardState);
    }
}

/// <summary>One result of a wish: its picture in a turning light, and how much or how long.</summary>
sealed class WishPoolRewardItem : Node, IUpdate
{
    const int Day = 86400;
    const float Side = 180;

    public readonly Image phone;
    public readonly Caption textNum;
    public readonly Image shanLight;
    public readonly RoleHead head;

    /// <param name="onTile">For one of ten, which stand on paper tiles, each in a light that stays on its tile.</param>
    public WishPoolRewardItem(float side = Side, bool onTile = false)
    {
        Size = new(side, side + 40);
        if (onTile)
            Add(Kit.Tile(side + 6, side + 64).At(0, -4));
        shanLight = Add(
            Kit.Rays(side * (onTile ? 0.95f : 1.15f)).At(0, 20).Faded(onTile ? 0.55f : 0.45f).Named("light")
        );
        phone = Add(new Image().Sized(side * 0.8f).At(0, 20).Named("phone"));
        // Being a child of phone, the head grows with the FrameScale that Creat puts on phone,
        // although phone's own sprite is null for a frame.
        head = phone.Add(new RoleHead(side * 0.8f).Named("排行榜头像").Hidden());
        textNum = Add(
            Kit.Text(
                    "",
                    Styles.Count with
                    {
                        Size = MathF.Max(36, MathF.Round(side * 0.15f)),
                    },
                    side * 1.1f,
                    side * 0.2f + 14
                )
                // Alone, a frame's ornaments reach below the picture; the count stands clear of them.
                .At(0, -side / 2 - (onTile ? 0 : side * 0.08f))
                .Named("num")
        );
    }

    /// <summary>
    /// Tells the prize from the id alone: above 40000 a frame, above 30000 a background, any other
    /// number an item, and text that isn't a number a garment. The higher base has to be tested
    /// first, since 40012 is above both; it shows frame 12, and 30007 shows background look 7.
    /// </summary>
    public void SetInfo(string id, string amount)
    {
        (head.Active, textNum.Active) = (false, true);
        // Together with the line above, this undoes an earlier call, since a garment widens the
        // picture and hides the count, and a frame shows the head.
        phone.Size = new(Width * 0.8f);
        Name = id;
        if (int.TryParse(id, out var n))
        {
            if (n > WishPoolController.FrameBase)
            {
                phone.Sprite = null;
                head.Active = true;
                head.SetKuang(n - WishPoolController.FrameBase, 0);
                textNum.Text = DaysOf(amount);
            }
            else if (n > WishPoolController.BackgroundBase)
            {
                phone.Sprite = SpineManager.LoadBgIconSprite($"{n - WishPoolController.BackgroundBase}");
                textNum.Text = DaysOf(amount);
            }
            else
            {
                phone.Sprite = Art.Item(id);
                textNum.Text = id == ItemId.UnlimitedStamina ? $"{amount}M" : ItemCell.AmountOf(id, long.Parse(amount));
            }
            return;
        }
        phone.Size = new(Width);
        phone.Sprite = SpineManager.LoadDressIconSpite(id);
        textNum.Active = false;
    }

    /// <summary>
    /// Whole days, rounded down: 259200 seconds read "3d", and anything under 86400 reads "0d".
    /// Text that isn't a whole number throws.
    /// </summary>
    static string DaysOf(string seconds) => $"{int.Parse(seconds) / Day}d";

    public void Update(float dt) => shanLight.Rotation += 1;
}
