using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>One of the garments that a dress task offers, on a card.</summary>
sealed class MainItem : Node
{
    const string LockedPrefix = "1_";

    /// <summary>The qualities S, A, B and C, as the frames' names spell them.</summary>
    static readonly string[] Qualities = ["s", "a", "b", "c"];

    /// <summary>How far the glow of a chosen card reaches past its frame.</summary>
    static readonly Vector2 Glow = new(40, 40);

    /// <summary>
    /// A card of a long garment, wide enough for a price of four digits, and of a small one that she is shown close up
    /// in, as a hat or earrings, which fills a square card; a hair shows its picture at its own size.
    /// </summary>
    static readonly Vector2 GarmentCard = new(200, 300),
        CloseUpCard = new(300, 300);

    /// <summary>The slots whose garments are small on her, so that she is shown close up while she tries them on.</summary>
    static readonly dressTab[] CloseUpSlots =
    [
        dressTab.head,
        dressTab.hairUp,
        dressTab.hatup,
        dressTab.necklace,
        dressTab.erringR,
    ];

    public static bool IsCloseUp(dressTab slot) => CloseUpSlots.Contains(slot);

    readonly Image quiteBg = new Image().Sized(GarmentCard.X, GarmentCard.Y);
    readonly Image picture = new Image();
    readonly Image seletIma = Kit.Picture("main/card-chosen").Hidden();
    readonly Label price = Kit.Word("", Styles.Count);
    readonly Node imgLock;
    readonly Image padlock = Kit.Lock();
    readonly Image capsule = Kit.Picture("ui/capsule");
    readonly Node face;
    readonly KrvButton button;
    readonly Image guide = Kit.Picture("main/finger", 180).Turned(180).Hidden();

    /// <summary>In diamonds; 0 for a garment that is not locked.</summary>
    int unlockPrice;

    public MainItem(Action<MainItem> onChosen)
    {
        imgLock = new Node(padlock, capsule.With(Kit.Row(4, Kit.ItemIcon(ItemId.Diamonds, 56), price)));
        face = Kit.Area(GarmentCard.X, GarmentCard.Y, seletIma, quiteBg, picture, imgLock);
        AddAll(button = Kit.Tappable(face, Choose), guide);
        Resize(GarmentCard);

        void Choose()
        {
            if (IsChosen)
                return;
            MainController.instance.dressState(imgLock.Active ? EPoltDressState.diamond : default, unlockPrice);
            onChosen(this);
        }
    }

    /// <summary>The garment's key: its icon or, for one that has none, its resource.</summary>
    public string icon { get; private set; } = "";

    public bool IsChosen
    {
        get => seletIma.Active;
        set => seletIma.Active = value;
    }

    /// <param name="unlockType">"0" for a free garment, or "1_" and its price in diamonds.</param>
    /// <param name="isGuieType">Has the tutorial's hand point at the card.</param>
    public void SetInfo(string unlockType, Class_spineExc garment, bool isGuieType)
    {
        icon = garment.icon != "" ? garment.icon : garment.resources;
        picture.Sprite = DressController.GetSprite(icon);
        var slot = (dressTab)garment.parts;
        var isCloseUp = IsCloseUp(slot);
        var quality = Qualities[SpineManager.GetQualityInit(garment.quality)];
        quiteBg.Sprite = Art.Get($"main/card-{quality}-{(isCloseUp ? "square" : "tall")}");
        var card = isCloseUp ? CloseUpCard : GarmentCard;
        Resize(card);
        if (slot == dressTab.hairUp)
            picture.SizeToSprite();
        else
            picture.Size = card - new Vector2(16, 40);
        imgLock.Active = unlockType.StartsWith(LockedPrefix, StringComparison.Ordinal) && !DataMgr.Owns(garment);
        unlockPrice = imgLock.Active ? int.Parse(unlockType[LockedPrefix.Length..]) : 0;
        price.Text = $"{unlockPrice}";
        IsChosen = false;
        if ((guide.Active = isGuieType) && !guide.IsTweening)
            guide.Bounce(new(0, -100));
    }

    public void GuideActivity() => guide.Active = false;

    void Resize(Vector2 card)
    {
        foreach (var node in (Node[])[this, button, face, quiteBg])
            node.Size = card;
        seletIma.Size = card + Glow;
        picture.Position = new(0, 6);
        padlock.Position = card / 2 - new Vector2(38, 38);
        capsule.Size = new(Math.Min(200, card.X), 62);
        capsule.Position = new(0, 30 - card.Y / 2);
        guide.Position = new(0, card.Y / 2 + 160);
    }
}
