/*
 * Draws one offer of the exchange shop and carries out its purchase. SetData binds the row to a
 * table offer and shows the one face that fits its reward kind; RefreshData then updates only what
 * a purchase can change. A tap runs Exchange, which checks the offer, takes the payment, grants
 * the reward, opens the matching popup, and finally saves and refreshes the panels.
 * ItemExchangeSuit is the face for suits and ticks those already owned.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>An offer of the exchange shop: what it gives, what it costs, and once it is sold out, the mark.</summary>
sealed class ItemExchange : Node
{
    const float RowHeight = 230;
    /// <summary>
    /// Seven days in seconds, 604800.
    /// </summary>
    const long LentBackgroundSeconds = 7 * 24 * 3600;

    readonly Image imgIcon;
    readonly Caption txtCount;
    readonly RoleHead head;
    readonly ItemExchangeSuit suit;
    readonly ItemBackgroundReward bgIcon;
    readonly Caption txtCostHolidayGift;
    readonly Image costIcon;
    public readonly PillButton btnExchange;
    readonly Image imgLimited;
    Holiday? holiday;
    public ExchangeRow? exchangeData;
    /// <summary>
    /// Holds the bound offer's reward, or nothing if it has none; the popup for plain items is
    /// filled from it.
    /// </summary>
    public readonly List<ShowItemInfo> itemInfos = [];

    public ItemExchange()
    {
        Size = new(HolidayExchangeView.RowWidth, RowHeight);
        Add(Kit.Tile(HolidayExchangeView.RowWidth, RowHeight));
        // The faces for all kinds lie on top of one another in this area, so no more than one kind
        // may be active.
        var face = Add(Kit.Area(200, 200).At(-200, 0));
        imgIcon = face.Add(new Image().Sized(150).At(0, 14));
        txtCount = face.Add(Kit.Text("", Styles.Count, 190, 50).At(0, -70));
        head = face.Add(new RoleHead(170));
        suit = face.Add(new ItemExchangeSuit(190));
        bgIcon = face.Add(new ItemBackgroundReward(180));
        costIcon = Add(new Image().Sized(64).At(-60, 10));
        txtCostHolidayGift = Add(Kit.Text("", Styles.Heading, 110, 70).At(24, 10));
        btnExchange = Add(
            Kit.Button(TextId.Exchange, Exchange, Tone.Mint, 216, 100).At(194, 0).Named("ExchangeButton")
        );
        imgLimited = Add(SoldOut().At(200, 0).Hidden());
    }

    /// <summary>The stamp over an offer that can be taken no more.</summary>
    public static Image SoldOut() =>
        Kit.Picture("holidays/sold-out")
            .Sized(250, 124)
            .With(Kit.Text(TextId.OutOfStock, Styles.Ink(34) with { Color = Color.Hex("#c8203c") }, 214, 84))
            .Turned(-10);

    (ExchangeKind Kind, string Id, double Count) Reward =>
        exchangeData is { } row ? Holiday.RewardOf(row) : (ExchangeKind.Nothing, "", 0);

    public void SetData(Holiday family, ExchangeRow row)
    {
        (holiday, exchangeData) = (family, row);
        // Rows are bound again to other offers, so the former reward must go first.
        itemInfos.Clear();
        var (kind, id, count) = Reward;
        if (kind != ExchangeKind.Nothing)
            itemInfos.Add(new(id, count));
        // Everything off before the switch turns one kind on; otherwise a reused row would show
        // its old face under the new. An offer of kind Nothing keeps the area empty.
        head.Active = suit.Active = bgIcon.Active = imgIcon.Active = txtCount.Active = false;
        costIcon.Sprite = Art.Item(family.Currency);
        txtCostHolidayGift.Text = $"{row.cost}";
        switch (kind)
        {
            case ExchangeKind.Frame:
                head.Active = true;
                head.SetKuang(int.Parse(id), DataMgr.data.icon);
                break;
            case ExchangeKind.Background:
                bgIcon.Active = true;
                bgIcon.SetBgIcon(double.Parse(id));
                // What is lent elsewhere for a week is given here for good; the label says a week all the same.
                bgIcon.SetCountDown(LentBackgroundSeconds);
                break;
            case ExchangeKind.Suit:
                suit.Active = true;
                // The reward's id is text, so the suit number is compared as text.
                if (suitExc.list.Values.FirstOrDefault(each => $"{each.suit}" == id) is { } shown)
                    suit.SetData(shown);
                break;
            case ExchangeKind.Item:
                imgIcon.Active = txtCount.Active = true;
                imgIcon.Sprite = Art.Item(id);
                txtCount.Text = ItemPassReward.CountText(id, count);
                break;
        }
        RefreshData();
    }

    /// <summary>
    /// Can run before SetData, and then does nothing.
    /// </summary>
    public void RefreshData()
    {
        if (holiday is not { } family || exchangeData is not { } row)
            return;
        // Only a suit has an owned mark that can change after binding.
        if (Reward.Kind == ExchangeKind.Suit)
            suit.RefreshData();
        imgLimited.Active = family.IsSoldOut(row);
        // The stamp lies over the button, which then shows no words to be half hidden under it.
        btnExchange.Label.Active = !imgLimited.Active;
    }

    /// <summary>An offer that would give nothing is refused before it costs anything.</summary>
    void Exchange()
    {
        AudioMgr.Play(MusicAudio.通用按钮音效);
        if (holiday is not { } family || exchangeData is not { } row)
            return;
        if (!Holiday.WouldGive(row))
        {
            UIManager.LoadTipe(TextId.OutOfStock);
            return;
        }
        // Payment comes before the grant: a failed result returns below with nothing given.
        var result = family.Exchange(row.id, isExchange: true);
        if (!result.isOk)
        {
            // Already purchased or not in the table reads as out of stock; any other failure is
            // taken as too little currency and shows the holiday's own text.
            UIManager.LoadTipe(
                result == DataMgrResult.Purchased || result == DataMgrResult.NotExists
                    ? TextId.OutOfStock
                    : family.Shortage
            );
            return;
        }
        family.GrantExchange(row);
        var (kind, id, _) = Reward;
        // Both act on the hub, since this row is only part of a view inside it.
        Action hide = () => UIManager.ActivePanel(family.Hub, false);
        Action show = () => UIManager.ActivePanel(family.Hub, true);
        // A suit goes to the wardrobe's success panel, whose callback removes the hub; the other
        // kinds only hide it and show it again.
        if (kind == ExchangeKind.Suit)
            UIManager
                .LoadPanel<UIWardrobeSuccess>(CanvasType.UITips)
                .Init(int.Parse(id), () => UIManager.RemovePanel(family.Hub));
        else
        {
            // A frame or a background is shown once more on the player, and the hub comes back when that closes.
            Action hint(Action<UIHint> fill) =>
                () =>
                {
                    // Loaded inside the returned action, so the hint opens when the popup calls it
                    // and not while the popup is being set up.
                    var panel = UIManager.LoadPanel<UIHint>(CanvasType.UITips);
                    fill(panel);
                    panel.CallBack(show);
                };
            // Frames and backgrounds pass a hint as the closing step, and the hint in turn calls
            // show. Plain items have no hint, so they pass show directly.
            var popup = kind switch
            {
                ExchangeKind.Frame => Recharge
                    .Shared()
                    .SetIconInfo(
                        id,
                        hide,
                        hint(panel => panel.SetInfo(DataMgr.data.icon, int.Parse(id), hintType.obtain))
                    ),
                ExchangeKind.Background => Recharge
                    .Shared()
                    .SetBgIcon(double.Parse(id), hide, hint(panel => panel.SetBgIcon(double.Parse(id)))),
                _ => Recharge.Shared().SetInfo(itemInfos, hide, show),
            };
            popup.SetTitleActive(TextId.PurchaseSucceeded);
        }
        // Saved after both payment and grant, so that the forced save holds the two together.
        DataMgr.Save(forceSave: true);
        UIManager.SendMsg();
    }
}

/// <summary>A suit on offer: its picture in the frame of its quality, a star, its styles, and a tick once it is hers.</summary>
sealed class ItemExchangeSuit : GarmentCard
{
    readonly Image imgGot;

    public Class_suitExc? data { get; private set; }

    public ItemExchangeSuit(float side)
        : base(side, side)
    {
        Add(Kit.Picture("ui/star", side * 0.26f).Docked(Anchor.TopRight, -8, -8));
        imgGot = Add(Kit.Tick(side * 0.36f).Docked(Anchor.BottomRight, -4, 4).Hidden());
    }

    /// <summary>
    /// The row is stored before the refresh, which looks up ownership by its suit number.
    /// </summary>
    public void SetData(Class_suitExc row)
    {
        data = row;
        Show(row);
        RefreshData();
    }

    /// <summary>
    /// HasRecord is tested before the player's data is read; without a record or a bound suit the
    /// tick stays off.
    /// </summary>
    public void RefreshData() =>
        imgGot.Active = data != null && DataMgr.HasRecord && DataMgr.data.ownSuit.ContainsKey($"{data.suit}");

    /// <summary>
    /// Read from the tick, so it is as recent as the last refresh.
    /// </summary>
    public bool IsOwned => imgGot.Active;
}
