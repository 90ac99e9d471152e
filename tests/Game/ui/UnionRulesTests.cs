/*
 * Pins the rules behind the team screens: chat, member list, race rewards, rank rows and the
 * assist activity. Some tests call a rule with plain values; the rest run inside Play, build a row
 * or load a panel and read its captions and nodes. The panel tests put their team into
 * UnionController.ins before they load the panel, which shows what it finds there. Two assist
 * tests share the sheet of AssistController.single, so they clear it before they fill it and again
 * when they are done.
 */
using Newtonsoft.Json.Linq;
using static LunarCouturier.Tests.ShellRig;

namespace LunarCouturier.Tests;

public class UnionRulesTests
{
    static GuildMessage Line(int id, GuildMessageType kind = GuildMessageType.玩家发言, params string[] givers) =>
        new()
        {
            msgid = id,
            type = kind,
            sender = [.. givers],
        };

    [Fact] // The chat reads the latest five lines newest first, then the requests that the player has not answered.
    public void The_chat_keeps_the_last_five_lines_last_first_and_the_requests_not_yet_answered()
    {
        // Request 9 has "me" among its givers and so drops out; request 10 has only ann and stays.
        List<GuildMessage> reply =
        [
            .. Enumerable.Range(1, 8).Select(id => Line(id)),
            Line(9, GuildMessageType.体力请求, "me", "ann"),
            Line(10, GuildMessageType.体力请求, "ann"),
        ];
        // Request 10 is the newest of all and still comes last, since the requests follow the
        // lines.
        Assert.Equal([8, 7, 6, 5, 4, 10], DataMgr.ChatOrder(reply, "me").Select(message => message.msgid));
        Assert.Equal([2, 1], DataMgr.ChatOrder([Line(1), Line(2)], "me").Select(message => message.msgid));
    }

    [Theory] // The grade counts the members seen in three days on top of the team's figure; a description stops at 42.
    [InlineData(10, 42, "High", 28, 166, 41)]
    [InlineData(5, 43, "Medium", 232, 135, 8)]
    [InlineData(4, 42, "Low", 211, 59, 51)]
    public void A_team_shows_its_activity_grade_its_description_cut_and_its_members_levels_less_one(
        int recent,
        int length,
        string grade,
        byte red,
        byte green,
        byte blue
    ) =>
        Play(_ =>
        {
            // The seen times are set against this clock. 100 seconds ago counts as recent, while
            // 300,000 seconds is about three and a half days and lies past the three-day limit of
            // 259,200.
            var now = Network.instance.cursertime;
            // The activity figure is left unset, so the grade moves with the recent members alone:
            // 10 give High, 5 Medium and 4 Low.
            UnionController.ins.joinGuildData = new()
            {
                desc = new string('d', length),
                players =
                [
                    .. Enumerable
                        .Range(0, 12)
                        .Select(member => new GuildPlayer
                        {
                            uid = $"u{member}",
                            name = $"M{member}",
                            level = 57,
                            atime = (int)(member < recent ? now - 100 : now - 300_000),
                        }),
                ],
            };
            var panel = UIManager.LoadPanel<UIUnionInfo>(CanvasType.UITips)!;
            var captions = panel.All<Caption>().ToList();
            // A text of 42 letters stays whole; one of 43 becomes 42 letters and three dots.
            var description =
                length > UIUnionInfo.LongestDescription ? new string('d', 42) + "..." : new string('d', length);
            Assert.Contains(captions, caption => caption.Text == description);
            Assert.Equal(
                Color.FromBytes(red, green, blue),
                captions.First(caption => caption.Text == grade).Style.Color
            );
            Assert.Equal(12, captions.Count(caption => caption.Text == "Level 56"));
        });

    [Fact] // The language's caption ends in a colon, like the captions beside it.
    public void The_team_pages_caption_the_language_with_a_colon() =>
        Play(_ =>
        {
            UnionController.ins.joinGuildData = new() { players = [] };
            var info = UIManager.LoadPanel<UIUnionInfo>(CanvasType.UITips)!;
            Assert.Contains(info.All<Caption>(), caption => caption.Text == "Language:");
        });

    [Fact] // "Нужный уровень:" is longer than the caption's room in English, and "Открытая" than the value's.
    public void The_team_pages_facts_keep_to_their_boxes_in_every_language() =>
        Play(_ =>
        {
            // Misfits are gathered over the languages, so one failure names all of them instead of
            // stopping at the first.
            var broken = new List<string>();
            foreach (var language in LanguageExc.Columns)
            {
                Workshop.Stagehand.Prepare(language);
                UnionController.ins.joinGuildData = new()
                {
                    players = [],
                    score = 99_999,
                    activity = 10,
                    limit = 200,
                    joinType = 1,
                    memberCount = 50,
                    maxCount = 50,
                };
                UIManager.RemovePanel(UIPanelType.UIUnionInfo);
                var facts = UIManager
                    .LoadPanel<UIUnionInfo>(CanvasType.UITips)!
                    .All<Row>()
                    .Single(row => row.Name == "Facts");
                // The overflow is read in the same step, with no frame in between, so the row is
                // laid out by hand first.
                facts.LayOut();
                broken.AddRange(
                    facts.All<Label>().Where(label => label.Overflows).Select(label => $"{language} {label.Text}")
                );
            }
            Assert.Empty(broken);
        });

    /// <summary>
    /// 604,800 seconds are exactly 7 days, and 7,000,000, some 81 days, still reads 7. One second
    /// less than a week is cut down to 6 days, and 100 seconds to 1 minute.
    /// </summary>
    [Theory] // A week away or more is written "7 D", and the word follows it with no space.
    [InlineData(604_800, "7\u00A0Dago")]
    [InlineData(7_000_000, "7\u00A0Dago")]
    [InlineData(604_799, "6D\u00A0ago")]
    [InlineData(100, "1M\u00A0ago")]
    public void A_member_row_says_how_long_ago_the_member_was_seen(int away, string expected) =>
        Play(_ =>
        {
            var now = Network.instance.cursertime;
            UnionController.ins.joinGuildData = new()
            {
                players = [new GuildPlayer { uid = "u", atime = (int)(now - away) }],
            };
            var row = UIManager
                .LoadPanel<UIUnionInfo>(CanvasType.UITips)!
                .All<ItemUnionPlayer>()
                .First(row => row.curUserDataInfo.uid == "u");
            // Plain and no-break spaces are made alike, so the test holds the words and not the
            // kind of space.
            Assert.Contains(row.All<Caption>(), caption => caption.Text.Replace(' ', '\u00A0') == expected);
        });

    /// <summary>
    /// A lower identity number outranks a higher one. The leader has 2, 2 and 3 beside them and
    /// gets three buttons; the co-leader has 1, 2 and 3 and gets one; a member gets none.
    /// </summary>
    [Theory] // A leader acts on co-leaders and members, a co-leader on members only, a member on no one.
    [InlineData(1, 3)]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    public void Only_the_members_whom_the_player_outranks_have_a_settings_button(int post, int buttons) =>
        Play(_ =>
        {
            DataMgr.data.uid = "me";
            GuildPlayer Member(string uid, int identity) =>
                new()
                {
                    uid = uid,
                    name = uid,
                    identity = identity,
                };
            // "lead" becomes a co-leader when the player leads, so that the team has one leader in
            // each case.
            UnionController.ins.guildData = new()
            {
                players = [Member("me", post), Member("lead", post == 1 ? 2 : 1), Member("co", 2), Member("plain", 3)],
            };
            var panel = UIManager.LoadPanel<UIUnionInfo>(CanvasType.UITips)!;
            Assert.Equal(buttons, panel.All<Node>().Count(node => node.Name == "Setting" && node.ActiveInHierarchy));
        });

    [Theory] // The name takes the mark's place inside its brackets; a removal reads as a leave.
    [InlineData((int)GuildMessageType.加入提示, "[Anna]joined the team!")]
    [InlineData((int)GuildMessageType.退出提示, "[Anna] has left the team!")]
    [InlineData((int)GuildMessageType.踢出提示, "[Anna] has left the team!")]
    public void A_notice_of_joining_or_leaving_names_the_member(int kind, string shown) =>
        Play(_ =>
            Assert.Equal(
                $"Notice {shown}",
                new UnionJoinTips((GuildMessageType)kind, "Anna").Name.Replace("\u00a0", " ")
            )
        );

    [Theory] // The givers come joined by commas; an empty text names no one, and a request fully given goes.
    [InlineData("ann,bea", "2/5", true)]
    [InlineData("", "0/5", true)]
    [InlineData("a,b,c,d,e", "5/5", false)]
    public void A_request_for_lives_counts_its_givers(string senders, string shown, bool isShown) =>
        Play(_ =>
        {
            var request = new GuildMessage(
                JObject.FromObject(
                    new
                    {
                        ghmsg_id = 1,
                        ghmsg_user = "ann",
                        ghmsg_type = (int)GuildMessageType.体力请求,
                        ghmsg_content = "123",
                        ghmsg_limit = 5,
                        ghmsg_time = 0,
                        ghmsg_sender = senders,
                    }
                )
            );
            var row = new ItemUnionRequest(isOwn: false);
            row.SetInfo(request, new() { uid = "ann", name = "Ann" });
            Assert.Equal((shown, isShown), (row.All<ProgressBar>().First().Label.Text, row.Active));
        });

    [Fact] // A team holds five co-leaders at most; a sixth is refused before anything is sent.
    public void A_sixth_co_leader_is_refused_at_once() =>
        Play(game =>
        {
            DataMgr.data.uid = "me";
            UnionController.ins.guildData = new()
            {
                players =
                [
                    new() { uid = "me", identity = 1 },
                    .. Enumerable.Range(1, 5).Select(n => new GuildPlayer { uid = $"co{n}", identity = 2 }),
                    new()
                    {
                        uid = "plain",
                        name = "Plain",
                        identity = 3,
                        level = 0,
                    },
                ],
            };
            var panel = UIManager.LoadPanel<UIUnionInfo>(CanvasType.UITips)!;
            var row = panel.All<ItemUnionPlayer>().First(row => row.curUserDataInfo.uid == "plain");
            game.Tap(row.All<Node>().First(node => node.Name == "Setting")).Tap("Make Co-Leader");
            game.WaitFor("Up to 5 Co-Leader make");
        });

    /// <summary>
    /// In "12,Moon,Stars,7,50" the first field is the emblem, the last two are the counts, and the
    /// rest is joined again as the name. An emblem that is no number falls back to 1; a text with
    /// no commas is all name, with counts of 0.
    /// </summary>
    [Theory] // A team's name may hold commas, so the counts are read from the back.
    [InlineData("12,Moon,Stars,7,50", 12, "Moon,Stars", 7, 50)]
    [InlineData("3,Plain,1,30", 3, "Plain", 1, 30)]
    [InlineData("x,,2,50", 1, "", 2, 50)]
    [InlineData("broken", 1, "broken", 0, 0)]
    public void A_team_row_reads_its_emblem_from_the_front_and_its_counts_from_the_back(
        string ext1,
        int emblem,
        string name,
        int members,
        int most
    ) => Assert.Equal((emblem, name, members, most), ListRankInfoItem.UnionOf(ext1));

    /// <summary>
    /// Two characters are too few and eleven too many. The Thai name has exactly ten characters,
    /// though many more bytes in UTF-8, so the length is counted in characters.
    /// </summary>
    [Theory]
    [InlineData("Ab", false)]
    [InlineData("Abc", true)]
    [InlineData("  Abc  ", true)]
    [InlineData("ดาวพราวดาว", true)]
    [InlineData("Abcdefghijk", false)]
    public void A_team_name_has_three_to_ten_characters(string name, bool accepted) =>
        Assert.Equal(accepted, UIUnion.IsGoodName(name));

    /// <summary>
    /// Band n pays n thousand of item 10001 and 50 of item 10000; the first three places have an
    /// own reward besides. AddTempData must come last, because it works on the two lists filled
    /// before it.
    /// </summary>
    static UnionRaceRewards RaceSheet(int bands)
    {
        var race = new UnionRaceRewards();
        race.tempRaceExcel.AddRange(
            Enumerable
                .Range(1, bands)
                .Select(band => JObject.FromObject(new { reward1 = $"10001*{band}000", reward2 = "10000*50" }))
        );
        race.tempPersonExcel.AddRange(
            new[] { "10001*500", "10008*2", "10001*100" }.Select(own => JObject.FromObject(new { reward1 = own }))
        );
        race.AddTempData();
        return race;
    }

    /// <summary>
    /// Places 0, 1 and 2 have a band each, 3 to 9 share the fourth and 10 to 19 the fifth. Outside
    /// these the band is null, while the own reward is an empty text and not null.
    /// </summary>
    [Theory] // Places count from 0: the first three, 4 to 10, 11 to 20, and none beyond.
    [InlineData(0, "10001*1000", "10001*500")]
    [InlineData(2, "10001*3000", "10001*100")]
    [InlineData(3, "10001*4000", "")]
    [InlineData(9, "10001*4000", "")]
    [InlineData(19, "10001*5000", "")]
    [InlineData(20, null, "")]
    [InlineData(-1, null, "")]
    public void A_race_place_finds_its_band_and_the_first_three_their_own_reward(int pm, string? first, string own)
    {
        var race = RaceSheet(5);
        race.AddTempData(); // a second fetch of the sheet changes nothing that shows
        Assert.Equal(first, race.GetServerBox(pm)?[0]);
        Assert.Equal(own, race.GetServerSelfBox(pm));
    }

    [Fact] // The own reward joins a band reward of the same item, and the sheet's row stays as it came.
    public void A_union_reward_takes_the_own_box_in_and_keeps_the_sheet_row()
    {
        var race = RaceSheet(5);
        var band = race.GetServerBox(0)!;
        // Equal items add up: 1000 and 500 of 10001 give 1500 in the same slot.
        Assert.Equal(["10001*1500", "10000*50", "", "", "", ""], RaceRewardData.Merge(band, race.GetServerSelfBox(0)));
        Assert.Equal("10001*1000", band[0]);
        // Item 10008 is not in the band, so it is appended after the six slots, behind the blank
        // ones.
        Assert.Equal(
            ["10001*2000", "10000*50", "", "", "", "", "10008*2"],
            RaceRewardData.Merge(race.GetServerBox(1)!, race.GetServerSelfBox(1))
        );
        Assert.Null(RaceSheet(3).GetServerBox(19));
    }

    /// <summary>
    /// Index 3 of the marks is the number, written as the place plus one, so place 3 shows 4. Place
    /// 999 still shows 1000, and place 1000 shows 999+.
    /// </summary>
    [Theory] // Places count from 0: three medals with their boxes, then a number, with the plain box down to 20th.
    [InlineData(0, 0, null, 0)]
    [InlineData(2, 2, null, 2)]
    [InlineData(3, 3, "4", 3)]
    [InlineData(19, 3, "20", 3)]
    [InlineData(20, 3, "21", null)]
    [InlineData(999, 3, "1000", null)]
    [InlineData(1000, 3, "999+", null)]
    public void A_competition_row_marks_its_place_and_the_box_it_earns(int pm, int mark, string? number, int? box) =>
        Play(_ =>
        {
            var row = new RaceItem();
            row.SetRankId(pm);
            // Comparing the list of active indexes also proves that no second mark is left
            // showing.
            Assert.Equal([mark], row.pmObj.Index().Where(it => it.Item.Active).Select(it => it.Index));
            Assert.Equal(
                box is { } shown ? [shown] : [],
                row.box.Index().Where(it => it.Item.Active).Select(it => it.Index)
            );
            if (number != null)
                Assert.Equal(number, ((Caption)row.pmObj[3]).Text);
        });

    [Fact] // A row refilled for another player takes her colour and her font, and keeps none of the last one's.
    public void A_rank_row_sets_a_vip_name_in_red_and_a_thai_name_in_the_thai_font() =>
        Play(_ =>
        {
            // One row is filled twice, so a colour or font that the first player leaves behind
            // would show on the second.
            var row = new RankItem();
            (Color, Font?) NameOf(string name) =>
                row.All<Caption>().First(caption => caption.Text == name).Style is var style
                    ? (style.Color, style.Font)
                    : default;

            row.SetInfo(new(1_000_001, 1, 1, 4, "Kanya", true, "", "", "TH"), Rank.newLevelRank);
            Assert.Equal((Palette.VipName, Font.Thai), NameOf("Kanya"));
            row.SetInfo(new(1_000_001, 1, 1, 5, "Odile", false, "", "", "FR"), Rank.newLevelRank);
            Assert.Equal((Palette.Ink, (Font?)null), NameOf("Odile"));
        });

    /// <summary>
    /// 61 minutes read 1H1M, while a full hour drops its minutes and less than an hour its hours.
    /// Items 20001 and 10001 are plain amounts, so 90 stays 90.
    /// </summary>
    [Theory] // Timed boosters count minutes; the endless lives show no booster mark.
    [InlineData("20002", "59", "59M", true)]
    [InlineData("20003", "60", "1H", true)]
    [InlineData("20005", "61", "1H1M", true)]
    [InlineData("10002", "90", "1H30M", false)]
    [InlineData("10002", "120", "2H", false)]
    [InlineData("20001", "90", "90", false)]
    [InlineData("10001", "500", "500", false)]
    public void A_reward_cell_reads_timed_boosters_in_hours_and_minutes(
        string item,
        string amount,
        string shown,
        bool mark
    ) =>
        Play(_ =>
        {
            var cell = new RaceBoxItem();
            cell.SetInfo(item, amount);
            Assert.Equal((shown, mark, Art.Item(item)), (cell.textNumber.Text, cell.wx.Active, cell.phone.Sprite));
        });

    /// <summary>
    /// Puts the activity under key 7 and returns the same object, so a test can watch its texts
    /// change. Each text is a row of counts joined by '*', looked up by index. The end time lies so
    /// far off that the activity does not run out by the clock.
    /// </summary>
    static ActivityData Assist(string tiers = "1*3*3*3*3*3*3*3", string boxes = "1*1*1*1*1") =>
        DataMgr.data.activ[7] = new()
        {
            activ_ID = "7",
            activ_type = (int)ActityType.公会助力,
            isOpen = true,
            activ_StarTime = "0",
            activ_EndTime = $"{long.MaxValue / 2}",
            data = tiers,
            data2 = boxes,
        };

    [Fact] // Each count is taken once, and nothing is taken from an activity that is over.
    public void The_assist_counts_its_boxes_and_purchases_down_and_refuses_when_spent_or_over() =>
        Play(_ =>
        {
            var assist = Assist();
            Assert.Equal((true, 1), DataMgr.GetAssist_isPay(0));
            Assert.True(DataMgr.GetAssist_Pay_Reward(0));
            Assert.Equal((false, 0), DataMgr.GetAssist_isPay(0));
            Assert.False(DataMgr.GetAssist_Pay_Reward(0));

            // Index 2 is the third count, which falls from 1 to 0; the second try finds nothing
            // left and leaves the text alone.
            Assert.True(DataMgr.GetAssistAct_Box_Reward(2));
            Assert.False(DataMgr.GetAssistAct_Box_Reward(2));
            Assert.Equal("1*1*0*1*1", assist.data2);

            assist.isEndAcitbity = true;
            // Box 1 still has its count of 1, so it is the end of the activity that refuses it.
            Assert.False(DataMgr.GetAssistAct_Box_Reward(1));
            Assert.Equal("1*1*0*1*1", assist.data2);
        });

    [Fact] // At the end a box never taken pays if the team reached it; one taken or out of reach does not.
    public void The_assist_settlement_adds_the_unclaimed_boxes_that_the_team_reached() =>
        Play(_ =>
        {
            var sheet = AssistController.single;
            sheet.assitRankData.Clear();
            // The "0" in reward3 to reward5 stands for no item and must not show up in the result.
            sheet.assitRankData.AddRange(
                new[] { ("1000", "10001*100"), ("3000", "10001*300"), ("6000", "10001*600") }.Select(box => new AssData(
                    JObject.FromObject(
                        new
                        {
                            integral = box.Item1,
                            reward1 = box.Item2,
                            reward2 = "10003*1",
                            reward3 = "0",
                            reward4 = "0",
                            reward5 = "0",
                        }
                    ),
                    isTier: false
                ))
            );
            // A total of 5000 reaches 1000 and 3000 but not 6000, and the first box is taken, so
            // only the second pays.
            Assert.Equal(["10001*300", "10003*1"], DataMgr.UnclaimedBoxes(Assist(boxes: "0*1*1"), 5000));
            // A total equal to the threshold counts as reached.
            Assert.Equal(
                ["10001*100", "10003*1", "10001*300", "10003*1"],
                DataMgr.UnclaimedBoxes(Assist(boxes: "1*1*1"), 3000)
            );
            sheet.assitRankData.Clear();
        });

    /// <summary>
    /// With five boxes each step is a fifth of the bar. 200 lies halfway from 100 to 300 and gives
    /// 0.2 + 0.1 = 0.3; 1000 lies halfway from 800 to 1200 and gives 0.6 + 0.1 = 0.7. Past the last
    /// threshold the bar stays full.
    /// </summary>
    [Theory] // The boxes stand evenly on the bar, so it fills through the thresholds, whatever the gaps between them.
    [InlineData(0, 0f)]
    [InlineData(50, 0.1f)]
    [InlineData(100, 0.2f)]
    [InlineData(200, 0.3f)]
    [InlineData(1000, 0.7f)]
    [InlineData(3000, 1f)]
    [InlineData(9999, 1f)]
    public void The_bar_fills_through_the_box_thresholds(int total, float fraction) =>
        Assert.Equal(fraction, PreGress.Fraction(total, [100, 300, 800, 1200, 3000]), 3);

    [Fact] // The assist's first box stands nearer the bar's start than the boxes stand apart; the fill meets each one.
    public void The_assist_bar_fills_to_each_box_at_its_threshold() =>
        Play(_ =>
        {
            int[] limits = [100, 300, 800, 1500, 3000];
            var sheet = AssistController.single;
            sheet.assitRankData.Clear();
            sheet.assitRankData.AddRange(
                limits.Select(limit => new AssData(JObject.FromObject(new { integral = $"{limit}" }), isTier: false))
            );
            // Only the number of boxes is passed in, so the thresholds come from the sheet, which
            // must be filled first.
            var bar = new PreGress(ProgressBoxType.公会助力, limits.Length, (_, _) => { });
            // Position.X is the middle of the bar, so a Value of 0 gives its left end, 0.5 the
            // middle and 1 the right end.
            float FillEnd(int total)
            {
                bar.SetTotalProgress(total);
                return bar.sld.Position.X + bar.sld.Width * (bar.sld.Value - 0.5f);
            }
            float Box(int index) => bar.listBox[index].Position.X;
            Assert.All(limits.Index(), box => Assert.Equal(Box(box.Index), FillEnd(box.Item), 1));
            Assert.Equal((Box(1) + Box(2)) / 2, FillEnd(550), 1);
            // 50 is half of the first threshold, so the fill must end halfway from the bar's left
            // end to the first box.
            Assert.Equal((bar.sld.Position.X - bar.sld.Width / 2 + Box(0)) / 2, FillEnd(50), 1);
            // The first stretch is proved shorter than the gap between boxes; with even stretches,
            // a plain fifth of the bar per box would pass the checks above too.
            Assert.True(Box(1) - Box(0) > Box(0) - (bar.sld.Position.X - bar.sld.Width / 2));
            sheet.assitRankData.Clear();
        });
}
