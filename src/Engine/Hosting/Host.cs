using System.Net;
using System.Runtime.InteropServices;

namespace LunarCouturier.Engine;

/// <summary>What the machine offers a game. A window fills it from the desktop, a test with whatever it likes.</summary>
public sealed class Host
{
    /// <summary>Where everything that must outlast the process is kept.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Where what can be made again, such as parsed pictures, is kept from one game to the next; without it, nothing is.</summary>
    public string? CacheFolder { get; init; }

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

    /// <summary>The folder where this user's system keeps a program's caches, which may be deleted at any time.</summary>
    public static string CacheFolderOf(string program) =>
        Path.Combine(
            OperatingSystem.IsWindows() ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData)
                : Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } cache ? cache
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache"),
            program
        );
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
