/*
 * Takes each request from the web server to its reply. The server calls CreateContext, then
 * ProcessRequestAsync, then DisposeContext, which also receives any exception that Route didn't
 * turn into a status. Route picks a handler by path and "act": Answer checks the signature, runs
 * the route's work and seals the reply, while downloads go through SendFile, apart from signature
 * and database.
 */
using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;

namespace LunarCouturier.LocalServer;

/// <summary>
/// Lets only signed requests through, answers each in one transaction (or, where a password is hashed, in short ones
/// around it), and signs the answer.
/// </summary>
sealed class Gate(Database database, ServerContent content, ConnectionGuard? guard, ServerOptions options)
    : IHttpApplication<HttpContext>
{
    /// <summary>
    /// A longer value makes reading the form throw InvalidDataException, which Route answers with
    /// 400.
    /// </summary>
    const int LongestBodyField = 16 * 1024 * 1024;

    /// <summary>
    /// Results look up a logger in the request's services, and a context built by hand has none
    /// that supply it. Built on the first download and shared from then on.
    /// </summary>
    static readonly Lazy<IServiceProvider> FileServices = new(() =>
        new ServiceCollection().AddLogging().BuildServiceProvider()
    );

    readonly Dictionary<string, Route> routes = Routes.Over(database, content, options);

    public HttpContext CreateContext(IFeatureCollection features) =>
        new DefaultHttpContext(features) { FormOptions = new() { ValueLengthLimit = LongestBodyField } };

    /// <summary>
    /// Broken connections and cancelled requests are part of normal traffic, so they are not
    /// reported.
    /// </summary>
    public void DisposeContext(HttpContext http, Exception? fault)
    {
        if (fault is not (null or IOException or OperationCanceledException))
            options.Report($"{http.Request.Path} failed: {fault}");
    }

    public async Task ProcessRequestAsync(HttpContext http)
    {
        // Paired with Idle in the finally block, so a request that throws doesn't leave its
        // connection marked busy.
        guard?.Busy(http.Connection.Id);
        try
        {
            await Route(http);
        }
        finally
        {
            guard?.Idle(http.Connection.Id);
        }
    }

    async Task Route(HttpContext http)
    {
        try
        {
            if (http.Request.Path.StartsWithSegments("/uploadfiles"))
                await SendFile(http);
            else if (routes.TryGetValue($"{http.Request.Path}?{http.Request.Query["act"]}", out var route))
                await Answer(http, route);
            else
                http.Response.StatusCode = StatusCodes.Status404NotFound;
        }
        catch (Exception fault) when (fault is MalformedException or InvalidDataException)
        {
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
        }
        catch (SqliteException fault) when (IsDiskFull(fault))
        {
            // Nothing is wrong with the server, so a trace would only bury the cause. The game tries again later.
            options.Report(DiskFull(http.Request.Path, fault));
            http.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
        }
    }

    public static bool IsDiskFull(SqliteException fault) => fault.SqliteErrorCode == SQLitePCL.raw.SQLITE_FULL;

    public static string DiskFull(PathString path, SqliteException fault) =>
        $"{path} was not answered, for the disk is full: {fault.Message}";

    async Task Answer(HttpContext http, Route route)
    {
        var request = http.Request;
        var body = request.HasFormContentType ? await request.ReadFormAsync() : FormCollection.Empty;
        var signature = route.IsSdk ? content.SdkSignature : content.GameSignature;
        // Checked before the Call is made, so no field is interpreted for an unsigned request.
        // Call's constructor already reads "time", and a bad one ends in 400 before a transaction
        // begins.
        if (!signature.Covers(request.Query, body))
        {
            http.Response.StatusCode = StatusCodes.Status403Forbidden;
            return;
        }
        var call = new Call(request, body, options.Clock.GetUtcNow().ToUnixTimeSeconds(), content.TimeAddend);
        // The default encoder writes "&" as an escape, so no text in a reply can pass for the digest's separator.
        var reply = route.Slow is { } slow ? await slow(call) : await database.Transact(() => route.Answer(call));
        var json = reply.ToJsonString();
        http.Response.ContentType = "text/plain; charset=utf-8";
        // The digest covers the text as sent, so a cached reply is encoded first and sealed after.
        // It also covers the request's own "time", which ties the reply to that request.
        await http.Response.WriteAsync(signature.Seal(route.IsCached ? WebUtility.UrlEncode(json) : json, call.Stamp));
    }

    Task SendFile(HttpContext http)
    {
        // Only the last segment counts: "/uploadfiles/a/b.png" asks for "b.png".
        var path = content.Download(Path.GetFileName(http.Request.Path.Value!));
        http.RequestServices = FileServices.Value;
        return (path == null ? Results.NotFound() : Results.File(path, enableRangeProcessing: true)).ExecuteAsync(http);
    }
}
