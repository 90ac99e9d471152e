using LunarCouturier.Game.Match;
using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Player;

/// <summary>One of the seven things that a player stocks for levels: three opening boosters and four tools.</summary>
sealed class Prop(
    string id,
    string word,
    RecordField<int> stock,
    RecordField<int> adsLeft,
    RecordField<long>? freeUntil = null
)
{
    public static readonly Prop Rocket = new(
        ItemId.Rocket,
        "rocket",
        d => ref d.beginHuojian,
        d => ref d.day_beginHuojian,
        d => ref d.buff_HuoJian
    );

    public static readonly Prop Bomb = new(
        ItemId.Bomb,
        "bomb",
        d => ref d.beginZhaDan,
        d => ref d.day_beginZhaDan,
        d => ref d.buff_ZhaDan
    );

    public static readonly Prop ColorBall = new(
        ItemId.ColorBall,
        "rainbow",
        d => ref d.beginShengShi,
        d => ref d.day_beginShengShi,
        d => ref d.buff_MoFaQiu
    );

    public static readonly Prop[] Boosters = [Rocket, Bomb, ColorBall];

    /// <summary>In the order of <see cref="MatchFunTool"/>.</summary>
    public static readonly Prop[] Tools =
    [
        new(ItemId.MagicWand, "magic", d => ref d.matchFunToolSingle, d => ref d.day_matchFunToolSingle),
        new(ItemId.Brush, "brush", d => ref d.matchFunToolHori, d => ref d.day_matchFunToolHori),
        new(ItemId.Iron, "iron", d => ref d.matchFunToolVect, d => ref d.day_matchFunToolVect),
        new(ItemId.Windmill, "windmill", d => ref d.matchFunToolReset, d => ref d.day_matchFunToolReset),
    ];

    public static readonly Prop[] All = [.. Boosters, .. Tools];

    /// <summary>Its <see cref="ItemId"/>.</summary>
    public string Id => id;

    /// <summary>Its name in analytics events.</summary>
    public string Word => word;

    public ref int Stock => ref stock(DataMgr.data);

    /// <summary>How many more an advertisement can grant today.</summary>
    public ref int AdsLeft => ref adsLeft(DataMgr.data);

    /// <summary>Until this time a booster is used without lowering its stock.</summary>
    public long FreeUntil => freeUntil?.Invoke(DataMgr.data) ?? 0;

    public bool IsFree => DataMgr.IsRunning(FreeUntil);

    /// <summary>Null for a booster.</summary>
    public MatchFunTool? Tool => Array.IndexOf(Tools, this) is >= 0 and var index ? (MatchFunTool)index : null;

    public static Prop Of(MatchFunTool tool) => Tools[(int)tool];
}
