/*
 * Shows a page with a button for each of six union requests and sends them through the shared
 * network client. Text fields supply some of the arguments, and a union that comes back is written
 * into them, so a search or an info request prepares the id that Union info and Apply read.
 * Arguments without a field are fixed in the calls. The callbacks all write to one ReplyLog.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Tools;

/// <summary><c>./play --scene NetworkGHTest</c>: the union requests, one button each.</summary>
[Scene(nameof(NetworkGHTest))]
sealed class NetworkGHTestScene : ToolScene
{
    public NetworkGHTestScene() => Find(nameof(CanvasType.UICanvas))!.Add(new NetworkGHTest());
}

sealed class NetworkGHTest : Node
{
    const int PageSize = 50;
    const float FieldWidth = 760;

    /// <summary>
    /// These initialisers run before the constructor's body, so Labelled already finds the fields
    /// and their names there.
    /// </summary>
    public readonly TextField txtSearch = Field("Search", FieldWidth);
    public readonly TextField txtGid = Field("Union id", FieldWidth);
    public readonly TextField txtGName = Field("Union name", FieldWidth);
    public readonly TextField txtDesc = Field("Description", FieldWidth);
    public readonly PillButton btngetghlist;
    public readonly PillButton btngetghinfo;
    public readonly PillButton btnghcreate;
    public readonly PillButton btnghapply;
    public readonly PillButton btnghexit;
    public readonly PillButton btnghsetting;
    public KorvelFW.Network net = KorvelFW.Network.instance;
    readonly ReplyLog log = new();

    public NetworkGHTest()
    {
        Name = nameof(NetworkGHTest);
        Size = Stage.Size;
        Add(
            Kit.Page(
                "Union requests",
                null,
                Kit.Column(
                    16,
                    Labelled(txtSearch),
                    Labelled(txtGid),
                    Labelled(txtGName),
                    Labelled(txtDesc),
                    Kit.Grid(
                        3,
                        12,
                        btngetghlist = Button("Find unions", OnList),
                        btngetghinfo = Button("Union info", OnInfo),
                        btnghcreate = Button("Create", OnCreate),
                        btnghapply = Button("Apply", OnApply),
                        btnghexit = Button("Leave", OnExit),
                        btnghsetting = Button("Settings", OnSetting)
                    ),
                    log
                )
            )
        );
    }

    /// <summary>
    /// Leaves the search text alone, so the same search can be sent again; a null name or
    /// description becomes an empty string.
    /// </summary>
    void Show(GuildData union) =>
        (txtGid.Text, txtGName.Text, txtDesc.Text) = ($"{union.id}", union.name ?? "", union.desc ?? "");

    void OnList() =>
        net.GetGHList(
            txtSearch.Text,
            "",
            (code, unions) =>
            {
                log.Write($"{code}: {unions?.Count ?? 0} unions");
                // Each union overwrites the same fields, so the last one stays: for ids 3, 7 and 9
                // the id field ends at 9. A null list is logged as 0 unions and leaves the fields
                // as they were.
                foreach (var union in unions ?? [])
                    Show(union);
            },
            PageSize,
            0,
            PageSize
        );

    void OnInfo()
    {
        // Text that is no int, an empty field included, sends nothing and logs nothing.
        if (!int.TryParse(txtGid.Text, out var gid))
            return;
        net.GetGHInfo(
            gid,
            (code, union) =>
            {
                // Written ahead of the null check, so an answer without a union still shows its
                // code.
                log.Write($"{code}: {union?.name}");
                if (union != null)
                    Show(union);
            }
        );
    }

    void OnCreate() => net.GHCreate(txtGName.Text, 1, "test", 0, "EN", 0, (_, reply) => log.Write("", reply));

    void OnApply()
    {
        if (int.TryParse(txtGid.Text, out var gid))
            net.GHApply(gid, 100, (_, reply) => log.Write("", reply));
    }

    void OnExit() => net.GHExit((_, reply) => log.Write("", reply), "");

    void OnSetting() => net.GHSetting(1, txtDesc.Text, 0, "", 0, (_, reply) => log.Write("", reply));

    static PillButton Button(string words, Action onTap) => Kit.SmallButton(words, onTap, Tone.Violet, 320);

    /// <summary>
    /// The caption is the node's name, which Field sets to the same words as the placeholder;
    /// renaming a field changes its caption too.
    /// </summary>
    static Row Labelled(TextField field) => Kit.Row(16, Kit.Text(field.Name, Styles.Light(32).Left, 224, 90), field);

    static TextField Field(string placeholder, float width)
    {
        var field = Kit.TextField(width, 96).Named(placeholder);
        field.Placeholder = placeholder;
        return field;
    }
}
