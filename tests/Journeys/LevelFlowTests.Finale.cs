using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Tests;

public partial class LevelFlowTests
{
    /// <summary>The end of a level: its finale, the win's panel, and what pops up after a video.</summary>
    public class Finale
    {
        [Fact]
        public void The_moves_that_a_video_wins_come_before_the_offer_that_follows_it()
        {
            using var game = Rich(12, new() { Now = new(2026, 3, 4, 8, 5, 0, TimeSpan.Zero) })
                .Run(() => (data.isNoTipsDisabelAds, data.day_OpenViporDisable, data.addStepProp) = (false, 3, 0));
            game.PlayLevel().Run(() => Scene.SetLose()).WaitFor(nameof(UIAddStep)).Wait(0.5f).Tap("Start");

            game.Tap("Collect");
            var seen = new List<string>();
            for (var frame = 0; frame < 60 * 12 && !game.Sees(nameof(UIPanelType.recharge)); frame++)
                Note(game.Frame());
            game.Wait(1.5f);
            Note(game);
            game.Tap("Tap to continue").WaitUntilGone(nameof(UIPanelType.recharge));
            game.WaitFor("Do not show today");
            Note(game);

            Assert.Equal(["wheel", "reward", "offer"], seen);

            void Note(Journey game)
            {
                var shown =
                    game.Sees("Do not show today") ? "offer"
                    : game.Sees(nameof(UIPanelType.recharge)) ? "reward"
                    : "wheel";
                if (seen.Count == 0 || seen[^1] != shown)
                    seen.Add(shown);
            }
        }
    }
}
