namespace LunarCouturier.Game.Stagecraft;

/// <summary>How a surface comes in whenever it is shown, and goes when it is told to.</summary>
sealed class Transition
{
    const float InTime = 0.25f;
    const float OutTime = 0.16f;

    readonly Node owner;
    readonly UIAnimator exit;

    Transition(Node owner, UIEffect[] entrance, UIEffect[] exit)
    {
        this.owner = owner;
        // The animator that leaves notes where things rest, so it must see them before the other one hides them.
        this.exit = owner.Attach(new UIAnimator([.. exit, Pause(OutTime)]));
        owner.Attach(new UIAnimator(entrance) { 自动播放 = true });
    }

    /// <summary>The card grows with a small overshoot while the screen behind it darkens.</summary>
    public static Transition PopUp(Node owner, Node dimmer, Node card) =>
        new(
            owner,
            [new(dimmer, UIAnimatorType.淡入, InTime), new(card, UIAnimatorType.渐大, InTime) { ease = Ease.OutBack }],
            [new(dimmer, UIAnimatorType.淡出, OutTime), new(card, UIAnimatorType.渐小, OutTime) { ease = Ease.InQuad }]
        );

    public static Transition FadeIn(Node owner, Node content) =>
        new(owner, [new(content, UIAnimatorType.淡入, InTime)], [new(content, UIAnimatorType.淡出, OutTime)]);

    /// <summary>Plays the exit behind a shield against further taps, and then runs the action. A second call is ignored.</summary>
    public void Leave(Action then)
    {
        if (owner.Get<Shield>() == null)
        {
            owner.Attach(new Shield());
            exit.StartEffect(then);
        }
    }

    static UIEffect Pause(float seconds) =>
        new(null, UIAnimatorType.无) { completeTime = seconds, onComplete = UIAnimatorCallbackType.Callback };

    /// <summary>Covers its node until that is hidden.</summary>
    sealed class Shield : Behaviour
    {
        readonly Node cover = new Node { Hittable = true }.Filling();

        protected override void OnEnabled() => Node.Add(cover);

        protected override void OnDisabled()
        {
            cover.Destroy();
            Remove();
        }
    }
}
