using System.Buffers;
using System.Collections;

namespace LunarCouturier.Engine;

/// <summary>
/// The members of a subtree that are a <typeparamref name="T"/>, in drawing order: each node, then its behaviours, then
/// its children. A walk lists them as they stand when it begins, however it changes the tree, in an array borrowed from
/// a shared pool and handed back as it ends, so a foreach over them allocates nothing.
/// </summary>
public readonly struct Members<T>(Node top) : IEnumerable<T>
    where T : class
{
    public Walk GetEnumerator() => new(top);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Walk : IEnumerator<T>
    {
        readonly int count;
        SceneObject[]? members;
        int next;

        internal Walk(Node top)
        {
            members = ArrayPool<SceneObject>.Shared.Rent(top.CountMembers());
            count = top.ListMembers(members, 0);
            Current = null!;
        }

        public T Current { get; private set; }

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (members != null && next < count)
                if (members[next++] is T member)
                {
                    Current = member;
                    return true;
                }
            return false;
        }

        public void Dispose()
        {
            if (members != null)
                ArrayPool<SceneObject>.Shared.Return(members, clearArray: true);
            members = null;
        }

        public readonly void Reset() => throw new NotSupportedException();
    }
}
