using System.Xml;
using SkiaSharp;
using Svg;
using Svg.Model.Services;
using Svg.Skia;

namespace LunarCouturier.Engine;

/// <summary>Parses SVG documents into pictures. Any thread may ask.</summary>
static class SvgPicture
{
    /// <summary>A document of this many characters or more is parsed into tens of megabytes of objects.</summary>
    const int LargeDocument = 1 << 18;

    const string Namespace = "http://www.w3.org/2000/svg";

    /// <summary>
    /// Large documents are parsed one at a time. A garment's layers come in a crowd, and when every worker parses one at
    /// once, their objects together set the process's peak; the small pictures beside them go on meanwhile.
    /// </summary>
    static readonly SemaphoreSlim LargeParses = new(1);

    /// <summary>
    /// A picture of the document that holds none of the parser's objects. The parser keeps the document's tree and a
    /// copy of every drawing command as objects, a garment's megabytes of them; held while the picture is rasterised,
    /// they would outlive a young collection or two and move into the old generation, which only a full collection
    /// clears. Drawn through a picture of its own, the parsed one outlives the parser, and they are garbage at once.
    /// </summary>
    public static SKPicture Parse(string document)
    {
        var isLarge = document.Length >= LargeDocument;
        if (isLarge)
            LargeParses.Wait();
        try
        {
            using var svg = new SKSvg();
            var parsed = svg.FromSvgDocument(Load(document)) ?? throw new FormatException("It is not an SVG picture.");
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
            // Read back from its bytes, a picture can draw a shade otherwise than as it was recorded, as some gradients
            // do. Every picture is drawn as the stored one, so that a new one looks as it will in a later game, and as
            // those made when the game was built.
            using var recorded = recorder.EndRecording();
            using var bytes = recorded.Serialize();
            return SKPicture.Deserialize(bytes);
        }
        finally
        {
            if (isLarge)
                LargeParses.Release();
        }
    }

    /// <summary>
    /// The document's tree, each path also given its outline as it is written. The library draws a path from its
    /// outline as a style would give it, and without one it writes the parsed outline out as text and parses that
    /// again: for a garment, hundreds of thousands of numbers, and a quarter of all that parsing allocates.
    /// </summary>
    static SvgDocument Load(string document)
    {
        var tree = SvgService.FromSvg(document) ?? throw new FormatException("It is not an SVG picture.");
        List<string?> outlines = [];
        using (var reader = XmlReader.Create(new StringReader(document)))
        {
            while (reader.Read())
            {
                if (reader is { NodeType: XmlNodeType.Element, LocalName: "path", NamespaceURI: Namespace })
                    outlines.Add(reader.GetAttribute("d"));
            }
        }
        List<SvgPath> paths = [];
        Gather(tree, paths);
        // Each path element of the text is one in the tree, in the same order; anything else is left as it was read.
        if (paths.Count == outlines.Count)
        {
            foreach (var (path, outline) in paths.Zip(outlines))
            {
                if (outline != null)
                    path.AddStyle("d", outline, 0);
            }
        }
        return tree;
    }

    /// <summary>The paths under an element, in the order in which they are written.</summary>
    static void Gather(SvgElement element, List<SvgPath> paths)
    {
        foreach (var child in element.Children)
        {
            if (child is SvgPath path)
                paths.Add(path);
            Gather(child, paths);
        }
    }
}
