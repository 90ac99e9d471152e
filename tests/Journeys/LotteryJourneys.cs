/*
 * Plays the prize wheel through the game's own screens and checks that the prize under the pointer
 * is the one the player's record gains. A test starts at home at level 45, reaches the wheel
 * through OpenTheWheel and, where the outcome matters, calls Rig before tapping Start. Rig edits
 * the list of the open UITurntable, so it has to come after OpenTheWheel. PrizeUnderPointer works
 * the result out from positions on the stage, while Holdings and Gain give the record before a
 * spin and the one expected after it.
 */
using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Tests;

public class LotteryJourneys
{
    /// <summary>The prize of the wheel's table that lies nearest the pointer, while the prize's pop-up covers the wheel.</summary>
    static double PrizeUnderPointer(Journey game) =>
        game.Read(() =>
        {
            // The tree is copied to an array because it is searched twice, for the pointer and
            // then for the prizes. The wheel must be open, or Find has nothing to give.
            var wheel = UIManager.Find<UITurntable>()!.Subtree().ToArray();
            var pointer = wheel.Single(node => node.Name == "Pointer").WorldPosition;
            // Distances are taken between world positions, so that the wheel's turn counts.
            return wheel
                .OfType<ItemTurntable>()
                .MinBy(prize => Vector2.Distance(prize.WorldPosition, pointer))!
                .data!.id;
        });

    /// <summary>By the way a player finds it: the hint of a frame that the wheel gives and the player lacks.</summary>
    static Journey OpenTheWheel(Journey game)
    {
        // First throws when no frame with Own 5 is missing, so a test that opens the wheel again
        // after winning a frame needs a second one still lacking.
        var locked = game.Read(() =>
            iconBgExc.list.Values.First(row => row.Own == 5 && !HasIconBg((IconBgType)row.ID))
        );
        return game.Tap("Gear")
            .Wait(0.5f)
            .Tap("Edit")
            .Wait(1)
            .Tap($"Frame{locked.ID}")
            .Tap("I want it")
            .WaitFor("Spin");
    }

    /// <summary>What the player holds of each kind of prize: coins, diamonds, minutes, garments, frames and backgrounds.</summary>
    static (long, long, long, int, int, int) Holdings() =>
        (
            data.coin,
            data.diamonds,
            Math.Max(data.infinitePhysical - Utility.Interface.GetTime() + 59, 0) / 60,
            data.ownDress.Count,
            iconBgExc.list.Keys.Count(id => HasIconBg((IconBgType)id)),
            BgIconConfig.list.Values.Count(row => HasBgIcon(row.Look))
        );

    [Fact]
    public void Each_sector_brings_its_own_prize_under_the_pointer()
    {
        using var game = Journey.AtHome(45);
        OpenTheWheel(game).Wait(0.5f);
        // The prize's grandparent is the node that turns, and the prizes turn with it.
        var wheel = game.Matches("Prize1").Single().Parent!.Parent!;
        // Eight sectors of 45 degrees, in order. Sector 0 has its middle at 337.5, and sector 1
        // follows at 337.5 + 45 - 360 = 22.5.
        float[] middles = [337.5f, 22.5f, 67.5f, 112.5f, 157.5f, 202.5f, 247.5f, 292.5f];
        foreach (var (sector, middle) in middles.Index())
        {
            game.Run(() => wheel.Rotation = middle);
            // Prize ids count from 1 and sectors from 0, so sector 7 must show prize 8.
            Assert.Equal(sector + 1, PrizeUnderPointer(game));
        }
    }

    [Fact]
    public void Two_earned_spins_land_on_what_they_grant_and_a_third_is_out_of_stock()
    {
        using var game = Journey.AtHome(45);
        // A mark of 5 earns the two spins that the wheel's "(2)" then confirms.
        game.Run(() => data.marks[MarksType.当天完成的关卡] = 5);
        OpenTheWheel(game).WaitFor("(2)");

        foreach (var left in (string[])["(1)", "(0)"])
        {
            // Holdings rounds minutes up, so seconds that pass during the spin cost nothing: with
            // 1795 seconds left, (1795 + 59) / 60 is still 30.
            var before = game.Read(Holdings);
            game.Tap("Start").WaitFor(left).WaitFor("Tap to claim");
            // Both the pointer and the record are read before the claim, so the prize must already
            // be granted when its pop-up appears.
            var prize = PrizeUnderPointer(game);
            var after = game.Read(Holdings);
            Assert.Equal(Gain(before, prize), after);
            game.Tap("Tap to claim").WaitUntilGone("Tap to claim").Wait(1);
            // The spin is not rigged, and some prizes bring a further pop-up after the claim. It
            // has to be closed before Start can be tapped again.
            if (game.Sees(nameof(UIHint)) || game.Sees("Forward"))
                game.Tap("Close");
            game.WaitFor("Start");
        }
        game.Tap("Start").WaitFor("Out of stock");
        // The restart shows that the count of used spins was saved, and that the refused third tap
        // did not add to it.
        Assert.Equal(2, game.Restart().Read(() => data.checkInReward));
    }

    /// <summary>Leaves the next spin one sector to land on, but for the top roll, which always falls to sector 0.</summary>
    static Journey Rig(Journey game, int sector) =>
        game.Run(() =>
        {
            // This is the wheel's own list, changed in place. For sector 3, index 3 gets 1000 and
            // the other entries 0.
            var nums = UIManager.Find<UITurntable>()!.nums;
            for (var k = 0; k < nums.Count; k++)
                nums[k] = k == sector ? 1000 : 0;
        });

    [Fact]
    public void A_won_frame_and_a_won_background_can_be_put_on()
    {
        using var game = Journey.AtHome(45);
        game.Run(() => (data.marks[MarksType.当天完成的关卡], data.noInsAds) = (5, true));
        // ToList fixes the frames held before the win. A lazy query would run later and include
        // the new one.
        var frames = game.Read(() => iconBgExc.list.Keys.Where(id => HasIconBg((IconBgType)id)).ToList());
        // Sector 7 is prize 8, which Gain counts as a frame.
        Rig(OpenTheWheel(game).WaitFor("(2)"), 7).Tap("Start").WaitFor("Tap to claim").Tap("Tap to claim");
        // Single also fails if the spin granted no frame, or more than one.
        var won = game.Read(() => iconBgExc.list.Keys.Single(id => HasIconBg((IconBgType)id) && !frames.Contains(id)));
        game.WaitFor("Forward").Tap("Forward").Wait(1).Tap($"Frame{won}").Tap("Submit").WaitFor("Save succeeded");
        Assert.Equal(won, game.Read(() => data.iconbg));

        OpenTheWheel(game.Wait(0.5f)).WaitFor("(1)");
        // Sector 3 is prize 4, a background.
        Rig(game, 3).Tap("Start").WaitFor("Tap to claim");
        game.Tap("Tap to claim").Wait(1);
        // Counts backgrounds with Own 5 alone, so those that the player holds from elsewhere don't
        // disturb the expected 1.
        static int WheelBackgrounds() => BgIconConfig.list.Values.Count(row => row.Own == 5 && HasBgIcon(row.Look));
        Assert.Equal(1, game.WaitFor("Forward").Read(WheelBackgrounds));
        Assert.Equal(1, game.Restart().SkipPopUps().Read(WheelBackgrounds));
    }

    [Fact]
    public void A_garment_prize_shows_the_suits_that_the_wheel_gives()
    {
        using var game = Journey.AtHome(45);
        // No spin is needed: tapping a garment prize on the wheel opens its suits. Prizes 6 and 2
        // are the two garments, and differ in quality.
        OpenTheWheel(game).Wait(0.5f).Tap("Prize6").WaitFor(nameof(UIShowCloth));
        Assert.Equal("A", game.Read(() => UIManager.Find<UIShowCloth>()!.quality));
        game.Tap("Close").Wait(0.5f).Tap("Prize2").WaitFor(nameof(UIShowCloth));
        Assert.Equal("B", game.Read(() => UIManager.Find<UIShowCloth>()!.quality));
    }

    /// <summary>
    /// Works out the holdings expected after a prize by changing one of the six counts. Prize 5
    /// turns 2000 coins into 5000 and leaves the rest. Prize 8 has no arm of its own and falls to
    /// the last one, which adds a frame.
    /// </summary>
    static (long, long, long, int, int, int) Gain((long, long, long, int, int, int) held, double prize)
    {
        var (coins, diamonds, minutes, garments, frames, backgrounds) = held;
        return prize switch
        {
            1 => (coins + 1000, diamonds, minutes, garments, frames, backgrounds),
            2 or 6 => (coins, diamonds, minutes, garments + 1, frames, backgrounds),
            3 => (coins, diamonds, minutes + 30, garments, frames, backgrounds),
            4 => (coins, diamonds, minutes, garments, frames, backgrounds + 1),
            5 => (coins + 3000, diamonds, minutes, garments, frames, backgrounds),
            7 => (coins, diamonds + 500, minutes, garments, frames, backgrounds),
            _ => (coins, diamonds, minutes, garments, frames + 1, backgrounds),
        };
    }

    [Fact]
    public void A_won_garment_that_completes_its_suit_makes_the_suit_owned()
    {
        using var game = Journey.AtHome(45);
        var suit = game.Run(() =>
            {
                data.marks[MarksType.当天完成的关卡] = 5;
                // The pieces of quality A are all given first, so that the one removed below is
                // the single piece missing. TryAdd leaves a garment already held as it is.
                foreach (var piece in spineExc.list.Values.Where(row => row.moneytype == 3 && row.quality == "A"))
                    data.ownDress.TryAdd(piece.icon, false);
            })
            .Read(() =>
            {
                // With all pieces given, the list of missing ones may be empty, and then the first
                // matching row serves.
                var last =
                    GetNotOwnedSuit("A").FirstOrDefault()
                    ?? spineExc.list.Values.First(row => row.moneytype == 3 && row.quality == "A");
                // The suit's own entry goes along with the piece, or the final check would pass
                // without a win.
                data.ownDress.Remove(last.icon);
                data.ownSuit.Remove($"{last.suit}");
                return $"{last.suit}";
            });
        // Sector 5 is prize 6, the garment of quality A.
        Rig(OpenTheWheel(game).WaitFor("(2)"), 5).Tap("Start").WaitFor("Tap to claim");
        Assert.True(game.Read(() => data.ownSuit.ContainsKey(suit)));
    }
}
