/*
 * Launches two rocket halves from one spot in opposite directions. FlyFrom shows both at once,
 * holds them for FlyTime, and then plays the sound and the flash and passes each half to Ignite.
 * Ignite adds the flame, vapour and sparks as children of the half, so they travel with it across
 * the board.
 */
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Match;

/// <summary>A rocket that splits in two, which roar off in opposite directions.</summary>
sealed class MatchHuoJian : Effect
{
    const float FlyTime = 0.07f;

    public void FlyFrom(float speed, bool vertical)
    {
        // A column gives headings 270 and 90, a row 180 and 0.
        var heading = vertical ? 90 : 0;
        Node[] halves = [Add(Half(heading + 180)), Add(Half(heading))];
        this.DoDelay(FlyTime)
            .Then(() =>
            {
                AudioMgr.Play(MusicAudio.三消火箭使用);
                Add(Sparks.Flare(Fx.Pop, Sparks.Gold, 230, 0.35f).With(Sparks.Puffs(6, 70, 70, Color.White)))
                    .SendToBack();
                foreach (var half in halves)
                    Ignite(half, speed);
            });
    }

    static Node Half(float degrees) => new Node(Picture(Fx.Rocket, 104).At(12, 0)).Turned(degrees);

    void Ignite(Node half, float speed)
    {
        // Pivoted on its right edge, the flame grows backwards, away from the rocket.
        var flame = new Image(Art.Get(Fx.Flame)).Sized(360, 72).Pivoted(Anchor.Right).At(-18, 0);
        half.Add(flame).SendToBack();
        half.Add(Sparks.Vapour(26, 58, Sparks.Lilac.WithAlpha(0.6f)).At(-60, 0)).SendToBack();
        half.Add(Sparks.Trail(45, Sparks.Embers, 44).At(-50, 0));
        flame.Scale = new(0.1f, 0.6f);
        flame.ScaleTo(1, 0.2f).Eased(Ease.Linear);
        CrossTheBoard(half, half.Rotation, speed);
    }
}
