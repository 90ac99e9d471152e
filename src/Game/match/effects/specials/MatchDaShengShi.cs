using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Match;

/// <summary>Two colour stones, which circle ever faster in the dark until they meet and burst over the board.</summary>
sealed class MatchDaShengShi : Effect
{
    const float WindUp = 1.5f;
    const float Orbit = 105;

    /// <summary>The dark the stones circle in, which fades out before the sides of the screen.</summary>
    readonly Image imgBg = Picture(Fx.Shadow, Sparks.WidestLight).Set(it => it.Color = Color.Clear);
    readonly Image psGuang = Glow(Sparks.Lilac.WithAlpha(0.7f), 640, Fx.Rays);
    readonly Node[] stones = [Stone(Orbit), Stone(-Orbit)];
    readonly Node ps;

    public MatchDaShengShi() => AddAll(imgBg, psGuang, ps = new Node([Glow(Sparks.Lilac, 520), .. stones]));

    public void Bloom()
    {
        AudioMgr.Play(MusicAudio.三消大彩石旋转);
        imgBg.TintTo(Color.White.WithAlpha(0.75f), 0.5f);
        psGuang.Scaled(0).ScaleTo(1, WindUp);
        Spin(psGuang, 4);
        foreach (var stone in stones)
            stone.MoveTo(Vector2.Zero, WindUp).Eased(Ease.InQuart);
        ps.RotateBy(-1260, WindUp).Eased(Ease.InSine);
        ps.Scaled(0.5f).ScaleTo(1, WindUp).Then(Burst);
    }

    static Node Stone(float x) => new Node(Sparks.Trail(60, Sparks.Rainbow, 56), Picture(Fx.Ball, 170)).At(x, 0);

    void Burst()
    {
        DestroyChildren();
        AudioMgr.Play(MusicAudio.三消大彩石爆炸);
        AddAll(
            Sparks.Flare(Fx.Glow, Color.White, 900, 0.35f),
            Sparks.Flare(Fx.Rays, Sparks.Gold, 1200, 0.7f, spin: 60),
            Sparks.Fireworks(reach: 700, Sparks.Rainbow)
        );
        RemoveAfter(1.5f);
    }
}
