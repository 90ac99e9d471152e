using static LunarCouturier.Game.Match.PortraitClips;

namespace LunarCouturier.Game.Match;

/// <summary>The heroine's portrait on the match screen. She reacts to the play, and then goes back to idling.</summary>
sealed partial class AniTou : Node
{
    const float MixTime = 0.12f;

    readonly Rig self = new(Bones, PortraitClips.All) { StartingClip = Idle };

    public AniTou()
    {
        Layout();
        self.Completed += _ => Idel1();
    }

    public string? Animation => self.CurrentClip;

    protected override void OnEnabled() => WearHerHair();

    public void Idel1()
    {
        if (ActiveInHierarchy && Animation != Idle)
            self.Play(Idle, loop: true, MixTime);
    }

    /// <summary>The player has long done nothing.</summary>
    public void Idel2() => React(Sleepy, when: Animation is Idle);

    /// <summary>The last move has come.</summary>
    public void Idel3() => React(Nervous, when: Animation is Idle or Sleepy);

    /// <summary>A rocket or a plane is on its way.</summary>
    public void Idel4() => React(Applauding, when: Animation is Idle);

    /// <summary>A bomb or a colour stone goes off.</summary>
    public void Idel5() => React(Winking, when: Animation is Idle);

    /// <summary>A target is met.</summary>
    public void Idel6() => React(Applauding, when: Animation is Idle);

    /// <summary>The level is won.</summary>
    public void Idel7() => React(Excited, when: true);

    void React(string clip, bool when)
    {
        if (when && ActiveInHierarchy)
            self.Play(clip, loop: false, MixTime);
    }
}
