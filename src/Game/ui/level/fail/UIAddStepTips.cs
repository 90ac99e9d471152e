using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>Says when the wheel of extra moves opens, or for how long it stays open.</summary>
sealed partial class UIAddStepTips : LevelPopup, IUpdate
{
    SecondTick tick;

    public override void UIUpdate()
    {
        SetCurType(TimeManager.instance.isCanOpenAddStep);
        timer.Text = Utility.TransformationTime(TimeManager.instance.showTime);
    }

    public void SetCurType(bool isOpen)
    {
        state.Label.Words = isOpen ? TextId.Ongoing : TextId.Upcoming;
        state.Interactable = isOpen;
    }

    public void Update(float dt)
    {
        wheel.Rotation -= 20 * dt;
        if (tick.Passes(dt))
            UIUpdate();
    }
}
