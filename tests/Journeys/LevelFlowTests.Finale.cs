using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Tests;

public partial class LevelFlowTests
{
    /// <summary>The end of a level: its finale, the win's panel, and what pops up after a video.</summary>
    public class Finale
    {
        [Theory] // The VIP banner came up where "Tap to skip" had been, and a tap meant for the skip opened the offer.
        [InlineData(0)]
        [InlineData(1)]
        [InlineData(10)]
        [InlineData(20)]
        public void A_tap_meant_for_the_skip_presses_nothing_that_comes_up_under_it(int framesLate)
        {
            using var game = Rich(7)
                .PlayLevel()
                .Run(() =>
                {
                    Scene.SetWin();
                    Scene.moves = 2;
                });
            var skip = game.WaitFor("Tap to skip").Read(() => game.Matches("Tap to skip").Single().WorldRect.Center);

            game.WaitUntil(() => UIManager.IsRegistered(UIPanelType.UILevelWin));
            for (var frame = 0; frame < framesLate; frame++)
                game.Frame();
            game.Tap(skip).Wait(1);

            Assert.False(game.Sees(nameof(UIVip)));
            // The banner itself answers a tap once it can be seen.
            game.Tap(skip).WaitFor(nameof(UIVip));
        }

        [Theory] // Level 9's cushion, won by moves with 3 left: the count read 3 on a board that stood still after the skip.
        [InlineData(-1)]
        [InlineData(0)]
        [InlineData(3)]
        [InlineData(40)]
        public void After_a_skip_on_the_cushion_the_moves_read_0_from_the_next_frame(int framesLate)
        {
            using var game = Rich(9).PlayLevel();
            for (var move = 0; move < 100 && game.Read(() => Scene.state) == MatchSceneState.已开始; move++)
            {
                game.Run(() =>
                {
                    Scene.moves = 4;
                    game.MakeHintedMove();
                });
                game.Wait(0.5f).WaitUntil(() => Scene.state != MatchSceneState.已开始 || BoardSteps.IsAtRest(), 30);
            }
            // The fanfare plays over the moves that are still hers; a tap on it (-1) only cuts it short.
            Assert.Equal("3", Counter(game.WaitUntil(() => Scene.state == MatchSceneState.奖励阶段)));
            if (framesLate < 0)
                game.Tap(Vector2.Zero);
            var skip = game.WaitFor("Tap to skip").Read(() => game.Matches("Tap to skip").Single().WorldRect.Center);
            for (var frame = 0; frame < framesLate; frame++)
                game.Frame();

            game.Tap(skip);
            var read = Enumerable.Range(0, 100).Select(_ => Counter(game.Frame())).Distinct().ToList();

            Assert.Equal(["0"], read);
            Assert.Equal(MatchSceneState.已胜利, game.Read(() => Scene.state));

            static string Counter(Journey game) => game.Read(() => Scene.UIPanel.步数.All<Label>().Last().Text);
        }

        [Fact] // A win doubled through the VIP offer's video read "(1/5)", and the next win's video still "Remain：5".
        public void A_win_doubled_by_either_video_takes_one_of_the_days_five()
        {
            using var game = Rich(5).Run(() => data.isNoTipsVip = false);
            game.PlayLevel().WinLevel().Tap("Home").WaitFor(nameof(UIVip)).Tap("btnWatchAds").Tap("Collect");
            game.WaitUntilGone(nameof(UIVip)).Wait(1);
            Assert.Contains(game.Texts, text => text.EndsWith("(1/5)"));

            game.LeaveWin().PlayLevel().WinLevel();
            Assert.True(game.Sees("Remain：4"));
            game.Tap("ClaimX2").Tap("Collect").Wait(1).LeaveWin().PlayLevel().WinLevel();
            Assert.True(game.Sees("Remain：3"));
            Assert.Equal(3, game.Read(() => data.day_LevelWinAds));
        }

        [Fact]
        public void The_moves_that_a_video_wins_come_before_the_offer_that_follows_it()
        {
            using var game = Rich(12, new() { Now = new(2026, 3, 4, 8, 5, 0, TimeSpan.Zero) })
                .Run(() => (data.isNoTipsDisabelAds, data.day_OpenViporDisable, data.addStepProp) = (false, 3, 0));
            game.PlayLevel().Run(() => Scene.SetLose()).WaitFor(nameof(UIAddStep)).Wait(0.5f).Tap("Start");

            game.Tap("Collect");
            var seen = new List<string>();
            for (var frame = 0; frame < 50 * 12 && !game.Sees(nameof(UIPanelType.recharge)); frame++)
                Note(game.Frame());
            Note(game.Wait(1.5f).Tap("Tap to continue"));
            // Its moves fly to the board before anything else comes.
            for (var frame = 0; frame < 50 * 5 && !game.Sees("Do not show today"); frame++)
                Note(game.Frame());

            Assert.Equal(["wheel", "reward", "offer"], seen);

            void Note(Journey game)
            {
                var shown = (game.Sees("Do not show today"), game.Sees(nameof(UIPanelType.recharge))) switch
                {
                    (true, true) => "offer over the reward",
                    (true, false) => "offer",
                    (false, true) => "reward",
                    _ => game.Sees(nameof(UIAddStep)) ? "wheel" : null,
                };
                if (shown != null && (seen.Count == 0 || seen[^1] != shown))
                    seen.Add(shown);
            }
        }

        [Fact]
        public void A_win_doubled_by_a_video_is_counted_up_before_the_offer_after_it_comes()
        {
            using var game = Rich(12).Run(() => (data.isNoTipsDisabelAds, data.day_OpenViporDisable) = (false, 3));
            var doubled = $"{2 * game.PlayLevel().WinLevel().Read(() => Scene.rewTotalDiamond)}";

            game.Tap("ClaimX2").Tap("Collect").WaitFor("Do not show today");

            Assert.True(
                game.Read(() => UIManager.Find<UILevelWin>()!.All<Label>().Any(label => label.Text == doubled)),
                $"The panel reads {string.Join(", ", game.Read(() => UIManager.Find<UILevelWin>()!.All<Label>().Select(l => l.Text)))}"
            );
        }
    }
}
