namespace LunarCouturier.Engine;

/// <summary>A script that rides on a node of any kind, and is live while it is enabled and its node is active.</summary>
public abstract class Behaviour : SceneObject
{
    Node? owner;

    public Node Node => owner ?? throw new InvalidOperationException($"{GetType().Name} has no node.");

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Sync();
        }
    } = true;

    internal override Node Owner => Node;

    private protected override bool ShouldBeLive => Enabled && Exists && owner is { ActiveInHierarchy: true };

    /// <summary>Takes this behaviour off its node for good.</summary>
    public void Remove()
    {
        Enabled = false;
        Node.Forget(this);
        Finish();
    }

    public override string ToString() => $"{GetType().Name} on {owner}";

    internal void Join(Node node)
    {
        owner = node;
        Sync();
    }
}
