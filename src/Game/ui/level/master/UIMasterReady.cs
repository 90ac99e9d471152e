using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>Before a stage of the master tournament, which is played on the tournament's moves and only online.</summary>
sealed class UIMasterReady : UIBattleReady
{
    protected override MatchSceneMode Mode => MatchSceneMode.大师赛;

    protected override string Title => $"{Utility.GetLanguage(TextId.Stage)} {DataMgr.data.masterLevel}";

    protected override Node Extra() =>
        Tag($"{Utility.GetLanguage(TextId.Moves)} {DataMgr.data.masterMoves}", Tone.Rose);

    protected override void Play()
    {
        if (Utility.IsConnectNetWork || DataMgr.IsVip())
        {
            JoinInLevel();
            return;
        }
        UIManager.LoadPanel<UINoConnect>(CanvasType.UITips).SetType(NoConnectType.VipPanel);
    }
}
