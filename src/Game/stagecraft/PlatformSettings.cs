namespace LunarCouturier.Game.Stagecraft;

static partial class Settings
{
    public static PlatformSettings Platform => field ??= Section<PlatformSettings>(nameof(Platform));
}

/// <summary>Where the stand-in says that the install came from, and whether it has advertisements to show.</summary>
sealed class PlatformSettings
{
    public bool IsOrganic { get; init; } = true;
    public string Network { get; init; } = "Organic";
    public string AdGroup { get; init; } = "";
    public bool HasAds { get; set; } = true;
}
