using LunarCouturier.Game.Heroine;
using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Ui;

/// <summary>The heroine's picture: the pieces of her parts, sorted into layers and moved by one set of bones.</summary>
sealed class Figure : Node
{
    const float MixTime = 0.2f;

    readonly LayeredImage image = new() { Size = WardrobeArt.CanvasSize };
    readonly Part body;
    readonly Rig rig = new(FigureClips.Bones, FigureClips.All) { StartingClip = FigureClips.Idle };
    readonly Dictionary<string, Node> moving;
    readonly Dictionary<string, Node> still;
    long restartedAt = -1;

    public Figure()
    {
        body = new(this, dressTab.body);
        Parts =
        [
            .. Enum.GetValues<dressTab>().Where(slot => slot <= dressTab.dressli).Select(slot => new Part(this, slot)),
        ];
        Parts.Insert(UIModel.BodyIndex, body);
        Add(image);
        moving = Carriers(rig);
        still = Carriers(new(FigureClips.Bones, FigureClips.All) { StartingClip = FigureClips.Idle, Frozen = true });
        rig.Completed += ReturnToIdle;
        body.Show(DressPiece.Load(WardrobeArt.Body));
    }

    /// <summary>In slot order, with the body among them.</summary>
    public List<Part> Parts { get; }

    /// <summary>The name of the animation that is playing.</summary>
    public string Animation => rig.StartingClip!;

    public void Play(SpineAniType type)
    {
        rig.StartingClip = FigureClips.NameOf(type);
        Restart();
    }

    /// <summary>Eases into the beginning of the animation.</summary>
    public void Restart()
    {
        // Many restarts come at once when she is dressed, and only the first has a pose to ease out of.
        if (IsLive && (restartedAt != Stage.Frame || rig.CurrentClip != Animation))
        {
            restartedAt = Stage.Frame;
            rig.Play(Animation, loop: true, MixTime);
        }
    }

    /// <summary>Takes up a change of the parts. She keeps her old look until the whole new one can be drawn.</summary>
    public void Redraw()
    {
        (DressPiece Piece, bool Frozen)[] worn =
        [
            .. Parts.Where(it => it.IsShown).Select(it => (it.Piece!, it.Frozen)),
        ];
        var standsStill = body.Frozen;
        image.Show(() =>
            [
                .. from item in worn.AsParallel().AsOrdered().Select(it => (it.Piece.Sprites, it.Frozen)).ToArray()
                from sheet in item.Sprites
                orderby sheet.Layer
                let carriers = standsStill && (item.Frozen || !HangsLoose(sheet.Layer.Bone())) ? still : moving
                select new ImageLayer(sheet.Sprite, carriers[FigureClips.BoneOf(sheet.Layer)]),
            ]
        );
    }

    /// <summary>Only what hangs loose may move while she stands still. Anything else would part from her body.</summary>
    static bool HangsLoose(DressBone bone) => bone is DressBone.Hair or DressBone.WingLeft or DressBone.WingRight;

    Dictionary<string, Node> Carriers(Rig skeleton)
    {
        Attach(skeleton);
        return FigureClips.Bones.ToDictionary(
            bone => bone.Name,
            bone => skeleton.Carry(bone.Name, Add(new Node(bone.Name)))
        );
    }

    void ReturnToIdle(string clip)
    {
        if (clip != FigureClips.Idle)
            Play(SpineAniType.idle);
    }
}
