using static LunarCouturier.Tests.ShellRig;

namespace LunarCouturier.Tests;

public class HintTests
{
    [Theory] // A loan's own term or the frame's, no term for a frame kept for good, and the Valentine frame's for ever.
    [InlineData(10, 1_209_600, "14D00H")]
    [InlineData(3, 0, "7D00H")]
    [InlineData(2, 0, null)]
    [InlineData(16, 0, "∞")]
    public void An_obtained_frame_tells_how_long_it_is_kept(int frame, long loan, string? term) =>
        Play(game =>
        {
            var isLent = iconBgExc.list[frame].limitedTime != "";
            DataMgr.data.dicIconBg[frame] = isLent ? (int)Utility.Interface.GetTime() + 604_800 : DataMgr.Forever;
            var hint = UIManager.LoadPanel<UIHint>(CanvasType.UITips);
            hint.SetInfo(1, frame, hintType.obtain, loan);
            game.Wait(0.5f);
            string[] shown =
            [
                .. hint.Subtree().OfType<TimerTag>().Where(tag => tag.ActiveInHierarchy).Select(tag => tag.Text),
            ];
            Assert.Equal(term == null ? [] : [term], shown);
        });
}
