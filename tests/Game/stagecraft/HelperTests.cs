/*
 * Checks the helpers that turn numbers into text, score clothes, time the extra moves offer, run
 * timers, place points on a circle, clear children and find assets. The formatting and scoring
 * tests call static methods and need no game. The others run inside Play, because they depend on
 * frames passing, on the network clock or on the game's data folder.
 */
using System.IO.Compression;
using static LunarCouturier.Tests.ShellRig;

namespace LunarCouturier.Tests;

public class HelperTests
{
    /// <summary>
    /// The first form gives the two largest units, so 90061 seconds, which is 1 day, 1 hour, 1
    /// minute and 1 second, reads 1D01H. The clock shows minutes and seconds below an hour, and
    /// hours and minutes from there on with whole days dropped; a negative time reads 00:00. The
    /// last form keeps one unit and does not go below 1M.
    /// </summary>
    [Theory]
    [InlineData(-90, "-30S", "00:00", "1M")]
    [InlineData(7, "7S", "00:07", "1M")]
    [InlineData(125, "2M05S", "02:05", "2M")]
    [InlineData(3600, "1H00M", "01:00", "1H")]
    [InlineData(86399, "23H59M", "23:59", "23H")]
    [InlineData(90061, "1D01H", "01:01", "1D")]
    public void Times_read_in_units_and_as_a_clock(long seconds, string units, string clock, string elapsed) =>
        Assert.Equal(
            (units, clock, elapsed),
            (
                Utility.TransformationTime(seconds),
                Utility.TransformationTime2(seconds),
                Utility.TransformationLeaveTime(seconds)
            )
        );

    /// <summary>
    /// The sign is dropped. ToSecond gives what is left over after whole minutes, while ToMinute
    /// and ToHour let their first part grow: 3725 seconds are 62:05, and 360000 are 100:00:00
    /// rather than days.
    /// </summary>
    [Theory]
    [InlineData(59, "59", "0:59", "00:00:59")]
    [InlineData(125, "05", "2:05", "00:02:05")]
    [InlineData(-75, "15", "1:15", "00:01:15")]
    [InlineData(3725, "05", "62:05", "01:02:05")]
    [InlineData(6000, "00", "100:00", "01:40:00")]
    [InlineData(360000, "00", "6000:00", "100:00:00")]
    public void Clock_texts_count_whole_seconds_either_side_of_zero(
        long seconds,
        string second,
        string minute,
        string hour
    ) => Assert.Equal((second, minute, hour), (seconds.ToSecond(), seconds.ToMinute(), seconds.ToHour()));

    [Fact] // The caller attaches its action after the call, so even a timer of no length ends a frame later.
    public void A_timer_of_no_length_ends_on_the_next_frame_and_never_inside_its_call() =>
        Play(game =>
        {
            var fired = 0;
            GameManager.UIMain.DoDelay(0).Then(() => fired++);
            Assert.Equal(0, fired);
            game.Frame();
            Assert.Equal(1, fired);
        });

    [Fact]
    public void A_point_of_a_circle_keeps_to_its_range_and_children_go_when_asked() =>
        Play(game =>
        {
            // With equal bounds the angle is fixed: 90 degrees points straight up, to (0, 10).
            var fixedAngle = Vector2.Zero.RandomCircle(10, 90, 90);
            Assert.Equal(0, fixedAngle.X, 3);
            Assert.Equal(10, fixedAngle.Y, 3);
            // The angle is random, so many points are tried. Each must lie on the circle, not
            // within it, and in the upper half.
            Assert.All(
                Enumerable.Range(0, 200).Select(_ => new Vector2(5, 5).RandomCircle(2, 0, 180)),
                point => Assert.True(point.Y >= 5 - 1e-3f && Math.Abs(Vector2.Distance(point, new(5, 5)) - 2) < 1e-3f)
            );

            var (atOnce, atFrameEnd) = (GameManager.UIMain.Add(new Node()), GameManager.UIMain.Add(new Node()));
            foreach (var parent in new[] { atOnce, atFrameEnd })
                for (var i = 0; i < 5; i++)
                    parent.Add(new Node());
            atOnce.RemoveAllChild(TweenExt.AtOnce);
            atFrameEnd.RemoveAllChild();
            // The default removal leaves the children in place for the rest of the frame, so code
            // that counts them straight afterwards still finds all five.
            Assert.Equal((0, 5), (atOnce.Children.Count, atFrameEnd.Children.Count));
            game.Wait(0.1f);
            Assert.Empty(atFrameEnd.Children);
        });

    /// <summary>
    /// Spaces in the input are dropped. 99999 is still written out in full, while 100059 becomes
    /// 100.05K by cutting digits off, so reading it back gives 100050 and the last 9 is lost.
    /// </summary>
    [Theory]
    [InlineData("0", "0", 0)]
    [InlineData("1 005", "1,005", 1005)]
    [InlineData("99999", "99,999", 99999)]
    [InlineData("100059", "100.05K", 100050)]
    [InlineData("999999", "999.99K", 999990)]
    [InlineData("12345678901", "12345.67M", 12345670000)]
    public void Amounts_are_shortened_and_never_rounded_up(string amount, string shown, long readBack) =>
        Assert.Equal((shown, readBack), (Utility.Interface.ReStr(amount), Utility.laterNumber(shown)));

    [Fact]
    public void A_suggested_piece_counts_a_fifth_more_in_each_style_asked_for()
    {
        // At least five points are needed for the added fifth to survive whole-number division.
        var piece = spineExc.list.Values.First(row => long.Parse(row.Score[1]) >= 5);
        var points = long.Parse(piece.Score[1]);
        string[] worn = [piece.resources, "no such piece"];

        Assert.Equal(points, Utility.GetScor(worn)[1]);
        // Each of the two styles is reckoned and rounded down by itself before they are added: 8
        // points give 48 / 5 = 9 in each and 18 together, not 19. The unknown piece adds nothing.
        Assert.Equal(2 * (points * 6 / 5), Utility.GetScor(worn, worn, ["gorgeous", "1", "noStyle", "9"]));
    }

    /// <summary>
    /// The offer opens at 00:00, 08:00 and 16:00. At 09:00 there are 7 hours, or 25200 seconds,
    /// until the next one, and at 23:10 there are 50 minutes until midnight. One second before
    /// closing, the time left is given as 60.
    /// </summary>
    [Theory]
    [InlineData("08:00:00", true, 3600)]
    [InlineData("16:59:59", true, 60)]
    [InlineData("09:00:00", false, 25200)]
    [InlineData("23:10:00", false, 3000)]
    public void The_extra_moves_offer_opens_for_an_hour_three_times_a_day(string time, bool isOpen, long left) =>
        Play(game =>
        {
            Network.instance.Clock.Now = DateTimeOffset.Parse($"2026-03-04T{time}Z").ToUnixTimeSeconds();
            Network.instance.Clock.DayEnd = 1;
            // The offer's state is worked out from the clock in RunTime, so the clock has to be
            // set first.
            TimeManager.instance.RunTime();
            Assert.Equal((isOpen, left), (TimeManager.instance.isCanOpenAddStep, TimeManager.instance.showTime));
        });

    [Fact]
    public void A_downloaded_bundle_is_searched_in_any_letter_case_until_it_is_unloaded() =>
        Play(game =>
        {
            // A bundle is a zip archive in the data folder, named without an extension. The writer
            // is closed before the archive, and both before the bundle is loaded, or the file
            // would be incomplete.
            using (var zip = ZipFile.Open(Path.Combine(game.DataFolder, "extra"), ZipArchiveMode.Create))
            using (var sheet = new StreamWriter(zip.CreateEntry("Image/Probe.svg").Open()))
                sheet.Write("""<svg xmlns="http://www.w3.org/2000/svg"><symbol id="Moon" viewBox="0 0 7 7"/></svg>""");

            Assert.NotNull(ABManager.LoadAssetBundle("extra"));
            string[] names = ["Assets/Image/Probe/Moon", "Image/Probe/Moon.png", "assets/image/probe/moon"];
            // The folder Assets, the extension and the case of the letters may vary. A width of 7
            // comes from the symbol's viewBox and proves that this picture was found.
            Assert.All(names, name => Assert.Equal(7, ABManager.LoadResource<Sprite>(name)?.Size.X));

            ABManager.UnLoadResource("extra");
            Assert.Null(ABManager.LoadResource<Sprite>(names[0]));
            // Unloading the bundle leaves the game's own art within reach. That art is found by
            // its plain name and not with Assets in front.
            Assert.NotNull(ABManager.LoadResource<Sprite>("items/coin"));
            Assert.Null(ABManager.LoadResource<Sprite>("Assets/items/coin"));
            Assert.NotNull(ABManager.LoadResource<DownTime>("UIPrefab/Item/downTime"));
        });
}
