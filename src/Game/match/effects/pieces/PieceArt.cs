using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Match;

/// <summary>The colours of the basic pieces, for the effects that take after them.</summary>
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

    public static Color LightOf(ColorType color) => Look(color).Light;

    public static Sprite? ShardOf(ColorType color) => Art.Get("match/effects/shard-" + Look(color).Name);

    static (string Name, Color Light) Look(ColorType color) => Colours[color - ColorType.红色];
}
