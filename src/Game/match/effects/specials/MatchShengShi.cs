using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Match;

/// <summary>The colour stone, which players know as the rainbow ball: it spins, and reaches for pieces with beams.</summary>
sealed class MatchShengShi : Effect
{
    const float BeamWidth = 56;

    /// <summary>How far toward white a marked piece is washed.</summary>
    const float MarkedHighlight = 0.3f;

    readonly Node beams = new();
    readonly Image ball = Picture(Fx.Ball, 92);
    readonly Image rays = Glow(Sparks.Gold.WithAlpha(0.6f), 260, Fx.Rays);
    readonly Node ps;

    public MatchShengShi() =>
        AddAll(beams, ps = new Node(rays, Sparks.Glints(0, 130, Sparks.Rainbow).Set(it => it.Rate = 34), ball));

    public void Fly()
    {
        AudioMgr.Play(MusicAudio.三消彩球使用旋转);
        ball.ScaleTo(1.3f, 0.25f).Eased(Ease.OutBack);
        rays.Scaled(0).ScaleTo(1, 0.3f);
        Spin(ball, 0.5f);
        Spin(rays, 3);
    }

    /// <summary>Sends a beam to a cell. When it arrives the callback runs, and whatever then stands there is marked.</summary>
    public void SheXian(MatchBlock block, float dur, Action? callback, bool isTool)
    {
        var end = ToLocal(block.WorldPosition);
        var color = Sparks.Rainbow[beams.Children.Count % Sparks.Rainbow.Length];
        var ray = new Image(Art.Get(Fx.Beam))
        {
            Stretches = true,
            Color = color,
            Highlight = 0.4f,
        }.Sized(BeamWidth);
        beams.Add(ray.Pivoted(Anchor.Left).Turned(Heading(end)));
        var tip = Add(Picture(Fx.Glint, 72));
        tip.MoveTo(end, dur)
            .EachStep(() => ray.Scale = new(tip.Position.Length() / BeamWidth, 1))
            .Then(() =>
            {
                callback?.Invoke();
                if (block.GetItem()?.GetTopSub()?.img is { } picture)
                    Mark(picture, isTool);
                tip.Destroy();
                ray.FadeTo(0.55f, 0.4f);
                Add(Sparks.Twinkle(color, Sparks.Rainbow)).Position = end;
                AudioMgr.Play(MusicAudio.三消彩球使用光束);
            });
    }

    public void StartDestory()
    {
        if (!Exists)
            return;
        ps.Destroy();
        beams.FadeTo(0, 0.3f).Eased(Ease.InQuad);
        // It all has to be over within the third of a second that is left until Clear.
        AddAll(
            Sparks.Flare(Fx.Ring, Color.White, 520, 0.34f),
            Sparks.Flare(Fx.Rays, Sparks.Gold, 480, 0.34f, spin: 120),
            Sparks.Streaks(22, 280, Sparks.Rainbow).Set(it => it.Life = (0.25f, 0.34f))
        );
    }

    public void Clear() => Destroy();

    /// <summary>Keeps a picture trembling for as long as its piece lasts.</summary>
    static void Mark(Image picture, bool isTool)
    {
        picture.ShakePosition(5, 1, perSecond: isTool ? 10 : 5).Looped();
        if (isTool)
        {
            picture.ShakeRotation(5, 1, perSecond: 10, fadeOut: false).Looped();
            return;
        }
        picture.ScaleTo(picture.Scale + new Vector2(0.1f), 0.1f).Yoyo();
        picture.Highlight = MarkedHighlight;
    }
}
