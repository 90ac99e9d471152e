using System.Reflection;

namespace LunarCouturier.Workshop;

/// <summary>
/// Marks a <c>static void Name(Journey game)</c> that puts something on the screen for the gallery. It runs inside a
/// fresh game, so it can use the game's statics directly. The method's name is the picture's; one that calls
/// <see cref="Gallery.Shoot"/> itself can take any number of pictures instead.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class ExhibitAttribute : System.Attribute
{
    /// <summary>The folder of its pictures, by which <c>--only</c> chooses it.</summary>
    public string Section { get; init; } = "panels";

    /// <summary>The level of the lived-in save that the game starts from.</summary>
    public int Level { get; init; } = 45;
}

sealed record Exhibit(string Name, string Section, int Level, Action<Journey> Arrange)
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Every marked method, and, just as it opens, every panel with no exhibit named like "UIShop" or "UIShop_Vip".</summary>
    public static IReadOnlyList<Exhibit> All { get; } = Gather();

    /// <summary>Starts a game that has nothing open but its main screen, and speaks a language.</summary>
    public Journey Open(LanguageType language = LanguageType.EN) =>
        Journey.AtHome(Level).Run(() => Stagehand.Prepare(language));

    static List<Exhibit> Gather()
    {
        List<Exhibit> arranged =
        [
            .. from type in typeof(Exhibit).Assembly.GetTypes()
            from method in type.GetMethods(Statics)
            let mark = method.GetCustomAttribute<ExhibitAttribute>()
            where mark != null
            select new Exhibit(method.Name, mark.Section, mark.Level, method.CreateDelegate<Action<Journey>>()),
        ];
        var usual = new ExhibitAttribute();
        var panels = typeof(UIBase)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(UIBase)))
            .Select(type => type.Name)
            .ToHashSet();
        var plain =
            from panel in Enum.GetValues<UIPanelType>()
            where panels.Contains(panel.ToString())
            where !arranged.Any(exhibit => exhibit.Name.Split('_')[0] == panel.ToString())
            select new Exhibit(
                panel.ToString(),
                usual.Section,
                usual.Level,
                _ => UIManager.LoadPanel(panel, CanvasType.UITips)
            );
        return [.. arranged.Concat(plain).OrderBy(exhibit => exhibit.Name)];
    }
}
