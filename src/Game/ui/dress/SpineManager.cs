/*
 * Gives panels one place to ask for garment rows, pictures and animations. The row look-ups pass
 * straight through to GarmentCatalogue, and the picture loaders join a fixed folder to the name
 * they are given and ask ABManager for the sprite. Nothing is kept here between calls.
 */
using LunarCouturier.Game.Heroine;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>The wardrobe's pictures and changes of look, and the garment table's look-ups, which the catalogue makes.</summary>
static partial class SpineManager
{
    public static List<Class_spineExc> GetSpineParta(int slot) => GarmentCatalogue.GetSpineParta(slot);

    public static List<Class_spineExc> GetSpineInfo(string icon) => GarmentCatalogue.GetSpineInfo(icon);

    public static List<Class_spineExc> GetSpineResource(string? resource) =>
        GarmentCatalogue.GetSpineResource(resource);

    public static Class_spineExc? GetExcFromResoure(string? resource) => GarmentCatalogue.GetExcFromResoure(resource);

    public static Class_spineExc? GetExcFromIcon(string? icon) => GarmentCatalogue.GetExcFromIcon(icon);

    public static double GetSuitIdFromPart(string icon) => GarmentCatalogue.GetSuitIdFromPart(icon);

    public static List<Class_spineExc> GetListPart(int suit) => GarmentCatalogue.GetListPart(suit);

    public static List<Class_spineExc> GetListPart2(int suit) => GarmentCatalogue.GetListPart2(suit);

    public static double GetSuitPrice(int suit) => GarmentCatalogue.GetSuitPrice(suit);

    public static bool IsCollectSuit(double suit) => GarmentCatalogue.IsCollectSuit(suit);

    public static int GetQualityInit(string? quality) => GarmentCatalogue.GetQualityInit(quality);

    /// <summary>
    /// The name is added to the folder as it stands, so it must carry no folder of its own. The
    /// result may be null, and callers have to allow for that.
    /// </summary>
    public static Sprite? LoadSuitSprite(string name) =>
        ABManager.LoadResource<Sprite>("Assets/Image/SuitImage/" + name);

    /// <summary>
    /// This path starts at "Image/", without the "Assets/" that the other loaders here put first.
    /// </summary>
    public static Sprite? LoadRewardIconSptite(string name) => ABManager.LoadResource<Sprite>("Image/Reward/" + name);

    public static Sprite? LoadBgIconSprite(string name) =>
        ABManager.LoadResource<Sprite>("Assets/Image/BackGround/Icon/" + name);

    public static Sprite? LoadDressIconSpite(string name) =>
        ABManager.LoadResource<Sprite>("Assets/Image/SpineImage/" + name);

    /// <summary>Plays a change animation once on the figure that the parts make up. It ends in the idle one.</summary>
    public static void SpinePlay(SpineAniType type, List<Part> parts)
    {
        // Several parts can belong to one figure. Distinct starts each figure once, where a plain
        // loop would start the same animation again for every part. An empty list plays nothing.
        foreach (var figure in parts.Select(part => part.Figure).Distinct())
            figure.Play(type);
    }
}
