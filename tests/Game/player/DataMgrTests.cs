/*
 * Checks how the player record is upgraded, renewed each day, sent to the server and merged back.
 * Play starts a game and runs the rules inside it, where the static data is the live record.
 * Upgraded swaps that record for another and upgrades it, so later calls in the same test work on
 * the new one. Times are in seconds, and day arithmetic uses Day.
 */
using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Tests;

public class DataMgrTests
{
    const long Day = TimeSpan.SecondsPerDay;

    /// <summary>
    /// Runs the rules after one frame of a newly started game and disposes of the game when they
    /// are done. An exception from a failed assertion still passes through the disposal.
    /// </summary>
    static void Play(Action rules)
    {
        using var game = Journey.Start().Frame().Run(rules);
    }

    /// <summary>
    /// Makes old the live record, upgrades it in place and returns the same object, so a caller can
    /// read its fields directly. The record that was live before is no longer reachable through
    /// data.
    /// </summary>
    static PlayerData Upgraded(PlayerData old)
    {
        data = old;
        UpgradeData();
        return old;
    }

    [Fact]
    public void The_upgrade_gives_a_new_record_its_first_values_once() =>
        Play(() =>
        {
            var player = Upgraded(new());
            Assert.Equal(
                (30, -1, 5, true),
                (player.getStepAdd, player.failcount, player.day_LevelWinAds, player.isFirstRecharge)
            );
            Assert.Equal(
                (EnumPoly.首次打开第一幕, 1, "s2"),
                (player.plotData.enumPoly, player.marks[MarksType.当天签到], player.scode)
            );
            Assert.Equal((Forever, Forever, 32), (player.dicIconBg[1], player.dicBgIcons[1], player.deviceId.Length));

            // A second upgrade of the same record must change nothing. The clone is needed because
            // the upgrade works in place, and without it the record would be compared with itself.
            var before = Tool.Clone(player);
            Unusual.AssertSame(before, Upgraded(player));
        });

    [Fact]
    public void The_upgrade_converts_what_older_releases_saved() =>
        Play(() =>
        {
            // Each case sets dataVer to a release that still kept the value in its old form, since
            // the version decides which conversions run. Here the current level 7 must survive
            // beside a total of 3.
            Assert.Equal(
                7,
                Upgraded(
                    new()
                    {
                        dataVer = 1,
                        totalWJLevel = 3,
                        curWJLevel = 7,
                    }
                ).curWJLevel
            );
            Assert.Equal(900, Upgraded(new() { dataVer = 19, VipTime = 900 }).dicIconBg[(int)IconBgType.VIP]);
            // Days added by other means are taken off the count: 5 checked in less 1 added leaves
            // 4 for the tasks.
            Assert.Equal(
                4,
                Upgraded(
                    new()
                    {
                        dataVer = 40,
                        valentineDayCheckInDay = 5,
                        valentineDayAddCheckInDay = 1,
                    }
                ).valentineDayTaskCheckInDay
            );
            Assert.True(Upgraded(new() { dataVer = 52, getNewVip = true }) is { getVip: true, getRemoveAllAds: true });
            // An older record with an empty scode gets "s1", whereas a brand new one gets "s2".
            // The version stays at 60 and the missing uiDataState is filled in.
            Assert.True(
                Upgraded(new() { dataVer = 60, scode = "" }) is { dataVer: 60, scode: "s1", uiDataState: not null }
            );
            // The story counts as over only when all 26 tasks are done; 25 is the nearest case
            // that must not count.
            foreach (var tasks in (int[])[25, 26])
            {
                var done = Enumerable.Range(1, tasks).ToDictionary(task => task, _ => true);
                Assert.Equal(tasks == 26, Upgraded(new() { dataVer = 18, plot_Task_dic = done }).plotData.isOver);
            }
        });

    [Fact]
    public void A_new_day_brings_allowances_back_and_a_new_month_its_check_ins() =>
        Play(() =>
        {
            // Spends the allowances and leaves traces of the old day and month, so that each
            // expected value below is the result of the reset and not a leftover default.
            data.day_matchFunToolHori = data.day_beginZhaDan = data.day_doubleRewad = data.getBoxCoin = 0;
            (data.userTask.task3.taskId, data.cupNumber, data.curmDays, data.checkInDaily[31]) = ("4", 80, 30, 1);
            data.activ[8] = new()
            {
                activ_ID = "8",
                activ_type = (int)ActityType.公会助力,
                isOpen = true,
            };
            // The same use is marked twice, once in the running total and once for the day. The
            // reset must clear only the second.
            ChangeMarks(MarksType.使用炸弹);
            ChangeMarks(MarksType.当天使用炸弹);

            InitDayInfo(true);
            InitMendInfo(true);

            Assert.Equal(
                (3, 3, 5, 0),
                (data.day_matchFunToolHori, data.day_beginZhaDan, data.day_doubleRewad, data.getBoxCoin)
            );
            Assert.All(data.userTask.Slots, task => Assert.Equal("", task.taskId));
            Assert.Equal(
                (1, 0, 1),
                (data.marks[MarksType.使用炸弹], data.marks[MarksType.当天使用炸弹], data.marks[MarksType.当天签到])
            );
            Assert.Equal((DailyAssistTiers, 0), (data.activ[8].data, data.cupNumber));
            // With curmDays at 30 the list is rebuilt as days 1 to 30, unclaimed, and the claim on
            // day 31 disappears.
            Assert.Equal(Enumerable.Range(1, 30).ToDictionary(day => (double)day, _ => 0), data.checkInDaily);
        });

    [Fact] // The union assist's uses are the day's: back in a day, they are those left there.
    public void Days_left_for_others_keep_their_claims_a_fortnight_the_latest_first() =>
        Play(() =>
        {
            data.activ[8] = new()
            {
                activ_ID = "8",
                activ_type = (int)ActityType.公会助力,
                isOpen = true,
                data = "0*0*0*0*0*0*0*0",
            };
            var today = data.dayUpdate;
            var (ahead, later) = (today + 400 * Day, today + 420 * Day);
            // EnterDay returns true only for a day that is new. Returning to a day that was left
            // gives false and brings back what was stored for it, which the two different assist
            // texts make visible.
            Assert.True(EnterDay(ahead));
            data.activ[8].data = DailyAssistTiers;
            Assert.False(EnterDay(today));
            Assert.Equal("0*0*0*0*0*0*0*0", data.activ[8].data);
            Assert.False(EnterDay(ahead));
            Assert.Equal(DailyAssistTiers, data.activ[8].data);

            // Enters 20 further days, from 401 to 420 after today. Each day left is stored, but
            // only 14 are kept; the newest of them is day 419 because the current day is not among
            // them, and today has dropped out.
            for (var day = ahead + Day; day <= later; day += Day)
                Assert.True(EnterDay(day));
            Assert.Equal(14, data.keptDays.Count);
            Assert.Equal(later - Day, data.keptDays.Keys.Max());
            Assert.DoesNotContain(today, data.keptDays.Keys);
            // A day beyond them all is new; one before them all, and not kept, opens nothing.
            Assert.True(EnterDay(later + Day));
            Assert.False(EnterDay(today - 30 * Day));
        });

    [Fact]
    public void Assisted_drops_are_earned_by_the_half_day_and_never_taken_away() =>
        Play(() =>
        {
            (int Held, long Passed, int After)[] cases =
            [
                (0, Day / 2 - 1, 0),
                (0, Day, 2),
                (19, 5 * Day, 20),
                (3, -4 * Day, 3),
            ];
            foreach (var (held, passed, after) in cases)
            {
                (data.buff_aidrop, data.curServerTime) = (held, 100 * Day);
                SetServerTime(100 * Day + passed, 0);
                Assert.Equal(after, data.buff_aidrop);
            }
        });

    [Fact]
    public void Removing_the_current_activity_spares_later_ones_and_other_kinds() =>
        Play(() =>
        {
            // Activity 2 is the open one and ends at 100. Activity 1 ended before it and goes too,
            // 3 ends later and stays, and 4 is of another kind.
            foreach (var (id, kind) in new[] { (1, 2), (2, 2), (3, 2), (4, 1) })
                data.activ[id] = new()
                {
                    activ_ID = $"{id}",
                    activ_type = kind,
                    activ_EndTime = $"{id * 50}",
                    isOpen = id == 2,
                };

            RemoveActivity(ActityType.大师赛, isAll: false);

            Assert.Equal([3, 4], data.activ.Keys);
        });

    [Fact]
    public void An_outfit_is_kept_worn_and_rebuilt_from_the_servers_copy() =>
        Play(() =>
        {
            var (shoe, hair) = (Garment(dressTab.shoe), Garment(dressTab.hairUp));
            Dictionary<dressTab, string> outfit = new()
            {
                [dressTab.shoe] = shoe.resources,
                [dressTab.hairUp] = hair.resources,
            };
            SavePhoneIDlist("2", outfit);
            // There is no slot 11, so saving there is refused.
            Assert.Same(DataMgrResult.NotExists, SavePhoneIDlist("11", []));
            Assert.Equal([shoe.icon, hair.icon], data.usePlotDressDic);

            // Until a slot's photo is taken she wears the pieces as the story's outfit, and says so to the server.
            SetUseSpineType("2");
            Assert.Equal(
                [hair.icon, shoe.icon],
                GetUseDress().Split('&').Select(name => SpineManager.GetExcFromResoure(name)!.icon).Distinct()
            );
            // An empty file is enough, because it is the photo's presence that counts. The slot is
            // then chosen again so that the choice is made with the photo in place.
            AtomicFile.Write(InformationManager.PhotoOf("2"), []);
            SetUseSpineType("2");
            data.usePlotDressDic.Clear();
            var copy = Tool.Clone(SetServerData()!);
            Assert.Equal($"{hair.resources}&{shoe.resources}", copy.useDress);

            // Adds a name that no garment has and an empty one after the last separator.
            // Rebuilding must pass over both and still give the same outfit.
            copy.TextureNameList[2] += "&unheard-of&";
            // Starts from an empty record, so whatever is found after the merge can only have come
            // from the copy.
            Upgraded(new());
            CombinData(copy);
            Assert.Equal(outfit, data.saveTextureList["2"].phoneId);
            Assert.Equal(["2"], data.saveTextureList.Where(slot => slot.Value.isUse).Select(slot => slot.Key));
            Assert.Empty(data.usePlotDressDic);

            static Class_spineExc Garment(dressTab slot) =>
                spineExc.list.Values.First(row => row.parts == (int)slot && row.icon != "");
        });

    [Fact]
    public void The_merge_takes_everything_but_what_belongs_to_the_device() =>
        Play(() =>
        {
            data = Unusual.Record<PlayerData>();
            // The clone is taken first, as a picture of the other device before its data is
            // packed. Passing the copy through Pack and Unpack also shows that the fields survive
            // the stored form.
            var (elsewhere, copy) = (
                Tool.Clone(data),
                SaveContainer.Unpack<NetWorkPlayData>(SaveContainer.Pack(SetServerData()))!
            );
            // A snapshot of this device before the merge, which changes data in place. The extra
            // garment exists here only, so a mixture of the two wardrobes would match neither
            // side.
            var here = Tool.Clone(Upgraded(new() { ownDress = { ["local only"] = true } }));

            CombinData(copy);

            string[] kept =
            [
                "currLanague",
                "materialCloth",
                "curPhysical",
                "recoverPhysicalTime",
                "streakCount",
                "temporaryStreakCount",
                "DressLevel",
                "saveTextureList",
                "plotInt",
                "localTime",
                "curServerTime",
                "weekUpdateTime",
                "christmasTaskState",
            ];
            // These four are merged from both sides, so they equal neither snapshot and are left
            // out of the comparison.
            string[] toppedUp = ["dicIconBg", "dicBgIcons", "marks", "checkInNewTask"];
            foreach (var field in typeof(PlayerData).GetFields().Where(field => !toppedUp.Contains(field.Name)))
            {
                // A field declared in PlayerRecord is expected to come from the other device
                // unless it is listed in kept; one declared elsewhere stays local, except
                // christmasTreesNum. A new PlayerRecord field therefore has to travel or be added
                // to the list.
                var travels =
                    field.DeclaringType == typeof(PlayerRecord)
                        ? !kept.Contains(field.Name)
                        : field.Name == "christmasTreesNum";
                Unusual.AssertSame(field.GetValue(travels ? elsewhere : here), field.GetValue(data), field.Name);
            }
        });
}
