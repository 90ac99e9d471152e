/*
 * Fills the letter from a mail and grants its gift when the player claims it. SetData keeps the
 * mail itself, so Claim marks that same object as read.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>One mail, whole, with the button that claims its gift.</summary>
sealed partial class UIMailDetails : UIBase
{
    EmailData? data;

    public void SetData(EmailData mail)
    {
        data = mail;
        (title.Text, content.Text) = (mail.TitleIn(Utility.CurrentLanguage), mail.ContentIn(Utility.CurrentLanguage));
        date.Text = EmailCtroller.ConvertLongToDateTime(mail.startTime, "dd-MM-yyyy");
        claim.Active = gifts.Active = !string.IsNullOrEmpty(mail.gift);
        // Clears the icons of an earlier call, which would otherwise stay beside the new ones.
        itemIcons.DestroyChildren();
        itemIcons.AddAll([.. Attachment.ListOf(mail.gift).Select(CreateItem)]);
    }

    void Claim()
    {
        // The pattern keeps the gift's text before the next statement blanks it. State and gift
        // change before anything is granted, so a second tap stops here.
        if (data is not { state: 0, gift: { Length: > 0 } gift })
            return;
        (data.state, data.gift) = (1, "");
        Close();
        EmailCtroller.Email_PropId(gift);
        DataMgr.Commit();
        AudioMgr.Play(MusicAudio.获取奖励);
    }
}
