/*
 * Plays a bomb's sound and blast from the callback of a zero-length delay, and has itself removed
 * once Afterglow has passed.
 */
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Match;

/// <summary>A bomb's blast.</summary>
sealed class MatchZhaDan : Effect
{
    public void Bloom() =>
        this.DoDelay(0)
            .Then(() =>
            {
                AudioMgr.Play(MusicAudio.三消炸弹使用);
                Add(Sparks.Explosion(reach: 215));
                RemoveAfter(Afterglow);
            });
}
