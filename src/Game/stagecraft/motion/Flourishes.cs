namespace LunarCouturier.Game.Stagecraft;

/// <summary>Fades its node in whenever it is shown.</summary>
sealed class ItemdoFade : Behaviour
{
    protected override void OnEnabled() => Node.FadeTo(1, 0.5f);
}

/// <summary>Swings its node to both sides whenever it is shown.</summary>
sealed class RotateItem(float angles = 5, Ease line2 = Ease.InOutSine) : Behaviour
{
    protected override void OnEnabled() =>
        Node.Sequence()
            .Append(Node.RotateTo(angles, 0.5f).Eased(line2))
            .Append(Node.RotateTo(-angles, 0.3f))
            .Append(Node.RotateTo(0, 0.25f));
}

/// <summary>Spins its node about the upright axis like a coin, a degree each frame.</summary>
sealed class Rountation : Behaviour, IUpdate
{
    int degrees;

    public void Update(float dt) => Node.Scale = Node.Scale with { X = Node.Scale.Y * float.CosPi(++degrees / 180f) };
}

static class MonoExtend
{
    /// <summary>Deepens a panel's backdrop as it opens.</summary>
    public static void UIPanelOpen(this Graphic backdrop)
    {
        backdrop.Color = backdrop.Color.WithAlpha(0.4f);
        backdrop.TintTo(backdrop.Color.WithAlpha(0.85f), 0.3f);
    }
}
