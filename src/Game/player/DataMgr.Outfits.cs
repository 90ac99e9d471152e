using LunarCouturier.Game.Record;
using LunarCouturier.Game.Ui;
using static LunarCouturier.Game.Player.InformationManager;

namespace LunarCouturier.Game.Player;

static partial class DataMgr
{
    const int PhotoSlots = 10;
    const char OutfitSeparator = '&';

    public static bool ContainsKey(string icon) => data.listDressLevel.Exists(dress => dress.dreeIcon == icon);

    public static void GetDressDataFromIcon(string icon, out DressData? dress) =>
        dress = data.listDressLevel.Find(owned => owned.dreeIcon == icon);

    /// <summary>Makes the photo slots, unless the record has some already.</summary>
    public static void PictureDataInit()
    {
        if (data.saveTextureList.Count > 0)
            return;
        for (var slot = 1; slot <= PhotoSlots; slot++)
            data.saveTextureList[$"{slot}"] = new() { diamonds = PhotoSlotPrice(slot) };
    }

    public static int PhotoSlotPrice(int slot) => slot is 1 or 2 or PhotoSlots ? 0 : 1000 * (slot - 2);

    /// <summary>
    /// The resource names of what she wears, joined by ampersands: the story's outfit when she has one, as the screens
    /// show her, and else the saved outfit in use, in slot order.
    /// </summary>
    public static string GetUseDress() =>
        string.Join(
            OutfitSeparator,
            data.usePlotDressDic.Count > 0
                ? from icon in data.usePlotDressDic.Distinct()
                where !string.IsNullOrEmpty(icon)
                from row in GarmentCatalogue.GetSpineInfo(icon)
                where IsWornPart((dressTab)row.parts)
                orderby row.parts
                select row.resources
                : from photo in data.saveTextureList.Values
                where photo is { isUse: true, phoneId: not null }
                from worn in photo.phoneId.OrderBy(worn => worn.Key)
                where IsWornPart(worn.Key) && !string.IsNullOrEmpty(worn.Value)
                select worn.Value
        );

    /// <summary>
    /// Dresses her in a look that another copy of the record wore, as its resource names: in the saved outfit that
    /// holds just those, or else as the story's outfit. A look of nothing leaves hers as it is.
    /// </summary>
    static void WearLook(string? look)
    {
        var worn = ReadOutfit(look).Values.ToHashSet();
        if (worn.Count == 0)
            return;
        var slot = data
            .saveTextureList.Values.Where(photo => photo.phoneId is not null)
            .FirstOrDefault(photo => worn.SetEquals(photo.phoneId.Where(IsWorn).Select(part => part.Value)));
        foreach (var photo in data.saveTextureList.Values)
            photo.isUse = photo == slot;
        data.usePlotDressDic = slot is null
            ? [.. worn.Select(name => GarmentCatalogue.GetExcFromResoure(name)?.icon).OfType<string>().Distinct()]
            : [];
    }

    static bool IsWorn(KeyValuePair<dressTab, string> part) => IsWornPart(part.Key) && part.Value != "";

    static bool IsWornPart(dressTab part) => part is >= dressTab.hairDown and <= dressTab.dressli;

    /// <summary>Keeps the outfit that is on the dress-up model in a photo slot.</summary>
    public static DataMgrResult SavePhoneIDlist(string slotId) => SavePhoneIDlist(slotId, UIDress.partList);

    /// <summary>Keeps an outfit in a photo slot, and makes it the one that the story shows.</summary>
    public static DataMgrResult SavePhoneIDlist(string slotId, IEnumerable<KeyValuePair<dressTab, string>> outfit)
    {
        if (!data.saveTextureList.TryGetValue(slotId, out var slot))
            return DataMgrResult.NotExists;
        slot.phoneId = new(outfit);
        var garments = slot.phoneId.Values;
        data.usePlotDressDic =
        [
            .. garments.Select(name => GarmentCatalogue.GetExcFromResoure(name)?.icon).OfType<string>().Distinct(),
        ];
        data.TextureNameList[int.Parse(slotId)] = string.Concat(garments.Select(name => name + OutfitSeparator));
        SaveUserData(SavePath, data, checkBak: true);
        return DataMgrResult.OK;
    }

    /// <summary>Wears a photo slot's outfit, provided that its photo has been taken.</summary>
    public static void SetUseSpineType(string slotId)
    {
        if (File.Exists(PhotoOf(slotId)))
            foreach (var (id, slot) in data.saveTextureList)
                slot.isUse = id == slotId;
        Save();
    }

    /// <summary>Adds a "new" tag to a tab, or clears the tab's tags.</summary>
    public static void SetTemporaryInfo(dressTab tab, string tag, bool isClear)
    {
        if (isClear)
        {
            data.temporaryInfo.Remove(tab);
            SaveUserData(SavePath, data, checkBak: true);
        }
        else if (!data.temporaryInfo.TryAdd(tab, [tag]))
            data.temporaryInfo[tab].Add(tag);
    }
}
