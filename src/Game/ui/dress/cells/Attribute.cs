using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>The chip of one dress style: its round sign and, given a width, its name on a pill of its colour.</summary>
class Attribute : Node
{
    const float PillHeight = 68;

    /// <summary>Between the sign and the name.</summary>
    const float NameGap = 8;

    public readonly DressStyle myType;

    readonly float askedWidth;
    readonly bool alike;
    readonly Caption? name;

    /// <param name="width">The least width of the pill. Where the style's name needs more, the chip is wider.</param>
    /// <param name="alike">Whether the chip is as wide as the longest name makes any, to stand in a row of others.</param>
    public Attribute(DressStyle style, float width = 0, float height = PillHeight, bool alike = false)
    {
        (myType, askedWidth, this.alike, Size) = (style, width, alike, new(Math.Max(width, height), height));
        if (width > 0)
        {
            var (words, colour) = Utility.GetDressTypeColor(style);
            AddAll(
                new Box(Color.Lerp(colour, Color.White, 0.78f)) { CornerRadius = height }.Filling(new(8, 6, 0, 6)),
                new Box(colour) { CornerRadius = height, BorderWidth = 4 }.Filling(new(8, 6, 0, 6)),
                name = Kit.Text(words, NameStyle(height), width - height - NameGap, height - 12)
                    .Docked(Anchor.Right, -6)
            );
            FitName();
        }
        Add(new Image(Art.Style((int)style)).Sized(height).Docked(Anchor.Left));
    }

    /// <summary>
    /// Widens the pill where the name needs it in the player's language, which may have changed since the chip was
    /// made. What lays chips out by their widths calls it before it measures them.
    /// </summary>
    public void FitName()
    {
        if (name == null)
            return;
        var room = alike ? Every.Max(RoomFor) : RoomFor(myType);
        (name.Width, Width) = (room, Height + NameGap + room);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        FitName();
    }

    static TextStyle NameStyle(float height) => Styles.Ink(Math.Max(height * 0.42f, 32));

    /// <summary>
    /// The name runs from the sign to the pill's round end, which leaves room beside the middle line. A word too long
    /// for that even in the smallest type widens the pill, since a word broken in two does not read.
    /// </summary>
    float RoomFor(DressStyle style) =>
        Math.Max(
            askedWidth - Height - NameGap,
            Kit.SmallestWidth(Utility.GetDressTypeColor(style).LanagerID, NameStyle(Height)) + 2
        );

    /// <summary>The eight styles.</summary>
    public static IEnumerable<DressStyle> Every => Enum.GetValues<DressStyle>().Skip(1);

    public static DressStyle[] Of(Class_spineExc row) => Among(row.attribute1, row.attribute2, row.attribute3);

    public static DressStyle[] Of(Class_suitExc suit) => Among(suit.attribute1, suit.attribute2, suit.attribute3);

    /// <summary>Reads style numbers that are joined by ampersands.</summary>
    public static DressStyle[] Parse(string numbers) =>
        Among([.. numbers.Split('&', StringSplitOptions.RemoveEmptyEntries).Select(double.Parse)]);

    static DressStyle[] Among(params double[] numbers) =>
        [.. numbers.Select(number => (DressStyle)number).Intersect(Every)];
}

/// <summary>The chip of a style that a task asks for.</summary>
sealed class SetAttColorItem(DressStyle style) : Attribute(style, 250, 56);

/// <summary>The signs of some styles, side by side. Given a width for each, they show their names too.</summary>
sealed class StyleChips(float side = 48, float width = 0) : Row(width > 0 ? 12 : -4)
{
    public IReadOnlyList<DressStyle> Shown { get; private set; } = [];

    public StyleChips Show(Class_spineExc row) => Show(Attribute.Of(row));

    public StyleChips Show(Class_suitExc suit) => Show(Attribute.Of(suit));

    public StyleChips Show(params DressStyle[] styles)
    {
        if (Shown.SequenceEqual(styles))
            return this;
        Shown = styles;
        DestroyChildren();
        return this.With([.. styles.Select(style => new Attribute(style, width, side))]);
    }
}
