using Newtonsoft.Json.Linq;

namespace LunarCouturier.Tests;

public class ServerClockTests
{
    [Theory] // A reply without its times is a failed request, and the clock keeps what it knew.
    [InlineData("""{"code":-1}""")]
    [InlineData("""{"systime":1767000000,"dend":"soon","wend":1767300000}""")]
    [InlineData("""{"systime":null,"dend":1767050000,"wend":1767300000}""")]
    [InlineData("""{"systime":1767000000,"dend":1767050000,"wend":1767300000,"mend":{}}""")]
    [InlineData("""{"systime":-9223372036854775808,"dend":1767050000,"wend":1767300000}""")]
    [InlineData("""{"systime":1767000000,"dend":99999999999999999999999,"wend":1767300000}""")]
    [InlineData("""{"systime":1e308,"dend":1767050000,"wend":1767300000}""")]
    public void A_reply_without_its_times_or_with_times_that_no_calendar_holds_changes_nothing(string reply)
    {
        var clock = new ServerClock
        {
            Now = 5,
            DayEnd = 6,
            WeekEnd = 7,
            MonthEnd = 8,
        };

        Assert.False(clock.TrySet(JObject.Parse(reply)));
        Assert.Equal((5, 6, 7, 8), (clock.Now, clock.DayEnd, clock.WeekEnd, clock.MonthEnd));
    }

    [Fact]
    public void A_whole_reply_sets_the_time_and_says_which_periods_turned()
    {
        var clock = new ServerClock
        {
            DayEnd = 1767050000,
            WeekEnd = 1767200000,
            MonthEnd = 1767900000,
        };
        var reply = JObject.Parse(
            """{"systime":"1767000000","dend":1767050000,"wend":1767300000.0,"mend":1767900000}"""
        );

        Assert.True(clock.TrySet(reply));
        Assert.Equal(
            (1767000000, 1767050000, 1767300000, 1767900000),
            (clock.Now, clock.DayEnd, clock.WeekEnd, clock.MonthEnd)
        );
        Assert.Equal(
            (false, true, false),
            ((bool)reply["isDayReset"]!, (bool)reply["isWeekReset"]!, (bool)reply["isMonthReset"]!)
        );
    }

    [Fact] // The device's clock set by hand under the running game, and a frame that lasted long.
    public void A_device_clock_moved_under_the_game_is_doubted_until_the_next_reply_and_a_long_frame_is_not()
    {
        var device = new WallClock(DateTimeOffset.FromUnixTimeSeconds(1767000000));
        var clock = new ServerClock { Device = device };
        Assert.False(clock.IsInDoubt);
        device.SetDateBy(TimeSpan.FromDays(3));
        Assert.False(clock.IsInDoubt); // Never asked, the device's clock is all there is.

        Assert.True(clock.TrySet(Reply(1767000100)));
        device.Advance(TimeSpan.FromSeconds(50));
        Assert.Equal((50, false), (clock.Drift, clock.IsInDoubt));
        for (var frame = 0; frame < 50; frame++)
            clock.Advance(1);
        Assert.Equal(0, clock.Drift);

        // A server that reads the device's clock moves with it: its reply shows the move too.
        foreach (var (by, jumps) in new[] { (ServerClock.Slack + 1, 1), (-ServerClock.Slack - 1, 2), (259200, 3) })
        {
            device.SetDateBy(TimeSpan.FromSeconds(by));
            Assert.True(clock.IsInDoubt, $"moved by {by} s");
            Assert.True(clock.TrySet(Reply(device.GetUtcNow().ToUnixTimeSeconds() + 100)));
            Assert.Equal((0, false, jumps), (clock.Drift, clock.IsInDoubt, clock.Jumps));
        }
        device.SetDateBy(TimeSpan.FromSeconds(ServerClock.Slack));
        Assert.False(clock.IsInDoubt);

        // One that keeps its own clock does not: the device's alone has moved.
        Assert.True(clock.TrySet(Reply(clock.Now + 1)));
        Assert.Equal((0, 3), (clock.Drift, clock.Jumps));

        static JObject Reply(long now) =>
            new()
            {
                ["systime"] = now,
                ["dend"] = now + 3600,
                ["wend"] = now + 86400,
            };
    }
}
