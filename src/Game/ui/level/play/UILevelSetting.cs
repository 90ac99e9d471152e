using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>Music, sound and vibration in the middle of a level, and the way out of it.</summary>
sealed partial class UILevelSetting : LevelPopup
{
    public override void UIUpdate()
    {
        // The record says what is off.
        music.Show(!DataMgr.data.music);
        sound.Show(!DataMgr.data.sound);
        vibration.Show(!DataMgr.data.shake);
    }

    protected override void Cancel() => Dismiss(() => DataMgr.Save());

    static void AskToQuit()
    {
        if (ActivityManager.GetQuitInfo)
            UIManager.LoadPanel<UIActLeaveTheLevel>();
        else
            UIManager.LoadPanel<UIQuit>(CanvasType.UITips);
    }
}
