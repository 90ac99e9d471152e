/*
 * Checks what the player earns, spends and owns: reward texts, currencies, items, lives, props,
 * frames and garments. Most tests run at a level through At and set the needed balances directly
 * on the static record data before calling a rule. Operations answer with shared DataMgrResult
 * objects, which are compared together with the balances, so a refusal must also leave them
 * untouched. Time limits are stored as end times in seconds and compared with the game's clock.
 * The lives test uses a whole game, because it has to cross advertisements and restarts.
 */
using static LunarCouturier.Game.Player.DataMgr;
using static LunarCouturier.Game.Player.DataMgrResult;
using static LunarCouturier.Tests.Ledger;

namespace LunarCouturier.Tests;

public class EconomyTests
{
    /// <summary>
    /// The comma changes its role: it parts id and count in "10000,100&amp;10001,200", but parts
    /// two items once a colon joins id and count. Encoded separators and the full-width comma are
    /// read as well, and an empty text gives no items.
    /// </summary>
    [Theory]
    [InlineData("10000*100;10001*200", "10000*100;10001*200")]
    [InlineData("10000%2A100%3B10001%2A200", "10000*100;10001*200")]
    [InlineData("10000,100&10001,200", "10000*100;10001*200")]
    [InlineData("10000:100,10001:200", "10000*100;10001*200")]
    [InlineData("10000:100&10001:200", "10000*100;10001*200")]
    [InlineData("10000:100，10001:200", "10000*100;10001*200")]
    [InlineData("10000,100", "10000*100")]
    [InlineData("", "")]
    public void A_reward_text_is_read_in_every_form(string text, string items) =>
        Assert.Equal(items, Text(ShowItemInfo.Parse(text)));

    [Fact]
    public void Spending_takes_all_or_nothing_and_a_check_takes_nothing() =>
        At(
            5,
            () =>
            {
                (data.coin, data.diamonds) = (100, 50);
                Assert.Equal([NotEnough, NotEnough], [SubCoin(101, "x"), SubDiamonds(51, "x")]);
                // The third argument set to false only asks whether the sum could be paid. Both
                // balances are asked for in full and must still be there afterwards.
                Assert.Equal([OK, OK], [SubCoin(100, "x", false), SubDiamonds(50, "x", false)]);
                Assert.Equal((100, 50), (data.coin, data.diamonds));

                Assert.Equal([OK, OK], [SubCoin(100, "x"), SubDiamonds(20, "why")]);
                Assert.Equal((0, 30), (data.coin, data.diamonds));
                // The log entry holds the balance before, the change, the balance after and the
                // reason: 50 - 20 = 30.
                Assert.Equal(("消耗钻石", "[50][-20][30][why]"), (data.actionLog[^1].action, data.actionLog[^1].data));
            }
        );

    [Fact]
    public void Each_item_changes_its_own_field_and_no_other() =>
        At(
            1,
            () =>
            {
                const string Fields =
                    "10000 diamonds,10001 coin,10002 infinitePhysical,10003 beginHuojian,10004 beginZhaDan,"
                    + "10006 beginShengShi,10007 matchFunToolSingle,10008 matchFunToolHori,10009 matchFunToolVect,"
                    + "10010 matchFunToolReset,10014 getNewVip,10016 addStepProp,20001 double_EndBUFF,"
                    + "20002 buff_HuoJian,20003 buff_ZhaDan,20005 buff_MoFaQiu,60000 pumpkinNum,60001 turkeyNum,"
                    + "60002 christmasTreesNum,60003 valentineNum,99999 isRemoveAds,100000 getVip,"
                    + "100001 getRemoveAllAds,110001 ,12345 ";
                // An item with no field after its id must change none. The record is not reset
                // between items, so each one is compared with a clone taken just before it.
                foreach (var pair in Fields.Split(',').Select(pair => pair.Split(' ')))
                {
                    var before = Tool.Clone(data);
                    RewardFromItemID(pair[0], 2, "test");
                    // Only value types are compared, because cloned lists and dictionaries are
                    // different objects and would look changed.
                    var changed = typeof(PlayerData)
                        .GetFields()
                        .Where(it => it.FieldType.IsValueType && !Equals(it.GetValue(before), it.GetValue(data)));
                    Assert.Equal(pair[1], string.Join(' ', changed.Select(it => it.Name)));
                }

                RewardFromItemID(ItemId.UnlimitedRocket, 30, "test");
                // A reward extends a buff that is still running: the 2 minutes granted in the loop
                // and these 30 give 32.
                Assert.Equal(GameTime + 32 * 60, data.buff_HuoJian);
            }
        );

    [Fact]
    public void A_chest_grants_what_its_animation_shows() =>
        At(
            1,
            () =>
            {
                foreach (var chest in propExc.list.Values.Where(item => item.effect != ""))
                {
                    // Clears the stocks and lets unlimited stamina end right now, so what is found
                    // afterwards is exactly what the chests gave. Two are opened, hence twice each
                    // count, with stamina turned from seconds into minutes.
                    Array.ForEach(Prop.All, prop => prop.Stock = 0);
                    data.infinitePhysical = GameTime;
                    RewardFromItemID($"{chest.ID}", 2, "test");
                    var got = Prop
                        .All.Select(prop => (prop.Id, prop.Stock))
                        .Append((ItemId.UnlimitedStamina, (int)(data.infinitePhysical - GameTime) / 60));
                    Assert.Equal(
                        ShowItemInfo.Parse(chest.effect).Select(item => (item.rewardName, 2 * item.Count)).Order(),
                        got.Where(item => item.Item2 > 0).Order()
                    );
                }
            }
        );

    [Fact]
    public void The_first_top_up_is_advertised_to_those_who_have_bought_nothing_and_until_its_three_days_are_claimed() =>
        At(
            1,
            () =>
            {
                // Offerwall, no reminders, bought it, bought anything, level, and whether it is advertised.
                (bool, bool, bool, bool, int, bool)[] cases =
                [
                    (false, false, false, false, 11, false),
                    (false, false, false, false, 12, true),
                    (false, false, false, false, 50, true),
                    (false, false, false, false, 51, false),
                    (false, false, false, true, 20, false),
                    (false, false, true, true, 80, true),
                    (true, false, false, false, 20, false),
                    (false, true, false, false, 20, false),
                ];
                foreach (var (offerwall, hushed, isPay, hasBought, level, expected) in cases)
                {
                    (GetSDKinfo.isJFC, data.isNotipsFirstRecharge, data.curLevel) = (offerwall, hushed, level);
                    (data.uiFirstRechargeData, data.isFirstRecharge) = (new() { isPay = isPay }, !hasBought);
                    // The level is part of the comparison only so that a failure shows which case
                    // it was.
                    Assert.Equal((level, expected), (level, isFirstRechargeCanTips()));
                }

                (GetSDKinfo.isJFC, data.isNotipsFirstRecharge) = (false, false);
                // Days 2 and 1 are claimed in that order and day 3 is missing, so it is still
                // advertised. Adding day 3 completes it and ends the advertising.
                data.uiFirstRechargeData = new() { isPay = true, rewardDaily = [2, 1] };
                Assert.Equal((false, true), (CheckFirstRecharge(), isFirstRechargeCanTips()));
                data.uiFirstRechargeData.rewardDaily.Add(3);
                Assert.Equal((true, false), (CheckFirstRecharge(), isFirstRechargeCanTips()));
            }
        );

    [Fact]
    public void Without_lives_time_an_advertisement_or_a_refill_lets_the_player_on()
    {
        using var game = Journey.AtLevel(5);
        // Brings the lives up to date before reading them. A failed update gives -1, which no
        // expected count can match.
        int Lives() => game.Read(() => PhysicalUpdata().isOk ? data.curPhysical : -1);
        game.Run(() =>
        {
            // Five defeats use up the five lives, after which a level can no longer be joined.
            for (var play = 0; play < 5; play++)
                PlayOut(wins: false);
            Assert.Same(NotEnough, JoinLevel(GetLevelExc(Main)!));
            (data.diamonds, data.isNoTipsDisabelAds) = (899, true);
            Assert.Same(NotEnough, BuyPhysical());
        });

        // Leaving the advertisement early gives no life; collecting gives one.
        game.Run(() => Ads_AddPhysical()).Tap("Skip").Wait(1);
        Assert.Equal(0, Lives());
        game.Run(() => Ads_AddPhysical()).Tap("Collect").Wait(1);
        Assert.Equal((1, 4), (Lives(), game.Read(() => OnDisk.day_lookAdsPhy)));

        // A life returns after 30 minutes, also while the game is closed. After 29 minutes there
        // is still one, and the further minute adds to that time instead of starting it anew.
        game.Restart(after: TimeSpan.FromMinutes(29)).Wait(3);
        Assert.Equal(1, Lives());
        game.Restart(after: TimeSpan.FromMinutes(1)).Wait(3);
        Assert.Equal(2, Lives());

        game.Run(() =>
        {
            data.diamonds = 1800;
            // The first refill fills up to five and stops the recovery timer at 0. With full lives
            // the second is refused as Purchased and costs nothing.
            Assert.Equal([OK, Purchased], [BuyPhysical(), BuyPhysical()]);
            Assert.Equal((5, 0, 900), (OnDisk.curPhysical, OnDisk.recoverPhysicalTime, OnDisk.diamonds));
            Assert.Equal(2, GetMarksCount(MarksType.购买体力点数));
        });
    }

    [Fact]
    public void A_given_life_counts_even_after_the_clock_was_set_back() =>
        At(
            5,
            () =>
            {
                (data.curPhysical, data.recoverPhysicalTime) = (0, GameTime + TimeSpan.SecondsPerDay);
                GhRtPhySical();
                Assert.Equal(1, data.curPhysical);
                RewardFromItemID(ItemId.Stamina, 9, "test");
                Assert.Equal((5, 0), (data.curPhysical, data.recoverPhysicalTime));
            }
        );

    [Fact]
    public void Props_are_bought_used_and_free_while_their_buff_runs() =>
        At(
            1,
            () =>
            {
                const MatchFunTool Brush = MatchFunTool.水平消除;
                data.diamonds = 1000;
                // A tool with no stock cannot be used, and neither can a number that names no
                // tool.
                Assert.Equal([false, false], [MatchUseFunTool(Brush), MatchUseFunTool((MatchFunTool)9)]);
                // The first purchase leaves 100 of the 1000 diamonds, too few for the bomb.
                Assert.Equal([OK, NotEnough], [BuyPropEvent(Prop.Of(Brush)), BuyPropEvent(Prop.Bomb)]);
                Assert.True(MatchUseFunTool(Brush, needUpdate: false) && MatchUseFunTool(Brush));
                MatchFreeFunTool(Brush);
                MatchFreeFunTool(MatchFunTool.随机重排);
                Assert.Equal((2, 1, 100), (data.matchFunToolHori, data.matchFunToolReset, data.diamonds));

                (data.beginZhaDan, data.beginShengShi, data.buff_MoFaQiu) = (1, 1, GameTime + 60);
                // The colour ball is free while its buff runs, so its stock of 1 stays. The bomb
                // has no buff and uses its last one, and the rocket has neither and is left out.
                // The result keeps the order of the request.
                Assert.Equal(
                    [new(ItemType.彩石), new(ItemType.炸弹)],
                    TakeBoosters([Prop.ColorBall, Prop.Rocket, Prop.Bomb])
                );
                Assert.Equal((0, 0, 1), (data.beginHuojian, data.beginZhaDan, data.beginShengShi));
            }
        );

    [Fact]
    public void Frames_and_backgrounds_extend_expire_and_stay_for_good() =>
        At(
            5,
            () =>
            {
                const IconBgType Frame = IconBgType.转盘1;
                SetIconbg(Frame);
                SetIconbg(Frame, 100);
                // The first call grants a week, 604,800 seconds, and the second adds its 100
                // seconds to that instead of replacing it.
                Assert.Equal(network.cursertime + 604_900, GetIconBgTime(Frame));
                Assert.False(CheckIconBgTimeOut(Frame));

                (data.iconbg, data.curBgIcon) = ((int)Frame, 101);
                // An end time equal to the present already counts as expired. The check then puts
                // the worn frame and background back to 1 and clears their times.
                SetIconBgTime(Frame, (int)network.cursertime);
                SetBgIconTime(101, network.cursertime);
                Assert.True(CheckIconBgTimeOut(Frame) && CheckIconBgTimeOut(101.0));
                Assert.Equal((1, 1, 0, 0), (data.iconbg, data.curBgIcon, GetIconBgTime(Frame), GetBgIconTime(101)));

                SetIconMaxbg(Frame);
                // Granting the default week to a frame held for good must not shorten it.
                SetIconbg(Frame);
                SetbgIcon(6);
                Assert.Equal((Forever, Forever), (GetIconBgTime(Frame), GetBgIconTime(901)));
            }
        );

    [Fact]
    public void Garments_are_charged_once_and_add_up_to_their_suit() =>
        At(
            1,
            () =>
            {
                // Suits sold for coins that are not owned yet. The query is lazy and looks at
                // ownSuit, so both suits are picked before the first purchase changes the answer.
                var suits = suitExc.list.Values.Where(row =>
                    row.moneytype == 1 && !data.ownSuit.ContainsKey($"{row.suit}")
                );
                var (first, second) = (suits.First().suit, suits.Last().suit);
                var garments = SpineManager.GetListPart((int)first);
                var id = garments[0].id;
                Assert.Equal(
                    [NotExists, NotEnough, BuyFail],
                    [BuyDress(-1, 1), BuyDress(id, 1), BuyDress(id, 1, false)]
                );

                // Exactly the price of both suits. A zero balance at the end proves that the trial
                // purchase cost nothing and that nothing was charged twice.
                data.coin = (long)(SpineManager.GetSuitPrice((int)first) + SpineManager.GetSuitPrice((int)second));
                // With needUpdate false this only tells that the purchase would succeed; the
                // garment is still not owned.
                Assert.Same(OK, BuyDress(id, 1, needUpdate: false));
                Assert.False(Owns(garments[0]));
                Assert.All(garments, garment => Assert.Same(OK, BuyDress(garment.id, 1)));
                // Buying each garment singly has completed the first suit, so it counts as
                // purchased, while the second can still be bought whole.
                Assert.Equal([Purchased, Purchased, OK], [BuyDress(id, 1), BuyDressSuit(first), BuyDressSuit(second)]);

                var pieces = GetOwnedPartCountBySuit(second).Count;
                Assert.Equal((0, SpineManager.GetListPart((int)second).Count), (data.coin, pieces));
                Assert.Equal(pieces, GetMarksCount(MarksType.设置头像次数));
                Assert.NotEmpty(data.temporaryInfo);
            }
        );
}
