using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>How the four qualities look, and what is not owned yet.</summary>
static class Quality
{
    const string Locked = "locked";

    /// <summary>From the best to the plainest.</summary>
    public static readonly string[] Letters = ["S", "A", "B", "C"];

    static readonly string[] Inks = ["#a86a1c", "#b5307a", "#2468b8", "#1d8554"];
    static readonly string[] Bars = ["#EFC47A", "#EC9FC8", "#71B7E7", "#6CD294"];

    /// <summary>A nine-slice card.</summary>
    public static Sprite? Frame(string letter, bool owned = true) => Picture("frame", letter, owned);

    /// <summary>A jewel that bears the letter, or a lock.</summary>
    public static Sprite? Mark(string letter, bool owned = true) => Picture("mark", letter, owned);

    public static Color Ink(string letter, bool owned) => Color.Hex(owned ? Inks[Rank(letter)] : "#6f6299");

    public static Color Bar(string letter, bool owned) => Color.Hex(owned ? Bars[Rank(letter)] : "#C9BFE3");

    static int Rank(string letter) => SpineManager.GetQualityInit(letter);

    static Sprite? Picture(string shape, string letter, bool owned) =>
        Art.Get($"dress/{shape}-{(owned ? Letters[Rank(letter)].ToLowerInvariant() : Locked)}");
}

/// <summary>A garment or a suit in the frame of its quality, with that quality's mark and the signs of its styles.</summary>
class GarmentCard : Image
{
    /// <summary>A picture not owned yet lets the card's lilac through, so that it reads as moonlit rather than grey.</summary>
    const float UnownedAlpha = 0.72f;

    /// <param name="foot">Room beneath the picture, for whatever the owner adds.</param>
    public GarmentCard(float width = 220, float height = 220, float foot = 0)
    {
        Size = new(width, height);
        var sign = Math.Clamp(width * 0.22f, 38, 64);
        phone = Add(new Image().Filling(new(18, 18, 18, 22 + foot)));
        Mark = Add(new Image().Sized(sign * 1.3f).Docked(Anchor.TopLeft, -2, 2));
        itemAtt = Add(new StyleChips(sign).Docked(Anchor.BottomLeft, 12, 16 + foot));
    }

    /// <summary>The picture.</summary>
    public Image phone { get; }
    public Image Mark { get; }
    public StyleChips itemAtt { get; }

    /// <param name="owned">Without it, the picture is grey and the frame locked.</param>
    public GarmentCard Show(Class_spineExc row, bool owned = true) =>
        Show(DressController.GetSprite(row.icon), row.quality, Attribute.Of(row), owned);

    /// <inheritdoc cref="Show(Class_spineExc, bool)"/>
    public GarmentCard Show(Class_suitExc suit, bool owned = true) =>
        Show(DressController.GetSuitSprite($"{suit.suit}"), suit.quality, Attribute.Of(suit), owned);

    GarmentCard Show(Sprite? picture, string quality, DressStyle[] styles, bool owned)
    {
        (Sprite, Mark.Sprite) = (Quality.Frame(quality, owned), Quality.Mark(quality, owned));
        (phone.Sprite, phone.Grey, phone.Alpha) = (picture, !owned, owned ? 1 : UnownedAlpha);
        itemAtt.Show(styles);
        return this;
    }
}

/// <summary>A garment of a suit that has just been bought.</summary>
sealed class WardrobeSuccessItem() : GarmentCard(190, 190)
{
    public WardrobeSuccessItem Init(Class_spineExc row)
    {
        Show(row);
        return this.With(Kit.Picture("ui/star", 48).Docked(Anchor.TopRight, -10, -10));
    }
}
