using System.Collections.Concurrent;

namespace LunarCouturier.Tests;

/// <summary>Sits between client and server: notes each request, and may change it, repeat it or answer in its place.</summary>
sealed class Wiretap : DelegatingHandler
{
    public ConcurrentQueue<Uri> Sent { get; } = [];

    public Func<HttpRequestMessage, Func<Task<HttpResponseMessage>>, Task<HttpResponseMessage>>? Meddle { get; set; }

    public int Count(string act) => Sent.Count(address => address.Query.Contains($"act={act}&"));

    /// <summary>Answers every request with this JSON, signed as the server would.</summary>
    public void Forge(string json) =>
        Meddle = (request, _) =>
        {
            var time = System.Web.HttpUtility.ParseQueryString(request.RequestUri!.Query)["time"];
            var signed = $"{json}|&&|{SignedClient.md5(json + time + Config.Key)}";
            return Task.FromResult(new HttpResponseMessage { Content = new StringContent(signed) });
        };

    /// <summary>The server's list of activities fails to come while <paramref name="isHeld"/> says so.</summary>
    public static Wiretap HoldingTheList(Func<bool> isHeld) =>
        new()
        {
            Meddle = (request, send) =>
                isHeld() && request.RequestUri!.Query.Contains("act=huodongv3")
                    ? Task.FromException<HttpResponseMessage>(new HttpRequestException("held"))
                    : send(),
        };

    /// <summary>The server gets every request twice, as it does when a reply is lost.</summary>
    public void Stutter() =>
        Meddle = async (_, send) =>
        {
            (await send()).Dispose();
            return await send();
        };

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        Sent.Enqueue(request.RequestUri!);
        return (Meddle ?? ((_, send) => send()))(request, () => base.SendAsync(request, cancel));
    }
}
