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
            Kit.Well(Kit.Row(8, [.. iconBgExc.list.Values.Where(row => row.Own == FromTheWheel).Select(Framed)]))
        );

    static RoleHead Framed(Class_iconBgExc frame) =>
        new RoleHead(228) { IgnoresInput = true }
            .Set(head => head.SetKuang((int)frame.ID, DataMgr.data.icon))
            .Floats();
}
