using System.Reflection;
using System.Reflection.Emit;
using System.Text.RegularExpressions;

namespace LunarCouturier.Tests;

/// <summary>
/// Holds the directions in which the game's folders may point. A folder reaches those below it; the arrows that
/// run back are listed by name, so that this file is the map that docs/architecture.md draws.
/// </summary>
public partial class Boundaries
{
    /// <summary>
    /// The folders from the top down. A folder may reach any folder below it. The kit, Stagecraft, has no arrow in the
    /// list below: what it needs of the game above is lent or offered to it.
    /// </summary>
    static readonly string[] Layers =
    [
        "Shell",
        "Tools",
        "Ui",
        "Match",
        "Heroine",
        "Player",
        "Sdk",
        "Net",
        "Stagecraft",
        "Record",
        "Tables",
    ];

    /// <summary>The arrows that run upwards: each type, and the types above it that it reaches.</summary>
    static readonly (string From, string[] To)[] RunningBack =
    [
        // Ui → Tools: the settings panel opens the GM entry.
        ("UISetting", ["GMEntry"]),
        // Match → Tools: the board lays itself out in the editor's canvas during a test play.
        ("MatchScene", ["EditorScene"]),
        // Match → Ui: the board shows its guide, its goals, its fanfare and a wardrobe background; its gift shows what it
        // grants and leads on to the VIP's.
        ("Guide", ["Dir", "EventDel", "UIGuideinfo"]),
        ("GuidedMove", ["Dir"]),
        ("MatchScene", ["DressController", "UIGuideinfo", "UILevelTargets", "UIWinSpine"]),
        ("UILevelGift", ["Recharge", "UILevelVipGift"]),
        // Player → Tools: scores and ranks behave otherwise in GM mode.
        ("DataMgr", ["GMEntry"]),
        // Player → Ui: saving an outfit slot reads what the dress-up model wears, which the dress-up screen keeps; a
        // treasure chest and the VIP's gift show what they grant; a watched advertisement offers to remove them.
        ("ActivityManager", ["AniBox"]),
        ("DataMgr", ["Recharge", "UIDress"]),
        ("ShowAdsEvent", ["UIDisableAds"]),
        // Player → Match: the record's keeper reads the level in play.
        ("ActivityManager", ["MatchScene"]),
        ("DataMgr", ["LevelData", "MatchActionData", "MatchScene"]),
        ("MatchLevelData", ["LevelData", "MatchAIDrop", "MatchScene"]),
        // Sdk → Match: analytics reads the level in play.
        ("LevelInPlay", ["LevelData", "MatchActionData", "MatchScene"]),
        // Sdk → Player: analytics and the store read the player's state.
        ("KorvelApp", ["DataMgr"]),
        ("LevelInPlay", ["DataMgr"]),
        ("LevelJournal", ["DataMgr"]),
        ("ShuShuManager", ["DataMgr", "GetSDKinfo"]),
        // Net → Player: a downloaded file may not take the save's name.
        ("DataFile", ["InformationManager"]),
        // Net → Sdk: the client opens the platform's store page.
        ("Network", ["KorvelApp"]),
        // Record → Net: the record keeps the pay orders, a type of the client's.
        ("PlayerRecord", ["Network"]),
    ];

    [Fact]
    public void The_folders_point_one_way()
    {
        var back = (
            from arrow in Arrows()
            where Array.IndexOf(Layers, Folder(arrow.From)) > Array.IndexOf(Layers, Folder(arrow.To))
            select $"{Name(arrow.From)} → {Name(arrow.To)}"
        ).ToHashSet();
        var listed = RunningBack.SelectMany(arrow => arrow.To.Select(to => $"{arrow.From} → {to}")).ToHashSet();

        Assert.Empty(back.Except(listed).Order());
        Assert.Empty(listed.Except(back).Order());
    }

    /// <summary>
    /// Each file names its top folder's namespace, in sub-folders too, where the build's rule does not look, and the
    /// parts of a partial type lie in its folder.
    /// </summary>
    [Fact]
    public void Every_file_names_the_namespace_of_its_top_folder()
    {
        var game = Path.Combine(Path.GetDirectoryName(Content.Root)!, "src", "Game");
        var files = (
            from path in Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            let relative = Path.GetRelativePath(game, path).Replace('\\', '/')
            where relative.Split('/') is [var top, _, ..] && top is not ("bin" or "obj")
            select (
                Path: relative,
                Folder: relative.Split('/')[0],
                Namespace: NamespaceLine.Match(File.ReadAllText(path)).Groups[1].Value
            )
        ).ToList();

        Assert.NotEmpty(files);
        Assert.Empty(
            from file in files
            where !Owns(file.Folder, file.Namespace)
            select $"{file.Path}: {(file.Namespace == "" ? "no namespace" : file.Namespace)}"
        );
    }

    /// <summary>Whether a namespace is a top folder's own: its name, or the client's or the bridge's.</summary>
    static bool Owns(string folder, string name) =>
        name.Equals($"LunarCouturier.Game.{folder}", StringComparison.OrdinalIgnoreCase)
        || (folder, name) is ("net", "KorvelFW") or ("sdk", "KorvelSDK");

    [GeneratedRegex(@"^namespace ([\w.]+);", RegexOptions.Multiline)]
    static partial Regex NamespaceLine { get; }

    static string Name(Type type) => type.Name.Split('`')[0];

    /// <summary>The folder of a type of the game: its namespace's last word, or null for a type of no folder.</summary>
    static string? Folder(Type type) =>
        type.Namespace switch
        {
            "KorvelFW" => "Net",
            "KorvelSDK" => "Sdk",
            { } name when name.StartsWith("LunarCouturier.Game.") => name["LunarCouturier.Game.".Length..],
            _ => null,
        };

    /// <summary>Every reference from a type of one folder to a type of another, between outermost types.</summary>
    static HashSet<(Type From, Type To)> Arrows()
    {
        var arrows = new HashSet<(Type, Type)>();
        foreach (var type in typeof(GameApp).Assembly.GetTypes())
        {
            var from = Outermost(type);
            if (Folder(from) is not { } folder)
                continue;
            foreach (var used in Uses(type).SelectMany(Named).Select(Outermost).Distinct())
                if (used.Assembly == type.Assembly && Folder(used) is { } other && other != folder)
                    arrows.Add((from, used));
        }
        return arrows;
    }

    static Type Outermost(Type type) => type.DeclaringType is { } outer ? Outermost(outer) : type;

    /// <summary>A type and the types it is made of: its elements and its generic arguments.</summary>
    static IEnumerable<Type> Named(Type type) =>
        type.HasElementType ? Named(type.GetElementType()!)
        : type.IsGenericParameter ? []
        : type.IsConstructedGenericType
            ? type.GetGenericArguments().SelectMany(Named).Prepend(type.GetGenericTypeDefinition())
        : [type];

    const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static;

    /// <summary>The types that a type's declaration, its members' signatures and their bodies name.</summary>
    static IEnumerable<Type> Uses(Type type)
    {
        if (type.BaseType is { } baseType)
            yield return baseType;
        foreach (var face in type.GetInterfaces())
            yield return face;
        foreach (var attribute in type.CustomAttributes)
            yield return attribute.AttributeType;
        foreach (var field in type.GetFields(Declared))
            yield return field.FieldType;
        foreach (var property in type.GetProperties(Declared))
            yield return property.PropertyType;
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method is MethodInfo { ReturnType: var returned })
                yield return returned;
            foreach (var parameter in method.GetParameters())
                yield return parameter.ParameterType;
            foreach (var used in Body(method))
                yield return used;
        }
    }

    static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value, code => code.OperandType);

    /// <summary>The types that a method's instructions name, and the owners of the members they call or touch.</summary>
    static IEnumerable<Type> Body(MethodBase method)
    {
        if (method.GetMethodBody() is not { } body)
            yield break;
        foreach (var local in body.LocalVariables)
            yield return local.LocalType;
        var code = body.GetILAsByteArray()!;
        var typeArguments = method.DeclaringType!.IsGenericType ? method.DeclaringType.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < code.Length; )
        {
            short value = code[at++];
            if (value == 0xFE)
                value = (short)(0xFE00 | code[at++]);
            var operand = Operands[value];
            if (
                operand
                is OperandType.InlineType
                    or OperandType.InlineTok
                    or OperandType.InlineMethod
                    or OperandType.InlineField
            )
            {
                var member = method.Module.ResolveMember(
                    BitConverter.ToInt32(code, at),
                    typeArguments,
                    methodArguments
                );
                if (member is Type named)
                    yield return named;
                else if (member?.DeclaringType is { } owner)
                    yield return owner;
                if (member is FieldInfo field)
                    yield return field.FieldType;
                if (member is MethodInfo { IsGenericMethod: true } called)
                    foreach (var argument in called.GetGenericArguments())
                        yield return argument;
            }
            at += operand switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
                _ => 4,
            };
        }
    }
}
