using LunarCouturier.Game.Stagecraft;
using Newtonsoft.Json.Linq;

namespace KorvelFW;

sealed partial class Network
{
    /// <summary>Reads the bundles that a sheet lists. One bad row, or an unsafe name, fails the whole list.</summary>
    public void CheckUpdate(string sheet, Action<bool, List<UpdateList>?>? callback) =>
        GetExcel(
            sheet,
            (ok, reply) =>
            {
                var bundles = ok && IsAccepted(reply) ? ReadBundles(reply) : null;
                callback?.Invoke(bundles != null, bundles);
            }
        );

    /// <summary>
    /// Fetches the missing bundles one after another. The last report has a total of 0. A bundle that cannot be
    /// fetched, for its name or because its download cannot start, ends the chain and is told to <paramref name="failed"/>.
    /// </summary>
    public void DownloadUpdate(
        List<UpdateList> list,
        Action<DownloadData>? callback,
        int index = 0,
        Action<string>? failed = null
    )
    {
        if (index >= list.Count)
        {
            callback?.Invoke(new(list.Count, list.Count, list.LastOrDefault()?.abname ?? "", 0, 0));
            return;
        }
        var name = list[index].abname;
        if (DataFile.PathOf(name) is not { } path)
        {
            Log.Warning($"\"{name}\" is no name for a bundle.");
            failed?.Invoke(name);
        }
        else if (File.Exists(path))
            DownloadUpdate(list, callback, index + 1, failed);
        else
            DownloadFile(
                Config.staticUrl + Uri.EscapeDataString(name),
                path + DataFile.Unfinished,
                OnProgress,
                () => failed?.Invoke(name)
            );

        void OnProgress(long downloaded, long total)
        {
            if (downloaded >= total)
                File.Move(path + DataFile.Unfinished, path, overwrite: true);
            callback?.Invoke(new(index + 1, list.Count, name, downloaded, total));
            if (downloaded >= total)
                DownloadUpdate(list, callback, index + 1, failed);
        }
    }

    /// <summary>Opens an app's store page. A desktop has no store apps to choose from.</summary>
    public void RateToOther(string appPkg) => KorvelSDK.KorvelApp.OpenStorePage(appPkg);

    public void JumpToAppStore() => RateToOther(Build.Package);

    public void JumpToUpdate()
    {
        if (storeid != "")
            RateToOther(storeid);
    }

    static List<UpdateList>? ReadBundles(JObject sheet)
    {
        var bundles = (sheet["data"] as JArray)?.Select(ReadBundle).ToList();
        return bundles == null || bundles.Contains(null) ? null : [.. bundles.OfType<UpdateList>()];
    }

    static UpdateList? ReadBundle(JToken token) =>
        token is JObject row
        && int.TryParse(row.Text("ver"), out var ver)
        && DataFile.PathOf(row.Text("abname")) != null
            ? new(ver, row.Text("abname"))
            : null;

    public sealed record UpdateList(int ver, string abname);

    /// <param name="index">The number of the file in progress, counted from 1.</param>
    public sealed record DownloadData(int index, int FileCount, string ABName, long Downloaded, long Total);
}
