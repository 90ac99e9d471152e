/*
 * Plays short games whose replies pass through a handler that spoils about half of them, until
 * enough replies have been spoilt. Each round starts a new game with its own spoiler, lets it
 * play, then checks for a crash and that the game goes on. The spoiler notes what it did to each
 * reply, and the round reads those notes for its count and for the wording of a fault.
 */
using System.Net;
using System.Web;

namespace LunarCouturier.Workshop;

/// <summary>
/// Spoils about half of the server's replies on their way, signed anew so that they pass the digest, while the game
/// signs in and plays on. It must go on, with its record whole.
/// </summary>
static class ReplyFuzz
{
    public const string Kind = "reply";

    const float Playing = 15;

    public static void Run(int count, int seed, Findings findings)
    {
        var random = new Random(seed);
        for (var tried = 0; tried < count; )
        {
            var spoiler = new Spoiler(new(random.Next()), count - tried);
            using var game = Journey.AtLevel(Checks.Level, Checks.Lenient(random.Next()) with { Wiretap = spoiler });
            string? fault;
            try
            {
                fault = Checks.Crash(game.Wait(Playing), 0) ?? Checks.GoesOn(game);
            }
            catch (JourneyException stopped)
            {
                fault = $"the game stopped: {stopped.Message}";
            }
            // One snapshot, so that the count and the fault's text agree even if a reply arrives
            // meanwhile.
            var spoilt = spoiler.Spoilt.ToList();
            // A round that spoilt nothing still counts as one here, or the loop might never end;
            // the findings get the true number. With a count of 10, a round that spoils 4 leaves 6
            // for the next.
            tried += Math.Max(spoilt.Count, 1);
            findings.Tried(Kind, spoilt.Count);
            if (fault != null)
                findings.Fault(Kind, $"{string.Join("; ", spoilt.TakeLast(5))}: {fault}");
        }
    }

    sealed class Spoiler(Random random, int most) : DelegatingHandler
    {
        const string DigestSeparator = "|&&|";

        readonly Mutator mutator = new(random);

        public System.Collections.Concurrent.ConcurrentQueue<string> Spoilt { get; } = [];

        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancel
        )
        {
            var response = await base.SendAsync(request, cancel);
            var text = await response.Content.ReadAsStringAsync(cancel);
            var query = HttpUtility.ParseQueryString(request.RequestUri!.Query);
            string? how;
            // Replies may come at the same time, and the mutator and this handler draw on the same
            // Random, which is not thread-safe.
            lock (mutator)
            {
                if (Spoilt.Count >= most || random.Next(2) == 0)
                    return Answer(text);
                (how, text) = Spoil(text, query["time"] ?? "0");
            }
            Spoilt.Enqueue($"{request.RequestUri.AbsolutePath}?{query["act"]} {how}");
            return Answer(text);
        }

        (string How, string Text) Spoil(string text, string time)
        {
            if (text.Split(DigestSeparator) is not [var body, _] || random.Next(5) == 0)
                return ("cut short", text[..random.Next(text.Length + 1)]);
            // A body that does not open as JSON is taken as URL-escaped: it is unescaped to be
            // spoilt and escaped again to be sent.
            var isEscaped = !body.StartsWith('{') && !body.StartsWith('[');
            var (how, json) = mutator.Json(isEscaped ? WebUtility.UrlDecode(body) : body);
            var sent = isEscaped ? WebUtility.UrlEncode(json) : json;
            // The digest covers the body as sent, still escaped, then the request's time and the
            // key. With a stale digest the reply could be turned away before its spoilt JSON was
            // read.
            return (how, $"{sent}{DigestSeparator}{SignedClient.md5(sent + time + Config.Key)}");
        }

        static HttpResponseMessage Answer(string text) => new(HttpStatusCode.OK) { Content = new StringContent(text) };
    }
}
