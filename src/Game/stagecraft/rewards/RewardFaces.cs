/*
 * Draws two kinds of prize as square tiles, which a caller makes at a chosen side and then fills
 * through setters. Each starts with a stock picture, and its setters load the real one by path,
 * going back to stock when nothing loads. Star, style icons and time tag are laid out as fractions
 * of the side, so they scale with the tile.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Stagecraft;

/// <summary>A garment or a suit on a tile, with its star and its styles.</summary>
sealed class ItemPartReward : Node
{
    readonly Image imgIcon;
    readonly Image star;
    readonly Row attTabs;

    public ItemPartReward(float side = 200, Tone quality = Tone.Violet)
    {
        Size = new(side);
        AddAll(
            Kit.Picture(quality == Tone.Sky ? "widgets/tile-blue" : "widgets/tile-purple", side),
            imgIcon = Kit.ItemIcon(ItemId.Prize.GarmentA, side * 0.8f),
            star = Kit.Picture("ui/star", side * 0.28f).At(-side * 0.4f, side * 0.4f),
            attTabs = Kit.Row(0).At(0, -side * 0.46f)
        );
    }

    public void SetData(Class_spineExc data)
    {
        Show("Assets/Image/SpineImage/" + data.icon, hasStar: true);
        // Without this, filling the tile a second time would add its icons to the earlier ones.
        attTabs.DestroyChildren();
        double[] styles = [data.attribute1, data.attribute2, data.attribute3];
        // Attributes of 5, 0 and 5 give one icon, and 5, 0 and 2 give two, style 2 first.
        foreach (var style in styles.Where(style => style > 0).Distinct().Order())
            attTabs.Add(new Image(Art.Style((int)style)).Sized(Width * 0.28f));
    }

    /// <summary>Shows a suit.</summary>
    public void SetDressIcon(string icon) => Show("Assets/Image/SuitImage/" + icon, hasStar: false);

    void Show(string picture, bool hasStar) =>
        (imgIcon.Sprite, star.Active) = (
            ABManager.LoadResource<Sprite>(picture) ?? Art.Item(ItemId.Prize.GarmentA),
            hasStar
        );
}

/// <summary>A wardrobe background's icon, with the time for which it is lent.</summary>
sealed class ItemBackgroundReward : Node
{
    readonly Image imgIcon;
    readonly TimerTag trsTime;

    public ItemBackgroundReward(float side = 200)
    {
        Size = new(side);
        imgIcon = Add(Kit.ItemIcon(ItemId.Prize.Background, side));
        // The default side of 200 gives a scale of about 0.69; from 232 up it stays at 0.8.
        trsTime = Add(Kit.Timer(scale: Math.Min(side / 290, 0.8f)).At(0, -side * 0.52f).Hidden());
    }

    public void SetBgIcon(double icon) =>
        imgIcon.Sprite =
            ABManager.LoadResource<Sprite>($"Assets/Image/BackGround/Icon/{icon}") ?? Art.Item(ItemId.Prize.Background);

    public void SetCountDownActive(bool isTrue) => trsTime.Active = isTrue;

    /// <summary>
    /// Also reveals the tag, which starts hidden, so hide it only after this call.
    /// </summary>
    public void SetCountDown(long time) => (trsTime.Text, trsTime.Active) = (Utility.TransformationTime(time), true);
}
