namespace LunarCouturier.Game.Match;

// Which layers show, and how they answer a hit.
partial class MatchItem
{
    const float FeedbackTime = 0.5f;
    const int Vibrato = 10;

    /// <summary>A swing that dies away: each angle as a share of the first, and the time it takes.</summary>
    static readonly (float Share, float Seconds)[] Swings =
    [
        (1, 0.3f),
        (-0.75f, 0.2f),
        (0.4f, 0.15f),
        (-0.25f, 0.08f),
        (0.1f, 0.04f),
        (0, 0.04f),
    ];

    // A layer's shows are made when they are first needed, since most pieces never need most of them.
    DesAnimator? desAnimator;
    CreatorAnimator? creatorAnimator;

    /// <summary>Shows the top layer, along with the others of its group.</summary>
    /// <param name="isValidate">The piece is being put together, so nothing shakes or sparkles.</param>
    public void Refresh(bool isValidate = false)
    {
        if (GetTopSub() is not { } top)
            return;
        for (var i = subs.Count - 1; i >= 0; i--)
        {
            var sub = subs[i];
            if (sub.isDeath)
                continue;
            var isShown = top.group < 0 ? sub == top : sub.group == top.group;
            if (isShown && !isValidate)
                sub.Present(i);
            else
                sub.Active = isShown;
        }
        top.img.Sprite = top.layer.spTop ?? top.img.Sprite;
    }

    /// <summary>Leans toward a neighbour, as a hint or because it can't go there.</summary>
    public void Nudge(BlockDir dir) =>
        PlayClip(
            dir switch
            {
                BlockDir.Left => PieceClips.NudgeLeft,
                BlockDir.Right => PieceClips.NudgeRight,
                BlockDir.Up => PieceClips.NudgeUp,
                _ => PieceClips.NudgeDown,
            }
        );

    public void Land() => PlayClip(PieceClips.Land);

    /// <summary>The flourish and the sound with which a special appears.</summary>
    public void ShowCreation()
    {
        if (GetTopSub() is not { } top)
            return;
        top.Appear();
        MatchScene.PlayAudioOnCreateTool(top);
    }

    void PlayClip(string clip)
    {
        if (!isDeath && GetTopSub() is { } top)
            PieceClips.Play(top.img, clip);
    }

    void Present(int index)
    {
        if (board.needShadke && !img.IsTweening)
            Shudder();
        if (group >= 0 && board.swingRatation > 0 && !IsTweening)
            Swing(index % 2 == 0 ? 1 : -1);
        if (!GetMain().canDestory)
            img.Sprite = layer.spClose ?? img.Sprite;
        if (Active)
            return;
        Active = true;
        canSwitchRound = scene.roundNum + 1;
        Appear();
    }

    void Appear()
    {
        creatorAnimator ??= Attach(
            board.isTool ? PieceShows.Flourish(img, itemType) : PieceShows.Reveal(img, board.showSound)
        );
        creatorAnimator.StartEffect();
    }

    void ShowHit(bool plays, bool withParticles)
    {
        img.KillTweens(complete: true);
        if (!plays)
        {
            Active &= !isDeath;
            return;
        }
        desAnimator ??= Attach(
            IsBasic ? PieceShows.Burst(img, colorType)
            : board.isTool ? PieceShows.Vanish(img)
            : PieceShows.Shatter(img, board.debris, board.hitSound, survives: !isDeath)
        );
        desAnimator.enableEffect &= withParticles;
        desAnimator.StartEffect();
    }

    void Shudder()
    {
        if (board.punchPosition > 0)
            Punch(new(board.punchPosition));
        if (board.shadkePosition > 0)
            img.ShakePosition(board.shadkePosition, FeedbackTime, Vibrato);
        if (board.shadkeRotation > 0)
            img.ShakeRotation(board.shadkeRotation, FeedbackTime, Vibrato);
    }

    void Punch(Vector2 way) =>
        img.Animate(FeedbackTime, t => img.Position = way * (1 - t) * float.SinPi(t * Vibrato * FeedbackTime))
            .Eased(Ease.Linear);

    void Swing(int side)
    {
        var angle = side * Stage.Whimsy.Range(-4f, -3f);
        var swing = this.Sequence().Rest(Stage.Whimsy.Range(0, 0.1f));
        foreach (var (share, seconds) in Swings)
            swing.Append(
                this.RotateTo(Rotation + share * angle, seconds).Eased(share == 1 ? Ease.OutQuad : Ease.InOutQuad)
            );
    }
}
