namespace LunarCouturier.Game;

/// <summary>What the player is shown of one of the four tools.</summary>
sealed record ToolInfo(string Item, int Title, int Description, int UnlockLevel, Func<PlayerData, int> StockIn)
{
    /// <summary>By <see cref="MatchFunTool"/>.</summary>
    static readonly ToolInfo[] All =
    [
        new(ItemId.MagicWand, TextId.MagicWand, TextId.MagicWandEffect, 8, data => data.matchFunToolSingle),
        new(ItemId.Brush, TextId.Brush, TextId.BrushEffect, 14, data => data.matchFunToolHori),
        new(ItemId.Iron, TextId.Iron, TextId.IronEffect, 17, data => data.matchFunToolVect),
        new(ItemId.Windmill, TextId.Windmill, TextId.WindmillEffect, 19, data => data.matchFunToolReset),
    ];

    public Sprite? Picture => Art.Item(Item);

    public static ToolInfo Of(MatchFunTool tool) => All[(int)tool];
}
