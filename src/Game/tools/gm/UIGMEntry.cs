namespace LunarCouturier.Game.Tools;

/// <summary>The GM code dialog. A tap beside it does nothing; its close button leaves it when no answer comes.</summary>
sealed partial class UIGMEntry : Node
{
    public readonly GMEntry gmEntry;

    public UIGMEntry(GMEntry gmEntry)
    {
        this.gmEntry = gmEntry;
        Name = nameof(UIGMEntry);
        Size = Stage.Size;
        Build();
    }

    /// <summary>The code goes as it was typed: the server alone judges it.</summary>
    void Submit() => Network.instance.GMEntry(input.Text, OnResult);

    void OnResult(bool ok)
    {
        if (ok)
            GMEntry.isGMMode = true;
        gmEntry.Report(ok);
        Destroy();
    }
}
