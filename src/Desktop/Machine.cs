/*
 * Collects what a game needs from this desktop into one Host: its folders, the player's language,
 * a device description, a new random seed, and SDL's ways to open an address and read the
 * clipboard.
 */
namespace LunarCouturier.Desktop;

/// <summary>What this desktop has to offer a game.</summary>
static class Machine
{
    /// <summary>
    /// In order of precedence. LANGUAGE may hold a list such as "de:en", of which LocaleTag keeps
    /// the first entry.
    /// </summary>
    static readonly string[] LocaleVariables = ["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"];

    public static string DefaultDataFolder => UserFolder(Environment.SpecialFolder.LocalApplicationData);

    public static Host HostFor(string dataFolder, string graphics, Logbook log, HttpClient http) =>
        new()
        {
            DataFolder = dataFolder,
            CacheFolder = Host.CacheFolderOf(GameApp.FolderName),
            Locale = PreferredLocale(),
            Device = Device.This(graphics),
            Seed = Random.Shared.Next(),
            Log = log,
            Http = http,
            OpenAddress = address => SDL_OpenURL(address.AbsoluteUri),
            ReadClipboard = () => SDL_GetClipboardText() ?? "",
        };

    /// <summary>Turns a POSIX locale, such as "de_DE.UTF-8", into a tag. "C" and "POSIX" name no language.</summary>
    public static string? LocaleTag(string? posix) =>
        posix?.Split('.', '@', ':')[0] is { Length: > 1 } name and not "POSIX" ? name.Replace('_', '-') : null;

    /// <summary>
    /// A variable that names no language is passed over: with only LC_ALL=C and LANG=de_DE.UTF-8
    /// set, the result is "de-DE".
    /// </summary>
    static string PreferredLocale() =>
        LocaleVariables
            .Select(name => LocaleTag(Environment.GetEnvironmentVariable(name)))
            .FirstOrDefault(tag => tag != null)
        ?? "en-US";

    /// <summary>
    /// DoNotVerify gives the path even where the folder does not exist yet; the default option
    /// would give an empty string.
    /// </summary>
    static string UserFolder(Environment.SpecialFolder kind) =>
        Path.Combine(Environment.GetFolderPath(kind, Environment.SpecialFolderOption.DoNotVerify), GameApp.FolderName);
}
