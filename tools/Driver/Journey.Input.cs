namespace LunarCouturier.Driver;

// What a player can see and do. A target is a visible text or a node's name, and every tap is really hit-tested.
// An English text stands for itself in every language, so that one journey plays the game in any of them.
partial class Journey
{
    static readonly Lazy<ILookup<string, string>> Translations = new(() =>
        (
            from id in LanguageExc.Ids
            from language in LanguageExc.Columns
            let cell = LanguageExc.Find(id, language)
            where cell != null
            select (English: LanguageExc.Find(id, LanguageType.EN)!, Cell: cell)
        ).ToLookup(pair => Spoken(pair.English), pair => Spoken(pair.Cell))
    );

    /// <summary>How many seconds of game time a journey waits for something to appear.</summary>
    const float Patience = 20;

    /// <summary>The texts of all shown labels, with plain blanks.</summary>
    public IEnumerable<string> Texts => Shown.OfType<Label>().Select(Plain).Where(text => text != "");

    IEnumerable<Node> Shown => Stage.Root.Subtree().Where(node => node.IsSeen);

    public bool Sees(string target) => Matches(target).Any();

    /// <summary>The shown nodes that have a name, or a text.</summary>
    public IEnumerable<Node> Matches(string target)
    {
        HashSet<string> texts = [target, .. Translations.Value[target]];
        return Shown.Where(node => node.Name == target || (node is Label label && texts.Contains(Plain(label))));
    }

    public Journey WaitFor(string target, float within = Patience) =>
        Await(() => Sees(target), within, () => $"\"{target}\" never appeared.");

    public Journey WaitUntilGone(string target, float within = Patience) =>
        Await(() => !Sees(target), within, () => $"\"{target}\" never went away.");

    /// <summary>Waits until a finger can reach the target, scrolling to it if need be, and taps it.</summary>
    public Journey Tap(string target) => Tap(Reach(() => Matches(target), target));

    /// <inheritdoc cref="Tap(string)"/>
    public Journey Tap(Node node) => Tap(Reach(() => [node], node.Path));

    public Journey Tap(Vector2 point, MouseButton button = MouseButton.Left)
    {
        Stage.Input.Press(point, button);
        Stage.Input.Release(point, button);
        return Frame();
    }

    public Journey Drag(string target, Vector2 by)
    {
        var from = Reach(() => Matches(target), target);
        return Drag(from, from + by);
    }

    public Journey Drag(Vector2 from, Vector2 to, int frames = 5)
    {
        Stage.Input.Press(from);
        for (var frame = 1f; frame <= frames; frame++)
        {
            Stage.Input.Move(Vector2.Lerp(from, to, frame / frames));
            Frame();
        }
        Stage.Input.Release(to);
        return Frame();
    }

    /// <summary>Types into the text field that has the keyboard.</summary>
    public Journey Type(string text)
    {
        Stage.Keyboard.Type(text);
        return Frame();
    }

    public Journey Press(Key key)
    {
        Stage.Keyboard.Press(key);
        return Frame();
    }

    /// <summary>Turns the wheel over the target. Positive notches scroll onward.</summary>
    public Journey Scroll(string target, float notches)
    {
        Stage.Input.Wheel(Reach(() => Matches(target), target), new(0, -notches));
        return Frame();
    }

    /// <summary>Whether a tap on the node's middle would go to it, to a part of it, or to the control it is part of.</summary>
    public bool CanReach(Node node) =>
        node.IsSeen
        && Stage.Root.Rect.Contains(Middle(node))
        && Stage.Input.HitAt(node.WorldRect.Center) is { } hit
        && (hit.IsWithin(node) || node.IsWithin(hit));

    static string Plain(Label label) => label.PlainText.Replace('\u00A0', ' ');

    static string Spoken(string cell) => cell.Replace("/n", "\n").Replace('\u00A0', ' ');

    Vector2 Middle(Node node) => Stage.Camera?.ToLocal(node.WorldRect.Center) ?? node.WorldRect.Center;

    Vector2 Reach(Func<IEnumerable<Node>> find, string what)
    {
        Node? reached = null;
        Await(
            () => (reached = Reachable([.. find().Reverse()])) != null,
            Patience,
            () => $"\"{what}\" cannot be tapped."
        );
        return Middle(reached!);
    }

    /// <summary>Prefers what answers a tap, so that a button wins over a title with the same words.</summary>
    Node? Reachable(Node[] candidates)
    {
        Stage.Root.LayOut();
        foreach (var node in candidates.OrderBy(node => Input.Listener(node, PointerEvent.Tapping) is not Button))
        {
            if (!CanReach(node) && node.Parent?.Nearest<ScrollView>() is { } list && CanReach(list))
                list.Reveal(node);
            if (CanReach(node))
                return node;
        }
        return null;
    }
}
