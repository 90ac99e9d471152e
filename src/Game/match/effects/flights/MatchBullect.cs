using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Match;

/// <summary>A shooting star that carries a special to its cell.</summary>
sealed class MatchBullect : Effect
{
    /// <summary>Flies straight to a world point, and returns the seconds that this takes.</summary>
    public float Bloom(Vector2 dstPos, float speed, Action? callback)
    {
        var way = dstPos - WorldPosition;
        var seconds = way.Length() / speed;
        var tail = new Image(Art.Get(Fx.Flame)).Sized(230, 46).Pivoted(new(0.92f, 0.5f));
        var star = Picture(Fx.Star, 62);
        AddAll(Sparks.Trail(70, Sparks.Embers), tail.Turned(Heading(way)).Scaled(0), Glow(Sparks.Gold, 150), star);
        Spin(star, 0.5f);
        tail.ScaleTo(1, seconds / 4).Then(() => tail.ScaleTo(0.2f, seconds * 0.75f).Eased(Ease.InQuad));
        this.MoveToWorld(dstPos, seconds)
            .Then(() =>
            {
                this.FadeTo(0, 0.1f).Then(Destroy);
                callback?.Invoke();
            });
        return seconds;
    }
}
