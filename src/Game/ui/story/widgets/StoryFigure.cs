namespace LunarCouturier.Game.Ui;

/// <summary>
/// A story character who moves: sheets of a figure on the bones of its rig (<see cref="FigureRigs"/>). A clip that is
/// not looped plays once and then hands over to the figure's quiet loop, in which she goes on breathing and blinking.
/// </summary>
sealed class StoryFigure : Node
{
    public const string PutBooks = "PutBooks";
    public const string Kiss = "Kiss";
    public const string UseProp = "UseProp";
    public const string Embrace = "Nan_nv2_near";

    /// <summary>How long one clip blends into the next, so that a face does not jump.</summary>
    const float MixTime = 0.2f;

    LayeredImage? sheets;
    Rig? rig;

    public string Figure { get; private set; } = "";

    /// <summary>The clip that moves the figure now.</summary>
    public string? Clip => rig?.CurrentClip;

    public void Play(string figure, string clip, bool isLoop)
    {
        if (figure != Figure || rig == null)
            Build(FigureRigs.Of(figure));
        if (!rig!.Has(clip))
        {
            Stage.Log.Error($"The figure {figure} has no clip \"{clip}\".");
            return;
        }
        rig.Play(clip, isLoop, mix: figure == Figure && rig.CurrentClip != null ? MixTime : 0);
        Figure = figure;
    }

    void Build(FigureRig figure)
    {
        sheets?.Destroy();
        rig = new Rig(figure.Bones, figure.Clips);
        rig.Completed += clip =>
        {
            if (rig.Has(FigureRigs.Still(clip)))
                rig.Play(FigureRigs.Still(clip), loop: true, MixTime);
        };
        var image = new LayeredImage { Size = figure.Canvas }
            .Named(figure.Name)
            .With(rig);
        ImageLayer[] layers =
        [
            .. figure.Sheets.Select(sheet => new ImageLayer(
                FigureRigs.Picture(figure, sheet)!,
                rig.Carry(sheet.Bone, image.Add(new Node(sheet.Sheet)))
            )),
        ];
        image.Show(() => layers);
        sheets = Add(image);
    }
}
