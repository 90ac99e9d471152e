namespace LunarCouturier.Game.Player;

/// <summary>Where the install came from. Nothing is set until the platform has said so.</summary>
static class GetSDKinfo
{
    public static string? adid;
    public static string? useName;
    public static string? passWord;
    public static string? chanel;

    /// <summary>The install is organic.</summary>
    public static bool isZrl;

    /// <summary>The install came through an offerwall.</summary>
    public static bool isJFC;
}
