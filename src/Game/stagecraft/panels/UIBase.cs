namespace LunarCouturier.Game.Stagecraft;

/// <summary>
/// A screen or a pop-up, as large as the stage. It is laid out when it is made, filled whenever it is shown or the
/// player's data changes, and gets its listeners once, before its first frame.
/// </summary>
abstract class UIBase : Node
{
    /// <summary>What a panel lifts over its own parts, as a card's badge over the next card, stays under the panels in front.</summary>
    protected UIBase() => (Size, HoldsOverlays) = (Stage.Size, true);

    /// <summary>The type that it was opened as. One class may serve several.</summary>
    public UIPanelType PanelType => Enum.TryParse<UIPanelType>(Name, out var type) ? type : UIPanelType.NULL;

    /// <summary>Builds the widgets.</summary>
    public virtual void UICreat() => Add(Layout());

    /// <summary>The panel is being shown: it fills itself, and asks to be refreshed from now on.</summary>
    public virtual void UIRegister()
    {
        UIUpdate();
        if (IsLive && !UIManager.uiRefreshList.TryAdd(PanelType, UIUpdate))
            Log.Error($"{PanelType} is in the refresh table already.");
    }

    /// <summary>Attaches listeners. Whoever opened the panel has had the chance to set it up by now.</summary>
    public virtual void UIEventRegister() { }

    /// <summary>The panel is being hidden or destroyed.</summary>
    public virtual void UIClose()
    {
        if (UIManager.uiRefreshList.GetValueOrDefault(PanelType)?.Target == this)
            UIManager.uiRefreshList.Remove(PanelType);
    }

    /// <summary>Fills the widgets from the player's data.</summary>
    public virtual void UIUpdate() { }

    public void Close() => UIManager.RemovePanel(this);

    protected abstract Node Layout();

    protected sealed override void OnCreated() => UICreat();

    protected sealed override void OnEnabled() => UIRegister();

    protected sealed override void OnStarted() => UIEventRegister();

    protected sealed override void OnDisabled() => UIClose();
}
