namespace LunarCouturier.Game;

/// <summary>One life that a team mate has sent.</summary>
sealed class ItemFressPhysical : Node
{
    readonly GuildHelp gift;

    public ItemFressPhysical(GuildHelp gift)
    {
        this.gift = gift;
        Size = Add(
            Kit.ListRow(
                Kit.ContentWidth - 10,
                Kit.ItemIcon(ItemId.Stamina, 104),
                Kit.Column(
                    0,
                    Kit.Text(gift.msg ?? "", Styles.Body.Left.Verbatim, 320, 56),
                    Kit.Text(TextId.SentYouALife, Styles.Note.Left, 320, 48)
                ),
                Kit.SmallButton(TextId.Add, Collect, width: 210),
                160
            )
        ).Size;
    }

    void Collect()
    {
        if (DataMgr.IsPhyFull())
        {
            UIManager.LoadTipe(TextId.Full);
            return;
        }
        Active = false;
        DataMgr.GetHelp(gift.helpid, (_, reply) => Receive(reply.Code));
    }

    static void Receive(int code)
    {
        if (code is not (1 or -1))
            return;
        DataMgr.GhRtPhySical(true);
        ShuShuManager.体力变动事件(1, DataMgr.data.curPhysical, "获取", "公会帮助 体力增长1");
        LevelFlow.Keep();
        RecPhyContronller.ins.Notic_RefshUI();
        DataMgr.HelpListGuildID(null);
    }
}
