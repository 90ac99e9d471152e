using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class AniBox
{
    const string IdleClip = "宝箱idle";
    const string OpenClip = "宝箱打开";

    /// <summary>In the order of <see cref="AniBoxType"/>.</summary>
    static readonly string[] Colours = ["red", "green", "blue", "purple"];

    static readonly Clip Idle = new Clip(IdleClip)
        .Key("chest", Channel.Rotation, (0, 0), (0.9f, 0), (1, 4), (1.12f, -4), (1.24f, 3), (1.36f, 0), (1.8f, 0))
        .Key("chest", Channel.Y, (0, 0), (0.85f, 0), (1.05f, 26, Ease.OutQuad), (1.3f, 0, Ease.InQuad))
        .Key("chest/heart", Channel.Scale, (0, 1), (0.2f, 1.14f), (0.4f, 1), (0.6f, 1.14f), (0.8f, 1))
        .Key("chest/light", Channel.Alpha, (0, 0));

    static readonly Clip Opening = new Clip(OpenClip)
        .Key("", Channel.Y, (0.3f, 0), (0.7f, -440, Ease.OutCubic))
        .Key("", Channel.Scale, (0.3f, 1), (0.7f, 0.8f))
        .Key("chest", Channel.ScaleY, (0, 1), (0.22f, 0.84f), (0.36f, 1.1f), (0.55f, 1))
        .Key("chest", Channel.ScaleX, (0, 1), (0.22f, 1.1f), (0.36f, 0.95f), (0.55f, 1))
        .Key("chest/lid", Channel.Y, (0.24f, 0), (0.5f, 96, Ease.OutBack))
        .Key("chest/lid", Channel.X, (0.24f, 0), (0.5f, -78, Ease.OutQuad))
        .Key("chest/lid", Channel.Rotation, (0.24f, 0), (0.5f, 27, Ease.OutBack))
        .Key("chest/heart", Channel.Y, (0.2f, 0), (0.45f, -70, Ease.OutBack))
        .Key("chest/light", Channel.Alpha, (0.26f, 0), (0.45f, 1));

    readonly Button bg;
    readonly Node aniBox;
    readonly Node layerItem;
    readonly Image img盒子;
    readonly Image img盖子;
    readonly Image img心;
    readonly Caption hint;
    readonly Particles sparks;
    readonly Animator clips;

    public AniBox()
    {
        Size = Stage.Size;
        var chest = new Node(
            "chest",
            img盒子 = new Image().Sized(520, 320).At(0, -90),
            Kit.Picture("chest/light").At(0, 190).Named("light"),
            img盖子 = new Image().Sized(540, 240).At(0, 110).Named("lid"),
            img心 = new Image().Sized(150).At(0, -2).Named("heart")
        );
        sparks = Kit.StarBurst(420).At(0, 60).Set(stars => stars.PlaysWhenEnabled = false);
        AddAll(
            bg = Kit.Dimmer(OnTap, darkness: 0.86f),
            aniBox = new Node(RewardTypeItem.Radiance(900), chest, sparks).At(0, -60),
            layerItem = new Node { IgnoresInput = true }.At(0, 320)
        );
        hint = bg.Add(Kit.Text(TextId.TapToOpen, Styles.Bright, 900, 100).At(0, -810).Pulses());
        clips = aniBox.Attach(new Animator(Idle, Opening) { StartingClip = IdleClip });
        Attach(
            new UIAnimator(
                new(bg, UIAnimatorType.淡入, 0.2f),
                new(aniBox, UIAnimatorType.渐大, 0.35f) { ease = Ease.OutBack }
            )
            {
                自动播放 = true,
            }
        );
    }

    void Paint(AniBoxType boxType)
    {
        Sprite? Part(string name) => Art.Get($"chest/{name}-{Colours[(int)boxType]}");
        (img盒子.Sprite, img盖子.Sprite, img心.Sprite) = (Part("box"), Part("lid"), Part("heart"));
    }
}
