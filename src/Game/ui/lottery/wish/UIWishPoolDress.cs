/*
 * Lets the player pick one suit from those the pond offers, grouped by quality. Each group filters
 * the suit table against WishPoolController.GetServerData when it is created and adds a tile for
 * each match. A tap on a tile stores the suit in the controller's selectSuit, which later garment
 * draws read, and then removes the panel. The close button leaves the selection as it was.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>The pond's suits by quality. The one picked dresses the heroine, and its pieces count twice in a wish.</summary>
sealed partial class UIWishPoolDress : UIBase
{
    public override void UIRegister()
    {
        base.UIRegister();
        title.Words = TextId.PickASuit;
        js.Words = TextId.PickFavoriteSuits;
    }

    public void SetListState(bool isRayCast) => listIsValid.ForEach(entry => entry.isRayCast = isRayCast);

    void Leave()
    {
        AudioMgr.Play(MusicAudio.通用按钮音效);
        Close();
    }
}

/// <summary>
/// The member names are data: they are compared as text with the suit table's quality, so renaming
/// one empties its group. Their order is the order of the groups on the panel.
/// </summary>
enum GroupEnum
{
    S,
    A,
    B,
    C,
}

/// <summary>The pond's suits of one quality. A quality that the pond doesn't offer leaves no group.</summary>
sealed class WishPoolGroup : Column
{
    public readonly GroupEnum ge;
    public readonly Caption titleText;
    public readonly Grid content = Kit.Grid(3, 12);

    public WishPoolGroup(GroupEnum quality)
        : base(12)
    {
        ge = quality;
        Name = $"Group{quality}";
        titleText = Add(Kit.Text("", Styles.Heading, Kit.ContentWidth, 70));
        Add(content);
    }

    protected override void OnEnabled() =>
        titleText.Words = ge switch
        {
            GroupEnum.S => TextId.WishGoldenQuality,
            GroupEnum.A => TextId.WishPurpleQuality,
            GroupEnum.B => TextId.WishBlueQuality,
            _ => TextId.WishGreenQuality,
        };

    protected override void OnCreated()
    {
        var offered = WishPoolController.singleton.GetServerData();
        // A suit needs both its number in the offered list and a quality equal to this group's
        // letter. Numbers are compared as text because GetServerData keeps them as strings.
        foreach (var suit in suitExc.list.Values)
            if (offered.Contains($"{suit.suit}") && suit.quality == $"{ge}")
                content.Add(new WishPoolDressItem().SetInfo($"{suit.suit}", (int)suit.name));
        Active = content.Children.Count > 0;
    }
}

/// <summary>One suit of the pond: its picture and name, and how many of its pieces the player has.</summary>
sealed class WishPoolDressItem : Node
{
    const float CardWidth = 236;
    const float CardHeight = 390;

    public string curSuitName = "";
    public readonly Caption dressName;
    public readonly Caption progress;
    public readonly Image phone;
    public readonly KrvButton selectBtn;
    public readonly List<Image> listBg = [];

    public WishPoolDressItem()
    {
        Size = new(CardWidth, CardHeight);
        var tile = Kit.Tile(CardWidth, CardHeight);
        listBg.Add(tile);
        phone = tile.Add(new Image().Sized(180, 220).At(0, 70));
        dressName = tile.Add(Kit.Text("", Styles.Ink(32), CardWidth - 12, 84).At(0, -94));
        progress = tile.Add(Kit.Text("", Styles.Note, CardWidth - 16, 44).At(0, -160));
        selectBtn = Add(Kit.Tappable(tile, Select));
    }

    public WishPoolDressItem SetInfo(string suit, int nameId)
    {
        curSuitName = suit;
        Name = $"Suit{suit}";
        // The suit must be a number in text form, or int.Parse throws; WishPoolGroup formats it
        // from the suit table. A piece counts as owned when its icon is a key in ownDress, so
        // three owned pieces of five read "3/5".
        var pieces = SpineManager.GetListPart(int.Parse(suit));
        var owned = pieces.Count(piece => DataMgr.data.ownDress.ContainsKey(piece.icon));
        dressName.Words = nameId;
        progress.Text = $"{owned}/{pieces.Count}";
        phone.Sprite = SpineManager.LoadSuitSprite(suit);
        return this;
    }

    void Select()
    {
        AudioMgr.Play(MusicAudio.通用按钮音效);
        var pool = WishPoolController.singleton;
        // Stored first and without conditions, so the pick holds even when no wish screen exists
        // to be refreshed.
        pool.selectSuit = curSuitName;
        if (pool.uiWishPool is { Exists: true } screen)
            screen.Notic_Refreshphone(curSuitName);
        UIManager.RemovePanel(UIPanelType.UIWishPoolDress);
    }
}

/// <summary>Lets its area take touches only while <see cref="isRayCast"/> is on.</summary>
sealed class WishPoolDressIsValid : Node
{
    public bool isRayCast
    {
        get => !IgnoresInput;
        set => IgnoresInput = !value;
    }
}
