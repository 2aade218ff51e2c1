/*
 * Covers the object tree: lookup by name, path and tag, copying, transforms under a parent, and
 * removal of a component. Apart from the destroy test, which steps one frame, the tests check
 * results right after the calls. They create objects directly, without a scene build, so a
 * component on an active object awakes as it is added.
 */
using System.Numerics;

namespace PonySalon.Engine.Tests.Core;

public sealed class ObjectTests : EngineTest
{
    [Fact]
    public void Find_by_name_path_and_tag_sees_only_active_objects()
    {
        var root = new GameObject("Root");
        var child = new GameObject("Child") { Tag = "Comb" };
        child.Transform.SetParent(root.Transform);
        // It shares the Comb tag with the child, so the tag lookups below show that hidden objects
        // are skipped.
        var hidden = new GameObject("Hidden") { Tag = "Comb" };
        hidden.SetActive(false);

        Assert.Same(child, GameObject.Find("Child"));
        Assert.Same(child, GameObject.Find("Root/Child"));
        Assert.Null(GameObject.Find("Hidden"));
        Assert.Same(child, GameObject.FindWithTag("Comb"));
        Assert.Equal([child], GameObject.FindGameObjectsWithTag("Comb"));
        Assert.Same(child.Transform, root.Transform.GetChild(0));
        Assert.Equal(1, root.Transform.ChildCount);
    }

    [Fact]
    public void Instantiate_copies_children_components_and_fields_and_points_inner_references_at_the_copies()
    {
        var original = new GameObject("Item") { Tag = "towel" };
        original.Transform.LocalPosition = new Vector3(2, 3, 0);
        var icon = new GameObject("Icon");
        icon.Transform.SetParent(original.Transform, worldPositionStays: false);
        var outside = new GameObject("Outside");
        var holder = original.AddComponent<Holder>();
        // Inner lies within the copied tree and must be redirected to the copied icon; Outer lies
        // outside it and must stay the same object.
        holder.Inner = icon;
        holder.Outer = outside;
        holder.Values = [1, 2];
        holder.Count = 7;

        var copy = GameObject.Instantiate(original);
        var copied = copy.GetComponent<Holder>()!;

        Assert.Equal("Item(Clone)", copy.Name);
        Assert.Equal("towel", copy.Tag);
        Assert.Equal(new Vector3(2, 3, 0), copy.Transform.Position);
        Assert.Same(copy.Transform.GetChild(0).GameObject, copied.Inner);
        Assert.Same(outside, copied.Outer);
        Assert.Equal([1, 2], copied.Values);
        Assert.NotSame(holder.Values, copied.Values);
        Assert.Equal(7, copied.Count);
        // The original awoke when it was added, so its count was 1. The copy takes over that 1 and
        // its own Awake makes it 2; an Awake before the field copy would leave 1.
        Assert.Equal(2, copied.AwakeCount); // the copy awakes once, after its fields were copied
    }

    [Fact]
    public void World_position_follows_parent_rotation_and_scale_and_set_parent_keeps_the_world_place()
    {
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalRotation = 90f;
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // The local point (1, 0, 0) is scaled by 2 to (2, 0, 0), turned by 90 degrees to (0, 2,
        // 0), then moved by (10, 0, 0) to (10, 2, 0).
        AssertNear(new Vector3(10, 2, 0), child.Transform.Position);

        child.Transform.SetParent(null);
        AssertNear(new Vector3(10, 2, 0), child.Transform.Position);
        // With no parent left, the child has to carry the parent's scale of 2 itself to look the
        // same in the world.
        AssertNear(new Vector3(2, 2, 1), child.Transform.LocalScale);
    }

    [Fact]
    public void Destroying_a_component_leaves_the_object()
    {
        var go = new GameObject("go");
        var holder = go.AddComponent<Holder>();
        GameObject.Destroy(holder);
        // The lookup stops finding the component at once, before any frame has run.
        Assert.Null(go.GetComponent<Holder>());
        Host.Step();
        Assert.DoesNotContain(holder, go.Components);
        Assert.NotNull(GameObject.Find("go"));
    }

    /// <summary>
    /// Rotation goes through rounded sine and cosine values, so exact equality would be too strict.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private sealed class Holder : Component
    {
        public GameObject? Inner;
        public GameObject? Outer;
        public List<int> Values = [];
        public int Count;
        public int AwakeCount;

        protected override void Awake() => AwakeCount++;
    }
}
