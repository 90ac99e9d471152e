using System.Runtime.CompilerServices;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Tests;

/// <summary>Drives the real client, in a game that does not sign in by itself, and waits for its callbacks.</summary>
static class Requests
{
    /// <summary>Long enough for six attempts at a dead server.</summary>
    const float Patience = 60;

    public static Network Net => Network.instance;

    public static JourneyOptions Idle => new() { Scene = Journey.EmptyScene, ServerContent = EditedContent.Unpeopled };

    public static Journey Player(string name, JourneyOptions? options = null) =>
        Journey.Start(options ?? Idle).SignIn(name);

    extension(Journey game)
    {
        public string Uid => game.Read(() => Net.userdata.uid);

        public long Now => game.Clock.GetUtcNow().ToUnixTimeSeconds();

        /// <summary>When the server's week ("wend") or month ("mend") ends, which are the periods of most boards.</summary>
        public long End(string period) => (long)game.Get(reply => Net.GetServerTime(reply))[period]!;

        /// <summary>Another player on the same server.</summary>
        public Journey Neighbour(string name) => Player(name, Idle with { Server = game.Server });

        public Journey SignIn(string name)
        {
            var account = $"guest-of-{name}";
            game.Ask(reply => Net.Register(account, account, reply));
            game.Get(reply => Net.Login(account, account, reply));
            game.Get(reply => Net.GetServerList(reply));
            game.Get(reply => Net.Login_Server("", reply));
            game.Get(reply => Net.SetNickname(name, reply));
            return game;
        }

        public (bool Ok, JObject Reply) Ask(Action<Reply> request) =>
            game.Answer<(bool, JObject)>(done => request((ok, reply) => done((ok, reply))));

        /// <summary>The reply to a request that must succeed.</summary>
        public JObject Get(Action<Reply> request)
        {
            var (ok, reply) = game.Ask(request);
            Assert.True(ok && reply.Code == ErrorCode.OK, reply.ToString());
            return reply;
        }

        /// <summary>The <see cref="ErrorCode"/> of a request that must fail.</summary>
        public int Failure(Action<Reply> request)
        {
            var (ok, reply) = game.Ask(request);
            Assert.False(ok, reply.ToString());
            return reply.Error;
        }

        public (int Code, T? Result) Union<T>(Action<Action<int, T?>> request) =>
            game.Answer<(int, T?)>(done => request((code, result) => done((code, result))));

        /// <summary>The code of a union request that passes on the reply itself.</summary>
        public int Union(Action<Action<int, JObject>> request) => game.Union<JObject>(request).Code;

        public (bool Ok, JObject? Reply, NetWorkPlayData? Copy) Load() =>
            game.Answer<(bool, JObject?, NetWorkPlayData?)>(done =>
                Net.LoadData<NetWorkPlayData>((ok, reply, copy) => done((ok, reply, copy)))
            );

        public T Answer<T>(Action<Action<T>> request)
        {
            var answer = new StrongBox<object?>();
            game.Run(() => request(value => answer.Value = value));
            return game.WaitUntil(() => answer.Value != null, Patience).Read(() => (T)answer.Value!);
        }
    }
}
