using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>The suits of one quality that the lucky wheel can give, with the pieces the player has won so far.</summary>
sealed class UIShowCloth : UIBase
{
    const int Purple = 1;
    const int Blue = 2;

    readonly List<ItemSuit> itemSuits = [];
    Popup popup = null!;
    Node trsItemSuitGroup = null!;

    public string quality { get; private set; } = "B";

    protected override Node Layout() =>
        popup = Kit.Popup(
            TextId.BlueQuality,
            Close,
            Kit.Scroll(
                ItemSuit.SuitWidth + 20,
                1300,
                trsItemSuitGroup = Kit.Column(20).Set(column => column.Padding = new(0, 12))
            )
        );

    /// <summary>Lists the wheel's suits of quality A (1) or B (anything else); a second call only refreshes them.</summary>
    public void SetQuqlity(int kind)
    {
        quality = kind == Purple ? "A" : "B";
        popup.Ribbon.Tone = kind switch
        {
            Purple => Tone.Violet,
            Blue => Tone.Sky,
            _ => Tone.Rose,
        };
        popup.Title.Words = kind == Purple ? TextId.PurpleQuality : TextId.BlueQuality;
        if (itemSuits is [])
            itemSuits.AddRange(
                DataMgr.GetTurntableSuit(quality).Select(row => trsItemSuitGroup.Add(new ItemSuit(row)))
            );
        else
            itemSuits.ForEach(cell => cell.RefreshData());
    }
}

/// <summary>A suit with a strip of its pieces, each ticked when owned. A tap on the suit opens its card.</summary>
sealed class ItemSuit : Node
{
    /// <summary>Narrow enough that the card, with its close button, stays inside the screen.</summary>
    public const float SuitWidth = 820;

    readonly Class_suitExc data;
    readonly List<Class_spineExc> spineExcs;
    readonly GarmentCard imgSuitIcon;
    readonly Caption txtSuitName;
    readonly List<ItemPart> itemParts;

    public ItemSuit(Class_suitExc row)
    {
        (data, spineExcs, Name, Size) = (
            row,
            SpineManager.GetListPart((int)row.suit),
            $"suit {row.suit}",
            new(SuitWidth, 330)
        );
        itemParts = spineExcs.ConvertAll(piece => new ItemPart(piece));
        AddAll(
            Kit.Tile(SuitWidth, 330),
            Kit.Tappable(imgSuitIcon = new GarmentCard(220, 290), OpenCard).Docked(Anchor.Left, 20),
            txtSuitName = Kit.Text("", Styles.Ink(40).Left, SuitWidth - 280, 60).Docked(Anchor.TopLeft, 260, -20),
            new ScrollView(Kit.Row(10, [.. itemParts]), horizontal: true)
                .Sized(SuitWidth - 276, 210)
                .Docked(Anchor.BottomLeft, 256, 20)
        );
        RefreshData();
    }

    public void RefreshData()
    {
        imgSuitIcon.Show(data);
        txtSuitName.Text =
            $"{Utility.GetLanguage((int)data.name)}({DataMgr.GetOwnedPartCountBySuit(data.suit).Count}/{spineExcs.Count})";
        itemParts.ForEach(part => part.RefreshData());
    }

    void OpenCard() => UIManager.LoadPanel<UISuitShow>(CanvasType.UITips).SetInfo($"{data.suit}");
}

/// <summary>A piece of a wheel's suit: grey until the player has won it.</summary>
sealed class ItemPart : GarmentCard
{
    readonly Class_spineExc data;
    readonly Node imgGot;

    public ItemPart(Class_spineExc row)
        : base(170, 200)
    {
        (data, Name) = (row, row.icon);
        imgGot = Add(Kit.Tick(56).Docked(Anchor.BottomRight, -4, 4).Named("Owned mark"));
        RefreshData();
    }

    public void RefreshData()
    {
        var owned = DataMgr.Owns(data);
        Show(data, owned);
        imgGot.Active = owned;
    }
}
