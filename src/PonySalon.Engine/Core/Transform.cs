/*
 * Places an object in a tree of transforms and turns its local position, rotation and scale into
 * world values. Local values are the stored truth; the world matrix and world z are a cache
 * guarded by one dirty flag. Setters only raise that flag down the subtree, and the next world
 * read recomputes the node, pulling clean values from its parent first. World setters work
 * backwards, converting the value into the parent's space and storing it as local. Parent and the
 * parent's child list must change together, while objects without a parent are listed in the
 * runtime's object registry instead.
 */
using System.Numerics;

namespace PonySalon.Engine;

/// <summary>
/// Position, rotation (degrees about z) and scale of an object, relative to its parent, and the
/// ordered list of children. World values are derived and cached until something above changes.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;
    private Matrix3x2 worldMatrix = Matrix3x2.Identity;
    private float worldZ;
    /// <summary>
    /// While this is true, worldMatrix and worldZ are stale. It starts true, so the first world
    /// read computes them.
    /// </summary>
    private bool worldDirty = true;

    public Transform? Parent { get; private set; }
    public int ChildCount => children.Count;
    public IReadOnlyList<Transform> Children => children;
    public Transform Root => Parent is null ? this : Parent.Root;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Rotation about z in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => new(0f, 0f, localRotation);
        set => LocalRotation = value.Z;
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    /// <summary>World position; z adds up along the parents and is not scaled.</summary>
    public Vector3 Position
    {
        get
        {
            // Reading the matrix first matters: it refreshes worldZ as well when the cache is
            // stale.
            var m = WorldMatrix;
            return new Vector3(m.M31, m.M32, worldZ);
        }
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }
            // Undoes the parent's translation, rotation and scale for x and y, while z only needs
            // the parent's z subtracted.
            var local = Parent.InverseTransformPoint(new Vector2(value.X, value.Y));
            LocalPosition = new Vector3(local, value.Z - Parent.Position.Z);
        }
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation + localRotation;
        // Angles simply add up and are not wrapped: asking for 90 under a parent at 30 stores 60.
        set => LocalRotation = Parent is null ? value : value - Parent.Rotation;
    }

    /// <summary>World scale, ignoring rotation (what designers read as "how big it is now").</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    /// <summary>Local 2D space to world 2D space.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                RecomputeWorld();
            }
            return worldMatrix;
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>
    /// A matrix flattened by a zero scale has no inverse, so the result is then the local origin.
    /// </summary>
    public Vector2 InverseTransformPoint(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    public Transform GetChild(int index) => children[index];

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? GameObject.Runtime.Objects.RootIndexOf(GameObject);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            return;
        }
        // Removing first shortens the list, and the clamp uses the new count: with four children,
        // any index of 3 or more appends at the end.
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A child by name, or by a "Child/Grandchild" path; null when there is none.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // "#N" steps to the N-th child, whatever its name.
            if (part.Length > 1 && part[0] == '#' && int.TryParse(part.AsSpan(1), System.Globalization.NumberStyles.None,
                    System.Globalization.CultureInfo.InvariantCulture, out var index))
            {
                // N counts from zero, so "#2/Icon" takes the third child, then its child named
                // Icon. Destroyed children still count towards N, but landing on one gives null.
                // The parse accepts digits only, so the index cannot be negative; something like
                // "#a" is looked up as a name.
                if (index >= current.children.Count || current.children[index].GameObject.IsDestroyed)
                {
                    return null;
                }
                current = current.children[index];
                continue;
            }
            foreach (var child in current.children)
            {
                if (child.GameObject.Name == part && !child.GameObject.IsDestroyed)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            current = next;
        }
        return current;
    }

    /// <summary>
    /// The walk starts at this transform, so it counts as a child of itself. SetParent relies on
    /// that to refuse itself as well as its descendants, which would close a loop.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == other)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Moves this object under a new parent (null: the scene root).</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == Parent || (newParent is not null && newParent.IsChildOf(this)))
        {
            return;
        }
        // World values are derived through Parent, so they must be read before the link changes.
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        Parent?.children.Remove(this);
        // Parent still holds the old value here: null means the object was listed as a scene root.
        if (Parent is null)
        {
            GameObject.Runtime.Objects.RemoveRoot(GameObject);
        }
        Parent = newParent;
        if (newParent is null)
        {
            GameObject.Runtime.Objects.AddRoot(GameObject);
        }
        else
        {
            newParent.children.Add(this);
        }
        if (worldPositionStays)
        {
            var parentScale = newParent?.LossyScale ?? Vector3.One;
            // World scale 6 under a parent scale of 2 becomes local 3. A zero parent scale cannot
            // be divided out, so the world value is kept as the local one.
            localScale = new Vector3(Div(worldScale.X, parentScale.X), Div(worldScale.Y, parentScale.Y), Div(worldScale.Z, parentScale.Z));
            Rotation = worldRot;
            Position = worldPos;
        }
        // Needed when the local values were kept: the new parent alone changes the world result.
        MarkDirty();
        GameObject.RefreshActiveInHierarchy();
    }

    /// <summary>Cuts a destroyed object loose from its parent without running any moments.</summary>
    internal void SetParentForDestroy()
    {
        // Unlike SetParent, this neither lists the object as a scene root nor refreshes its active
        // state.
        Parent?.children.Remove(this);
        Parent = null;
    }

    internal virtual void CopyLayoutFrom(Transform source)
    {
        localPosition = source.localPosition;
        localRotation = source.localRotation;
        localScale = source.localScale;
        MarkDirty();
    }

    internal void MarkDirty()
    {
        // A dirty node's whole subtree is already dirty: a child is only recomputed after its parent.
        if (worldDirty)
        {
            return;
        }
        worldDirty = true;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].MarkDirty();
        }
    }

    private void RecomputeWorld()
    {
        // Read through the virtual property, so a subclass that overrides LocalPosition decides
        // the placement.
        var local = LocalPosition;
        // Order matters, as vectors multiply from the left: scale, rotate, translate, then the
        // parent. Local x 1 under an unrotated parent at x 10 with scale 2 lands at 12.
        var m = Matrix3x2.CreateScale(localScale.X, localScale.Y)
            * Matrix3x2.CreateRotation(localRotation * Mathf.Deg2Rad)
            * Matrix3x2.CreateTranslation(local.X, local.Y);
        if (Parent is not null)
        {
            m *= Parent.WorldMatrix;
            worldZ = Parent.Position.Z + local.Z;
        }
        else
        {
            worldZ = local.Z;
        }
        worldMatrix = m;
        worldDirty = false;
    }

    private static float Div(float a, float b) => b == 0f ? a : a / b;
}
