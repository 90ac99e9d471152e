namespace LunarCouturier.Game.Stagecraft;

/// <summary>从 from, 左右上下 left right top bottom, 淡 fading, 移 sliding, 入 in, 出 out.</summary>
enum UIAnimatorType
{
    无 = 0, // no motion
    从左淡入 = 1,
    从左淡出 = 2,
    从右淡入 = 3,
    从右淡出 = 4,
    从上淡入 = 5,
    从上淡出 = 6,
    从下淡入 = 7,
    从下淡出 = 8,
    从左移入 = 11,
    从左移出 = 12,
    从右移入 = 13,
    从右移出 = 14,
    从上移入 = 15,
    从上移出 = 16,
    从下移入 = 17,
    从下移出 = 18,
    渐大 = 50, // grow
    渐小 = 51, // shrink
    左旋转 = 60, // a full turn to the left
    右旋转 = 61,
    淡入 = 100,
    淡出 = 101,
    弹跳 = 102, // jump
}

enum UIAnimatorCallbackType
{
    None,
    隐藏目标, // hide the animator's target
    显示目标, // show it
    Callback,
}

/// <summary>One step of a <see cref="UIAnimator"/>: what moves, how, and for how many seconds.</summary>
sealed class UIEffect(Node? target, UIAnimatorType action, float dur = 0)
{
    static readonly Vector2[] Sides = [-Vector2.UnitX, Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];

    (Vector2 Position, Vector2 Scale, float Alpha)? rest;

    public Ease ease { get; init; } = Ease.OutQuad;

    /// <summary>Seconds from this step's start to the next one's. With 0 they start together.</summary>
    public float completeTime { get; init; }

    public UIAnimatorCallbackType onComplete { get; init; }
    public Action<UIAnimator>? eventComplete { get; init; }
    public Particles? ps { get; init; }
    public ClipPlayer? ani { get; init; }
    public string? aniClipName { get; init; }

    /// <summary>The height of a jump.</summary>
    public float data1 { get; init; }

    /// <summary>The number of jumps.</summary>
    public float data2 { get; init; }

    bool Slides => action is >= UIAnimatorType.从左淡入 and <= UIAnimatorType.从下移出;
    bool Scales => action is UIAnimatorType.渐大 or UIAnimatorType.渐小;

    bool Fades =>
        Scales
        || action
            is (>= UIAnimatorType.从左淡入 and <= UIAnimatorType.从下淡出)
                or UIAnimatorType.淡入
                or UIAnimatorType.淡出;

    bool BringsIn => Slides ? (int)action % 2 == 1 : action is UIAnimatorType.渐大 or UIAnimatorType.淡入;

    /// <summary>Notes where the target rests, the first time only, so that every showing ends in the same place.</summary>
    public void RecordRest()
    {
        if (target == null || rest != null)
            return;
        if (Slides)
            target.Parent?.LayOut();
        rest = (target.Position, target.Scale, target.Alpha);
    }

    /// <summary>Puts a target that is to come in where it comes from.</summary>
    public void Prepare()
    {
        if (target == null || !BringsIn)
            return;
        if (Fades)
            target.Alpha = 0;
        if (Scales)
            target.Scale = Vector2.Zero;
        if (Slides)
            target.Position = OffScreen(target, rest!.Value.Position);
    }

    public void Move()
    {
        RecordRest();
        if (target is not { Exists: true } || rest is not { } home)
            return;
        if (Fades)
            target.FadeTo(BringsIn ? home.Alpha : 0, dur).Eased(ease);
        var motion = action switch
        {
            _ when Slides => target.MoveTo(BringsIn ? home.Position : OffScreen(target, target.Position), dur),
            _ when Scales => target.ScaleTo(BringsIn ? home.Scale : Vector2.Zero, dur),
            UIAnimatorType.左旋转 => target.RotateBy(360, dur),
            UIAnimatorType.右旋转 => target.RotateBy(-360, dur),
            UIAnimatorType.弹跳 => target.JumpTo(target.Position, data1, (int)data2, dur),
            _ => null,
        };
        motion?.Eased(ease);
    }

    /// <summary>The point in line with a place that lies beyond this step's edge of the screen by the node's size.</summary>
    Vector2 OffScreen(Node node, Vector2 place)
    {
        var side = Sides[((int)action % 10 - 1) / 2];
        var beyond = node.Parent!.ToLocal(side * Stage.Size / 2) + side * node.Size;
        return Vector2.Lerp(place, beyond, Vector2.Abs(side));
    }
}
