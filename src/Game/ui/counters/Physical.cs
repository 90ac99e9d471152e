/*
 * Shows how many lives are left and, beside that, the time to the next one. Update works once per
 * passing tick and brings the lives up to date before Show writes both labels, while OnEnabled
 * fills them at once so that the pill does not wait for a tick. Both do nothing until a record
 * exists.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>The stamina counter: lives on the heart, and beside it the time until the next. It refreshes each second.</summary>
sealed class Physical : CounterPill, IUpdate
{
    SecondTick tick;

    public Physical()
        : base(ItemId.Stamina) =>
        CurPhysicalText = Icon.Add(Kit.Text("", Styles.Light(50, Tone.Crimson), 84, 70).At(0, 4));

    public Label PhysicalText => Reading;
    public Label CurPhysicalText { get; }

    static PlayerData Player => DataMgr.data;
    static long Now => DataMgr.Now;

    public void Update(float dt)
    {
        if (!tick.Passes(dt) || !DataMgr.HasRecord)
            return;
        // Read before PhysicalUpdata, so a recovery time changed by that call shows only at the
        // next tick. A time equal to Now is not yet full.
        var isFull = Player.recoverPhysicalTime < Now;
        if (!DataMgr.HasUnlimitedLives)
            DataMgr.PhysicalUpdata();
        Show(isFull);
    }

    protected override void OnEnabled()
    {
        if (DataMgr.HasRecord)
            Show(DataMgr.IsPhyFull());
    }

    protected override void OpenShop() => UIManager.LoadPanel(UIPanelType.UIRecPhysical, CanvasType.UITab);

    void Show(bool isFull)
    {
        CurPhysicalText.Text = DataMgr.HasUnlimitedLives ? "∞" : $"{Player.curPhysical}";
        PhysicalText.Text =
            DataMgr.HasUnlimitedLives ? Utility.TransformationTime(Player.infinitePhysical - Now)
            : isFull ? Utility.GetLanguage(TextId.Full)
            : Utility.TransformationTime2(DataMgr.SecondsToNextLife());
    }
}
