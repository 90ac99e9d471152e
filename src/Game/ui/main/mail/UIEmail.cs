using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>The mailbox. It lists what is stored at once, and what the server has when that arrives.</summary>
sealed partial class UIEmail : UIBase
{
    List<EmailData> mails = [];

    public override void UIRegister()
    {
        base.UIRegister();
        DataMgr.GetEmail(_ => UIManager.SendMsg());
    }

    /// <summary>Unread mail comes first, the latest on top, and then the rest in its order of arrival.</summary>
    public override void UIUpdate()
    {
        var all = DataMgr.data.allMailData;
        mails = [.. all.Where(mail => mail.state == 0).Reverse(), .. all.Where(mail => mail.state != 0)];
        (list.Active, emptyBox.Active) = (mails.Count > 0, mails.Count == 0);
        list.Count = mails.Count;
        list.Refresh();
    }

    void Read(EmailData mail)
    {
        Close();
        UIManager.LoadPanel<UIMailDetails>(CanvasType.UITips).SetData(mail);
        if (string.IsNullOrEmpty(mail.gift))
            mail.state = 1;
        UIManager.SendMsg();
    }
}
