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
}
