namespace KorvelSDK;

/// <summary>The direct way to one of the offerwalls. The stand-in shows the same wall for all of them.</summary>
static class KorvelTapjoySdk
{
    public static bool isInit;

    public static void InitSDKTapjoy(OnInitSDKTapjoy? listener, string s) =>
        KrvSDK.AddCallBack(() =>
        {
            isInit = true;
            listener?.callbackReady?.Invoke();
        });

    public static void ShowOfferwallTapjoy(OnOfferwallListener? listener) =>
        KorvelApp.ShowOfferwall(OfferWallType.Tapjoy, listener);

    public static void GetOfferwallTapjoy(OnGetOfferwallListener? listener) =>
        KorvelApp.GetOfferwall(OfferWallType.Tapjoy, listener);

    /// <summary>The credits that wait to be collected.</summary>
    public static void GetOfferwallBalanceTapjoy(OnGetOfferwallListener? listener) =>
        KrvSDK.AddCallBack(() => listener?.callbackCredited?.Invoke(StandIn.Credits));

    public static void SetID(string ID) => StandIn.Note("setID", ID);

    public static void AddkeyISname(string tapjoy_key, string tapjoy_name) => StandIn.Note("AddkeyISname", tapjoy_name);

    public static void SetUserLevel(string level) => StandIn.Note("setUserLevel", level);

    public static void SetUserCohortVariable(int index, string value) =>
        StandIn.Note("setUserCohortVariable", index, value);
}
