using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Heroine;

/// <summary>What she wears now, as the record keeps it: the model, her pictures and the board's portrait show it.</summary>
static class HerLook
{
    public static IEnumerable<string> StoryOutfit =>
        DataMgr.data.usePlotDressDic.Where(icon => !string.IsNullOrEmpty(icon));

    public static IEnumerable<Class_spineExc> OutfitsInUse =>
        from photo in DataMgr.data.saveTextureList.Values
        where photo is { isUse: true, phoneId: not null }
        from worn in photo.phoneId.OrderBy(worn => worn.Key)
        where worn.Key is >= dressTab.hairDown and <= dressTab.dressli
        from row in GarmentCatalogue.GetSpineResource(worn.Value)
        select row;

    /// <summary>
    /// What she wears over the base look: the story's outfit, or else the saved one that is in use; nothing before a
    /// player is read, as when the build makes the pictures.
    /// </summary>
    public static IEnumerable<Class_spineExc> Worn =>
        DataMgr.data is null ? []
        : DataMgr.data.usePlotDressDic.Count > 0 ? StoryOutfit.SelectMany(GarmentCatalogue.GetSpineInfo)
        : OutfitsInUse;

    /// <summary>The hair that she wears now, for the pictures that show her as she is.</summary>
    public static List<Class_spineExc> Hair() => [.. Worn.Where(row => IsHair((dressTab)row.parts))];

    /// <summary>
    /// The hair that the model shows now: the hair that she wears, or else the base look's, which she has on under
    /// whatever she wears.
    /// </summary>
    public static IReadOnlyList<Class_spineExc> HairAsShown() => Hair() is [_, ..] hair ? hair : BaseHair;

    static readonly Class_spineExc[] BaseHair =
    [
        .. Looks.Base.Where(slot => IsHair(slot.Key)).SelectMany(slot => GarmentCatalogue.GetSpineResource(slot.Value)),
    ];

    static bool IsHair(dressTab slot) => slot is dressTab.hairUp or dressTab.hairDown;
}
