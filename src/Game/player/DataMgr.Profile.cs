using LunarCouturier.Game.Match;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Player;

// None of these saves: the next ordinary save keeps what they change.
static partial class DataMgr
{
    public static DataMgrResult SetIcon(int icon, bool needUpdate = true) => Apply(needUpdate, () => data.icon = icon);

    public static DataMgrResult SetIconBg(int frame, bool needUpdate = true) =>
        Apply(needUpdate, () => data.iconbg = frame);

    public static DataMgrResult MusicType(bool isOff, bool needUpdate = true) =>
        Apply(needUpdate, () => data.music = isOff);

    public static DataMgrResult SoundType(bool isOff, bool needUpdate = true) =>
        Apply(needUpdate, () => data.sound = isOff);

    public static DataMgrResult ShakeType(bool isOff, bool needUpdate = true) =>
        Apply(needUpdate, () => data.shake = isOff);

    public static DataMgrResult SetLanague(LanguageType language, bool needUpdate = true) =>
        Apply(
            needUpdate,
            () =>
            {
                data.currLanague = (int)language;
                UIManager.SendMsg();
            }
        );

    public static bool isPoltover() => data.plotData.isOver;

    /// <summary>Whether the level just won has something to show for the pop-up of that name.</summary>
    public static bool CheckPopData(string eventName) => eventName == EventName.通关收集钻石 && GetCollectNumber() > 0;

    /// <summary>How many pieces the running level has gathered for the collect event.</summary>
    public static int GetCollectNumber() => MatchScene.This?.extTargets.LastOrDefault()?.Count ?? 0;

    static DataMgrResult Apply(bool needUpdate, Action change)
    {
        if (needUpdate)
            change();
        return DataMgrResult.OK;
    }
}
