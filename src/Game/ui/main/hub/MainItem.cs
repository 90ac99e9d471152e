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

    /// <summary>A card of a garment, and of a hair, which shows its picture at its own size.</summary>
    static readonly Vector2 GarmentCard = new(140, 300),
        HairCard = new(300, 300);

    /// <summary>The paper inside a garment card's frame, below the mark of its quality, which the garment's drawing fills.</summary>
    static readonly Vector2 Paper = new(112, 232),
        PaperCenter = new(0, -12);

    readonly Image quiteBg = new Image().Sized(GarmentCard.X, GarmentCard.Y);
    readonly Image picture = new Image();
    readonly Image seletIma = Kit.Picture("main/card-chosen").Hidden();
    readonly Label price = Kit.Word("", Styles.Count);
    readonly Node imgLock;
    readonly Image padlock = Kit.Lock();
    readonly Image capsule = Kit.Picture("ui/capsule");
    readonly Image diamond = Kit.ItemIcon(ItemId.Diamonds);
    readonly Row badge;

    /// <summary>The mark of a garment that she has already, at the foot of the card as a locked one's price.</summary>
    readonly Node imgOwned;
    readonly Image ownedCapsule = Kit.Picture("ui/capsule");
    readonly Image tick = Kit.Tick();
    readonly Label owned = Kit.Word(TextId.Owned, Styles.Count);
    readonly Row ownedBadge;
    readonly Node face;
    readonly KrvButton button;
    readonly Image guide = Kit.Picture("main/finger", 180).Turned(180).Hidden();

    /// <summary>In diamonds; 0 for a garment that is not locked.</summary>
    int unlockPrice;

    public MainItem(Action<MainItem> onChosen)
    {
        imgLock = new Node(padlock, capsule.With(badge = Kit.Row(4, diamond, price)));
        imgOwned = new Node(ownedCapsule.With(ownedBadge = Kit.Row(4, tick, owned))).Named("Owned");
        face = Kit.Area(GarmentCard.X, GarmentCard.Y, seletIma, quiteBg, picture, imgLock, imgOwned);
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
        icon = IconOf(garment);
        var isHair = IsHair(garment);
        picture.Sprite = isHair ? WardrobePictures.HairCard(icon) : DressController.GetSprite(icon);
        var quality = Qualities[SpineManager.GetQualityInit(garment.quality)];
        quiteBg.Sprite = Art.Get($"main/card-{quality}-{(isHair ? "square" : "tall")}");
        Resize(isHair ? HairCard : GarmentCard);
        if (isHair)
            picture.SizeToSprite();
        else
            FillPaper();
        imgOwned.Active = DataMgr.Owns(garment);
        imgLock.Active = unlockType.StartsWith(LockedPrefix, StringComparison.Ordinal) && !imgOwned.Active;
        unlockPrice = imgLock.Active ? int.Parse(unlockType[LockedPrefix.Length..]) : 0;
        price.Text = $"{unlockPrice}";
        IsChosen = false;
        if ((guide.Active = isGuieType) && !guide.IsTweening)
            guide.Bounce(new(0, -100));
    }

    public void GuideActivity() => guide.Active = false;

    /// <summary>Where the picture that a garment's card would enlarge draws, or null for a hair's, which keeps its size.</summary>
    public static Rect? DrawingOf(Class_spineExc garment) =>
        !IsHair(garment) && DressController.GetSprite(IconOf(garment)) is { } sprite
            ? GarmentIcon.DrawnIn(sprite)
            : null;

    static string IconOf(Class_spineExc garment) => garment.icon != "" ? garment.icon : garment.resources;

    static bool IsHair(Class_spineExc garment) => (dressTab)garment.parts == dressTab.hairUp;

    /// <summary>
    /// Enlarges a garment's square icon until its drawing fills the paper, as high as a dress or as wide as a hat, and
    /// centres the drawing on it: the icon's empty sides may reach past the card.
    /// </summary>
    void FillPaper()
    {
        picture.Position = PaperCenter;
        if (picture.Sprite is not { } sprite)
        {
            picture.Size = Paper;
            return;
        }
        var ink = GarmentIcon.DrawnIn(sprite);
        var scale = Math.Min(Paper.X / ink.Size.X, Paper.Y / ink.Size.Y);
        picture.Size = sprite.Size * scale;
        // The ink is measured from the icon's top left corner, downward; the stage's y grows upward.
        var off = (ink.Center - sprite.Size / 2) * scale;
        picture.Position = PaperCenter - new Vector2(off.X, -off.Y);
    }

    void Resize(Vector2 card)
    {
        foreach (var node in (Node[])[this, button, face, quiteBg])
            node.Size = card;
        seletIma.Size = card + Glow;
        picture.Position = new(0, 6);
        padlock.Position = card / 2 - new Vector2(38, 38);
        // A narrow card's badge holds a price of four digits within its frame, with a smaller diamond.
        var isNarrow = card.X < HairCard.X;
        foreach (
            var (plate, row, icon, words) in (ReadOnlySpan<(Image, Row, Image, Label)>)
                [(capsule, badge, diamond, price), (ownedCapsule, ownedBadge, tick, owned)]
        )
        {
            plate.Size = isNarrow ? new(card.X - 12, 56) : new(200, 62);
            plate.Position = new(0, plate.Size.Y / 2 + 4 - card.Y / 2);
            icon.Size = new(isNarrow ? 40 : 56);
            row.Spacing = isNarrow ? 0 : 4;
            // Its words may reach half-way into the round end, which the icon fills at the other side.
            words.MaxWidth = isNarrow ? plate.Size.X - icon.Size.X - plate.Size.Y / 4 : 0;
            row.Position = new(isNarrow ? -plate.Size.Y / 8 : 0, 0);
        }
        // The word of a garment that she has wants more room than a narrow card has: there, the tick says it alone.
        owned.Active = !isNarrow;
        owned.MaxWidth = ownedCapsule.Size.X - tick.Size.X - ownedCapsule.Size.Y / 4;
        ownedBadge.Position = new(isNarrow ? 0 : -ownedCapsule.Size.Y / 8, 0);
        guide.Position = new(0, card.Y / 2 + 160);
    }
}
