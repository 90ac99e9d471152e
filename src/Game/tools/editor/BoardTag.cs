namespace LunarCouturier.Game.Tools;

/// <summary>A tag of the palette, which shows a group of templates or, for the edit tag, the property panels.</summary>
sealed class BoardTag(bool enterEditMode) : Behaviour
{
    public bool EnterEditMode { get; } = enterEditMode;

    public Toggle toggle => (Toggle)Node;

    protected override void OnStarted()
    {
        if (EditorScene.This is { } editor && editor.curTagIndex == Node.SiblingIndex)
        {
            toggle.Show(false);
            toggle.IsOn = true;
        }
    }
}
