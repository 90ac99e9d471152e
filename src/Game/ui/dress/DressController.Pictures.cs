using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

sealed partial class DressController
{
    public static DressController instance { get; } = new();

    /// <summary>A garment's icon.</summary>
    public static Sprite? GetSprite(string id) => SpineManager.LoadDressIconSpite(id);

    public static Sprite? GetSuitSprite(string id) => SpineManager.LoadSuitSprite(id);

    public static Sprite? GetTabSprite(string id) => Picture("tab", id);

    /// <summary>A character of the story.</summary>
    public static Sprite? GetRolePolt(string id) => Picture("_RolePlot", id);

    public static Sprite? GetDailyBG(string id) => Picture("_DailyTaskMap", id);

    /// <summary>A background of the main and dress-up screens. The first is "001".</summary>
    public static Sprite? GetBgSprite(string id) => Picture("_WardrobeBG", id);

    static Sprite? Picture(string folder, string id) => ABManager.LoadResource<Sprite>($"Assets/Image/{folder}/{id}");
}
