using static LunarCouturier.Tests.ShellRig;

namespace LunarCouturier.Tests;

public class CountDownTests
{
    [Fact] // A pop-up that counts down opens with its time, not with an empty capsule, and follows a clock set right.
    public void A_count_shows_its_time_as_soon_as_it_is_given_and_then_follows_the_clock() =>
        Play(game =>
        {
            var timer = GameApp.Stage.Root.Add(Kit.Timer());
            var end = Utility.Interface.GetOriTime() + 75;
            timer.Attach(new CountDown(timer.Label)).SetCountTime(() => end - Utility.Interface.GetOriTime());
            game.Frame();
            var first = timer.Text;
            game.Wait(1.1f);
            var second = timer.Text;
            end += 3600;
            game.Wait(1.1f);
            Assert.Equal(["1M15S", "1M14S", "1H01M"], [first, second, timer.Text]);
        });
}
