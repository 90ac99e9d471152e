/*
 * Gives the SDK's requests their transport, signing salt, time limit and addresses. Callers share
 * Http.instance, and the values are read from KorvelSettings on each access.
 */
namespace KorvelSDK;

/// <summary>The SDK's own server client: the framework's transport, with another salt and time limit.</summary>
sealed class Http : SignedClient
{
    public static readonly Http instance = new();

    public override int Timeout => KorvelSettings.Instance.网络模块默认超时秒数;

    protected override string Salt => Config.Key;
}

static class Config
{
    public static string Key => KorvelSettings.AndAdjustToken;
    /// <summary>
    /// The paths below are appended as they are, so the setting has to end in a slash.
    /// </summary>
    public static string serverUrl => KorvelSettings.Instance.正式服地址;
    /// <summary>
    /// Ends in a bare question mark because, unlike the others, it has no act parameter.
    /// </summary>
    public static string getdate => serverUrl + "api/cfgdate.php?";
    public static string uploadpm => serverUrl + "api/cfgpm.php?act=uploadpm3";
    public static string getpm => serverUrl + "api/cfgpm.php?act=getpm2";
    public static string getpmhist => serverUrl + "api/cfgpm.php?act=getpmhist2";
    public static string feedback => serverUrl + "api/cfgfeedback.php?act=feedback";
}
