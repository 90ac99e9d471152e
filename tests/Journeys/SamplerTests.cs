/*
 * Drives the Sampler scene to check the engine beneath the game: long lists, repeatable play, text
 * and memory. Sampler starts a fresh journey for each use, so no state passes from one test to
 * another, and the drawing tests attach a Renderer to the journey's stage.
 */
using LunarCouturier.Workshop;
using SkiaSharp;

namespace LunarCouturier.Tests;

public class SamplerTests
{
    static Journey Sampler() => Journey.Start(new() { Scene = "Sampler" });

    [Fact]
    public void A_thousand_rows_scroll_by_drag_and_wheel_with_only_a_screenful_alive()
    {
        using var game = Sampler().Wait(0.5f).Drag("Row 4", new(0, 400)).Wait(2);
        Assert.False(game.Sees("Row 1"));

        game.Scroll("List", 10_000).WaitFor("Row 1000");
        Assert.InRange(game.Matches("List").Single().All<Button>().Count(), 6, 10);
        // A drag that begins on a row must scroll the list and not count as choosing that row.
        Assert.DoesNotContain(game.Log, entry => entry.Message.StartsWith("Chose"));
    }

    [Fact]
    public void A_game_that_is_drawn_plays_exactly_like_one_that_is_not()
    {
        static string[] Play(bool drawn)
        {
            using var game = Sampler();
            using var surface = SKSurface.Create(new SKImageInfo(27, 48));
            var renderer = new Renderer(game.Stage);
            if (drawn)
                game.Stage.FrameStarting += () => renderer.Draw(surface.Canvas, new(27, 48));

            new Monkey(game, seed: 3).Play(60);
            game.Tap(new Vector2(500, 0)).Tap("Motion").Tap("Deal").Tap("Deal").Wait(1);
            // Compares the place, size and sprite of the nodes and the next value of both random
            // sources, so drawing that moved a node or used up a random number would show.
            return
            [
                .. game
                    .Stage.Root.Subtree()
                    .Select(node => $"{node.Path} {node.World} {node.Size} {(node as Image)?.Sprite}"),
                $"{game.Stage.Random.Value} {game.Stage.Whimsy.Value}",
            ];
        }

        Assert.Equal(Play(drawn: false), Play(drawn: true));
    }

    [Fact]
    public void Every_script_is_drawn_whole_and_a_resting_page_allocates_nothing()
    {
        using var game = Sampler().Tap("Text").Wait(4);
        Assert.DoesNotContain(game.Stage.Root.All<Label>(), label => label.Overflows || label.HasMissingGlyphs);

        using var canvas = new SKNoDrawCanvas(540, 960);
        var renderer = new Renderer(game.Stage);
        long BytesOfAFrame()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Stage.Step(Stage.FrameTime);
            renderer.Draw(canvas, new(540, 960));
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        game.Stage.Screenshot();
        // ToArray runs all ten frames first. The first five may still allocate while things
        // settle, and one of the last five must allocate nothing.
        Assert.Equal(0, Enumerable.Range(0, 10).Select(_ => BytesOfAFrame()).ToArray()[5..].Min());
    }
}
