/*
 * Copies an object tree in two passes inside one registry batch. CopyTree first builds every
 * object and component and records each original with its copy in the map; CopyFields then fills
 * the fields, using the map to redirect references. The batch holds back Awake and OnEnable, so
 * they see finished fields.
 */
using System.Collections;
using System.Reflection;

namespace PonySalon.Engine;

/// <summary>
/// Instantiate: copies an object with its children and components. Component fields are copied;
/// references into the copied hierarchy point at the copies; lists and arrays are new lists.
/// Engine bookkeeping (routines, delayed calls, started flags) is not copied.
/// </summary>
internal static class ObjectCloner
{
    private const BindingFlags DeclaredFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static GameObject Clone(GameObject original, Transform? parent)
    {
        var objects = original.Runtime.Objects;
        var map = new CloneMap();
        objects.BeginBatch();
        try
        {
            var copy = CopyTree(original, parent, map, isRoot: true);
            // Only now is the map complete: a field in the first child may refer to a component in
            // the last one.
            CopyFields(original, map);
            return copy;
        }
        finally
        {
            // In a finally block, since a batch left open would hold back every later Awake.
            // Closing the outermost batch runs the held moments before Clone returns.
            objects.EndBatch();
        }
    }

    private static GameObject CopyTree(GameObject source, Transform? parent, CloneMap map, bool isRoot)
    {
        var copy = new GameObject(isRoot ? source.Name + "(Clone)" : source.Name, source.Transform is RectTransform) { Tag = source.Tag };
        copy.SetActive(source.ActiveSelf);
        if (parent is not null)
        {
            copy.Transform.SetParent(parent, worldPositionStays: false);
        }
        copy.Transform.CopyLayoutFrom(source.Transform);
        map.Add(source, copy);
        map.Add(source.Transform, copy.Transform);
        foreach (var c in source.Components)
        {
            // The constructor has already made the transform. CopyFields must skip exactly the
            // same components, because Remap returns an unmapped one unchanged and the fields
            // would be written back to the source.
            if (c is Transform || c.DestroyRequested)
            {
                continue;
            }
            var cc = copy.AddComponent(c.GetType());
            // Set here because the field pass stops short of Component, where this flag lives.
            cc.Enabled = c.Enabled;
            map.Add(c, cc);
        }
        foreach (var child in source.Transform.Children)
        {
            if (!child.GameObject.IsDestroyed)
            {
                CopyTree(child.GameObject, copy.Transform, map, isRoot: false);
            }
        }
        return copy;
    }

    private static void CopyFields(GameObject source, CloneMap map)
    {
        foreach (var c in source.Components)
        {
            if (c is Transform || c.DestroyRequested)
            {
                continue;
            }
            var target = map.Remap(c);
            // Each level is visited by itself, as reflection does not return a base class's
            // private fields from the derived type. Stopping at Component keeps the owner and the
            // Awoken, Started and Live flags out of the copy.
            for (var t = c.GetType(); t is not null && t != typeof(Component); t = t.BaseType)
            {
                foreach (var f in t.GetFields(DeclaredFields))
                {
                    f.SetValue(target, CopyValue(f.GetValue(c), map));
                }
            }
        }
        foreach (var child in source.Transform.Children)
        {
            if (!child.GameObject.IsDestroyed)
            {
                CopyFields(child.GameObject, map);
            }
        }
    }

    private static object? CopyValue(object? value, CloneMap map)
    {
        switch (value)
        {
            case null:
                return null;
            case GameObject or Component:
                // A reference to something outside the copied tree is not in the map and stays as
                // it is.
                return map.RemapObject(value);
            case IDeepCloneable cloneable:
                return cloneable.CloneFor(map);
            // Elements are copied one by one so that references inside the array are redirected
            // too; value elements need only the plain clone below.
            case Array array when !array.GetType().GetElementType()!.IsValueType:
                var newArray = (Array)array.Clone();
                for (var i = 0; i < newArray.Length; i++)
                {
                    newArray.SetValue(CopyValue(newArray.GetValue(i), map), i);
                }
                return newArray;
            case Array valueArray:
                return valueArray.Clone();
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var newList = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list)
                {
                    newList.Add(CopyValue(item, map));
                }
                return newList;
            // Strings, numbers and other kinds of object pass through, so a dictionary, for
            // example, is shared by original and copy.
            default:
                return value;
        }
    }
}
