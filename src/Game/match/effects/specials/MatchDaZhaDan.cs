/*
 * Shows a big bomb from the lighting of its fuse to its blast. The fuse's curve is computed once
 * into a shared array of points; Bloom then animates Burn from 0 to 1, and each step moves the
 * spark along those points and redraws what is left of the line. When the animation ends, Explode
 * swaps the bomb for the blast and schedules the effect's removal.
 */
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Match;

/// <summary>Two bombs as one big one, which swells and trembles while a spark eats its curly fuse.</summary>
sealed class MatchDaZhaDan : Effect
{
    /// <summary>
    /// Point i lies at 1 - i/23 along the curve, so the array starts near the loose end and its
    /// last point is exactly the cap.
    /// </summary>
    const int FusePoints = 23;
    const float GrowTime = 0.3f;
    const float FuseTime = 1;

    /// <summary>From the loose end, through one loop, to the bomb's cap.</summary>
    static readonly Vector2[] paths =
    [
        .. Enumerable.Range(1, FusePoints).Select(i => FuseAt(1 - (float)i / FusePoints)),
    ];

    readonly Image shell = Picture(Fx.Shell, 280);
    readonly Polyline line = new() { Color = Sparks.Gold, Thickness = 11 };
    readonly Node psFire = new Node(
        Glow(Color.Hex("#ff9d4d"), 120),
        Sparks.Streaks(0, 90, Sparks.Embers).Set(it => it.Rate = 50),
        Sparks.Trail(30, Sparks.Embers),
        Picture(Fx.Glint, 76)
    );
    readonly Node ps;

    public MatchDaZhaDan() => ps = Add(new Node(Glow(Sparks.Rose, 560), line, shell, psFire));

    public void Bloom()
    {
        AudioMgr.Play(MusicAudio.三消大炸弹引星);
        ps.Scaled(0.25f).ScaleTo(1, GrowTime).Eased(Ease.OutBack);
        shell.ShakeRotation(5, FuseTime, fadeOut: false);
        // Draws the whole fuse at once, as the line has no points until Burn has run.
        Burn(0);
        this.Animate(FuseTime, Burn).Eased(Ease.Linear).Then(Explode);
    }

    static Vector2 FuseAt(float along)
    {
        var (sin, cos) = float.SinCosPi(along * 2);
        // One full turn on top of a steady drift makes the loop. Along 0 gives the cap at (58,
        // 96); along 0.5 gives (133, 202).
        return new Vector2(58, 96) + new Vector2(150 * along + 52 * sin, 20 * along + 48 * (1 - cos));
    }

    void Burn(float burnt)
    {
        // Splits progress into a point and the fraction beyond it: burnt 0.5 gives step 11, part
        // 0. At burnt 1 the step is 22, the last index, so Min keeps the next index within the
        // array.
        var (step, part) = ((int)(burnt * (FusePoints - 1)), burnt * (FusePoints - 1) % 1);
        psFire.Position = Vector2.Lerp(paths[step], paths[Math.Min(step + 1, FusePoints - 1)], part);
        line.Points.Clear();
        // The points are converted through ps on each step, because ps is still swelling during
        // the first 0.3 seconds.
        line.Points.AddRange(paths[(step + 1)..].Prepend(psFire.Position).Select(ps.ToWorld));
        // Flashes five times over the burn, ever brighter: the factor in brackets swings between 0
        // and 2, so the peak at the end is 0.7.
        shell.Highlight = burnt * burnt * 0.35f * (1 + float.CosPi(burnt * 10));
    }

    void Explode()
    {
        // Takes the shell, the line and the spark along, since they are its children; the blast is
        // added to the effect itself and outlives them.
        ps.Destroy();
        AudioMgr.Play(MusicAudio.三消炸弹使用);
        AddAll(Sparks.Explosion(reach: 390), Sparks.Fireworks(reach: 420, Sparks.Embers));
        RemoveAfter(Afterglow);
    }
}
