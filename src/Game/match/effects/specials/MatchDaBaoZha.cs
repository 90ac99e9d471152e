namespace LunarCouturier.Game.Match;

/// <summary>The big explosion: a charge fizzes and glows, and then its blast crosses the whole board.</summary>
sealed class MatchDaBaoZha : Effect
{
    public void Bloom(float fuseTime)
    {
        var charge = Add(Glow(Sparks.Gold, 460).With(Sparks.Streaks(0, 200, Sparks.Embers).Set(it => it.Rate = 60)));
        charge
            .Scaled(0.3f)
            .ScaleTo(1, fuseTime)
            .Eased(Ease.InQuad)
            .Then(() =>
            {
                charge.Destroy();
                AddAll(Sparks.Explosion(reach: 390), Sparks.Fireworks(reach: 700, Sparks.Embers));
                RemoveAfter(Afterglow);
            });
    }
}
