/*
 * Sells or gives away one pack of a holiday: a pack with price id 0 is taken by watching an
 * advertisement, any other is paid for. SetData binds the pack, looks up its price and fills the
 * reward cells, and RefreshData redraws the button, the takes left and the countdown. Claim checks
 * the takes left, then starts the advertisement or the payment, and both end in Grant, which shows
 * the rewards and has the holiday hand them over. Since Grant runs from a callback, it works only
 * from what Claim passed to it.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>A pack: what it holds, its price or its advertisement, and how often it may still be taken today.</summary>
sealed class ItemPreferential : Node
{
    const float RowHeight = 300;
    /// <summary>
    /// A pack with more items shows its first four, yet all of them are granted.
    /// </summary>
    const int Cells = 4;

    readonly List<ItemPassReward> itemPreferentialRewards = [];
    public readonly PillButton btnClaim;
    readonly Image imgTips;
    readonly Image imgLimited;
    readonly Caption txtCd;
    readonly Image imgTime;
    readonly Caption txtRemain;
    readonly Node bgRoi;
    readonly Caption txtRoi;
    Holiday? holiday;
    HolidayPacksView? view;
    PackRow? preferentialData;
    Class_pricetable? pricedata;
    public readonly List<ShowItemInfo> itemInfos = [];

    public ItemPreferential()
    {
        Size = new(HolidayPacksView.RowWidth, RowHeight);
        Add(Kit.Tile(HolidayPacksView.RowWidth, RowHeight));
        var cells = Add(Kit.Row(8).At(-190, 10));
        for (var i = 0; i < Cells; i++)
            itemPreferentialRewards.Add(cells.Add(new ItemPassReward(140)));
        // The advertisement's icon stands in the button's row, before the words, so that it never covers them.
        btnClaim = Add(Kit.AdButton("", Claim, 270, 110, Tone.Mint).At(350, -20).Named("PackButton"));
        imgTips = btnClaim.Add(Kit.RedDot());
        imgLimited = Add(ItemExchange.SoldOut().At(350, -20).Hidden());
        txtRemain = Add(Kit.Text("", Styles.Note, 260, 50).At(350, 80));
        imgTime = Add(Kit.Picture("ui/clock", 46).At(260, 80));
        txtCd = Add(Kit.Text("", Styles.Note, 200, 50).At(380, 80));
        bgRoi = Add(Kit.Badge("", Tone.Crimson).At(-420, 110));
        txtRoi = ((Badge)bgRoi).Label;
    }

    /// <summary>
    /// False while no pack is bound, as null does not equal 0.
    /// </summary>
    bool IsFree => preferentialData?.pricetableid == 0;

    bool HasTakesLeft => preferentialData is { } pack && holiday?.HasTakesLeft(pack) != false;

    /// <summary>
    /// Null when the holiday has no count for this pack, which RefreshData reads as none taken.
    /// </summary>
    PreferentialNum? Taken =>
        preferentialData is { } pack ? holiday?.PackCounts(DataMgr.data)?.GetValueOrDefault(pack.id) : null;

    public void SetData(Holiday family, PackRow pack, HolidayPacksView packs)
    {
        (holiday, preferentialData, view) = (family, pack, packs);
        pricedata = pricetable.list.GetValueOrDefault((int)pack.pricetableid) ?? pricedata;
        itemInfos.Clear();
        itemInfos.AddRange(ShowItemInfo.Parse(pack.reward));
        foreach (var (index, cell) in itemPreferentialRewards.Index())
        {
            cell.Active = index < itemInfos.Count;
            if (cell.Active)
                cell.SetData(itemInfos[index]);
        }
        RefreshData();
    }

    public void RefreshData()
    {
        if (preferentialData is not { } pack)
            return;
        var (free, left) = (IsFree, HasTakesLeft);
        btnClaim.ShowsIcon = free;
        bgRoi.Active = !free;
        // The red dot marks only a free pack that can still be taken.
        imgTips.Active = free && left;
        txtRemain.Active = left;
        txtCd.Active = imgTime.Active = imgLimited.Active = !left;
        // Pressable all the same: a tap says when to come back.
        btnClaim.Alpha = left ? 1 : 0.55f;
        // With a limit of 3 and 1 taken today this shows 2; with no count yet it shows 3.
        txtRemain.Text = Utility.GetLanguage(TextId.Remain) + $"{pack.limit - (Taken?.dayNum ?? 0)}";
        btnClaim.Text = free ? Utility.GetLanguage(TextId.Claim) : $"$ {pricedata?.priceUSD}";
        txtRoi.Text = $"{pack.roi}% ROI";
        // Must follow the line that activates txtCd, because SetCd skips a caption that is not
        // active in the hierarchy.
        if (!left)
            SetCd(DataMgr.data.dayUpdate - Network.instance.cursertime);
    }

    public void SetCd(long seconds)
    {
        if (txtCd.ActiveInHierarchy)
            txtCd.Text = Utility.TransformationTime(Math.Max(seconds, 0));
    }

    /// <summary>
    /// The button stays pressable with no takes left, so the limit is enforced here and not by the
    /// button.
    /// </summary>
    void Claim()
    {
        AudioMgr.Play(MusicAudio.通用按钮音效);
        if (holiday is not { } family || preferentialData is not { } pack)
            return;
        if (!HasTakesLeft)
        {
            UIManager.LoadTipe(TextId.ComeBackTomorrow);
            return;
        }
        // The pack and its contents are held here, so that what was paid for arrives whatever happens meanwhile.
        var rewards = itemInfos.ToList();
        if (IsFree)
        {
            // The grant is handed over as a callback; the tap itself gives nothing.
            ShowAdsEvent.ShowReward(family.AdKeys.Ready, family.AdKeys.Show, () => Grant(family, pack, rewards, null));
            return;
        }
        if (pricedata is not { } product)
            return;
        // Covers the packs view while the payment runs. The view may be gone by the time the
        // callback comes, so the cover is destroyed only if it still exists.
        var waiting = view?.Add(new DownTime());
        DataMgr.Pay(
            (int)product.id,
            _ =>
            {
                Grant(family, pack, rewards, product);
                if (waiting is { Exists: true })
                    waiting.Destroy();
            },
            $"{family.Kind}"
        );
    }

    /// <summary>
    /// Static, so that it cannot read the cell's fields, which SetData may have bound to another
    /// pack in the meantime. The product is null for a free pack.
    /// </summary>
    static void Grant(Holiday family, PackRow pack, List<ShowItemInfo> rewards, Class_pricetable? product)
    {
        Recharge
            .Shared()
            .SetInfo(
                rewards,
                () => UIManager.ActivePanel(family.Hub, false),
                () => UIManager.ActivePanel(family.Hub, true)
            )
            .SetTitleActive(TextId.Rewards)
            .SetTips(TextId.TapToClaim);
        family.GrantPack(pack, rewards, product);
    }
}
