/*
 * Loads the sampler scene once and walks through it by taps, so each picture is taken in the state
 * that the earlier steps left.
 */
namespace LunarCouturier.Workshop;

static class SamplerExhibits
{
    [Exhibit(Section = "engine")]
    static void Sampler(Journey game)
    {
        game.Stage.LoadScene(nameof(Game.Tools.Sampler));
        game.Tap("Name").Type("Luna 月").Wait(0.3f).Shoot("Sampler_Input");
        game.Tap("Text").Wait(2).Shoot("Sampler_Text");
        game.Tap("Motion").Tap("Deal").Tap("Deal").Tap("Deal").Wait(0.6f).Shoot("Sampler_Motion");
        game.Tap("Drawing").Wait(0.5f).Tap("Photograph").Wait(0.5f).Shoot("Sampler_Drawing");
    }
}
