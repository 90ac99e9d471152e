using System.Collections;
using System.Reflection;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tools;

namespace LunarCouturier.Game.Player;

// The record's way to the server and back. A field of PlayerRecord travels both ways unless a list here names it.
static partial class DataMgr
{
    /// <summary>The code with which the server orders the local record to be dropped.</summary>
    const int WipeOrder = -5;

    static readonly FieldInfo[] Uploaded = SharedFieldsExcept(
        nameof(data.plotInt),
        nameof(data.localTime),
        nameof(data.saveTextureList),
        nameof(data.christmasTaskState)
    );

    static readonly FieldInfo[] Merged = SharedFieldsExcept(
        nameof(data.plotInt),
        nameof(data.localTime),
        nameof(data.saveTextureList),
        nameof(data.christmasTaskState),
        nameof(data.currLanague),
        nameof(data.curPhysical),
        nameof(data.recoverPhysicalTime),
        nameof(data.materialCloth),
        nameof(data.streakCount),
        nameof(data.temporaryStreakCount),
        nameof(data.curServerTime),
        nameof(data.weekUpdateTime),
        nameof(data.DressLevel),
        nameof(data.isPlotEnd)
    );

    static bool MayUpload =>
        !GMEntry.isGMMode
        && !IsDevelopmentBuild(KrvFWSettings.Instance)
        && SigninGame.guestState == GuestType.成功
        && SigninGame.cacheData is null
        && HasRecord
        && !string.IsNullOrEmpty(data.uid)
        && data.uid == network.userdata.uid;

    /// <summary>Uploads the record. False when this is not the time, in which case no reply will come.</summary>
    public static bool SaveServerData(Reply? callback = null)
    {
        if (!MayUpload)
            return false;
        network.SaveData(
            SetServerData(),
            (ok, reply) =>
            {
                callback?.Invoke(ok, reply);
                if (ok && reply.Code == WipeOrder)
                    Wipe();
            }
        );
        return true;
    }

    /// <summary>The server's twin of the live record. It shares the record's objects, so pack it at once.</summary>
    public static NetWorkPlayData? SetServerData()
    {
        if (!HasRecord)
            return null;
        var copy = new NetWorkPlayData { christmasTreeNum = data.christmasTreesNum, useDress = GetUseDress() };
        CopyFields(Uploaded, data, copy);
        return copy;
    }

    /// <summary>Makes the live record the server's, apart from what belongs to this device.</summary>
    public static void CombinData(NetWorkPlayData copy)
    {
        CopyFields(Merged, copy, data);
        data.christmasTreesNum = copy.christmasTreeNum;
        if (data.isPlotEnd == PlotType.Ready)
            data.isPlotEnd = copy.isPlotEnd;
        foreach (var (number, outfit) in data.TextureNameList)
            if (data.saveTextureList.TryGetValue($"{number}", out var slot))
                slot.phoneId = ReadOutfit(outfit);
        WearLook(copy.useDress);
        UpgradeData();
    }

    static bool IsDevelopmentBuild(KrvFWSettings settings) =>
        settings.正式服服务器域名 == settings.开发服服务器域名
        && settings.正式服服务器名称 == settings.开发服服务器名称;

    /// <summary>Drops the local record and starts again, so that signing in fetches the server's.</summary>
    static void Wipe()
    {
        CleanPlayData();
        data = null!;
        UIManager.GameInit();
    }

    static Dictionary<dressTab, string> ReadOutfit(string? text)
    {
        Dictionary<dressTab, string> outfit = [];
        foreach (var name in (text ?? "").Split(OutfitSeparator, StringSplitOptions.RemoveEmptyEntries))
            if (GarmentCatalogue.GetExcFromResoure(name) is { } garment)
                outfit[(dressTab)garment.parts] = garment.resources;
        return outfit;
    }

    static void CopyFields(FieldInfo[] fields, PlayerRecord from, PlayerRecord to)
    {
        foreach (var field in fields)
        {
            var isCollection = field.FieldType.IsAssignableTo(typeof(ICollection));
            field.SetValue(
                to,
                field.GetValue(from) ?? (isCollection ? Activator.CreateInstance(field.FieldType) : null)
            );
        }
    }

    static FieldInfo[] SharedFieldsExcept(params string[] names) =>
        [.. typeof(PlayerRecord).GetFields().Where(field => !names.Contains(field.Name))];
}
