/*
 * Gives access to the one KorvelSettings instance, loaded from its settings section on first use,
 * and tells registered callbacks about changes. A value set through AndAdjustToken or Change
 * notifies them, but assigning a field of Instance directly does not.
 */
using LunarCouturier.Game.Stagecraft;

namespace KorvelSDK;

sealed partial class KorvelSettings
{
    static readonly List<Action> onChangeCallbacks = [];

    public static KorvelSettings Instance => field ??= Settings.Section<KorvelSettings>(nameof(KorvelSettings));

    public static string AppId => Selected(Instance.appIds);

    public static string ClientToken => Selected(Instance.clientTokens);

    /// <summary>
    /// "0" is the default entry of appIds, so a build without its own id counts as invalid.
    /// </summary>
    public static bool IsValidAppId => AppId is not ("" or "0");

    public static string AndAdjustToken
    {
        get => Instance.andAdjustToken;
        set => Change(ref Instance.andAdjustToken, value);
    }

    public static void RegisterChangeEventCallback(Action callback) => onChangeCallbacks.Add(callback);

    public static void UnregisterChangeEventCallback(Action callback) => onChangeCallbacks.Remove(callback);

    /// <summary>
    /// Loops over a copy, so a callback may register or unregister while it runs; the change takes
    /// effect from the next round.
    /// </summary>
    public static void SettingsChanged() => onChangeCallbacks.ToList().ForEach(callback => callback());

    /// <summary>Sets any field of <see cref="Instance"/>, and tells the listeners if its value is new.</summary>
    public static void Change<T>(ref T setting, T value)
    {
        if (Equals(setting, value))
            return;
        setting = value;
        SettingsChanged();
    }

    /// <summary>
    /// An index outside the list gives an empty string instead of an exception, as index 1 does on
    /// a list of one.
    /// </summary>
    static string Selected(List<string> perApp) =>
        perApp.ElementAtOrDefault(Instance.selectedAndroidAppIndex)?.Trim() ?? "";
}
