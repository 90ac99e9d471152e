/*
 * Checks that bundle downloads survive a pause, a cut connection and bad names. Each test gets its
 * own game, served from edited content that lists two bundles, big and small, with a Wiretap
 * between them to alter requests and replies. Update asks for the list and downloads what it
 * names; an unfinished bundle stays in the data folder as a .temp file, from which AssertCompletes
 * lets a second Update finish.
 */
using static LunarCouturier.Tests.Requests;

namespace LunarCouturier.Tests;

public sealed class DownloadTests : IDisposable
{
    /// <summary>
    /// The numbers make about 289,000 characters and hardly repeat, so a part joined at the wrong
    /// place shows. All are ASCII, so the length in characters can be compared with the file's in
    /// bytes.
    /// </summary>
    static readonly string Bundle = string.Join(' ', Enumerable.Range(0, 50_000));

    readonly Wiretap wire = new();
    readonly EditedContent content;
    readonly Journey game;

    public DownloadTests()
    {
        // The first version is a number and the second a string, and both must be understood.
        content = new EditedContent()
            .With("uploadfiles/big", Bundle)
            .With("uploadfiles/small", "!")
            .With(
                "sheets/updates.json",
                """{ "data": [{ "ver": 1, "abname": "big" }, { "ver": "2", "abname": "small" }] }"""
            );
        game = Journey.Start(content.Options with { Wiretap = wire });
    }

    string Unfinished => Path.Combine(game.DataFolder, "big.temp");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_paused_download_goes_on_to_the_same_file_even_if_the_server_ignores_the_range(bool ignoresRange)
    {
        game.Run(() => Update(_ => Net.Pause = true)).Wait(1).Run(() => Net.Pause = false);
        // The first report pauses the download, which must leave a part on disk, or there would be
        // nothing to go on from.
        Assert.InRange(new FileInfo(Unfinished).Length, 1, Bundle.Length - 1);
        wire.Meddle = (request, send) =>
        {
            // Without the range the server sends the bundle from its start, and adding that to the
            // part would spoil the file.
            if (ignoresRange)
                request.Headers.Range = null;
            return send();
        };
        AssertCompletes(game);
    }

    [Fact]
    public void A_download_that_breaks_off_ends_and_keeps_what_it_has()
    {
        wire.Meddle = async (request, send) =>
        {
            var response = await send();
            if (request.Method == HttpMethod.Get)
                response.Content = new StringContent(Bundle[..1000]);
            return response;
        };
        var reports = new List<long>();
        game.Run(Noting(reports)).Wait(30);
        Assert.Equal([1000], reports);
        Assert.Equal(Bundle[..1000], File.ReadAllText(Unfinished));

        wire.Meddle = null;
        AssertCompletes(game);

        static Action Noting(List<long> reports) => () => Update(report => reports.Add(report.Downloaded));
    }

    [Fact] // A chain that cannot go on says so, so that its caller waits no longer.
    public void A_bundle_name_cannot_leave_the_data_folder_and_a_bundle_that_cannot_start_fails_the_chain()
    {
        content.With("sheets/updates.json", """{ "data": [{ "ver": 1, "abname": "../small" }] }""");
        Assert.False(game.Answer<bool>(done => Net.CheckUpdate("updates", (ok, _) => done(ok))));
        Assert.Equal("../small", Failure(game, [new(1, "../small")]));
        // The bad name must be refused before a request goes out, not after the reply.
        Assert.DoesNotContain(wire.Sent, address => address.AbsolutePath.Contains("small"));

        wire.Meddle = (_, _) => Task.FromResult(new HttpResponseMessage(System.Net.HttpStatusCode.NotFound));
        Assert.Equal("big", Failure(game, [new(1, "big"), new(2, "small")]));
        Assert.False(File.Exists(Path.Combine(game.DataFolder, "small")));

        // A report answers as well, with a text that matches no bundle name, so a download that
        // wrongly goes on fails the comparison at once.
        static string Failure(Journey game, List<Network.UpdateList> bundles) =>
            game.Answer<string>(done =>
                Net.DownloadUpdate(bundles, report => done($"reported {report}"), failed: done)
            );
    }

    public void Dispose()
    {
        // The game goes first, as it was started with the content's options.
        game.Dispose();
        content.Dispose();
    }

    static void Update(Action<Network.DownloadData> report) =>
        Net.CheckUpdate("updates", (_, bundles) => Net.DownloadUpdate(bundles!, report));

    static void AssertCompletes(Journey game)
    {
        // A report with a total of 0 is taken as the end of the chain; earlier ones are ignored.
        // It must name the second of two bundles, so both were gone through.
        var last = game.Answer<Network.DownloadData>(done =>
            Update(report => (report.Total == 0 ? done : null)?.Invoke(report))
        );
        Assert.Equal(new(2, 2, "small", 0, 0), last);
        Assert.Equal(Bundle, File.ReadAllText(Path.Combine(game.DataFolder, "big")));
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*.temp"));
    }
}
