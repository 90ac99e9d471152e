/*
 * Builds the look of a drawer cell. Each constructor passes its face to Lay, which sizes the cell
 * to it, adds the star column and the hidden chosen frame, and wires the tap.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIDressItem
{
    public const float Side = 232;
    const float SuitHeight = 380;

    Node selectType = null!;
    Node starImg = null!;

    /// <summary>
    /// A background that isn't owned returns locked, without a timer. An owned one shows its time
    /// left only while its expiry is ahead and isn't Forever.
    /// </summary>
    static Node BackgroundFace(Class_BgIconConfig row)
    {
        var face = new ItemBackground(Side).SetIcon(row.Look);
        var (expiry, now) = (DataMgr.GetBgIconTime(row.Look), Network.instance.cursertime);
        if (!DataMgr.HasBgIcon(row.Look))
            return face.Locked();
        if (expiry != DataMgr.Forever && expiry > now)
            face.Add(Kit.Timer(Utility.TransformationTime(expiry - now), 0.72f).At(6, -70));
        return face;
    }

    void Lay(Node face, Action onTap)
    {
        Size = face.Size;
        AddAll(
            face,
            starImg = Kit.Column(-9).Docked(Anchor.TopRight, -12, -14),
            selectType = Kit.Picture("dress/frame-chosen")
                .Filling()
                .With(Kit.Tick(72).Docked(Anchor.BottomRight, 0, 6))
                .Hidden()
        );
        Clicked += static () => AudioMgr.Play(MusicAudio.通用按钮音效);
        Clicked += onTap;
    }

    /// <summary>
    /// Adds only the missing stars, so repeated refreshes don't pile up: two stars at level 3 gain
    /// one.
    /// </summary>
    void ShowStars(int level)
    {
        while (starImg.Children.Count < level)
            starImg.Add(Kit.Picture("ui/star", 34));
    }
}
