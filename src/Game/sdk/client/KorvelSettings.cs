namespace KorvelSDK;

/// <summary>The build's ids, keys and addresses for the platform's services. The stand-in needs only the last group.</summary>
sealed partial class KorvelSettings
{
    // Social login
    public int selectedAndroidAppIndex,
        selectedIOSAppIndex;
    public string? ggclientId,
        andfacebookappId,
        iosfacebookappId;
    public List<string> clientTokens = [""],
        appIds = ["0"],
        appLabels = ["App Name"];
    public bool cookie = true,
        logging = true,
        status = true,
        xfbml,
        frictionlessRequests = true;
    public List<UrlSchemes> appLinkSchemes = [new()];
    public bool autoLogAppEventsEnabled = true,
        advertiserIDCollectionEnabled = true;
    public string androidKeystorePath = "";
    public string iosURLSuffix = "";
    public string uploadAccessToken = "";

    // Android
    public bool andFCM,
        andDefaultMAX;
    public bool andAutoInitSdk = true,
        andAdmobIsAutoOpenAd = true;
    public string andAdjustRetToken = "";
    public string andEventAdvToken = "";
    public string andEventActiveToken = "";
    public string andAppkey = "";
    public string andRewordVideo = "";
    public string andIntersVideo = "";
    public string andBanner = "";
    public string andAppsflyerkey = "";
    public string andtapjoy_sdkKey = "";
    public string andAdmobAppId = "";
    public string andAdmobOpenAdId = "";

    // iOS
    public bool iosInAppPurchase,
        iosSignInWithApple;
    public bool iosAdmobIsAutoOpenAd = true;
    public string iosAdjustRetToken = "";
    public string iosAdjustToken = "";
    public string iosEventAdvToken = "";
    public string iosEventActiveToken = "";
    public string iosAppkey = "";
    public string iosRewordVideo = "";
    public string iosIntersVideo = "";
    public string iosBanner = "";
    public string iosTapjoykey = "";
    public string iosAdmobAppId = "";
    public string iosAdmobOpenAdId = "";

    /// <summary>The ids and keys of the mediated advertising networks, by name.</summary>
    public Dictionary<string, string> mediation = [];

    // The SDK's own server: its signing salt, development and production addresses, and time limit in seconds
    public string andAdjustToken = "";
    public string 开发服地址 = "http://sdk-dev.korvel.test/";
    public string 正式服地址 = "http://sdk.korvel.test/";
    public int 网络模块默认超时秒数 = 15;

    public sealed class UrlSchemes
    {
        public List<string> list = [];
    }
}
