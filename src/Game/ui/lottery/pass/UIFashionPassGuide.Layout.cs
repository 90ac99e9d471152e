/*
 * Builds the guide's shade, four step groups, and one tip box, arrow and reward picture that the
 * steps share. The shared nodes start hidden until UIUpdate or the end of a step places and shows
 * them.
 */
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

partial class UIFashionPassGuide
{
    /// <summary>Above whatever the guide lifts.</summary>
    static readonly Sorting OnTop = new(GuideManager.Layer, 25);

    /// <summary>
    /// The count is also the highest step that UIUpdate accepts; beyond it the guide closes.
    /// </summary>
    readonly List<Node> steps = [];
    Image arrow = null!;
    Node tipBox = null!;
    Caption tipText = null!;
    Image imgReward = null!;

    protected override Node Layout()
    {
        Hittable = true;
        // Step numbers start at 1, so step n is the group at index n - 1.
        for (var i = 1; i <= 4; i++)
            steps.Add(new Node().Named($"GuideStep{i}"));
        tipText = Kit.Text("", Styles.Ink(44), 760, 170);
        return Kit.Screen(
            new Box(Palette.Night.WithAlpha(0.66f)).Filling(),
            new Node([.. steps]),
            tipBox = Kit.Picture("ui/card").Sized(860, 230).With(tipText).Set(it => it.Sorting = OnTop).Hidden(),
            arrow = Kit.Picture("lottery/guide-arrow", 150).Set(it => it.Sorting = OnTop).Hidden(),
            imgReward = new Image().Sized(140).Set(it => it.Sorting = OnTop).Hidden()
        );
    }
}
