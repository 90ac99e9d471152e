namespace LunarCouturier.Game.Record;

/// <summary>The garment slots of the model (0 to 19), and the further tabs of the dress-up screen.</summary>
enum dressTab
{
    hairDown = 0,
    earring = 2,
    handheld = 3,
    head = 4,
    hairUp = 5,
    hatup = 6,
    shoe = 7,
    dress = 8,
    lower = 9,
    top = 10,
    sock = 11,
    belt = 12,
    necklace = 13,
    glovesz = 14,
    erringR = 15,
    hatDown = 16,
    wing = 17,
    coat = 18,
    dressli = 19,
    body = 99,
    pet = 100,
    bg = 101,
    decorate = 102,
    shouzhitou = 103,
    suit = 999,
    face = 9999,
}

/// <summary>One photo slot: what unlocking it costs, and the outfit kept in it.</summary>
sealed class SaveSpineCondition(int adsCount, int diamonds, Dictionary<dressTab, string>? info, bool use, int maxCount)
{
    public int adsCount = adsCount;
    public int adsMaxCount = maxCount;
    public int diamonds = diamonds;

    /// <summary>The resource name of the garment in each slot.</summary>
    public Dictionary<dressTab, string> phoneId = info ?? [];

    /// <summary>This is the outfit being worn.</summary>
    public bool isUse = use;

    public SaveSpineCondition()
        : this(0, 0, null, false, 0) { }
}

/// <summary>The stars of one owned garment.</summary>
sealed class DressData
{
    public string? dreeIcon;
    public bool isFullLevel;
    public int level;

    public DressData() { }

    public DressData(string icon) => dreeIcon = icon;
}

/// <summary>Which of the wardrobe's tutorials have been seen.</summary>
sealed class UIDataState(bool seen)
{
    public bool isFireOpenUICollection = seen;
    public bool isFiretOpenCollectionSuit = seen;
    public bool isFirstOpenDreamDress = seen;
    public bool isFirstOpenDreamTip = seen;
    public bool isFirstOpenUIWardrobe = seen;
    public bool isFirestWardrobeBuyDress = seen;

    public UIDataState()
        : this(false) { }
}
