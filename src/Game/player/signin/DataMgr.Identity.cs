using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Player;

static partial class DataMgr
{
    const float RenamePause = 2;

    /// <summary>Counts the names sent to the server, so that only the latest is tried again.</summary>
    static int renames;

    /// <summary>Only a record that has no uid yet takes one.</summary>
    public static DataMgrResult SetUid(string uid) => SetOnce(ref data.uid, uid);

    /// <summary>Only a record that has no account yet takes one.</summary>
    public static DataMgrResult SetAccount(string account) => SetOnce(ref data.account, account);

    /// <summary>Renames the player at once, and on the server as soon as it accepts.</summary>
    public static void SetNickName(string name, Action? action = null)
    {
        data.FirstChangeName = true;
        data.name = name;
        action?.Invoke();
        UIManager.SendMsg();
        SetName(name);
    }

    public static void SetName(string name)
    {
        var rename = ++renames;
        Send();

        void Send()
        {
            if (rename == renames)
                network.SetNickname(name, (ok, _) => OnReply(ok));
        }

        void OnReply(bool ok)
        {
            if (!ok)
            {
                GameApp.Stage.Root.Delay(RenamePause).Then(Send);
                return;
            }
            // Signing in meanwhile has put the server's older name into the record.
            if (HasRecord)
                data.name = network.userdata.nickname;
            ChangeMarks(MarksType.改名次数);
            UIManager.SendMsg();
        }
    }

    static DataMgrResult SetOnce(ref string field, string value)
    {
        if (!string.IsNullOrEmpty(field))
            return DataMgrResult.Fail;
        field = value;
        return DataMgrResult.OK;
    }
}
