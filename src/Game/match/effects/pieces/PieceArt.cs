using LunarCouturier.Game.App;

namespace LunarCouturier.Game.Match;

/// <summary>The pictures and colours of the basic pieces and the specials.</summary>
static class PieceArt
{
    /// <summary>By <see cref="ColorType"/>, from red on.</summary>
    static readonly (string Name, Color Light)[] Colours =
    [
        ("red", Color.Hex("#ff5d75")),
        ("yellow", Color.Hex("#ffd23d")),
        ("green", Color.Hex("#62e06a")),
        ("blue", Color.Hex("#54b8fa")),
        ("pink", Color.Hex("#fb8ade")),
    ];

    public static string NameOf(ItemType itemType, ColorType color = ColorType.无色) =>
        itemType switch
        {
            ItemType.飞机 => "match/pieces/plane",
            ItemType.横火箭 => "match/pieces/rocket-row",
            ItemType.竖火箭 => "match/pieces/rocket-column",
            ItemType.炸弹 => "match/pieces/bomb",
            ItemType.彩石 => "match/pieces/stone",
            _ => "match/pieces/" + Look(color).Name,
        };

    public static Color LightOf(ColorType color) => Look(color).Light;

    public static Sprite? ShardOf(ColorType color) => Art.Get("match/effects/shard-" + Look(color).Name);

    static (string Name, Color Light) Look(ColorType color) => Colours[color - ColorType.红色];
}
