/*
 * Translates between the words in level files and pairs of piece type and colour. Each run in the
 * word table names its first type and numbers on from it, so "shell", seventh after "diamond", is
 * 钻石 + 7; reordering ItemType silently shifts the words. Parse reads through the reversed table
 * and ParseColor, and ToString writes the same form back.
 */
using static LunarCouturier.Game.Record.ItemType;

namespace LunarCouturier.Game.Record;

/// <summary>A kind of piece. Level files and piece templates write it as "red", "shell" or "flower:blue".</summary>
readonly record struct ItemBase(ItemType itemType, ColorType colorType = ColorType.无色)
{
    /// <summary>By <see cref="ColorType"/>.</summary>
    static readonly string[] ColorWords = ["any", "red", "yellow", "green", "blue", "pink", "rainbow"];

    /// <summary>What the player is shown, which is not always what the enumeration calls it.</summary>
    static readonly Dictionary<ItemType, string> Words = new (ItemType First, string Words)[]
    {
        (口红套装, "lipstick-set stocking clothes1 clothes2 clothes3 flower-box perfume comb pearl coil2 foundation"),
        (钻石, "diamond drink mirror open-shell jewel-bag coil1 carpet shell cloth1 cloth2 candy lipstick flower"),
        (彩色衣服, "dyed-clothes washer1 washer2 washer3 washer4 washer5 cake3 cake2 cake1 bear4 bear3 bear2 bear1"),
        (窗帘, "curtain bag1 bag2 bag3 chocolate-bar"),
        (巧克力块, "chocolate tnt-box tnt bell bell-shelf nut1 nut2 nut fridge1 fridge2 fridge3 fridge4"),
        (南瓜1, "lantern1 lantern2 ring-box1 ring-box2 ring belt1 belt2 belt jelly bulb-box bulb lit-bulb"),
        (锁链1, "chain1 chain2 chain octopus tower1 tower2 tower3 tower4 coin"),
        (飞机, "plane rocket-row rocket-column bomb stone lipstick-lid cracked-perfume taken-pearl"),
    }
        .SelectMany(run => run.Words.Split(' ').Select((word, i) => KeyValuePair.Create(run.First + i, word)))
        .ToDictionary();

    /// <summary>
    /// Must stay below Words, since static fields initialise in textual order. A word used twice
    /// would make ToDictionary throw here.
    /// </summary>
    static readonly Dictionary<string, ItemType> Types = Words.ToDictionary(pair => pair.Value, pair => pair.Key);

    /// <summary>The name that pictures of this kind go by.</summary>
    public string Name => colorType == ColorType.无色 ? $"{itemType}" : $"{itemType}{colorType}";

    /// <exception cref="FormatException">There is no such kind.</exception>
    public static ItemBase Parse(string word) =>
        word.Split(':') switch
        {
            [var color] when ColorWords.Contains(color) => new(基础, ParseColor(color)),
            [var type] when Types.TryGetValue(type, out var itemType) => new(itemType),
            [var type, var color] when Types.TryGetValue(type, out var itemType) => new(itemType, ParseColor(color)),
            _ => throw new FormatException($"\"{word}\" is not a kind of piece"),
        };

    /// <summary>
    /// The position in ColorWords is the enum value, so "blue" at index 4 gives 蓝色. Matching is
    /// case-sensitive.
    /// </summary>
    public static ColorType ParseColor(string word) =>
        Array.IndexOf(ColorWords, word) is >= 0 and var index
            ? (ColorType)index
            : throw new FormatException($"\"{word}\" is not a colour");

    /// <summary>
    /// "flower:any" parses to a colourless flower and comes back as "flower".
    /// </summary>
    public override string ToString()
    {
        // A type without a word falls back to its enum name; a colour outside the table gives
        // null, printed as nothing.
        var (type, color) = (
            Words.GetValueOrDefault(itemType, $"{itemType}"),
            ColorWords.ElementAtOrDefault((int)colorType)
        );
        // The base type is tested first, so a colourless base piece prints "any", which Parse
        // accepts.
        return itemType == 基础 ? $"{color}"
            : colorType == ColorType.无色 ? type
            : $"{type}:{color}";
    }
}
