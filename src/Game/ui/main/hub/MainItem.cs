using LunarCouturier.Game.App;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>One of the garments that a dress task offers, on a card.</summary>
sealed class MainItem : Node
{
    const string LockedPrefix = "1_";

    /// <summary>The frames of the qualities S, A, B and C.</summary>
    static readonly string[] QualityFrames = ["main/card-s", "main/card-a", "main/card-b", "main/card-c"];

    readonly Image quiteBg = new Image().Sized(300, 340);
    readonly Image picture = new Image().Sized(230).At(0, 6);
    readonly Image seletIma = Kit.Picture("main/card-chosen").Hidden();
    readonly Label price = Kit.Word("", Styles.Count);
    readonly Node imgLock;
    readonly Image guide = Kit.Picture("main/finger", 180).Turned(180).At(0, 330).Hidden();

    /// <summary>In diamonds; 0 for a garment that is not locked.</summary>
    int unlockPrice;

    public MainItem(Action<MainItem> onChosen)
    {
        Size = quiteBg.Size;
        imgLock = new Node(
            Kit.Lock().At(112, 132),
            Kit.Picture("ui/capsule")
                .Sized(200, 62)
                .At(0, -140)
                .With(Kit.Row(4, Kit.ItemIcon(ItemId.Diamonds, 56), price))
        );
        AddAll(Kit.Tappable(Kit.Area(Width, Height, seletIma, quiteBg, picture, imgLock), Choose), guide);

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
        quiteBg.Sprite = Art.Get(QualityFrames[SpineManager.GetQualityInit(garment.quality)]);
        picture.Sprite = DressController.GetSprite(icon);
        imgLock.Active = unlockType.StartsWith(LockedPrefix, StringComparison.Ordinal) && !DataMgr.Owns(garment);
        unlockPrice = imgLock.Active ? int.Parse(unlockType[LockedPrefix.Length..]) : 0;
        price.Text = $"{unlockPrice}";
        IsChosen = false;
        if ((guide.Active = isGuieType) && !guide.IsTweening)
            guide.Bounce(new(0, -100));
    }

    public void GuideActivity() => guide.Active = false;
}
