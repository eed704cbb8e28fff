using System.Numerics;
using Holdout.Engine.Tests.Support;

namespace Holdout.Engine.Tests.Core;

public class TransformTests : EngineTest
{
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    static void Near(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9999f, $"expected {expected}, got {actual}");

    [Fact]
    public void Parenting_with_world_position_stays_keeps_the_world_pose_and_scale()
    {
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(10, 2, -3);
        parent.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        parent.localScale = new Vector3(2, 2, 2);
        var child = new GameObject("child").transform;
        child.position = new Vector3(1, 1, 1);
        child.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);

        child.SetParent(parent, true);

        Near(new Vector3(1, 1, 1), child.position);
        Near(Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f), child.rotation);
        Near(Vector3.One, child.lossyScale);

        parent.position += new Vector3(0, 5, 0);
        Near(new Vector3(1, 6, 1), child.position);
    }

    [Fact]
    public void Parenting_without_world_position_stays_keeps_the_local_pose()
    {
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(10, 0, 0);
        var child = new GameObject("child").transform;
        child.localPosition = new Vector3(1, 0, 0);

        child.SetParent(parent, false);

        Near(new Vector3(1, 0, 0), child.localPosition);
        Near(new Vector3(11, 0, 0), child.position);
    }

    [Fact]
    public void A_transform_cannot_be_parented_under_its_own_descendant()
    {
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        b.SetParent(a);
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
        Assert.Null(a.parent);
    }

    [Fact]
    public void Sibling_index_orders_children_and_roots()
    {
        var parent = new GameObject("parent").transform;
        var kids = new[] { "a", "b", "c" }.Select(n => new GameObject(n).transform).ToArray();
        foreach (var k in kids) k.SetParent(parent, false);

        kids[2].SetAsFirstSibling();
        kids[0].SetAsLastSibling();
        Assert.Equal(new[] { "c", "b", "a" }, Enumerable.Range(0, parent.childCount).Select(i => parent.GetChild(i).name));
        Assert.Equal(0, kids[2].GetSiblingIndex());

        kids[2].SetSiblingIndex(99);
        Assert.Equal(2, kids[2].GetSiblingIndex());

        var r1 = new GameObject("r1");
        var r2 = new GameObject("r2");
        r2.transform.SetAsFirstSibling();
        Assert.True(r2.transform.GetSiblingIndex() < r1.transform.GetSiblingIndex());
    }

    [Fact]
    public void Find_takes_a_name_or_a_path_and_FindDeep_searches_every_depth()
    {
        var root = new GameObject("Canvas").transform;
        var panel = new GameObject("Panel").transform;
        var button = new GameObject("Button").transform;
        panel.SetParent(root, false);
        button.SetParent(panel, false);

        Assert.Same(panel, root.Find("Panel"));
        Assert.Same(button, root.Find("Panel/Button"));
        Assert.Null(root.Find("Button"));
        Assert.Null(root.Find("Panel/Missing"));
        Assert.Same(button, root.FindDeep("Button"));
        Assert.True(button.IsChildOf(root));
        Assert.Same(root, button.root);
    }

    [Fact]
    public void Forward_is_plus_z_and_look_at_turns_towards_the_target()
    {
        var t = new GameObject("eye").transform;
        Near(Vector3.UnitZ, t.forward);
        t.LookAt(new Vector3(5, 0, 0));
        Near(Vector3.UnitX, t.forward);
        Near(Vector3.UnitY, t.up);
    }

    [Fact]
    public void Transform_point_and_its_inverse_agree_through_a_scaled_rotated_parent()
    {
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(1, 2, 3);
        parent.localEulerAngles = new Vector3(10, 40, 0);
        parent.localScale = new Vector3(2, 1, 3);
        var child = new GameObject("c").transform;
        child.SetParent(parent, false);
        child.localPosition = new Vector3(0.5f, -1, 2);

        Near(child.position, parent.TransformPoint(child.localPosition));
        Near(child.localPosition, parent.InverseTransformPoint(child.position));
    }

    [Fact]
    public void World_rotation_and_world_matrix_agree_through_a_chain_of_rotated_parents()
    {
        var a = new GameObject("a").transform;
        a.localEulerAngles = new Vector3(0, 90, 0);
        var b = new GameObject("b").transform;
        b.SetParent(a, false);
        b.localEulerAngles = new Vector3(30, 0, 0);
        b.localPosition = new Vector3(0, 0, 2);
        var c = new GameObject("c").transform;
        c.SetParent(b, false);
        c.localEulerAngles = new Vector3(0, 0, 45);

        var m = c.localToWorldMatrix;
        Near(Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, m)), c.forward);
        Near(Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, m)), c.up);
        Near(new Vector3(2, 0, 0), b.position); // the parent's yaw carries the child's offset to +X

        c.rotation = Quaternion.Identity;
        Near(Vector3.UnitZ, c.forward);
        Near(Quaternion.Identity, c.rotation);
    }

    [Fact]
    public void Translate_moves_along_the_objects_own_axes_and_translate_world_along_the_worlds()
    {
        var t = new GameObject("walker").transform;
        t.localEulerAngles = new Vector3(0, 90, 0);
        t.Translate(Vector3.UnitZ * 2);
        Near(new Vector3(2, 0, 0), t.position);
        t.TranslateWorld(Vector3.UnitZ * 2);
        Near(new Vector3(2, 0, 2), t.position);
    }

    [Fact]
    public void Cached_world_poses_follow_any_mix_of_moves_reads_and_reparenting()
    {
        // A chain with a side branch, moved, read and re-parented in a seeded random order: every world
        // position must equal the one composed from scratch out of the local poses.
        var nodes = Enumerable.Range(0, 8).Select(i => new GameObject("n" + i).transform).ToArray();
        for (int i = 1; i < nodes.Length; i++) nodes[i].SetParent(nodes[i < 5 ? i - 1 : 2], false);
        var random = new Random(7);

        static Vector3 Composed(Transform t)
        {
            var m = Matrix4x4.Identity;
            for (var at = t; at != null; at = at.parent)
                m *= Matrix4x4.CreateScale(at.localScale) * Matrix4x4.CreateFromQuaternion(at.localRotation) *
                     Matrix4x4.CreateTranslation(at.localPosition);
            return m.Translation;
        }

        for (int step = 0; step < 400; step++)
        {
            var t = nodes[random.Next(nodes.Length)];
            switch (random.Next(4))
            {
                case 0: t.localPosition = new Vector3(random.Next(-3, 4), random.Next(-3, 4), random.Next(-3, 4)); break;
                case 1: t.localRotation = Quaternion.CreateFromYawPitchRoll(random.Next(6), random.Next(6), 0); break;
                case 2: _ = nodes[random.Next(nodes.Length)].position; break;
                default:
                    var parent = nodes[random.Next(nodes.Length)];
                    if (parent != t && !parent.IsChildOf(t)) t.SetParent(parent, random.Next(2) == 0);
                    break;
            }
            foreach (var n in nodes.Where(_ => random.Next(3) == 0)) Near(Composed(n), n.position);
        }
        foreach (var n in nodes) Near(Composed(n), n.position);
    }
}
