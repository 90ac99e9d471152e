/*
 * Covers analytics events, store and privacy notices, and the device's identity and permissions.
 * Events and requests without a desktop counterpart are only noted through StandIn, and what a
 * phone would open becomes a notice. The identity getters return at once, except GetGoogleAdid,
 * which answers through the queue.
 */
using LunarCouturier.Game.Player;

namespace KorvelSDK;

static partial class KorvelApp
{
    public static void CustomEvent(string name, string value) => StandIn.Note("Event", "CUSTOM", name, value);

    /// <summary>
    /// The numbers are appended to the level's name, each after a "|": level "1" with 0 and 1 is
    /// noted as "1|0|1", and without numbers as "1".
    /// </summary>
    public static void LevelEvent(string name, EventValue value, params int[] data) =>
        StandIn.Note("Event", "LEVEL", name + string.Concat(data.Select(number => $"|{number}")), value.ToString());

    public static void LevelEnter(string levelName, bool isfirst) =>
        LevelEvent(levelName, EventValue.ENTER, 0, isfirst ? 1 : 0);

    public static void LevelPass(string levelName, params int[] data) => LevelEvent(levelName, EventValue.PASS, data);

    public static void AppReview() =>
        StandIn.ShowNotice("Thank you!", "On a phone, the store would now ask for your review.");

    public static void OpenStorePage(string package) =>
        StandIn.ShowNotice("Store page", $"On a phone, the store would now open the page of\n{package}");

    public static void ShowGDRP() =>
        StandIn.ShowNotice(
            "Your privacy",
            "There is nothing to consent to: what the game notes about your play stays on this computer."
        );

    public static void Vibrator(long[] pattern) => StandIn.Note("Vibrator", pattern);

    /// <summary>
    /// The pattern rejects both null and an empty text, so callers get "US" when no country is
    /// known.
    /// </summary>
    public static string GetLocale() => Network.instance.GetLocale() is { Length: > 0 } country ? country : "US";

    public static string GetAndroidId() => DataMgr.GetDeviceId();

    public static string GetAdjustIdFromLocal() => StandIn.InstallId;

    /// <summary>
    /// Gives the same id as GetAdjustIdFromLocal, but later, through the queue.
    /// </summary>
    public static void GetGoogleAdid(GetStringListener? listener) => Answer(listener?.rd, StandIn.InstallId);

    // A desktop gets no push messages: there is no token, and asking for permission changes nothing.
    public static string GetFCMToken() => "";

    public static bool hasNotificationPermission() => false;

    public static void RequestNotificationPermission() => StandIn.Note("RequestNotificationPermission");

    public static void CreateChannel() => StandIn.Note("CreateChannel");
}
