using System.Text;
using System.Xml.Linq;

namespace LunarCouturier.Game.Heroine;

/// <summary>
/// Expands the elements of a recipe into SVG. An easel is where one element is drawn: on which layer, under which
/// transforms, and within which cloth. Each element hands its children a changed copy.
/// </summary>
sealed partial record Easel(RecipeFile File, SortedDictionary<DressLayer, SvgSheet> Sheets)
{
    const int DeepestCall = 24;

    DressLayer? Layer { get; init; }

    /// <summary>Where an element goes that names no layer.</summary>
    DressLayer? PieceLayer { get; init; }

    StringBuilder Output { get; init; } = new();
    string Transforms { get; init; } = "";
    float Axis { get; init; } = Mannequin.Middle;
    bool IsMirrored { get; init; }

    /// <summary>The line that an element follows when it gives none.</summary>
    Contour? Line { get; init; }

    ClothPanel? Panel { get; init; }

    /// <summary>The colour of the cloth that is being decorated.</summary>
    Dye? Ground { get; init; }

    /// <summary>Under a blur, a tenth of a unit is as fine as a hundredth.</summary>
    bool IsBlurred { get; init; }

    int Decimals => IsBlurred ? 1 : 2;

    SvgSheet Sheet => Sheets[Layer!.Value];

    public static List<PieceSheet> Draw(RecipeFile file, string resource)
    {
        var piece = new RecipeTag(file.Pieces[resource]);
        var easel = new Easel(file, []) { PieceLayer = piece.Text("layer") == null ? null : LayerOf(piece) };
        easel.DrawAll(piece.Children);
        return [.. easel.Sheets.Select(sheet => new PieceSheet(sheet.Key, sheet.Value.Document(WardrobeArt.Canvas)))];
    }

    void DrawAll(IEnumerable<RecipeTag> tags)
    {
        foreach (var tag in tags)
        {
            try
            {
                Draw(tag);
            }
            catch (FormatException fault)
            {
                throw tag.Fault(fault.Message);
            }
        }
    }

    void Draw(RecipeTag tag)
    {
        if (tag.Text("if") is null or "0" or "no" && tag.Element.Attribute("if") != null)
            return;
        var isPaired = tag.Flag("mirror");
        Place(tag);
        if (isPaired)
            Reflected(easel => easel.Place(tag));
        if (tag.Unread() is [var stray, ..])
            throw tag.Fault($"\"{stray}\" means nothing here");
    }

    /// <summary>Applies what every element understands: its layer, position, size, turn and opacity.</summary>
    void Place(RecipeTag tag)
    {
        if (tag.Flag("flip"))
            Reflected(Positioned);
        else
            Positioned(this);

        void Positioned(Easel easel)
        {
            if (tag.Text("layer") != null)
                easel.On(LayerOf(tag), layered => layered.Moved(tag));
            else
                easel.Moved(tag);
        }
    }

    void Moved(RecipeTag tag)
    {
        var transform = tag.Text("transform") ?? "";
        var easel = this;
        if (tag.Text("at") != null)
        {
            var (at, scale) = (tag.Pair("at", default), tag.Pair("size", new(MotifRadius)) / MotifRadius);
            transform += Placement(at, tag.Number("turn", 0), scale);
            easel = this with { Axis = 0 };
        }
        if (tag.Text("opacity") is not { } opacity)
            easel.Transformed(transform, inner => inner.Expand(tag));
        else
            easel.Within(
                $"opacity='{float.Parse(opacity)}'",
                faded => faded.Transformed(transform, inner => inner.Expand(tag))
            );
    }

    void Expand(RecipeTag tag)
    {
        foreach (var line in Lines(tag))
            (this with { Line = line }).Dispatch(tag);
    }

    void Dispatch(RecipeTag tag)
    {
        switch (tag.Name)
        {
            case "g":
                DrawAll(tag.Children);
                break;
            case "content":
                DrawAll(tag.Caller?.Children ?? []);
                break;
            case "copy":
                DrawAll(new RecipeTag(PieceNamed(tag), null, Calling(tag)).Children);
                break;
            case "call":
                Call(tag, tag.Required("name"));
                break;
            case "skirt":
                OnLayer(easel => easel.Skirt(tag), DressLayer.Skirt);
                break;
            case "sleeves":
                Sleeves(tag);
                break;
            case var name when Brush(name) is { } brush:
                OnLayer(easel => brush(easel, tag));
                break;
            default:
                Call(tag, tag.Name);
                break;
        }
    }

    static Action<Easel, RecipeTag>? Brush(string name) =>
        name switch
        {
            "path" or "circle" or "ellipse" or "rect" => (easel, tag) => easel.Plain(tag),
            "taper" => (easel, tag) => easel.Taper(tag),
            "clip" => (easel, tag) => easel.Clipped(easel.RequiredLine, inner => inner.DrawAll(tag.Children)),
            "cloth" => (easel, tag) => (easel with { Panel = null }).Cloth(tag, easel.RequiredLine),
            "bodice" => (easel, tag) => easel.Bodice(tag),
            "legs" => (easel, tag) => easel.Legs(tag),
            "drape" => (easel, tag) => easel.Drape(tag),
            "ruffle" => (easel, tag) => easel.Ruffle(tag),
            "fold" => (easel, tag) => easel.Fold(tag),
            "shade" or "shine" => (easel, tag) => easel.SoftStroke(tag),
            "repeat" => (easel, tag) => easel.Repeat(tag),
            "scatter" => (easel, tag) => easel.Scatter(tag),
            "radial" => (easel, tag) => easel.Radial(tag),
            "lock" => (easel, tag) => easel.Lock(tag),
            "hair" => (easel, tag) => easel.Hair(tag),
            _ => null,
        };

    /// <summary>Draws a definition. Its attributes are its parameters, and their values the defaults.</summary>
    void Call(RecipeTag tag, string name)
    {
        var definition = File.Definition(name) ?? throw tag.Fault($"nothing is called \"{name}\"");
        DrawAll(Bind(definition, tag, tag.Text).Children);
    }

    static RecipeTag Bind(XElement definition, RecipeTag caller, Func<string, string?> given)
    {
        Dictionary<string, string> arguments = [];
        var bound = new RecipeTag(definition, arguments, Calling(caller));
        foreach (var parameter in bound.Unread().Where(parameter => parameter != "name"))
            arguments[parameter] = given(parameter) ?? bound.Text(parameter) ?? "";
        return bound;
    }

    static RecipeTag Calling(RecipeTag tag) => tag.Depth < DeepestCall ? tag : throw tag.Fault("it calls itself");

    XElement PieceNamed(RecipeTag tag) =>
        File.Pieces.GetValueOrDefault(tag.Required("of")) ?? throw tag.Fault("this file has no such piece");

    static DressLayer LayerOf(RecipeTag tag) => tag.Choice("layer", DressLayer.Top);

    void OnLayer(Action<Easel> draw, DressLayer usual = DressLayer.Top) => On(Layer ?? PieceLayer ?? usual, draw);

    void On(DressLayer layer, Action<Easel> draw)
    {
        if (layer == DressLayer.WingLeft && IsMirrored)
            layer = DressLayer.WingRight;
        if (layer == Layer)
        {
            draw(this);
            return;
        }
        Sheets.TryAdd(layer, new());
        // Drawn apart and added at the end: what it draws on this layer meanwhile, from another, comes first.
        var drawn = this with
        {
            Layer = layer,
            Output = new(),
        };
        draw(drawn);
        var body = Sheets[layer].Body;
        if (Transforms == "")
            body.Append(drawn.Output);
        else
            body.Append($"<g transform='{Transforms}'>").Append(drawn.Output).Append("</g>");
    }

    void Reflected(Action<Easel> draw) =>
        (this with { IsMirrored = !IsMirrored }).Transformed($"matrix(-1 0 0 1 {2 * Axis} 0)", draw);

    void Transformed(string transform, Action<Easel> draw)
    {
        var easel = this with { Transforms = $"{Transforms} {transform}".Trim() };
        if (transform == "" || Layer == null)
            draw(easel);
        else
            easel.Within($"transform='{transform}'", draw);
    }

    void Clipped(Contour outline, Action<Easel> draw) =>
        Within($"clip-path='url({Sheet.Define("clipPath", "", $"<path d='{outline}Z'/>")})'", draw);

    /// <summary>Clipped to a shape among the definitions.</summary>
    void ClippedTo(string shape, Action<Easel> draw) =>
        Within($"clip-path='url({Sheet.Define("clipPath", "", $"<use href='{shape}'/>")})'", draw);

    /// <summary>
    /// Draws within a group, straight into the layer's output: what is drawn on other layers meanwhile goes to their
    /// own sheets, so nothing comes between the group's tags, and its content is not copied at every level of nesting.
    /// </summary>
    void Within(string attributes, Action<Easel> draw) =>
        OnLayer(easel =>
        {
            easel.Write($"<g {attributes}>");
            draw(easel);
            easel.Write("</g>");
        });

    string Capture(Action<Easel> draw)
    {
        var easel = this with { Output = new() };
        draw(easel);
        return easel.Output.ToString();
    }

    void Write(string svg) => Output.Append(svg);
}
