/*
 * Copies a subtree in two passes. Copy first maps each member to its Unborn copy, then sends the
 * copies' reference fields through Redirect. The map is complete before any field changes, so
 * members may refer to one another in any direction.
 */
using System.Collections;
using System.Reflection;

namespace LunarCouturier.Engine;

/// <summary>Copies a subtree field by field, pointing the references between its members at their copies.</summary>
static class Cloner
{
    const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static Node Copy(Node model)
    {
        var copies = model.All<SceneObject>().ToDictionary(member => member, member => member.Unborn());
        foreach (var copy in copies.Values)
        {
            // Reflection omits a base class's private fields from a derived type's list, so each
            // level is asked in turn.
            for (var type = copy.GetType(); type != null; type = type.BaseType)
            {
                foreach (var field in type.GetFields(OwnFields).Where(field => !field.FieldType.IsValueType))
                    field.SetValue(copy, IsEvent(field) ? null : Redirect(field.GetValue(copy), copies));
            }
        }
        var root = (Node)copies[model];
        root.Orphan();
        return root;
    }

    /// <summary>
    /// A field-like event's backing field shares its name, so copies start without subscribers.
    /// </summary>
    static bool IsEvent(FieldInfo field) => field.DeclaringType!.GetEvent(field.Name, OwnFields) != null;

    static object? Redirect(object? value, Dictionary<SceneObject, SceneObject> copies)
    {
        switch (value)
        {
            // Members outside the subtree are not in the map and stay shared.
            case SceneObject member:
                return copies.GetValueOrDefault(member, member);
            case Tween or Routine:
                return null;
            // Struct items pass through unchanged, so a node inside a tuple remains the model's;
            // Animator.Unborn clears its targets, which are such tuples.
            case Array { Rank: 1 } array:
                return RedirectItems((IList)array.Clone(), copies);
            case IList list when list.GetType() is { Name: "List`1" } type:
                return RedirectItems((IList)Activator.CreateInstance(type, list)!, copies);
            default:
                return value;
        }
    }

    static IList RedirectItems(IList items, Dictionary<SceneObject, SceneObject> copies)
    {
        for (var i = 0; i < items.Count; i++)
            items[i] = Redirect(items[i], copies);
        return items;
    }
}
