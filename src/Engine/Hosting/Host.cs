using System.Net;
using System.Runtime.InteropServices;

namespace LunarCouturier.Engine;

/// <summary>What the machine offers a game. A window fills it from the desktop, a test with whatever it likes.</summary>
public sealed class Host
{
    /// <summary>Where everything that must outlast the process is kept.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The user's language as a tag, such as "de-DE".</summary>
    public string Locale { get; init; } = "en-US";

    public Device Device { get; init; } = Device.This("none");

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public int Seed { get; init; }

    public Logbook Log { get; init; } = new();

    /// <summary>The way to the game's servers. By default there is none, and every request fails.</summary>
    public HttpClient Http { get; init; } = Web.Through(() => Task.FromResult<EndPoint?>(null));

    public Func<bool> IsReachable { get; init; } = () => true;

    public Action<Uri> OpenAddress { get; init; } = _ => { };

    public Func<string> ReadClipboard { get; init; } = () => "";
}

public sealed record Device(string Name, string Model, string OperatingSystem, string Graphics)
{
    public static Device This(string graphics) =>
        new(
            Environment.MachineName,
            $"Desktop {RuntimeInformation.OSArchitecture}",
            RuntimeInformation.OSDescription,
            graphics
        );
}
