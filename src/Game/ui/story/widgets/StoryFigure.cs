namespace LunarCouturier.Game;

/// <summary>
/// A story character who moves: a picture for each clip of a figure, which breathes while it loops and plays its
/// motion once otherwise. The pictures are among the story's people, as "figure-" and the figure's and the clip's
/// names, in lower case.
/// </summary>
sealed class StoryFigure : Node
{
    public const string PutBooks = "PutBooks";
    public const string Kiss = "Kiss";
    public const string UseProp = "UseProp";
    public const string Embrace = "Nan_nv2_near";

    /// <summary>How each clip moves, as one key track on the picture.</summary>
    static readonly Dictionary<string, Clip> Motions = new()
    {
        ["PutBooks/idle1"] = new Clip("idle1").Key("", Channel.Y, (0, 0), (0.9f, 14), (1.8f, 0)),
        ["PutBooks/idle2"] = new Clip("idle2").Key("", Channel.Y, (0, 0), (0.45f, 40), (0.9f, 0)),
        ["Kiss/idle1"] = new Clip("idle1").Key("", Channel.Rotation, (0, 0), (0.5f, -3), (1, 0)),
        ["UseProp/idle1"] = new Clip("idle1").Key("", Channel.Scale, (0, 1), (0.3f, 1.03f), (0.6f, 1)),
        ["Nan_nv2_near/idle3"] = new Clip("idle3").Key("", Channel.Scale, (0, 1), (1.2f, 1.015f), (2.4f, 1)),
    };

    Image picture = new();

    public StoryFigure() => Add(picture);

    public string Figure { get; private set; } = "";

    public void Play(string figure, string clip, bool isLoop)
    {
        Figure = figure;
        picture.Destroy();
        var name = $"figure-{figure}-{clip}".ToLowerInvariant();
        var look = new Image(DressController.GetRolePolt(name)).Named(name);
        look.SizeToSprite();
        if (Motions.GetValueOrDefault($"{figure}/{clip}") is { } motion)
            look.With(new Animator(motion) { StartingClip = motion.Name, StartingClipLoops = isLoop });
        picture = Add(look);
    }
}
