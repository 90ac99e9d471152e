using System.Globalization;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Heroine;

/// <summary>The art of one row of the garment table: a sprite for each layer on which it draws.</summary>
sealed class DressPiece
{
    /// <summary>Expanded recipes are large, and are needed again only for a new size, so just the latest are kept.</summary>
    const int MostExpansions = 40;

    static readonly Dictionary<string, DressPiece?> Known = [];
    static readonly OrderedDictionary<DressPiece, Lazy<IReadOnlyList<PieceSheet>>> Expansions = [];

    readonly Lazy<(DressLayer Layer, Sprite Sprite)[]> sprites;

    /// <summary>
    /// Its latest expansion, until it is collected. A first game learns a piece's layers by expanding it, and soon after
    /// needs a sheet's document from it, by which time a crowd of other pieces may have pushed it out of the latest.
    /// </summary>
    WeakReference<IReadOnlyList<PieceSheet>>? expanded;

    DressPiece(string resource)
    {
        Resource = resource;
        sprites = new(() => [.. Layers().Select((layer, index) => (layer, SpriteOf(index)))]);
    }

    public string Resource { get; }

    /// <summary>Slow the first time: ask off the main thread.</summary>
    public IReadOnlyList<(DressLayer Layer, Sprite Sprite)> Sprites => sprites.Value;

    /// <inheritdoc cref="Sprites"/>
    public IReadOnlyList<PieceSheet> Sheets => Expansion().Value;

    /// <summary>The piece of that resource name; null when it has no art that can be read.</summary>
    public static DressPiece? Load(string resource)
    {
        if (!Known.TryGetValue(resource, out var piece))
            Known[resource] = piece = HasArt(resource) ? new(resource) : null;
        return piece;
    }

    static bool HasArt(string resource)
    {
        try
        {
            if (WardrobeArt.Shipped.Has(resource))
                return true;
            Log.Warning($"The piece \"{resource}\" has no art.");
        }
        catch (ContentException fault)
        {
            Log.Error(fault.Message);
        }
        return false;
    }

    /// <summary>The layers of its sheets, which a later game learns without drawing them.</summary>
    IEnumerable<DressLayer> Layers() =>
        GameApp
            .Stage.Assets.Pictures.Recall(
                $"layers of {Resource}",
                () => string.Join(' ', Sheets.Select(sheet => (int)sheet.Layer))
            )
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(layer => (DressLayer)int.Parse(layer, CultureInfo.InvariantCulture));

    Sprite SpriteOf(int index) =>
        Sprite.FromSvg(Resource, WardrobeArt.CanvasSize, () => Sheets[index].Svg, recipe: $"piece {Resource} {index}");

    Lazy<IReadOnlyList<PieceSheet>> Expansion()
    {
        lock (Expansions)
        {
            if (!Expansions.Remove(this, out var expansion))
                expansion = expanded?.TryGetTarget(out var sheets) == true ? new(sheets) : new(Expand);
            if (Expansions.Count == MostExpansions)
                Expansions.RemoveAt(0);
            return Expansions[this] = expansion;
        }
    }

    IReadOnlyList<PieceSheet> Expand()
    {
        var sheets = WardrobeArt.Shipped.Draw(Resource);
        expanded = new(sheets);
        return sheets;
    }
}
