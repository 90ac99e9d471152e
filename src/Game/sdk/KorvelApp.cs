using LunarCouturier.Game.Stagecraft;

namespace KorvelSDK;

/// <summary>
/// The game's one way to the platform: attribution, login, payments, advertisements and device services. Every answer
/// comes through the queue of <see cref="KrvSDK"/>, never from inside the call. <see cref="StandIn"/> gives them.
/// </summary>
static partial class KorvelApp
{
    const int LoggedIn = 1;

    public static void GetInitState(SDKCallbackListener? listener)
    {
        var install = Settings.Platform;
        var (adid, network) = (StandIn.InstallId, NormaliseNetwork(install.Network, skyflag: "skyfall"));
        KrvSDKInfo.adid = adid;
        KrvSDKInfo.adgroup = install.AdGroup;
        KrvSDKInfo.network = network;
        KrvSDKInfo.isZrl = install.IsOrganic;
        KrvSDKInfo.isJFC = IsOfferwall(network);
        KrvSDK.AddCallBack(() => listener?.result?.Invoke(adid, install.IsOrganic, network, install.AdGroup));
    }

    /// <summary>One name for each attribution network, however the platform spells it.</summary>
    public static string NormaliseNetwork(string network, string skyflag) =>
        network
            .Replace(" ", "")
            .ToLowerInvariant()
            .Replace("tapjoy_int", "tapjoy")
            .Replace("smaad_int", "gmo")
            .Replace("skyflag_int", skyflag)
            .Replace("sponsorpay_int", "fyber");

    public static bool IsOfferwall(string network) =>
        network is "tapjoy" or "gmo" or "skyflag_skyfall" or "skyfall" or "fyber";

    public static void GuestLogin(OnLoginListener? listener)
    {
        StandIn.IsLoggedIn = true;
        KrvSDK.AddCallBack(() => listener?.callbackOnSucess?.Invoke(LoggedIn, StandIn.GuestId));
    }

    /// <summary>The stand-in has no accounts but the guest's, so there is nothing to choose or to close.</summary>
    public static void Login(bool canClose, OnLoginListener? listener) => GuestLogin(listener);

    public static void Logout() => StandIn.IsLoggedIn = false;

    public static bool CheckLogin() => StandIn.IsLoggedIn;

    static Action Queued(Action? callback) => () => KrvSDK.AddCallBack(callback);

    static void Answer<T>(Action<T>? callback, T answer) => KrvSDK.AddCallBack(() => callback?.Invoke(answer));
}
