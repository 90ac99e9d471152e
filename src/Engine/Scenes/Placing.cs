namespace LunarCouturier.Engine;

/// <summary>The words of a layout. Each sets up a node and returns it, so that a screen reads as one expression.</summary>
public static class Placing
{
    extension<T>(T node)
        where T : Node
    {
        public T Named(string name) => node.Set(it => it.Name = name);

        public T At(float x, float y) => node.Set(it => it.Position = new(x, y));

        public T Sized(float width, float height) => node.Set(it => it.Size = new(width, height));

        public T Sized(float side) => node.Sized(side, side);

        public T Scaled(float scale) => node.Set(it => it.Scale = new(scale));

        public T Mirrored() => node.Set(it => it.Scale *= new Vector2(-1, 1));

        public T Turned(float degrees) => node.Set(it => it.Rotation = degrees);

        public T Pivoted(Vector2 pivot) => node.Set(it => it.Pivot = pivot);

        public T Faded(float alpha) => node.Set(it => it.Alpha = alpha);

        public T Hidden() => node.Set(it => it.Active = false);

        /// <summary>Holds the node's pivot at a point of its parent's rectangle, plus an offset.</summary>
        public T Pinned(Vector2 anchor, float x = 0, float y = 0) =>
            node.Set(it => it.Anchoring = new(anchor, anchor, new(x, y)));

        /// <summary>Lays the node inside an edge or corner of its parent's rectangle, plus an offset. Its pivot stays.</summary>
        public T Docked(Vector2 anchor, float x = 0, float y = 0) =>
            node.Set(it => it.Anchoring = new(anchor, anchor, new(x, y)) { Grip = anchor });

        /// <summary>Stretches the node over its parent's rectangle, within margins.</summary>
        public T Filling(Margins margins = default)
        {
            var offset = new Vector2(margins.Left - margins.Right, margins.Bottom - margins.Top) / 2;
            return node.Set(it => it.Anchoring = new(Anchor.BottomLeft, Anchor.TopRight, offset, margins.Total));
        }

        public T With(params ReadOnlySpan<Node?> children)
        {
            node.AddAll(children);
            return node;
        }

        public T With(Behaviour behaviour) => node.Set(it => it.Attach(behaviour));

        /// <summary>Makes the node catch the pointer and run an action on the given events.</summary>
        public T On(PointerEvent events, Action<Pointer> action) =>
            node.With(new PointerListener(events, action)).Set(it => it.Hittable = true);

        public T Set(Action<T> change)
        {
            change(node);
            return node;
        }
    }

    public static T Tinted<T>(this T graphic, Color color)
        where T : Graphic => graphic.Set(it => it.Color = color);
}
