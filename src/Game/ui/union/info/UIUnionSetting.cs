/*
 * Fills the question pop-up and acts on the answer. ReceiveType writes to the pop-up and text that
 * Layout makes, so it has to come after the panel is loaded. No dismisses the pop-up, and Yes
 * calls ExitGuild with EnterJoinList as its callback.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

enum EUnionSetType
{
    SettingAppoint,
    SettingRevoke,
    Quit,
}

/// <summary>Asks before the player leaves her team.</summary>
sealed partial class UIUnionSetting : UIBase
{
    EUnionSetType eType = EUnionSetType.Quit;

    public void ReceiveType(EUnionSetType type)
    {
        eType = type;
        (int title, int content) = type switch
        {
            EUnionSetType.SettingAppoint => (TextId.MakeCoLeader, TextId.MakeCoLeaderQuestion),
            EUnionSetType.SettingRevoke => (TextId.DemoteCoLeader, TextId.DemoteCoLeaderQuestion),
            _ => (TextId.LeaveTeam, TextId.LeaveTeamQuestion),
        };
        popup.Title.Words = title;
        // Takes out a slash followed by n, which is not a line-break escape and would otherwise
        // show as written.
        txtContent.Text = Utility.GetLanguage(content).Replace("/n", "");
    }

    void No() => popup.Dismiss(Close);

    void Yes() => DataMgr.ExitGuild(UnionScreens.EnterJoinList);
}
