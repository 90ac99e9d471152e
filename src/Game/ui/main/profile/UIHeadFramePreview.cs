using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>The frames that the lucky wheel can give, each around the player's own portrait.</summary>
sealed class UIHeadFramePreview : UIBase
{
    const double FromTheWheel = 5;

    protected override Node Layout()
    {
        var frames = iconBgExc.list.Values.Where(row => row.Own == FromTheWheel).ToList();
        return Kit.Popup(
            TextId.Preview,
            Close,
            Kit.Hero(Kit.Picture("Image/MainIcon/转盘", 250), 280),
            frames is [{ Language: var source }, ..] && int.TryParse(source, out var text)
                ? Kit.Text(text, Styles.Note, Kit.ContentWidth, 56)
                : null,
            Kit.Well(Kit.Row(14, [.. frames.Select(row => new ItemHeadFrame(row))]))
        );
    }
}

/// <summary>A frame around the player's own portrait on a tile, with how long a grant lasts; ticked while the player has it.</summary>
sealed class ItemHeadFrame : Node
{
    public ItemHeadFrame(Class_iconBgExc frame)
    {
        var imgIcon = new RoleHead(212) { IgnoresInput = true }
            .Set(head => head.SetKuang((int)frame.ID, DataMgr.data.icon))
            .Floats();
        var tile = Kit.Tile(226, 300, imgIcon.At(0, 26));
        if (long.TryParse(frame.limitedTime, out var seconds))
            tile.Add(Kit.Badge(Utility.TransformationLeaveTime(seconds), Tone.Violet).Pinned(Anchor.Bottom, 0, 36));
        var imgGot = Kit.Tick(64).Pinned(Anchor.TopRight, -14, -14).Named("Owned mark");
        imgGot.Active = DataMgr.HasIconBg((IconBgType)frame.ID);
        Size = tile.Size;
        AddAll(tile, imgGot);
    }
}
