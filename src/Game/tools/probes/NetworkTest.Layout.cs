/*
 * Lays out the request page: account fields, a grid of request buttons, a download row with its
 * progress, image cells and the reply log. Build runs once, from the constructor, and stores the
 * controls in members that the handlers then read or update. Some requests are sent straight from
 * the lambdas here; the others go to named handlers that add checks, further requests or log
 * lines.
 */
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Tools;

partial class NetworkTest
{
    /// <summary>A file of the server's own, large enough to pause while it comes.</summary>
    static string SampleAddress => KorvelFW.Config.staticUrl + "moonlight-reel.bin";

    public bool _isStop;
    public ProgressBar ProgressBar = null!;
    public Label SliderValue = null!;
    public TextField Url = null!;
    public TextField userField = null!;
    public TextField pwdField = null!;
    public TextField inNickname = null!;
    public TextField inLibaoCard = null!;
    public Node ImgGrid = null!;
    public PillButton loginBtn = null!;
    public PillButton regBtn = null!;
    public PillButton serlistBtn = null!;
    public PillButton btnlogser = null!;
    public PillButton btnGetTime = null!;
    public PillButton btnNickname = null!;
    public PillButton btnuploadpm = null!;
    public PillButton btngetpm = null!;
    public PillButton btnappstore = null!;
    public PillButton btncheckversion = null!;
    public PillButton btnGetMail = null!;
    public PillButton btnLibaoCard = null!;
    public PillButton btngetexcel = null!;
    public PillButton btngethuodong = null!;
    public PillButton btndownloadab = null!;
    public PillButton btngetlevel = null!;
    public PillButton startBtn = null!;
    public PillButton pauseBtn = null!;
    Label pauseText = null!;
    readonly ReplyLog log = new();

    void Build()
    {
        Url = Field("Url", 880);
        // Only a starting value: OnClickStartDownload reads the field at each tap and names the
        // local file after the last segment of the address it finds.
        Url.Text = SampleAddress;
        userField = Field("Account", 330);
        pwdField = Field("Password", 330);
        inNickname = Field("Nickname", 330);
        inLibaoCard = Field("Gift card", 330);
        startBtn = Kit.SmallButton("Download", OnClickStartDownload, Tone.Mint, 300);
        pauseBtn = Kit.SmallButton("暂停下载", OnClickStop, Tone.Amber, 300).Named("pauseBtn");
        // OnClickStop swaps the words on this label between pause and continue, while the button
        // and its name stay the same.
        pauseText = pauseBtn.All<Label>().First();
        // OnStarted collects the images among the direct children of this row, so a cell wrapped
        // in another node would be missed. The index starts at 0 and the names at 1, from Image 1
        // to Image 4.
        ImgGrid = Kit.Row(
            12,
            [.. Enumerable.Range(0, 4).Select(i => new Image(Art.Get("ui/field")).Sized(110).Named($"Image {i + 1}"))]
        );
        // The lambdas read net when tapped, but net.JumpToAppStore binds to the client that net
        // holds at this moment. So net must be set before Build runs, which its field initialiser
        // sees to, and replacing net later would not reach that button. Register and Check version
        // pass no callback, so this page logs no answer for them.
        var buttons = Kit.Grid(
            4,
            10,
            loginBtn = Button("Login", OnLogin),
            regBtn = Button("Register", () => net.Register(userField.Text, pwdField.Text, null)),
            serlistBtn = Button("Server list", () => net.GetServerList((_, reply) => Reply("", reply))),
            btnlogser = Button("Server login", OnServerLogin),
            btnGetTime = Button("Server time", () => net.GetServerTime((_, reply) => Reply("", reply))),
            btnNickname = Button("Save / name", OnLoadSave),
            btnuploadpm = Button("Upload ranks", OnUploadRanks),
            btngetpm = Button("Get ranks", OnGetRanks),
            btnappstore = Button("App store", net.JumpToAppStore),
            btncheckversion = Button("Check version", () => net.CheckUpdate(UpdateSheet, null)),
            btnGetMail = Button("Mail", OnMail),
            btnLibaoCard = Button("Gift card", () => net.LibaoCard(inLibaoCard.Text, (_, reply) => Reply("", reply))),
            btngetexcel = Button("Sheet", OnGetExcel),
            btngethuodong = Button("Activities", () => net.GetHuodong(0, (_, reply) => Reply("", reply))),
            btndownloadab = Button("Bundles", OnDownloadBundles),
            btngetlevel = Button("Levels", OnGetLevel)
        );
        // ProgressBar and SliderValue are created inside this argument list, so ShowProgress and
        // OnStarted can use them only after this statement.
        AddAll(
            Kit.Page(
                "Server requests",
                null,
                Kit.Column(
                    16,
                    Kit.Row(10, Label(userField), userField, Label(pwdField), pwdField),
                    Kit.Row(10, Label(inNickname), inNickname, Label(inLibaoCard), inLibaoCard),
                    buttons,
                    Kit.Row(10, Kit.Text("Url", Styles.Light(30).Left, 110, 90), Url),
                    Kit.Row(16, startBtn, pauseBtn, SliderValue = Kit.Text("", Styles.Light(40), 200, 80)),
                    ProgressBar = Kit.Progress(1000),
                    Kit.Row(16, Kit.Text("Image cells", Styles.Light(30).Left, 200, 90), ImgGrid),
                    log
                )
            )
        );
    }

    static Node Label(TextField field) => Kit.Text(field.Name, Styles.Light(28).Left, 165, 90);

    static PillButton Button(string words, Action onTap) => Kit.SmallButton(words, onTap, Tone.Violet, 245);

    /// <summary>
    /// The placeholder is also the node's name, which Label reads for the caption beside the field.
    /// </summary>
    static TextField Field(string placeholder, float width)
    {
        var field = Kit.TextField(width, 96).Named(placeholder);
        field.Placeholder = placeholder;
        return field;
    }
}
