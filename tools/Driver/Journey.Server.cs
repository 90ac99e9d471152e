using LunarCouturier.LocalServer;

namespace LunarCouturier.Driver;

partial record JourneyOptions
{
    /// <summary>False starts the journey with its server dead, until <c>Server.Start()</c>.</summary>
    public bool ServerRuns { get; init; } = true;

    /// <summary>Another journey's server to play on. It keeps that journey's time.</summary>
    public EmbeddedServer? Server { get; init; }

    /// <summary>The content folder that the server reads.</summary>
    public string ServerContent { get; init; } = Content.Root;

    /// <summary>Sees every request, and may answer it itself.</summary>
    public DelegatingHandler? Wiretap { get; init; }
}

// Every journey has a real server on its own data folder and clock. A fault that it reports counts as the game's.
partial class Journey
{
    HttpClient http = null!;
    bool isOffline;

    /// <summary>It can be stopped and started at any time, and runs on while the game restarts.</summary>
    public EmbeddedServer Server { get; private set; } = null!;

    /// <summary>The device says it has no network, and its server answers nothing, until <see cref="FindNetwork"/>.</summary>
    public Journey LoseNetwork()
    {
        isOffline = true;
        Server.Stop();
        return this;
    }

    public Journey FindNetwork()
    {
        isOffline = false;
        Server.Start();
        return this;
    }

    bool IsReachable() => !isOffline;

    void Connect()
    {
        Server =
            options.Server
            ?? new(
                new()
                {
                    DataFolder = DataFolder,
                    ContentFolder = options.ServerContent,
                    Clock = Clock,
                    Report = message => Record(new(LogLevel.Error, message)),
                    PasswordIterations = 1,
                }
            );
        if (options is { Server: null, ServerRuns: true })
            Server.Start();
        http = Web.Through(Server.Find, options.Wiretap);
    }

    void Disconnect()
    {
        http.Dispose();
        if (options.Server == null)
            Server.Dispose();
    }
}
