using System.Collections.Concurrent;

namespace KorvelSDK;

/// <summary>Brings the platform's answers to the main thread, one a frame and in the order they came.</summary>
sealed class KrvSDK : Node, IUpdate
{
    static readonly ConcurrentQueue<Action?> callbackList = new();

    /// <summary>Any thread may call this.</summary>
    public static void AddCallBack(Action? action) => callbackList.Enqueue(action);

    public KrvSDK() => SurvivesSceneLoad = true;

    void IUpdate.Update(float dt)
    {
        KorvelApp.Clock.Advance(dt);
        if (callbackList.TryDequeue(out var answer))
            answer?.Invoke();
    }
}

/// <summary>The install's attribution as the bridge last heard it.</summary>
static class KrvSDKInfo
{
    public static string adid = "";
    public static string adgroup = "";
    public static string network = "organic";

    /// <summary>The install is organic.</summary>
    public static bool isZrl = true;

    /// <summary>The install came through an offerwall.</summary>
    public static bool isJFC;
}
