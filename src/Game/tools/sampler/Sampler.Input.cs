/*
 * Builds the Input page: a counter, a dropdown, a switch, a slider, two text fields and a list of
 * a thousand rows. The handlers write what the player does to the log, and tests read it there, so
 * the wording of those messages matters beyond this page.
 */
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Tools;

partial class Sampler
{
    const int RowCount = 1000;

    static Column InputPage() =>
        Kit.Column(
            28,
            Kit.Row(24, Counter(), Kit.Dropdown(Pieces, 320), Kit.Switch()),
            Dial(),
            Field("Name", 110, multiline: false, limit: 16),
            Field("Note", 200, multiline: true, limit: 200),
            LongList()
        );

    static PillButton Counter()
    {
        var clicks = 0;
        var button = Kit.SmallButton("Clicks: 0", width: 320).Named("Counter");
        // The assignment yields the new text, so the button and the log get the same string. The
        // count lives in this closure and starts from 0 whenever the page is made again.
        button.Clicked += () => Log.Info(button.Text = $"Clicks: {++clicks}");
        return button;
    }

    static Slider Dial() =>
        new Slider(Rounded(Lilac), Rounded(Palette.Rose), Piece(0, 96)) { Hittable = true, Value = 0.4f }.Sized(
            Span - 80,
            56
        );

    static TextField Field(string name, float height, bool multiline, int limit)
    {
        var field = Kit.TextField(Span, height, multiline).Named(name);
        field.Placeholder = $"Type a {name.ToLowerInvariant()}";
        field.Limit = limit;
        field.Focused += () => Log.Info($"Typing into {name}");
        field.Changed += text => Log.Info($"{name}: {text}");
        return field;
    }

    /// <summary>
    /// The first function makes a row and the second fills it for an index. Rows are reused as the
    /// list scrolls, so Show must overwrite everything that depends on the index.
    /// </summary>
    static RecyclingList<NumberedRow> LongList()
    {
        var list = Kit.List(Span, 810, () => new NumberedRow(), (row, index) => row.Show(index)).Named("List");
        list.Count = RowCount;
        list.Scrolled += () => Log.Info($"Scrolled to {list.Offset:0}");
        return list;
    }

    sealed class NumberedRow : Button
    {
        readonly Image icon = Piece(0, 84);
        readonly Label title = Kit.Text("", Styles.Body.Left, 500, 80);

        public NumberedRow()
        {
            Size = Add(Kit.ListRow(Span - 50, icon, title, height: 130)).Size;
            // The title is read at the click, so a reused row reports the number it shows now.
            Clicked += () => Log.Info($"Chose {title.Text}");
        }

        /// <summary>
        /// Numbers start at 1 and the pictures repeat: index 7 shows "Row 8" with picture 7 % 5 =
        /// 2, the green one.
        /// </summary>
        public void Show(int index) => (icon.Sprite, title.Text) = (Piece(index).Sprite, $"Row {index + 1}");
    }
}
