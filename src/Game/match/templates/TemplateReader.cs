/*
 * Turns JSON texts into Board templates in three passes: declare the entries, fill the templates,
 * check them. Because the boards exist before any is filled, entries may refer to one another in
 * whatever order and file they stand. Fill hands each member to Set, which finds the property of
 * that name by reflection and has Convert make a value of its type. At wraps these steps and turns
 * their usual failures into a ContentException with file and line. The two dictionaries are never
 * emptied, so a reader serves for one Read: the same entries, read again, would count as
 * duplicates.
 */
using LunarCouturier.Game.Record;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Match;

/// <summary>
/// Reads piece templates: JSON with comments, keyed by kind, whose keys are the properties of <see cref="Board"/>,
/// <see cref="PieceTemplate"/> and <see cref="PieceLayer"/>. The format is described in docs/content.md.
/// </summary>
sealed class TemplateReader(Assets assets)
{
    /// <summary>An entry that is no piece, but only there for others to be like.</summary>
    const char PresetMark = '@';

    /// <summary>
    /// Json.NET would otherwise let the later of two equal keys in an object win silently. Equal
    /// entry names in different files are caught by Declare.
    /// </summary>
    static readonly JsonLoadSettings Strict = new()
    {
        DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error,
    };

    /// <summary>The sides of a cell in the order in which edge pictures are named: up, right, down, left.</summary>
    static readonly BlockPos[] Sides = [(-1, 0), (0, 1), (1, 0), (0, -1)];

    /// <summary>
    /// Holds presets too, for "like" to find. The properties stay attached to their file's tree,
    /// from which At gets the line and the source.
    /// </summary>
    readonly Dictionary<string, JProperty> entries = [];
    /// <summary>
    /// Keyed by the parsed kind, so two names that parse to the same kind collide in Declare.
    /// </summary>
    readonly Dictionary<ItemBase, Board> boards = [];

    /// <summary>
    /// Sorted, because GetFiles promises no order, and MatchScene.GetBoard falls back on the last
    /// template of a type.
    /// </summary>
    public static IEnumerable<(string Source, string Text)> ShippedFiles =>
        Directory.GetFiles(Content.PathOf("pieces"), "*.json").Order().Select(path => (path, File.ReadAllText(path)));

    /// <exception cref="ContentException">A file is malformed; the message gives its name and the line.</exception>
    public List<Board> Read(IEnumerable<(string Source, string Text)> files)
    {
        foreach (var entry in files.SelectMany(file => Parse(file.Source, file.Text).Properties()))
            At(entry, () => Declare(entry));
        // Presets get no board of their own; their members are read when another entry is like
        // them.
        var pieces = entries.Values.Where(entry => entry.Name[0] != PresetMark).ToList();
        pieces.ForEach(entry => Fill(BoardOf(entry.Name), entry.Value));
        // This must wait until the boards are filled: Check looks at the pictures of other kinds,
        // and TargetSetting keeps the collectList that it works out at the first reading.
        pieces.ForEach(entry => At(entry, () => Check(BoardOf(entry.Name))));
        return [.. boards.Values];
    }

    static JObject Parse(string source, string text)
    {
        try
        {
            var file = JObject.Parse(text, Strict);
            // The source goes on the root, where At finds it from any token below.
            file.AddAnnotation(source);
            return file;
        }
        catch (JsonReaderException fault)
        {
            throw new ContentException($"{source}, line {fault.LineNumber}: {fault.Message}", fault);
        }
    }

    /// <summary>Runs a step, and says where in its file it went wrong.</summary>
    static void At(JToken place, Action step)
    {
        try
        {
            // A bad number, an unknown enum name, a missing picture or a cast to the wrong kind of
            // JSON ends in one of the types caught here. Other exceptions pass unchanged.
            step();
        }
        catch (Exception fault)
            when (fault is FormatException or JsonException or ArgumentException or InvalidCastException)
        {
            var line = ((IJsonLineInfo)place).LineNumber;
            throw new ContentException($"{place.Root.Annotation<string>()}, line {line}: {fault.Message}.", fault);
        }
    }

    static void Check(Board board)
    {
        foreach (var template in board.listShape.Values.Prepend(board.matchTpl))
        {
            if (template.layers.Any(layer => (layer.sprite ?? layer.kind.Icon) == null))
                throw new FormatException("a layer has no picture");
            // The cast turns a negative index into a huge one, so one comparison covers both ends:
            // with three layers 0 to 2 pass, 3 and -1 fail. Null compares as false and passes.
            if (template.layers.Any(layer => (uint?)layer.switchItemByRoundEnd >= template.layers.Length))
                throw new FormatException("a layer switches to one that the piece doesn't have");
        }
        if (Array.Find(board.idle, clip => !IdleClips.Has(clip)) is { } unknown)
            throw new FormatException($"there is no idle clip \"{unknown}\"");
        // Index 0 passes even if the list is empty. Without a targetSetting the comparison is with
        // null, hence false.
        if (board.collectIndex > 0 && board.collectIndex >= board.targetSetting?.collectList.Length)
            throw new FormatException("its collectIndex is beyond its target's collectList");
    }

    static IEnumerable<JProperty> Members(JToken json) => ((JObject)json).Properties();

    static Vector2 Pair(JToken json) =>
        json.ToObject<float[]>() is [var first, var second]
            ? new(first, second)
            : throw new FormatException("it needs two numbers");

    /// <summary>"2x2", or a list of [row, column].</summary>
    static List<BlockPos> Offsets(JToken json) =>
        json is JValue && $"{json}".Split('x') is [var rows, var columns]
            ? BlockPos.Rectangle(int.Parse(rows), int.Parse(columns))
            : [.. ((JArray)json).Select(Pair).Select(offset => new BlockPos((int)offset.X, (int)offset.Y))];

    void Declare(JProperty entry)
    {
        if (!entries.TryAdd(entry.Name, entry))
            throw new FormatException($"\"{entry.Name}\" is there twice");
        // The board is still bare here, with nothing but its kind and the defaults.
        if (!entry.Name.StartsWith(PresetMark))
            boards.Add(ItemBase.Parse(entry.Name), new(ItemBase.Parse(entry.Name)));
    }

    /// <summary>
    /// Gives the shared board itself, perhaps not yet filled, which is what lets two kinds refer to
    /// each other.
    /// </summary>
    Board BoardOf(string kind) =>
        boards.GetValueOrDefault(ItemBase.Parse(kind)) ?? throw new FormatException($"\"{kind}\" has no template");

    Sprite SpriteOf(string name) =>
        assets.FindSprite(name) ?? throw new FormatException($"there is no picture \"{name}\"");

    /// <summary>
    /// Members are set in the order written, so a key after "like" overrides what was copied, and
    /// one before it may be overwritten. The outer At reports json that is no object, the inner one
    /// the line of a faulty member.
    /// </summary>
    T Fill<T>(T target, JToken json)
        where T : class
    {
        At(
            json,
            () => Members(json).ToList().ForEach(member => At(member, () => Set(target, member.Name, member.Value)))
        );
        return target;
    }

    /// <summary>
    /// The order of the cases matters. listShape has no setter and needs its own case. A key that
    /// Board can't take, such as "layers", is tried again on its matchTpl, so an entry can mix the
    /// keys of both. Fields such as levelTarget are out of reach, since GetProperty finds
    /// properties alone.
    /// </summary>
    void Set(object target, string key, JToken value)
    {
        if (key == "like")
            Fill(
                target,
                entries.GetValueOrDefault($"{value}")?.Value ?? throw new FormatException($"there is no \"{value}\"")
            );
        else if (target is Board shaped && key == nameof(Board.listShape))
            AddShapes(shaped, value);
        else if (target.GetType().GetProperty(key) is { CanWrite: true } property)
            property.SetValue(
                target,
                Convert(value, Nullable.GetUnderlyingType(property.PropertyType) ?? property.PropertyType)
            );
        else if (target is Board board)
            Set(board.matchTpl, key, value);
        else
            throw new FormatException($"\"{key}\" means nothing here");
    }

    /// <summary>
    /// A shape starts from a new template, with the board as its one layer, and takes nothing from
    /// matchTpl. Naming a shape that "like" has already brought replaces it whole.
    /// </summary>
    void AddShapes(Board board, JToken shapes)
    {
        foreach (var shape in Members(shapes))
            board.listShape[Enum.Parse<ShapeType>(shape.Name)] = Fill(new PieceTemplate(board), shape.Value);
    }

    /// <summary>
    /// Set strips Nullable from the type first, so that a Vector2? matches Vector2 here. A layer
    /// with count 3 becomes three places in the array that share one PieceLayer, and
    /// switchItemByRoundEnd counts places after this expansion.
    /// </summary>
    object? Convert(JToken value, Type type) =>
        value.Type == JTokenType.Null ? null
        : type == typeof(Sprite) ? SpriteOf($"{value}")
        : type == typeof(Sprite[]) ? ((JArray)value).Select(name => SpriteOf($"{name}")).ToArray()
        : type == typeof(Board) ? BoardOf($"{value}")
        : type == typeof(TargetSetting) ? new TargetSetting(BoardOf($"{value}"))
        : type == typeof(Vector2) ? Pair(value)
        : type == typeof(List<BlockPos>) ? Offsets(value)
        : type == typeof(PieceLayer[])
            ? ((JArray)value).Select(Layer).SelectMany(it => Enumerable.Repeat(it, it.count)).ToArray()
        : type == typeof(EdgeRule[]) ? EdgeRules(value)
        : type == typeof(MatchColorSprite[]) ? ColorCycle(value)
        : value.ToObject(type);

    /// <summary>A kind alone, or an object that has one.</summary>
    PieceLayer Layer(JToken json) =>
        json is JValue ? new() { kind = BoardOf($"{json}") }
        : Fill(new PieceLayer(), json) is { kind: not null } layer ? layer
        : throw new FormatException("a layer needs a kind");

    /// <summary>
    /// The order of the keys in the file becomes the order of the colours.
    /// </summary>
    MatchColorSprite[] ColorCycle(JToken json) =>
        [
            .. Members(json)
                .Select(entry => new MatchColorSprite(ItemBase.ParseColor(entry.Name), SpriteOf($"{entry.Value}"))),
        ];

    /// <summary>Drawn neighbourhoods with their pictures, or the common start of the names of sixteen pictures.</summary>
    EdgeRule[] EdgeRules(JToken json) =>
        json is JValue
            ? [.. Enumerable.Range(0, 1 << Sides.Length).Select(code => SideRule($"{json}", $"{code:b4}"))]
            : [.. Members(json).Select(rule => DrawnRule(rule.Name.Replace("/", ""), SpriteOf($"{rule.Value}")))];

    /// <summary>
    /// Digit i speaks for Sides[i]. Code 5 is "0101": like neighbours to the right and left, others
    /// above and below, and a picture named prefix + "0101".
    /// </summary>
    EdgeRule SideRule(string prefix, string code) =>
        new([.. Sides.Select((side, i) => (side, code[i] == '1'))], SpriteOf(prefix + code));

    /// <summary>
    /// The square is read row by row with its centre at (0, 0). In ".1./0.0/.1." the 1 at index 1
    /// gives (-1, 0), so the cell above must be alike; the 0 at index 3 gives (0, -1), so the left
    /// one must not.
    /// </summary>
    static EdgeRule DrawnRule(string square, Sprite sprite)
    {
        if (square.Length != 9)
            throw new FormatException("an edge rule is drawn as three rows of three, such as \".1./0.0/.1.\"");
        // Any other character sets no condition. JoinEdges takes the first rule that fits, so
        // narrow drawings belong before broad ones.
        var marked = Enumerable.Range(0, 9).Where(i => square[i] is '0' or '1');
        return new([.. marked.Select(i => (new BlockPos(i / 3 - 1, i % 3 - 1), square[i] == '1'))], sprite);
    }
}
