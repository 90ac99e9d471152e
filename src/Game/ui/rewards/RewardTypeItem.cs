using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>One reward on show: it pops in, floats, and flies home. It is hidden until it pops in.</summary>
sealed class RewardTypeItem : Node
{
    const float IconSide = 200;
    const float FlightTime = 0.5f;
    const string FloatClip = "漂浮";

    static readonly Vector2 Pitch = new(290, 330);
    static readonly Clip Floating = new Clip(FloatClip).Key("", Channel.Y, (0, 0), (0.9f, 14), (1.8f, 0));

    readonly Node 道具;
    readonly Node glow;
    readonly Image? icon;
    readonly Particles ps星星;
    readonly Particles ps命中;
    readonly Animator floating;

    public RewardTypeItem(GameRewardType kind)
    {
        (m_type, Name, Active) = (kind, kind.ToString(), false);
        Node face = kind switch
        {
            GameRewardType.iconbg or GameRewardType.iconbg1 => rHead = new(IconSide * 1.1f),
            GameRewardType.bgIcon => itemBackgroundReward = new(IconSide * 1.2f),
            GameRewardType.blueCloth => itemPartReward = new(IconSide, Tone.Sky),
            GameRewardType.purpleCloth or GameRewardType.dressIcon => itemPartReward = new(IconSide, Tone.Violet),
            _ => icon = new Image(PictureOf(kind)) { Shadow = new(5, -10) }.Sized(IconSide),
        };
        glow = Radiance(340).Hidden();
        curNumber = Kit.Text("", Styles.Light(58), 270, 76).At(0, -136);
        AddAll(道具 = new Node(glow, face, curNumber), ps星星 = Burst(190), ps命中 = Burst(110));
        floating = Attach(new Animator(Floating));
    }

    public GameRewardType m_type { get; }
    public Label curNumber { get; }
    public ItemPartReward? itemPartReward { get; }
    public ItemBackgroundReward? itemBackgroundReward { get; }
    public RoleHead? rHead { get; }

    /// <summary>Null for an id that cannot be shown.</summary>
    public static RewardTypeItem? Of(string itemId) =>
        int.TryParse(itemId, out var id) && Enum.IsDefined((GameRewardType)id) ? new((GameRewardType)id) : null;

    /// <summary>Where one of several rewards stands, in centred rows, and at what scale.</summary>
    public static (Vector2 Place, float Scale) Slot(int index, int count)
    {
        var (columns, scale) = count switch
        {
            1 => (1, 1.5f),
            2 or 4 => (2, 1.15f),
            <= 9 => (3, 1f),
            _ => (4, 0.85f),
        };
        var (row, column) = Math.DivRem(index, columns);
        var (rows, inRow) = ((count + columns - 1) / columns, Math.Min(columns, count - row * columns));
        return (new Vector2(column - (inRow - 1) / 2f, (rows - 1) / 2f - row) * Pitch * scale, scale);
    }

    /// <summary>Warm light for a dimmed screen, where plain gold would turn muddy.</summary>
    public static Node Radiance(float side) =>
        new(
            Kit.Glow(side * 1.3f, Palette.Rose.WithAlpha(0.7f)).Set(light => light.Additive = true),
            Kit.Rays(side).Tinted(Palette.Gold.WithAlpha(0.5f)).Set(light => light.Additive = true)
        );

    public void PlayGenItem()
    {
        Active = 道具.Active = true;
        道具.Scale = Vector2.Zero;
        道具.ScaleTo(1, 0.4f).Eased(Ease.OutBack);
        this.Delay(0.25f).Then(ps星星.Play);
    }

    /// <summary>Lights the glow and starts to float.</summary>
    public void PlayFloat()
    {
        glow.Active = true;
        glow.Faded(0).FadeTo(1, 0.3f);
        floating.Play(FloatClip, loop: true);
    }

    /// <summary>Flies to a world point and bursts there. The item is gone two seconds later.</summary>
    public void PlayFly(Vector2 dstPos, Action? callback = null)
    {
        KillTweens();
        curNumber.KillTweens();
        curNumber.FadeTo(0, 0.1f);
        glow.Active = false;
        floating.Stop(mix: 0.2f);
        icon?.VectorTo(() => icon.Shadow ?? default, offset => icon.Shadow = offset, default, FlightTime)
            .Eased(Ease.InBack);
        道具.ScaleTo(0.5f / Math.Max(Scale.X, 0.5f), FlightTime).Eased(Ease.InQuad);
        道具.MoveToWorld(dstPos, FlightTime).Eased(Ease.InBack).Then(Land).Then(callback);
    }

    /// <summary>The ids of three kinds are also those of chests, which have other pictures.</summary>
    static Sprite? PictureOf(GameRewardType kind) =>
        kind switch
        {
            GameRewardType.noads => Art.Item(ItemId.RemoveAds),
            GameRewardType.Step => Art.Get("items/extra-moves"),
            _ => Art.Item($"{(int)kind}"),
        };

    static Particles Burst(float radius) => Kit.StarBurst(radius).Set(stars => stars.PlaysWhenEnabled = false);

    void Land()
    {
        ps命中.Position = 道具.Position;
        ps命中.Play();
        道具.Active = false;
        DestroyAfter(2);
    }
}
