using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>Lines that type themselves out, at a steady number of characters a second.</summary>
static class Typing
{
    extension(Label label)
    {
        /// <summary>Replaces the text and types it out. A line that was still typing is cut short.</summary>
        public void TypeOut(string text, float perSecond)
        {
            label.KillTweens();
            label.Text = text;
            label.Revealed = 0;
            var length = label.Length;
            label
                .Animate(length / perSecond, t => label.Revealed = (int)MathF.Ceiling(t * length))
                .Eased(Ease.Linear)
                .Then(() => label.Revealed = int.MaxValue);
        }

        /// <summary>Whether the line has been typed to its end.</summary>
        public bool IsTyped => label.Revealed >= label.Length;
    }

    /// <summary>The continue arrow, resting at a place and nodding to the right of it, for as long as it lives.</summary>
    public static Image Arrow(float x, float y) =>
        Kit.Picture("ui/glyph-next", 64)
            .Named("accelerate")
            .At(x, y)
            .Idling(new Clip("idle").Key("", Channel.X, (0, x), (0.5f, x + 30), (1, x)))
            .Hidden();
}
