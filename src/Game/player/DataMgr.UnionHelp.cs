using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Player;

// The lives that members of the union have sent.
static partial class DataMgr
{
    public static void HelpListGuildID(Action? callBack) =>
        network.GHHelpList(
            GuildHelpType.体力,
            (code, gifts) =>
            {
                UnionLookups.ins.helpList = code == 1 ? gifts ?? [] : [];
                if (code == 1)
                    EventManager.AddCallBack(callBack);
                HelpListChanged?.Invoke();
            }
        );

    /// <summary>Collects a gift. One that the server no longer has counts as collected.</summary>
    public static void GetHelp(int helpid, Action? callBack) =>
        network.GHHelpGet(
            helpid,
            (code, _) =>
            {
                if (code is 1 or -1)
                    EventManager.AddCallBack(callBack);
            }
        );
}
