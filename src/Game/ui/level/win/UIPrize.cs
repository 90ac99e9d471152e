using LunarCouturier.Game.Match;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>A hatbox that opens on the tool which a bonus level has earned. It only shows what was granted.</summary>
sealed partial class UIPrize : LevelPopup
{
    const float SuspenseSeconds = 0.8f;

    Action? claimed;

    public void SetInfo(ToolInfo tool, Action onClaimed)
    {
        claimed = onClaimed;
        prize.Show(tool.Prop.Id, 1);
        toolName.Words = tool.Title;
        box.ShakeRotation(7, SuspenseSeconds, 14, fadeOut: false).Then(Open);
    }

    protected override void Cancel() => Dismiss(claimed);

    void Open()
    {
        AudioMgr.Play(MusicAudio.开宝箱);
        lid.JumpTo(new(250, -70), 220, 1, 0.5f);
        lid.RotateBy(-50, 0.5f);
        prize.MoveYTo(130, 0.45f).Eased(Ease.OutBack);
        prize.ScaleTo(1, 0.45f).Eased(Ease.OutBack);
        toolName.FadeTo(1, 0.3f);
        box.Add(Kit.Confetti());
    }
}
