using LunarCouturier.Workshop;
using static LunarCouturier.Tests.Boards;

namespace LunarCouturier.Tests;

/// <summary>A glow, a burst or a shade never ends in a straight edge.</summary>
public sealed class LightTests
{
    [Theory]
    [InlineData("fx/glow")]
    [InlineData("fx/ring")]
    [InlineData("fx/rays")]
    [InlineData("fx/sparkle")]
    [InlineData("match/effects/ring")]
    [InlineData("match/effects/pop")]
    [InlineData("match/effects/shadow")]
    [InlineData("story/shelf-glow")]
    public void A_light_fades_out_before_the_edge_of_its_picture(string name) =>
        ShellRig.Play(_ =>
        {
            var picture = Art.Get(name)!.ToBitmap(256);
            var (right, bottom) = (picture.Width - 1, picture.Height - 1);
            var border = Enumerable
                .Range(0, picture.Width)
                .SelectMany(x => new[] { picture[x, 0], picture[x, bottom] })
                .Concat(
                    Enumerable.Range(0, picture.Height).SelectMany(y => new[] { picture[0, y], picture[right, y] })
                );
            Assert.True(border.Max(pixel => pixel.A) < 0.01f, $"{name} is cut off at its edge.");
        });

    [Theory] // Drawn alone over grey, the burst shows its light and its shade, and nothing that the board throws.
    [InlineData("big explosion")]
    [InlineData("stones")]
    public void A_burst_in_the_middle_of_the_board_fades_out_before_the_sides_of_the_screen(string burst) =>
        OnBoard(game =>
        {
            var rows = Enumerable
                .Range(0, 9)
                .Select(row =>
                    $"{new string(row == 0 ? 'v' : '.', 9)} {(row == 4 && burst == "stones" ? "...%%...." : ".........")}"
                );
            game.Play($"moves 20\ngoal red 3\ngoal blue 90\ncells pieces\n{string.Join('\n', rows)}\nend").Wait(0.5f);
            if (burst == "stones")
                game.Swap("d5-e5").Wait(0.1f);
            else
                _ = Scene.AwakeDaBaoZha(4, 4);
            var effect = Scene.All<Effect>().Single(it => it is MatchDaShengShi or MatchDaBaoZha);

            var (camera, worst) = (game.Stage.Root.Add(new Camera()), 0f);
            while (effect.IsLive)
            {
                game.Wait(0.08f);
                worst = Math.Max(worst, SideChange(camera, effect));
            }
            // What is left is sparks, which fly past the sides on their own.
            Assert.True(worst < 0.06f, $"The light reaches the sides of the screen, by {worst:0.00}.");
        });

    /// <summary>How far the burst, drawn alone over grey, changes the grey along the left and right edges of the screen.</summary>
    static float SideChange(Camera camera, Node effect)
    {
        var screen = camera.Capture(108, 192, effect, new(0.5f, 0.5f, 0.5f));
        return Enumerable
            .Range(0, screen.Height)
            .SelectMany(y => new[] { screen[0, y], screen[screen.Width - 1, y] })
            .Average(pixel => Math.Abs(pixel.R + pixel.G + pixel.B - 1.5f) / 3);
    }
}
