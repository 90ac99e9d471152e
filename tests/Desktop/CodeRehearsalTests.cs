using System.Reflection;
using System.Runtime;
using LunarCouturier.Desktop;

namespace LunarCouturier.Tests;

public sealed class CodeRehearsalTests
{
    /// <summary>
    /// A name in the list that no longer resolves is a method that the game no longer compiles behind the first screen:
    /// renamed, removed, or turned into another instantiation. The list is then written again from a sitting.
    /// </summary>
    [Fact]
    public void Every_listed_method_is_one_that_exists()
    {
        LoadEverythingThatTheGameReferences(typeof(CodeRehearsal).Assembly);
        Assert.NotEmpty(CodeRehearsal.Names());
        Assert.Empty(CodeRehearsal.Compile(typeof(GameApp).Assembly));
    }

    [Fact] // Each window that opens starts the rehearsal, as the bench's screens do one after another in one process.
    public void A_copy_of_the_game_has_its_methods_compiled_once()
    {
        var game = typeof(CodeRehearsalTests).Assembly;
        Assert.True(CodeRehearsal.Start(game));
        Assert.False(CodeRehearsal.Start(game));
    }

    [Theory] // As the runtime prints them, shared code over reference types, by-reference parameters and nested types included.
    [InlineData(
        "System.Collections.Generic.HashSet`1[LunarCouturier.Game.Record.ColorType]:AddIfNotPresent(LunarCouturier.Game.Record.ColorType,byref)",
        true
    )]
    [InlineData(
        "System.Linq.Enumerable:Where[LunarCouturier.Game.Record.ColorType](System.Collections.Generic.IEnumerable`1[LunarCouturier.Game.Record.ColorType],System.Func`2[LunarCouturier.Game.Record.ColorType,System.Boolean])",
        true
    )]
    [InlineData("System.Linq.Enumerable+ArraySelectIterator`2[System.Int32,System.__Canon]:MoveNext()", true)]
    [InlineData( // Shared code writes a reference type that stands as a type argument, here IEnumerable<TResult>, as __Canon.
        "System.Linq.Enumerable:SelectMany[LunarCouturier.Game.Stagecraft.CanvasType,System.__Canon](System.Collections.Generic.IEnumerable`1[LunarCouturier.Game.Stagecraft.CanvasType],System.Func`2[LunarCouturier.Game.Stagecraft.CanvasType,System.__Canon])",
        true
    )]
    [InlineData( // Object breaks the comparer's constraint: compiling it would throw on the rehearsal's thread.
        "System.MemoryExtensions:Sort[System.Single,System.Numerics.Vector2,System.__Canon](System.Span`1[System.Single],System.Span`1[System.Numerics.Vector2],System.__Canon)",
        false
    )]
    [InlineData(
        "System.Collections.Generic.List`1[LunarCouturier.Game.Match.BlockPos]:System.Collections.Generic.IEnumerable<T>.GetEnumerator()",
        true
    )]
    [InlineData(
        "System.Collections.Generic.HashSet`1[LunarCouturier.Game.Record.ColorType]:AddIfAbsent(int,byref)",
        false
    )]
    [InlineData(
        "System.Collections.Generic.HashSet`1[LunarCouturier.Game.Record.ColorType]:AddIfNotPresent(int)",
        false
    )]
    [InlineData("LunarCouturier.Game.Match.NoSuchThing:Run()", false)]
    [InlineData( // A method added to the class renumbers its routines' state machines; the method's name still finds its own.
        "LunarCouturier.Engine.Routine+Builder:AwaitOnCompleted[LunarCouturier.Engine.Pause,LunarCouturier.Game.Match.MatchScene+<AwakeStartGame>d__1](byref,byref)",
        true
    )]
    [InlineData(
        "LunarCouturier.Engine.Routine+Builder:AwaitOnCompleted[LunarCouturier.Engine.Pause,LunarCouturier.Game.Match.MatchScene+<NoSuchRoutine>d__1](byref,byref)",
        false
    )]
    public void A_printed_name_resolves_only_to_a_method_that_it_names(string name, bool exists) =>
        Assert.Equal(exists, CodeRehearsal.Resolve(name, typeof(GameApp).Assembly).Count > 0);

    [Theory] // Over a type of the tests' own, which no other code uses so, and so compiled here first.
    [InlineData(
        "System.Collections.Generic.HashSet`1[LunarCouturier.Tests.CodeRehearsalTests+Probe]:AddIfNotPresent(LunarCouturier.Tests.CodeRehearsalTests+Probe,byref)"
    )]
    [InlineData( // An iterator's state machine over a value type, which the runtime passes over unless its entry is asked for.
        "System.Linq.Enumerable+<IndexIterator>d__115`1[LunarCouturier.Tests.CodeRehearsalTests+Probe]:MoveNext()"
    )]
    public void A_resolved_method_is_compiled_before_its_first_call(string name)
    {
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        Assert.Single(CodeRehearsal.Resolve(name, typeof(CodeRehearsalTests).Assembly)).Prepare();
        Assert.True(JitInfo.GetCompiledMethodCount(currentThread: true) > compiled);
    }

    /// <summary>A type that no other code puts in a collection, so that the collection's code over it is compiled here first.</summary>
    readonly record struct Probe(int Value);

    static void LoadEverythingThatTheGameReferences(Assembly root)
    {
        HashSet<string> loaded = [];
        Queue<Assembly> waiting = new([root]);
        while (waiting.TryDequeue(out var assembly))
            foreach (var reference in assembly.GetReferencedAssemblies())
                if (loaded.Add(reference.FullName))
                    waiting.Enqueue(Assembly.Load(reference));
    }
}
