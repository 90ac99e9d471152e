namespace LunarCouturier.Game;

/// <summary>The frames that the lucky wheel can give, each around the player's own portrait.</summary>
sealed class UIHeadFramePreview : UIBase
{
    const double FromTheWheel = 5;

    protected override Node Layout() =>
        Kit.Popup(
            TextId.Preview,
            Close,
            Kit.Hero("Image/MainIcon/转盘", 300),
            Kit.Well(
                Kit.Row(
                    8,
                    [
                        .. iconBgExc
                            .list.Values.Where(row => row.Own == FromTheWheel)
                            .Select(row => new ItemHeadFrame(row)),
                    ]
                )
            )
        );
}

/// <summary>A frame around the player's own portrait, ticked while the player has it.</summary>
sealed class ItemHeadFrame : Node
{
    public ItemHeadFrame(Class_iconBgExc frame)
    {
        var imgIcon = new RoleHead(228) { IgnoresInput = true }
            .Set(head => head.SetKuang((int)frame.ID, DataMgr.data.icon))
            .Floats();
        var imgGot = Kit.Tick(64).Docked(Anchor.BottomRight, -6, 6).Named("Owned mark");
        imgGot.Active = DataMgr.HasIconBg((IconBgType)frame.ID);
        Size = imgIcon.Size;
        AddAll(imgIcon, imgGot);
    }
}
