/*
 * Plays story chapters from the card through the dress screen to the score, and checks what the
 * wardrobe and the balances hold afterwards. A test enters at a chapter or a makeover task with
 * its level and coins set, buys pieces from the chapter's card, presses "Finish" and reads the
 * outcome from the story panel and `data`. The pieces must be bought before they can be worn, and
 * what is worn at "Finish" decides between passing and a notice. Helpers such as AtChapter,
 * BuyFromTheCard and Wear are shared across StoryJourneys.
 */
using KorvelSDK;
using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Tests;

public partial class StoryJourneys
{
    /// <summary>Chapters played through their dress steps, and what the wardrobe keeps of them.</summary>
    public class DressSteps
    {
        [Theory] // Whether a chapter's scene comes after its dress task or holds it, or is skipped, its task ends with it.
        [InlineData(1, false)]
        [InlineData(3, false)]
        [InlineData(2, true)]
        [InlineData(7, false)]
        public void Free_dressing_after_a_chapter_shows_no_trace_of_its_task(int chapter, bool skips)
        {
            // The level and the coins are set high enough that neither blocks a chapter or the
            // purchase of its suggested pieces.
            using var game = AtChapter(chapter, level: 200).Run(() => data.coin = 400_000);
            OpenTheCard(game);
            BuyTheSuggestedPieces(game).Tap("playBtn").Wait(1);
            // Chapter 7 goes from its card into the scene without a dress step beforehand, so
            // dressing is left out for it.
            if (chapter < 7)
                DressAndPass(game);
            game.Wait(2.5f);
            if (skips)
                game.Tap("SKIP").Wait(1.5f);
            else
                PlayScene(game);
            // The step moves on by one whether the scene was played or skipped: chapter 2, which
            // is skipped here, must leave the story at 3.
            Assert.Equal(chapter + 1, Step(game));

            // Opens the dress screen from home, outside any task. "Save" marks free dressing,
            // while "Finish" and the hints would be left over from the chapter.
            game.WaitForQuiet().Tap("Dress Up").WaitFor(nameof(UIDress), 3).Wait(1);
            Assert.True(game.Sees("Save"));
            Assert.False(game.Sees("Finish") || game.Sees("DRESS UP HINTS"), "The dress screen is free of the task.");
        }

        [Fact]
        public void Chapter_1_waits_for_level_5_and_pays_its_pass_in_pieces_bought_from_its_card()
        {
            // The early journey has a block of its own, so it is disposed of before the second
            // game starts.
            using (var early = AtChapter(1, level: 3))
            {
                early.Tap("Main Story").WaitFor(nameof(UINewPlot), 3);
                Assert.True(early.Sees("Lv.5"));
            }

            using var game = AtChapter(1, level: 10);
            game.Run(() => data.coin = 5000).Tap("Main Story").WaitFor(nameof(UINewPlot), 3).Wait(0.5f);
            BuyFromTheCard(game, ["1014_hair", "1014_skirt", "1014_hatUp"]);
            Assert.True(
                game.Read(() => new[] { "1014_hair", "1014_skirt", "1014_hatUp" }.All(data.ownDress.ContainsKey)),
                "The card's pieces are bought."
            );
            // Each of the three bought pieces must have its own tick on the card, no more and no
            // fewer.
            Assert.Equal(
                3,
                game.Read(() => UIManager.Find<UINewPlot>()!.All<Image>().Count(tick => tick.Name == "Tick"))
            );

            game.Tap("playBtn").WaitFor(nameof(UIDress), 3).Wait(1);
            // "Finish" is pressed before any bought piece is put on, so the score falls short. The
            // notice has two ways back, through "More Clothes" and through "Try Again", and both
            // are followed in turn.
            game.Tap("Finish").WaitFor("PlotTaskScore", 3).Wait(3.5f).Tap("PlotTaskScore").WaitFor("More Clothes", 3);
            Assert.True(HerOutfitStaysBehindTheNotice(game), "She stays in the outfit that fell short.");
            game.Tap("More Clothes").WaitFor("Back to the task", 3).Tap("Back to the task").WaitFor(nameof(UIDress), 3);
            game.Wait(1)
                .Tap("Finish")
                .WaitFor("PlotTaskScore", 3)
                .Wait(3.5f)
                .Tap("PlotTaskScore")
                .WaitFor("Try Again", 3);
            game.Tap("Try Again").WaitFor(nameof(UIDress), 3).Wait(1);
            Assert.True(
                game.Read(() => UIManager.Find<UIDress>()!.All<UIModel>().Any(model => model.ActiveInHierarchy)),
                "She is back on the dress screen."
            );

            // Taken after the purchases and the failed attempts, so the differences below are the
            // pass's own reward.
            var (coins, brushes, lives) = game.Read(() => (data.coin, data.matchFunToolHori, data.infinitePhysical));
            foreach (var icon in new[] { "1014_hair", "1014_hatUp", "1014_skirt" })
                Wear(game, icon);
            game.Tap("Finish").WaitFor("PlotTaskScore", 3).Wait(3);
            Assert.True(
                game.Read(() => UIPoltPlay._instance!.dailyTaskScore.Passed),
                "The suggested pieces reach 1400."
            );
            // An advertisement may or may not come between the score and the rewards; it is closed
            // if it is there, and otherwise the journey goes straight on.
            game.Tap("PlotTaskScore").Wait(0.5f);
            (game.Sees("STAND-IN") ? game.Tap("Close") : game).WaitFor("Rewards", 5).Wait(1);
            game.Tap(game.Matches("Tap to continue").Last()).Wait(4);
            // The pass pays 1000 coins and one brush. For the unlimited lives the test asks just
            // that their end time has changed.
            Assert.Equal((coins + 1000, brushes + 1), game.Read(() => (data.coin, data.matchFunToolHori)));
            Assert.NotEqual(lives, game.Read(() => data.infinitePhysical));
            game.WaitFor("scene 1", 5);
        }

        /// <summary>
        /// True only if the story panel exists, its model is active, and that model sits inside the
        /// score panel. A missing panel or model gives false, not an exception.
        /// </summary>
        static bool HerOutfitStaysBehindTheNotice(Journey game) =>
            game.Read(() =>
                UIPoltPlay._instance is { mod: { } model } story
                && model.ActiveInHierarchy
                && model.IsWithin(story.dailyTaskScore)
            );

        [Fact]
        public void A_chapter_that_requires_a_piece_is_finished_only_in_it_and_a_refused_finish_changes_no_outfit()
        {
            const string Required = "1014_skirt";
            using var game = AtChapter(1, level: 10);
            game.Run(() =>
            {
                // The requirement is written into the row for the current step before the story
                // panel opens, so that the card and the counter are built with it.
                PlotTask.list[Story.step].NecessaryPart = Required;
                DataMgr.PictureDataInit();
                data.saveTextureList["1"].isUse = true;
                // The starting outfit is a single piece other than the required one, with slot 1
                // in use. The refused "Finish" must leave exactly this pair in place.
                data.usePlotDressDic = ["1004_hair"];
                data.coin = 5000;
            });
            game.Tap("Main Story").WaitFor(nameof(UINewPlot), 3).Wait(0.5f);
            BuyFromTheCard(game, [Required]);
            game.Tap("playBtn").WaitFor(nameof(UIDress), 3).Wait(1);
            Assert.True(game.Sees("0/1"), "The counter shows the required piece missing.");

            game.Tap("Finish").Wait(1);
            Assert.True(game.Sees("You can't finish tasks without necessary Dress-up."));
            Assert.False(game.Sees("PlotTaskScore"));
            // Joining the names into one text compares the whole outfit and all used slots, so an
            // added piece or a second slot fails as surely as a lost one.
            Assert.Equal(
                ("1004_hair", "1"),
                game.Read(() =>
                    (
                        string.Join('&', data.usePlotDressDic),
                        string.Join('&', data.saveTextureList.Where(slot => slot.Value.isUse).Select(slot => slot.Key))
                    )
                )
            );

            game.Tap("Close").Wait(0.5f);
            Wear(game, Required);
            Assert.True(game.Sees("1/1"));
            // The same button now passes on to the score, and the required piece has become part
            // of the stored outfit.
            game.Tap("Finish").WaitFor("PlotTaskScore", 3);
            Assert.Contains(Required, game.Read(() => data.usePlotDressDic.ToList()));
        }

        [Fact]
        public void A_makeover_task_too_dear_offers_coins_and_takes_nothing()
        {
            using var game = AtMakeover(task: 7, coins: 60);
            // Sixty coins do not cover the task, so "Pay" leads to the offer of coins. The balance
            // and the task number must both be as they were.
            game.Tap("Pay").WaitFor(nameof(UICoinNotEnough), 3);
            Assert.Equal((60L, 7), game.Read(() => (data.coin, Story.dressTask)));
        }
    }
}
