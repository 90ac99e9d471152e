/*
 * Shows one gifted life as a list row with a button to take it. Collect hides the row and asks for
 * the gift by its helpid; Receive, passed along as the callback, updates the record, commits it
 * and has the open inbox lower its count.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>One life that a team mate has sent.</summary>
sealed class ItemFressPhysical : Node
{
    readonly GuildHelp gift;

    public ItemFressPhysical(GuildHelp gift)
    {
        this.gift = gift;
        // The node takes on the size of the row it wraps, so a parent can stack it.
        Size = Add(
            Kit.ListRow(
                Kit.ContentWidth - 10,
                Kit.ItemIcon(ItemId.Stamina, 104),
                Kit.Column(
                    0,
                    Kit.Text(gift.msg ?? "", Styles.Body.Left.Verbatim, 360, 56),
                    // Of one line in English, of two in Russian: the row is high enough for either.
                    Kit.Text(TextId.SentYouALife, Styles.Note.Left, 360)
                ),
                Kit.SmallButton(TextId.Add, Collect, width: 210),
                160
            )
        ).Size;
    }

    void Collect()
    {
        // With full lives the row stays and no request goes out, so the gift can be taken later.
        if (DataMgr.IsPhyFull())
        {
            UIManager.LoadTipe(TextId.Full);
            return;
        }
        Active = false;
        DataMgr.GetHelp(gift.helpid, Receive);
    }

    static void Receive()
    {
        DataMgr.GhRtPhySical(true);

        DataMgr.Commit();
        RecPhyContronller.ins.Notic_RefshUI();
        DataMgr.HelpListGuildID(null);
    }
}
