using LunarCouturier.Game.Stagecraft;

namespace KorvelSDK;

/// <summary>
/// A dialog of the platform rather than of the game: it lies over everything, outlasts a restart, speaks English, and
/// gives one answer.
/// </summary>
sealed class StandInDialog : Node
{
    /// <summary>Above the game's own notices.</summary>
    const int SortingOrder = 1000;

    Popup? popup;

    public static Badge Mark() => Kit.Badge("STAND-IN", Tone.Amber);

    /// <summary>Puts a node over the whole game, where it takes the taps that land on it.</summary>
    public static Node Raise(Node node)
    {
        node.Sorting = new(UIManager.NoticeLayer, SortingOrder);
        node.HitReceiver = node.Hittable = node.SurvivesSceneLoad = true;
        return GameApp.Stage.Root.Add(node);
    }

    public void Show(string title, Action? onClose, params ReadOnlySpan<Node?> content)
    {
        popup = Add(Kit.Popup(title, onClose, [Mark(), .. content]).Toned(Tone.Sky));
        Raise(this.Filling());
    }

    /// <summary>An action that closes the dialog and then gives an answer. Only the first such action counts.</summary>
    public Action Ending(Action? answer) =>
        () =>
            popup?.Dismiss(() =>
            {
                Destroy();
                answer?.Invoke();
            });
}
