using LunarCouturier.LocalServer;
using Microsoft.AspNetCore.Http;

namespace LunarCouturier.Tests;

public class FullDiskTests
{
    [Fact] // The operator learns what to do from one line, and the game tries again later.
    public async Task A_full_disk_is_one_line_with_its_cause()
    {
        using var data = new TempFolder();
        List<string> reports = [];
        var options = new ServerOptions
        {
            DataFolder = data.Path,
            ContentFolder = EditedContent.Unpeopled,
            Report = reports.Add,
        };
        using var database = new Database(data["server.db"]);
        // The file may grow no further: to SQLite it is as a full disk.
        await database.Transact(() => database.Number($"PRAGMA max_page_count = 1"));
        var gate = new Gate(database, new ServerContent(options.ContentFolder, options.Report), guard: null, options);
        var fields = new Fields
        {
            ["time"] = "1",
            ["log"] = new string('x', 100_000),
            ["sid"] = "s2100000001",
        };
        var http = new DefaultHttpContext();
        http.Request.Method = "POST";
        http.Request.Path = "/api/game.php";
        http.Request.QueryString = new($"?act=log{Network.instance.Form_to_Http(fields)}");

        await gate.ProcessRequestAsync(http);

        Assert.Equal(StatusCodes.Status503ServiceUnavailable, http.Response.StatusCode);
        var report = Assert.Single(reports);
        Assert.DoesNotContain('\n', report);
        Assert.Contains("disk is full", report);
    }
}
