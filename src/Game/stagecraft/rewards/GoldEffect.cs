using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Stagecraft;

enum GoldEffectAction
{
    散开, // all at once, fanned out
    顺序, // one after another
}

/// <summary>A burst of coins, or of another item, that spring from this node and then fly to a counter.</summary>
sealed class GoldEffect(string itemId = ItemId.Coins) : Node
{
    public string Item => itemId;

    /// <summary>Where the coins fly.</summary>
    public Node? endGO { get; set; }

    /// <summary>What they punch on landing, by <see cref="scaleGOScale"/>.</summary>
    public Node? scaleGO { get; set; }

    public float scaleGOScale { get; set; }

    /// <summary>How much a counter swells for a moment when what flies to it lands.</summary>
    public const float CounterPunch = 0.1f;

    /// <summary>Seconds that one coin takes: half to spread, and half to fly.</summary>
    public float duration { get; set; } = 1;

    /// <summary>How far the coins spread.</summary>
    public float 生成半径 { get; set; } = 250;

    /// <summary>Of the first coin's angle when they fan out, and of each coin's offset when they follow one another.</summary>
    public int startRange { get; set; } = 140;

    /// <inheritdoc cref="startRange"/>
    public int endRange { get; set; } = 320;

    public int goldCount { get; set; } = 1;
    public bool autoPlay { get; set; }
    public GoldEffectAction 动作 { get; set; }
    public MusicAudio? endMusic { get; set; } = MusicAudio.获取奖励;

    public void Play()
    {
        if (动作 == GoldEffectAction.顺序)
        {
            _ = PlayInTurn();
            return;
        }
        for (int coin = 0, angle = Draw(); coin < goldCount; coin++, angle += 40)
            Add(new GoldEffectSub(this, angle, angle + 20));
    }

    protected override void OnEnabled()
    {
        if (autoPlay)
            Play();
    }

    async Routine PlayInTurn()
    {
        for (var coin = 0; coin < goldCount; coin++)
        {
            Add(new GoldEffectSub(this, 180, 360).At(Draw(), Draw()));
            await Wait(0.1f);
        }
    }

    int Draw() => Stage.Whimsy.Range(startRange, endRange);
}

/// <summary>One coin of a burst, from its birth to its landing.</summary>
sealed class GoldEffectSub(GoldEffect effect, int startRange, int endRange) : Node
{
    const float Side = 96;

    static readonly Vector2 ShadowOffset = new(10, -22);

    readonly Image img = Kit.ItemIcon(effect.Item, Side);
    readonly Image shadow = Kit.ItemIcon(effect.Item, Side).Tinted(Palette.Night.WithAlpha(0.35f));

    readonly Particles trail = new Particles(Art.Get("fx/sparkle"))
    {
        Rate = 36,
        Trails = true,
        Life = (0.25f, 0.45f),
        Diameter = (18, 38),
        Color = Palette.Gold,
    }.Sized(36);

    float Half => effect.duration / 2;

    protected override void OnStarted()
    {
        AddAll(trail, shadow, img);
        this.Faded(0).FadeTo(1, 0.2f);
        shadow.MoveTo(ShadowOffset, Half);
        this.MoveToWorld(WorldPosition.RandomCircle(effect.生成半径, startRange, endRange), Half).Then(Fly);
    }

    void Fly()
    {
        var target = effect.endGO is CounterPill counter ? counter.Icon : effect.endGO ?? effect;
        this.DoBezierMove(target.WorldPosition, Half, Stage.Whimsy.Range(-10f, 10f)).Eased(Ease.InOutQuad).Then(Land);
        shadow.MoveTo(Vector2.Zero, Half).After(0.1f).Eased(Ease.InOutQuad);
    }

    void Land()
    {
        img.Active = shadow.Active = false;
        trail.Stop();
        if (effect is { scaleGOScale: not 0, scaleGO: { Exists: true, IsTweening: false } counter })
            counter.PunchScale(effect.scaleGOScale, 0.2f, swings: 1);
        Add(Kit.StarBurst(70));
        if (effect.endMusic is { } sound)
            AudioMgr.Play(sound);
        DestroyAfter(3);
    }
}
