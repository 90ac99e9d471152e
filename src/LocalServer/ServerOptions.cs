using System.Net;

namespace LunarCouturier.LocalServer;

public sealed record ServerOptions
{
    /// <summary>The database is kept in the folder "server" inside this one.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Holds settings.json and the folder "server".</summary>
    public required string ContentFolder { get; init; }

    /// <summary>Port 0 takes any free one.</summary>
    public IPEndPoint Address { get; init; } = new(IPAddress.Loopback, 0);

    /// <summary>Days end at midnight in this clock's time zone.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Told of damaged files and of the server's own faults, on any thread. Never sees a query.</summary>
    public Action<string> Report { get; init; } = _ => { };

    /// <summary>In place of server.json's, for a game's tests, which cannot wait for real hashes.</summary>
    public int? PasswordIterations { get; init; }

    /// <summary>Connections over this many are refused at once. Fewer, where the process may open fewer files.</summary>
    public int MostConnections { get; init; } = 4096;

    /// <summary>Enough for a house or a classroom of players behind one address.</summary>
    public int MostConnectionsFromOneAddress { get; init; } = 256;
}

/// <summary>The server cannot start, or cannot use one of its files. The message is one line that says why.</summary>
public sealed class ServerException(string message, Exception? cause = null) : Exception(message, cause);
