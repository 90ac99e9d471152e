using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Tools;

/// <summary>A row of the targets: the icon, the count, and whether it is a target of the level.</summary>
sealed class EditorTarget : Node
{
    const float Side = 90;

    static readonly Color ReadOnlyGrey = Color.FromBytes(193, 193, 193);

    public Target target = new();
    public readonly Image img;
    public readonly TextField inputField;
    public readonly Toggle toggle;
    readonly Image fieldGround;

    public EditorTarget()
    {
        Size = new(Side, 190);
        img = Add(new Image(Art.Get("match/pieces/red")).Sized(70).At(0, 58));
        inputField = Add(SmallField(Side, 54).At(0, -8).Named("Count"));
        fieldGround = (Image)inputField.Children[0];
        inputField.Changed += text =>
        {
            if (int.TryParse(text, out var count))
                target.Count = count;
        };
        toggle = Add(Kit.Toggle(Kit.Tick(44), null, OnChange).Sized(48)).At(0, -68);
        toggle.Add(Kit.Picture("ui/field", 44)).SendToBack();
    }

    public Rect rect => Rect;

    /// <summary>A field for a short number, in a small cell.</summary>
    public static TextField SmallField(float width, float height)
    {
        var field = new TextField(Styles.Ink(30) with { MinSize = null }) { Padding = new(10, 4) }.Sized(width, height);
        field.Add(Kit.Picture("ui/field").Filling()).SendToBack();
        return field;
    }

    /// <summary>A count that follows the board is grey and cannot be typed over.</summary>
    public void Refresh()
    {
        inputField.IgnoresInput = target.targetAutoSum;
        fieldGround.Color = target.targetAutoSum ? ReadOnlyGrey : Color.White;
        inputField.Text = $"{target.Count}";
        toggle.Show(target.isLevelTarget);
    }

    public void RefreshImg() => Name = target.Kind.Name;

    public void OnChange(bool isOn)
    {
        target.isLevelTarget = isOn;
        Refresh();
    }
}
