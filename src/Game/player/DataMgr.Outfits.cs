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

    /// <summary>The resource names of the garments being worn, in slot order and joined by ampersands.</summary>
    public static string GetUseDress() =>
        string.Join(
            OutfitSeparator,
            from photo in data.saveTextureList.Values
            where photo is { isUse: true, phoneId: not null }
            from worn in photo.phoneId.OrderBy(worn => worn.Key)
            where worn.Key is >= dressTab.hairDown and <= dressTab.dressli && !string.IsNullOrEmpty(worn.Value)
            select worn.Value
        );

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
