/*
 * Keeps the prop, texts and unlock level of the tools in one fixed table. Of uses the enum's
 * number as the index, so the rows must follow the order of MatchFunTool. MatchToolBtn locks a
 * tool below its UnlockLevel, so 8 is the first level with the wand.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Match;

/// <summary>How one of the four tools is presented to the player.</summary>
sealed record ToolInfo(Prop Prop, int Title, int Description, int UnlockLevel)
{
    /// <summary>By <see cref="MatchFunTool"/>.</summary>
    static readonly ToolInfo[] All =
    [
        new(Prop.Of(MatchFunTool.单个消除), TextId.MagicWand, TextId.MagicWandEffect, UnlockLevel: 8),
        new(Prop.Of(MatchFunTool.水平消除), TextId.Brush, TextId.BrushEffect, UnlockLevel: 14),
        new(Prop.Of(MatchFunTool.垂直消除), TextId.Iron, TextId.IronEffect, UnlockLevel: 17),
        new(Prop.Of(MatchFunTool.随机重排), TextId.Windmill, TextId.WindmillEffect, UnlockLevel: 19),
    ];

    public Sprite? Picture => Art.Item(Prop.Id);

    public static ToolInfo Of(MatchFunTool tool) => All[(int)tool];
}
