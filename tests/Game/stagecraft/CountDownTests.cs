using static LunarCouturier.Tests.ShellRig;

namespace LunarCouturier.Tests;

public class CountDownTests
{
    [Fact] // A pop-up that counts down opens with its time, not with an empty capsule for its first second.
    public void A_count_shows_its_time_as_soon_as_it_is_given_and_then_counts_down() =>
        Play(game =>
        {
            var timer = GameApp.Stage.Root.Add(Kit.Timer());
            timer.Attach(new CountDown(timer.Label)).SetCountTime(75);
            game.Frame();
            var first = timer.Text;
            game.Wait(1.1f);
            Assert.Equal(["1M15S", "1M14S"], [first, timer.Text]);
        });
}
