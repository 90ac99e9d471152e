/*
 * Draws a flying piece as a picture over a tinted copy of itself, with a trail of stars. A
 * subclass sets the sprite and calls Lift, then Settle with a delay that lets the lift play first,
 * and Land on arrival.
 */
namespace LunarCouturier.Game.Match;

/// <summary>A piece in the air: it lifts off its shadow, settles back onto it on the way, and lands.</summary>
abstract class PieceFlight : Effect
{
    const float Side = 82;
    const float Lifted = 1.2f;
    const float Settled = 0.9f;

    protected readonly Image sp = new Image().Sized(Side);
    readonly Image spShadow = new Image { Color = Color.Hex("#120d3d59") }.Sized(Side);
    readonly Particles ps = Sparks.Trail(26, Sparks.Starlight, 30);

    /// <summary>
    /// Both pictures stay hidden until Lift, so a flight can wait unseen.
    /// </summary>
    protected PieceFlight() => AddAll(spShadow.Hidden(), ps, sp.Hidden());

    public void SetSprite(Sprite? sprite) => sp.Sprite = spShadow.Sprite = sprite;

    protected void Lift(Vector2 shadowDrift, float seconds, float delay = 0)
    {
        sp.Active = spShadow.Active = true;
        spShadow.MoveTo(shadowDrift, seconds).After(delay);
        spShadow.ScaleTo(Lifted, seconds).After(delay);
        sp.ScaleTo(Lifted, seconds).After(delay);
    }

    protected void Settle(float seconds, float delay)
    {
        // A short flight can leave less than no time: 0.3 seconds less a lift of 0.4 gives -0.1,
        // which becomes 0.
        seconds = Math.Max(seconds, 0);
        spShadow.MoveTo(Vector2.Zero, seconds).Eased(Ease.InOutSine).After(delay);
        spShadow.ScaleTo(1, seconds).Eased(Ease.InOutSine).After(delay);
        sp.ScaleTo(Settled, seconds).Eased(Ease.InOutSine).After(delay);
    }

    protected void Land(Action? callback)
    {
        // The piece's own picture is left to the subclass, which destroys it around this call.
        spShadow.Destroy();
        ps.Stop();
        Add(Sparks.Twinkle(Sparks.Gold, Sparks.Starlight));
        RemoveAfter(Afterglow);
        callback?.Invoke();
    }
}
