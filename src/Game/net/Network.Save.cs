using LunarCouturier.Game.Stagecraft;
using Newtonsoft.Json.Linq;

namespace KorvelFW;

sealed partial class Network
{
    const int SessionLost = -2;

    /// <summary>Uploads the record as it is now. Before the login it does nothing, and does not call back.</summary>
    public void SaveData<T>(T record, Reply? callback, IReadOnlyDictionary<string, string>? otherData = null)
    {
        if (string.IsNullOrEmpty(userdata.secret))
        {
            Log.Info("尚未登陆,无法上传档案");
            return;
        }
        userdata.savever++;
        var packed = SaveContainer.Pack(record);
        var fields = new Fields
        {
            ["secret"] = userdata.secret,
            ["mname"] = userdata.username,
            [SaveContainer.Key] = packed,
            ["gamedata_skill"] = "",
            ["gamedata_mer"] = "",
            ["gamedata_bag"] = "",
            ["gamedata_bag2"] = "",
            ["gamedata_savever"] = userdata.savever,
            ["gamedata_pid"] = Build.PlatformNumber,
            ["gamedata_ver"] = Build.Version,
            ["gamedata_pkg"] = Build.Package,
            ["gamedata_pwd"] = userdata.savepwd,
        };
        var form = new Fields { [SaveContainer.Key] = packed };
        Request(GameServer(ServerConfig.savedataurl), fields.With(otherData), OnReply, PatientRetries, form);

        void OnReply(bool ok, JObject reply)
        {
            if (reply.Code == SessionLost && reply.Text("ver") is "" or "1")
                callback?.Invoke(false, error_msg(ErrorCode.Resubmit));
            else
                callback?.Invoke(ok, reply);
        }
    }

    /// <summary>
    /// Downloads the server's copy. Success without a reply and a record means that the server has none; a copy that
    /// cannot be read is a failure, so that nothing is uploaded over it.
    /// </summary>
    public void LoadData<T>(Action<bool, JObject?, T?> callback)
        where T : class
    {
        var fields = new Fields
        {
            ["secret"] = userdata.secret,
            ["mname"] = userdata.username,
            ["pwd"] = userdata.savepwd,
        };
        Request(GameServer(ServerConfig.loaddataurl), fields, OnReply, PatientRetries);

        void OnReply(bool ok, JObject reply)
        {
            if (!ok || reply.Code == SessionLost)
                callback(false, error_msg(ErrorCode.NoNetwork), null);
            else if (reply.Code == Nothing)
            {
                userdata.savepwd = reply.Text("gamedata_pwd");
                callback(true, null, null);
            }
            else if (reply.Code != ErrorCode.OK)
                callback(false, error_msg(ErrorCode.Unknown), null);
            else if (TakeCopy<T>(reply) is { } record)
                callback(true, reply, record);
            else
                callback(false, error_msg(ErrorCode.Fail), null);
        }
    }

    /// <summary>Only a copy that was read gives the session the save password, and with it the right to replace it.</summary>
    T? TakeCopy<T>(JObject reply)
        where T : class
    {
        var record = SaveContainer.Unpack<T>(reply.Text(SaveContainer.Key));
        if (record == null || !int.TryParse(reply.Text("gamedata_savever"), out var version))
            return null;
        userdata.savever = version;
        userdata.savepwd = reply.Text("gamedata_pwd");
        return record;
    }
}
