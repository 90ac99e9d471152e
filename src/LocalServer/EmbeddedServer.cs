using System.Net;

namespace LunarCouturier.LocalServer;

/// <summary>
/// The server inside a game's own process. It starts on another thread, and when it cannot, it says why and the game
/// plays on without it.
/// </summary>
public sealed class EmbeddedServer(ServerOptions options) : IDisposable
{
    static readonly Task<GameServer?> None = Task.FromResult<GameServer?>(null);

    Task<GameServer?> starting = None;

    /// <summary>Waits for the start. Null while stopped.</summary>
    public GameServer? Running => starting.GetAwaiter().GetResult();

    /// <summary>Returns at once. Requests made meanwhile wait in <see cref="Find"/>.</summary>
    public EmbeddedServer Start()
    {
        if (Running == null)
            starting = Task.Run(TryStart);
        return this;
    }

    public async Task<EndPoint?> Find() => (await starting)?.Address;

    public void Stop()
    {
        var server = Running;
        starting = None;
        server?.Dispose();
    }

    public void Dispose() => Stop();

    async Task<GameServer?> TryStart()
    {
        try
        {
            return await GameServer.Start(options);
        }
        catch (ServerException fault)
        {
            options.Report($"The local server cannot start, so the game is offline. {fault.Message}");
            return null;
        }
    }
}
