namespace LunarCouturier.Engine;

/// <summary>Factories of node trees, found by name.</summary>
public sealed class Templates(Logbook log)
{
    readonly Dictionary<string, Func<Node>> factories = [];

    public IEnumerable<string> Names => factories.Keys.Order();

    public void Register(string name, Func<Node> factory) => factories[name] = factory;

    public bool Contains(string name) => factories.ContainsKey(name);

    /// <summary>Builds a template, named by the last part of its path. An unknown name is logged and gives null.</summary>
    public Node? Make(string name, Node? parent = null)
    {
        if (!factories.TryGetValue(name, out var factory))
        {
            log.Error($"There is no template \"{name}\".");
            return null;
        }
        var node = factory().Named(name[(name.LastIndexOf('/') + 1)..]);
        return parent?.Add(node) ?? node;
    }
}
