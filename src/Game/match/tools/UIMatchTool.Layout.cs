/*
 * Builds the panel for a tool in hand: a dimming, a turning swirl, and the card with the shuffle
 * button. Build assigns the fields, so it must run before ShowShuffle and Enter, which change
 * those same nodes.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Match;

partial class UIMatchTool
{
    /// <summary>
    /// A full turn ends at the angle where it began, so a repeat shows no jump.
    /// </summary>
    static readonly Clip Turning = new Clip("idle").Key("", Channel.Rotation, (0, 0), (16, -360));

    Node card = null!;
    Image picture = null!;
    Caption txtDes = null!;
    Caption txtInfo = null!;
    public PillButton btnShuffle = null!;
    Box dimming = null!;
    Image swirl = null!;

    /// <summary>The card and the shuffle button, which a tutorial lifts above its own dimming.</summary>
    public Node Controls { get; private set; } = null!;

    void Build() =>
        AddAll(
            dimming = new Box(Palette.Night.WithAlpha(0.82f)).Filling(),
            swirl = Kit.Picture("match/hud/swirl", 780).Idling(Turning),
            Controls = new Node(
                "GameObject",
                card = Kit.Picture("ui/card")
                    .Sized(1010, 310)
                    .At(0, 780)
                    .With(
                        Kit.Hero(picture = new Image().Sized(210), 190).At(-340, 6),
                        txtDes = Kit.Text("", Styles.Ink(64) with { Color = Palette.Rose }, 640, 84).At(130, 68),
                        txtInfo = Kit.Text("", Styles.Body, 640, 130).At(130, -40)
                    ),
                btnShuffle = Kit.MainButton(TextId.Shuffle, OnUseTool).Pulses()
            )
        );

    /// <summary>The windmill leaves the board under a lighter dimming, so that the player sees what will go round.</summary>
    void ShowShuffle(bool isWindmill)
    {
        (btnShuffle.Active, swirl.Active) = (isWindmill, isWindmill);
        // Both cases set the colour, because the panel may last have served another tool. The 0.82
        // matches the value in Build.
        dimming.Color = Palette.Night.WithAlpha(isWindmill ? 0.6f : 0.82f);
    }

    void Enter()
    {
        // An entrance that is still running would pull at the same scale. The card then restarts
        // at 0.8, and OutBack carries it slightly past 1 before it settles.
        card.KillTweens();
        card.Scaled(0.8f).ScaleTo(1, 0.25f).Eased(Ease.OutBack);
    }
}
