using System.Text;
using LunarCouturier.Game.Stagecraft;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace KorvelFW;

/// <summary>
/// The one road to a server: signs a request, checks its reply, retries, and calls back once on the main thread.
/// </summary>
abstract partial class SignedClient
{
    protected const int DefaultRetries = 5;

    Task lastTurn = Task.CompletedTask;

    /// <summary>While set, requests wait instead of leaving. They keep the time at which they were made.</summary>
    public bool IsPauseRequest;

    /// <summary>Seconds that an exchange may take, and also the pause after one that failed. 0 means no limit.</summary>
    public abstract int Timeout { get; }

    protected abstract string Salt { get; }

    /// <summary>The device's clock in Unix seconds.</summary>
    public long GetCurTime() => GameApp.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Stamps the fields with the time, signs them and posts them.</summary>
    /// <param name="form">The body. It is unsigned, but for a key that is among the fields too.</param>
    public void Request(
        string address,
        Fields fields,
        Reply? callback,
        int retries = DefaultRetries,
        Fields? form = null
    )
    {
        fields.TryAdd("time", RequestTime());
        Post(
            address + Form_to_Http(fields, filter: form?.Keys),
            (long)fields["time"]!,
            retries,
            form,
            cacheKey: null,
            callback
        );
    }

    /// <summary>Makes at most <paramref name="retries"/> + 1 attempts. A cache key makes it a cached request.</summary>
    public void Post(string address, long time, int retries, Fields? form, string? cacheKey, Reply? callback) =>
        _ = PostAsync(
            address,
            form,
            text =>
            {
                if (Accept(text, address, time, cacheKey) is { } reply)
                    Deliver(address, reply, callback);
                else if (retries > 0)
                    Post(address, time, retries - 1, form, cacheKey, callback);
                else
                {
                    Log.Warning($"The server gave no good answer to {RequestOf(address)}, so it is given up for now.");
                    callback?.Invoke(false, error_msg(ErrorCode.NoNetwork));
                }
            }
        );

    /// <summary>
    /// Hands a reply to its caller. One whose members are not of the kinds that the caller reads is reported by its
    /// request, and the game goes on without it.
    /// </summary>
    protected static void Deliver(string address, JObject reply, Reply? callback)
    {
        try
        {
            callback?.Invoke(true, reply);
        }
        catch (Exception fault) when (IsMalformed(fault))
        {
            Log.Error($"The reply to {RequestOf(address)} could not be read: {fault.Message}");
        }
    }

    /// <summary>The faults of reading a member of a reply as a kind that it is not.</summary>
    public static bool IsMalformed(Exception fault) =>
        fault is JsonException or InvalidCastException or FormatException or OverflowException or ArgumentException;

    /// <summary>The request without its values, since the query holds the account's name, which is also its password.</summary>
    protected static string RequestOf(string address) =>
        address.Split('?') is [var path, var query]
            ? $"{path}?{query.Split('&').FirstOrDefault(field => field.StartsWith("act="))}"
            : address;

    protected long RequestTime() => GetCurTime() + Config.TimeAddend;

    JObject? Accept(string? text, string address, long time, string? cacheKey)
    {
        if (text == null)
            return null;
        if (cacheKey == null)
            return Http_to_JObject(text, time, urlDecode: false) ?? Rejected(address);

        if (Http_to_JObject(text, CacheTime, urlDecode: true) is not { } reply)
        {
            // The query holds the account's name, which is also its password.
            Log.Error("请求结果异常: " + address.Split('?')[0]);
            return null;
        }
        if (reply.Code != ErrorCode.OK)
            return GetCacheData(cacheKey) ?? reply;
        SaveCache(cacheKey, text, sign: false);
        return reply;
    }

    static JObject? Rejected(string address)
    {
        Log.Warning($"The reply to {RequestOf(address)} is damaged or not the server's, so it is asked for again.");
        return null;
    }

    /// <summary>One exchange. It completes with the reply's text, or, after a pause, with null.</summary>
    async Routine PostAsync(string address, Fields? form, Action<string?> complete)
    {
        if (IsPauseRequest)
            await GameApp.Stage.Root.Until(() => !IsPauseRequest);
        var body = string.Join('&', (form ?? []).Select(Pair));
        OffThread((http, cancel) => Exchange(http, address, body, cancel), complete, failed: () => _ = Fail());

        async Routine Fail()
        {
            if (Timeout > 0)
                await GameApp.Stage.Root.Wait(Timeout);
            complete(null);
        }
    }

    static async Task<string> Exchange(HttpClient http, string address, string body, CancellationToken cancel)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri))
            throw new HttpRequestException("The address names no server.");
        using var content = new StringContent(body, Encoding.UTF8, "application/x-www-form-urlencoded");
        using var response = await http.PostAsync(uri, content, cancel);
        return await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync(cancel);
    }

    /// <summary>
    /// Does a piece of web work within the time limit, and goes on from it on the main thread. Pieces take turns, so
    /// that the server sees a frame's requests in the order they were made and a seeded game stays repeatable.
    /// </summary>
    void OffThread<T>(Func<HttpClient, CancellationToken, Task<T>> work, Action<T> then, Action failed)
    {
        var (http, seconds, earlier, turn) = (
            GameApp.Host.Http,
            Timeout,
            lastTurn,
            new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously)
        );
        lastTurn = turn.Task;
        GameApp.Stage.Background(
            async () =>
            {
                using var limit = seconds > 0 ? new CancellationTokenSource(TimeSpan.FromSeconds(seconds)) : new();
                try
                {
                    await earlier;
                    return await work(http, limit.Token);
                }
                finally
                {
                    turn.SetResult();
                }
            },
            task =>
            {
                if (task.IsCanceled || task.Exception?.InnerException is HttpRequestException or IOException)
                    failed();
                else
                    then(task.GetAwaiter().GetResult());
            }
        );
    }
}
