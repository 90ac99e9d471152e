namespace LunarCouturier.Game.Stagecraft;

/// <summary>The waiting overlay: a blinking moon in a filling ring. It gives up, and hides, after ten seconds.</summary>
[Template("UIPrefab/Item/downTime")]
sealed class DownTime : Node, IUpdate
{
    const float Patience = 10;
    const float FillPerFrame = 0.005f;
    const float BlinkStep = 0.06f;
    const float BlinkPause = 2;

    readonly Sprite?[] zhaYan = [.. Enumerable.Range(0, 7).Select(frame => Art.Get($"waiting/blink-{frame}"))];
    readonly Image progress;
    readonly Image man;
    float time;

    public DownTime()
    {
        Size = Stage.Size;
        // Twice the stage, since its parent need not lie in the middle.
        Add(Kit.Dimmer(darkness: 0.6f).Scaled(2));
        AddAll(Kit.Glow(520, Palette.Moonlight.WithAlpha(0.35f)), Kit.Picture("waiting/track"));
        progress = Add(Kit.Picture("waiting/ring"));
        (progress.FillMode, progress.FillAmount) = (FillMode.Clockwise, 0);
        man = Add(new Image(zhaYan[0]).Floats());
    }

    public void Update(float dt)
    {
        time += dt;
        progress.FillAmount = (progress.FillAmount + FillPerFrame) % 1;
        var frame = (int)(time % (zhaYan.Length * BlinkStep + BlinkPause) / BlinkStep);
        man.Sprite = zhaYan[frame < zhaYan.Length ? frame : 0];
        if (time >= Patience)
            Active = false;
    }

    protected override void OnEnabled() => (time, man.Sprite) = (0, zhaYan[0]);
}
