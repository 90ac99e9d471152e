using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

enum UnionTogType
{
    Join,
    Creat,
}

/// <summary>What the union screens share in this run, and the one place that closes them all.</summary>
sealed partial class UnionController : Single<UnionController>
{
    public const int EmblemCount = 82;
    const string EmblemFolder = "Assets/Image/_UnionIcon/";

    public UIUnion? uiUnion;
    public UIUnionIcon? uiUniconicon;
    public UIMyUnion? uiMyUnion;
    public UIUnionInfo? uiUnionInfo;
    public UIEditUnion? uiEditUnion;

    static UnionLookups Found => UnionLookups.ins;

    public GuildData guildData
    {
        get => Found.guildData;
        set => Found.guildData = value;
    }

    public GuildData? joinGuildData
    {
        get => Found.joinGuildData;
        set => Found.joinGuildData = value;
    }

    public int defulCreatIcon = 1;
    public List<GuildData> tempCacheGuildData => Found.tempCacheGuildData;
    public Queue<GuildMessage> guildMes => Found.guildMes;

    public List<GuildHelp> helpList
    {
        get => Found.helpList;
        set => Found.helpList = value;
    }

    /// <summary>The member whose pop-up is open.</summary>
    public GuildPlayer? kickOut;

    /// <summary>The player's own entry in the union last shown.</summary>
    public GuildPlayer? playerInfoGuild;

    static readonly UIPanelType[] Panels =
    [
        UIPanelType.UIUnion,
        UIPanelType.UIUnionOpen,
        UIPanelType.UIUnionNoConnect,
        UIPanelType.UIUnionIcon,
        UIPanelType.UIMyUnion,
        UIPanelType.UIUnionInfo,
        UIPanelType.UIEditUnion,
        UIPanelType.UIUnionSetting,
    ];

    public static void HideUnion() => Array.ForEach(Panels, UIManager.RemovePanel);

    public void SetUnionModel(UnionTogType type) => uiUnion?.Alive()?.RefreshCreatOrJoin(type);

    public void SetUniocnIcon(int emblem) => uiUniconicon?.Alive()?.SetTitleIcon(emblem);

    public void Notic_UnionInfoUpdata() => uiUnionInfo?.Alive()?.RefshUI();

    /// <summary>The picker hands its choice to whichever of the two panels is open.</summary>
    public void Notice_UIUnionChangeIcon(int emblem)
    {
        uiUnion?.Alive()?.RefreshUnionIcon(emblem);
        uiEditUnion?.Alive()?.RefreshUnionIcon(emblem);
    }

    public void Notice_UIUnionLanague(string text, int language) =>
        uiUnion?.Alive()?.RefreshUnionUserLanague(text, (LanguageType)language);

    public void Notice_UIEditUnion(string text, int language) =>
        uiEditUnion?.Alive()?.RefreshUnionUserLanague(text, (LanguageType)language);

    /// <summary>An emblem may be kept under its number or under its name; the number is tried first.</summary>
    public static Sprite? Load_AssetBoundGuildIcon(int emblem) =>
        ABManager.FindPicture(EmblemFolder + emblem)
        ?? ABManager.LoadResource<Sprite>(EmblemFolder + EmblemName(emblem));

    public static string EmblemName(int emblem) =>
        Enum.IsDefined((UnionIconType)emblem) ? $"{(UnionIconType)emblem}" : $"{emblem}";
}

static class PanelLife
{
    /// <summary>The panel, while it is still on the stage.</summary>
    public static P? Alive<P>(this P panel)
        where P : Node => panel.Exists ? panel : null;
}
