/*
 * Animates the magic wand over one cell. FlyFrom runs two sequences side by side: one grows and
 * turns the wand, the other moves the whole effect above the cell and down onto it. The end of the
 * movement shakes the scene, and sparkles take the wand's place.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Match;

/// <summary>The magic wand: it rises over a cell, draws back and raps it.</summary>
sealed class MatchSingleTool : Effect
{
    /// <summary>
    /// Time from FlyFrom to the rap, 0.7 + 0.3 = 1 second.
    /// </summary>
    public const float FlyTime = RiseTime + StrikeTime;

    const float RiseTime = 0.7f;
    const float StrikeTime = 0.3f;

    /// <summary>Where the star is in the wand's picture.</summary>
    static readonly Vector2 Star = new(0.66f, 0.68f);

    public void FlyFrom(Vector2 initPos)
    {
        AudioMgr.Play(MusicAudio.三消使用魔法棒);
        var trail = Add(Sparks.Trail(55, Sparks.Starlight, 46));
        // Pivoted on its star, the wand turns about that point, and the star is what meets the
        // cell.
        var ps = Add(new Node(Glow(Sparks.Gold, 190), Tool(Art.Item(ItemId.MagicWand), 210).Pivoted(Star)));
        // These steps last 0.25 + 0.45 + 0.3 seconds, matching the movement below; change one
        // sequence and the other must follow, or the stroke misses the landing.
        ps.Sequence()
            .Append(ps.Scaled(0.4f).ScaleTo(1, 0.25f))
            .Append(ps.RotateTo(35, RiseTime - 0.25f))
            .Append(ps.RotateTo(-40, StrikeTime).Eased(Ease.InBack));
        this.Sequence()
            .Append(this.MoveToWorld(initPos + new Vector2(0, 150), RiseTime).Eased(Ease.InSine))
            .Append(this.MoveToWorld(initPos, StrikeTime))
            .Call(() =>
            {
                MatchScene.This.ShakeFor(0.1f, 15);
                ps.Destroy();
                trail.Stop();
                AddAll(
                    Sparks.Flare(Fx.Rays, Sparks.Gold, 380, 0.5f, spin: 90),
                    Sparks.Twinkle(Color.White, Sparks.Starlight),
                    Sparks.Debris(10, 46, Art.Get(Fx.Star))
                );
                RemoveAfter(1);
            });
    }
}
