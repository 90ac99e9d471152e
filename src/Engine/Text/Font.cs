namespace LunarCouturier.Engine;

/// <summary>A font installed on the machine, by family name. What it cannot draw comes from other fonts.</summary>
/// <param name="Package">The Debian package that brings it, for the warning when it is missing.</param>
public sealed record Font(string Family, string Package)
{
    public static Font Rounded { get; } = new("Quicksand", "fonts-quicksand");
    public static Font Plain { get; } = Noto("Noto Sans");
    public static Font Thai { get; } = Noto("Noto Sans Thai");
    public static Font SimplifiedChinese { get; } = Cjk("SC");
    public static Font TraditionalChinese { get; } = Cjk("TC");
    public static Font Japanese { get; } = Cjk("JP");
    public static Font Korean { get; } = Cjk("KR");

    internal static IReadOnlyList<Font> Symbols { get; } =
    [Noto("Noto Sans Symbols"), Noto("Noto Sans Symbols2"), Noto("Noto Sans Math")];

    static Font Noto(string family) => new(family, "fonts-noto-core");

    static Font Cjk(string region) => new($"Noto Sans CJK {region}", "fonts-noto-cjk");
}
