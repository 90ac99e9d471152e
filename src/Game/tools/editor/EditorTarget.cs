namespace LunarCouturier.Game;

/// <summary>A row of the targets: the icon, the count, and whether it is a target of the level.</summary>
sealed class EditorTarget : Node
{
    const float Side = 116;

    static readonly Color ReadOnlyGrey = Color.FromBytes(193, 193, 193);

    public Target target = new();
    public readonly Image img;
    public readonly TextField inputField;
    public readonly Toggle toggle;
    readonly Image fieldGround;

    public EditorTarget()
    {
        Size = new(Side, Side + 128);
        img = Add(new Image(Art.Get("match/pieces/red")).Sized(Side - 26).At(0, 62));
        inputField = Add(Kit.TextField(Side, 64).At(0, -22).Named("Count"));
        fieldGround = (Image)inputField.Children[0];
        inputField.Changed += text =>
        {
            if (int.TryParse(text, out var count))
                target.Count = count;
        };
        toggle = Add(Kit.Toggle(Kit.Tick(52), null, OnChange).Sized(56)).At(0, -94);
        toggle.Add(Kit.Picture("ui/field", 52)).SendToBack();
    }

    public Rect rect => Rect;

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
