/*
 * Builds the paths of the player's files from the host's data folder each time one is asked for,
 * without creating or checking anything on the disk, and holds the fixed prefixes of picture
 * paths.
 */
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Player;

/// <summary>Where the player's files are.</summary>
static class InformationManager
{
    public static string SavePath => InDataFolder("Data.txt");

    public static string rankPath => InDataFolder("Rank.txt");

    /// <summary>The folder of outfit photos.</summary>
    public static string SavePhone => InDataFolder("phone");

    /// <summary>
    /// Adds to the whole name, so Data.txt gets Data.txt.bak beside it.
    /// </summary>
    public static string BackupOf(string path) => path + ".bak";

    public static string PhotoOf(string slot) => Path.Combine(SavePhone, slot + ".png");

    public static string InDataFolder(string name) => Path.Combine(GameApp.Host.DataFolder, name);
}

/// <summary>The folders that rewards and list rows name their pictures by.</summary>
static class DataPath
{
    /// <summary>
    /// Each prefix ends in a slash, so a picture's name can follow directly.
    /// </summary>
    public const string ImagesPath = "Image/";
    public const string ItemIconPath = "Image/Item/";
    public const string NewComerIconPath = "Image/NewComerIcon/";
    public const string NewComerTaskIcon = "Image/NewComerTaskIcon/";
    public const string RewardIcon = "Image/Reward/";
    public const string TurntableRewardsIcon = "Image/TurntableRewards/";
    public const string SuitImagePath = "Assets/Image/SuitImage/";
    public const string SpineImagePath = "Assets/Image/SpineImage/";
}
