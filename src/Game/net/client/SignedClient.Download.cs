using System.Net;

namespace KorvelFW;

abstract partial class SignedClient
{
    const int BytesPerStep = 64 * 1024;

    /// <summary>While set, a running download stops at its next step and keeps what it has.</summary>
    public bool Pause;

    /// <summary>
    /// Fetches what the file still lacks, and reports (bytes present, total) after each step. A download that fails
    /// ends without a further report, and the next one goes on from there; one that cannot start also calls
    /// <paramref name="failed"/>.
    /// </summary>
    public void DownloadFile(string url, string filePath, Action<long, long> callback, Action? failed = null) =>
        OffThread(
            async (http, cancel) =>
            {
                using var head = await http.SendAsync(new(HttpMethod.Head, url), cancel);
                return head.EnsureSuccessStatusCode().Content.Headers.ContentLength;
            },
            length =>
            {
                if (length is { } total)
                    Resume(url, new(new(filePath), total, callback), failed);
                else
                    failed?.Invoke();
            },
            failed: () => failed?.Invoke()
        );

    void Resume(string url, Download download, Action? failed)
    {
        if (!download.Append([]))
        {
            failed?.Invoke();
            return;
        }
        var present = download.File.Length;
        if (present >= download.Total)
        {
            download.Report(present, download.Total);
            return;
        }
        OffThread(
            async (http, cancel) =>
            {
                using var get = new HttpRequestMessage(HttpMethod.Get, url);
                get.Headers.Range = new(present, download.Total);
                var response = await http.SendAsync(get, HttpCompletionOption.ResponseHeadersRead, cancel);
                var body = await response.EnsureSuccessStatusCode().Content.ReadAsStreamAsync(cancel);
                return (Body: body, IsWhole: response.StatusCode != HttpStatusCode.PartialContent);
            },
            answer =>
            {
                if (answer.IsWhole)
                    download.StartOver();
                Receive(answer.Body, download, answer.IsWhole ? 0 : present);
            },
            failed: () => failed?.Invoke()
        );
    }

    void Receive(Stream body, Download download, long present) =>
        OffThread(
            async (_, cancel) =>
            {
                var buffer = new byte[Math.Min(BytesPerStep, download.Total - present)];
                return buffer[..await body.ReadAtLeastAsync(buffer, buffer.Length, throwOnEndOfStream: false, cancel)];
            },
            bytes =>
            {
                // The file has another length when a newer download of it has taken over.
                var goesOn = !Pause && bytes.Length > 0 && download.Holds(present) && download.Append(bytes);
                if (goesOn && present + bytes.Length < download.Total)
                    Receive(body, download, present + bytes.Length);
                else
                    body.Dispose();
                if (goesOn)
                    download.Report(present + bytes.Length, download.Total);
            },
            failed: body.Dispose
        );

    sealed record Download(FileInfo File, long Total, Action<long, long> Report)
    {
        public bool Holds(long length)
        {
            File.Refresh();
            return File.Exists && File.Length == length;
        }

        public void StartOver() => DataFile.Try(() => File.Create().Dispose());

        public bool Append(byte[] bytes) =>
            DataFile.Try(() =>
            {
                File.Directory!.Create();
                using var stream = File.Open(FileMode.Append);
                stream.Write(bytes);
            });
    }
}
