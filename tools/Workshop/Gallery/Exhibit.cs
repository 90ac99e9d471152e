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

    /// <summary>
    /// How many games draw its pictures side by side, for an exhibit that alone would take far longer than all the others
    /// together. Each is an exhibit of its own, named with its share's number, and its method also takes a
    /// <see cref="Share"/>: <c>static void Name(Journey game, Share share)</c>.
    /// </summary>
    public int Shares { get; init; } = 1;
}

/// <summary>One of the games that draw a long exhibit's pictures side by side: it takes every so-manieth of them.</summary>
readonly record struct Share(int Number, int Of)
{
    /// <summary>Whether the picture at this place among all of the exhibit's is this share's.</summary>
    public bool Takes(int place) => place % Of == Number;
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
            from share in Enumerable.Range(0, mark.Shares)
            select new Exhibit(
                mark.Shares == 1 ? method.Name : $"{method.Name}{share + 1}",
                mark.Section,
                mark.Level,
                Arrangement(method, new(share, mark.Shares))
            ),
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

    static Action<Journey> Arrangement(MethodInfo method, Share share)
    {
        if (method.GetParameters().Length == 1)
            return method.CreateDelegate<Action<Journey>>();
        var arrange = method.CreateDelegate<Action<Journey, Share>>();
        return game => arrange(game, share);
    }
}
