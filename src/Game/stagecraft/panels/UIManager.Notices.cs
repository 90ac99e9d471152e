namespace LunarCouturier.Game.Stagecraft;

static partial class UIManager
{
    /// <summary>The sorting layer above everything, tutorials included.</summary>
    public const string NoticeLayer = "Notice";

    public const float ToastSeconds = 2;

    static readonly List<MoneyPill> diamondList = [];

    /// <summary>Shows a toast, unless one is showing.</summary>
    public static void LoadTipe(string text)
    {
        if (GetUI(UIPanelType.UIGameTips) is { Active: true })
            return;
        LoadPanel<UIGameTips>(GameManager.UITips).gameTipText.Text = text;
        TimeManager.instance.DalyTime(ToastSeconds, () => RemovePanel(UIPanelType.UIGameTips));
    }

    /// <inheritdoc cref="LoadTipe(string)"/>
    public static void LoadTipe(int textId) => LoadTipe(Utility.GetLanguage(textId));

    public static void AddDiamond(MoneyPill counter)
    {
        diamondList.RemoveAll(other => other == counter || !other.Exists);
        diamondList.Add(counter);
    }

    public static void RemveDiamond(MoneyPill counter) => diamondList.Remove(counter);

    /// <summary>Has every currency counter catch up with the player's record.</summary>
    public static void RefreshMoney()
    {
        diamondList.RemoveAll(counter => !counter.Exists);
        diamondList.ForEach(counter => counter.InitDiamonds());
    }

    /// <summary>Has every diamond counter show or hide its dot for a free gift in the shop.</summary>
    public static void RefreshDiamondBadges()
    {
        diamondList.RemoveAll(counter => !counter.Exists);
        diamondList.ForEach(counter => counter.UIUpdate());
    }
}
