/*
 * Lays out one row of the pass list and turns the player's key count into the fill of that row's
 * bar. The constructor builds the nodes, SetData then gives both reward cells the same table row
 * and callback, and RefreshData redraws only those cells. Rows touched by newly won keys start
 * from the count seen last, so that DoValueChange can later run the bar up to the present one.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>One level of the pass: its number, the keys gathered within it, and its free and advanced rewards.</summary>
sealed class ItemPassParent : Node
{
    public const float RowWidth = 960;
    /// <summary>
    /// The panel also scrolls by this height when it opens: at level 5 the offset is 290 * 4 =
    /// 1160.
    /// </summary>
    public const float RowHeight = 290;
    const float BarSeconds = 1;

    public readonly ProgressBar sldLevel;
    public readonly Image imgZero;
    public readonly Caption txtLevel;
    public readonly ItemPass passFree = new(free: true);
    public readonly ItemPass passAdvanced = new(free: false);
    /// <summary>
    /// Kept so that the closing guide can hand it back to SetData and replace the callbacks it had
    /// put on the cells.
    /// </summary>
    public Action<Vector2, List<ShowItemInfo>?>? action;
    public Class_FashionPassRewards? fashionPassRewards;

    public ItemPassParent()
    {
        Size = new(RowWidth, RowHeight);
        var badge = Kit.Picture("lottery/pass-key", 118);
        txtLevel = badge.Add(Kit.Text("", Styles.Light(48, Tone.Amber), 110, 64).At(0, -6));
        imgZero = badge.Add(Kit.Picture("ui/star", 60).At(0, -4));
        sldLevel = Kit.Progress(150, Tone.Amber, 30);
        sldLevel.Label.Active = false;
        AddAll(
            Kit.Picture("lottery/track-free").Sized(260, RowHeight - 16).At(-280, 0),
            Kit.Picture("lottery/track-pass").Sized(260, RowHeight - 16).At(280, 0),
            passFree.At(-280, 26),
            passAdvanced.At(280, 26),
            badge.At(0, 30),
            sldLevel.At(0, -70)
        );
    }

    static double Keys => DataMgr.data.fashionPassKeys;

    double Level => fashionPassRewards?.level ?? 0;

    /// <summary>
    /// At least 1, since Within divides by it.
    /// </summary>
    float Goal => (float)Math.Max(1, fashionPassRewards?.key ?? 1);

    /// <summary>
    /// If the row starts at 50 keys and its goal is 20, 60 keys give 0.5, while 45 clamps to 0 and
    /// 80 to 1.
    /// </summary>
    float Within(double keys) => (float)Math.Clamp((keys - DataMgr.GetKeyToUpgrade(Level, false)) / Goal, 0, 1);

    public void SetData(Class_FashionPassRewards row, Action<Vector2, List<ShowItemInfo>?>? callback)
    {
        (action, fashionPassRewards) = (callback, row);
        passFree.SetData(true, row, callback);
        passAdvanced.SetData(false, row, callback);
        txtLevel.Active = row.level > 0;
        txtLevel.Text = $"{row.level}";
        imgZero.Active = row.level == 0;
        var (lastSeen, current) = (DataMgr.lassFashionPassLevel, DataMgr.data.fashionPassLevel);
        // Level 0 has nothing to climb and stands full. With 3 seen last and 5 current, rows 3 to
        // 5 start from the old keys and the others show the present count at once.
        sldLevel.Value =
            row.level == 0 ? 1
            : row.level >= lastSeen && row.level <= current ? Within(DataMgr.lassFashionPasskeys)
            : Within(Keys);
    }

    public void RefreshData()
    {
        passFree.RefenshData();
        passAdvanced.RefenshData();
    }

    /// <summary>The bar catches up from the keys that the player saw last.</summary>
    public void DoValueChange()
    {
        // Without a row there is no goal to measure, and level 0 keeps the full bar that SetData
        // gave it.
        if (fashionPassRewards == null || Level == 0)
            return;
        sldLevel.Value = Within(DataMgr.lassFashionPasskeys);
        sldLevel.FillTo(Within(Keys), BarSeconds);
    }
}
