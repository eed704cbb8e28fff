using System.Numerics;

namespace Holdout.Engine;

/// <summary>Position, rotation and scale relative to a parent, with ordered children.</summary>
public class Transform : Component
{
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;
    Transform? _parent;
    internal readonly List<Transform> Children = new();
    Matrix4x4 _localToWorld = Matrix4x4.Identity;
    bool _worldDirty = true;

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent != null) t = t._parent;
            return t;
        }
    }

    public int childCount => Children.Count;
    public Transform GetChild(int index) => Children[index];

    public Vector3 localPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler angles in degrees (x pitch, y yaw, z roll; applied z, x, y).</summary>
    public Vector3 localEulerAngles
    {
        get => MathX.ToEuler(_localRotation);
        set => localRotation = MathX.FromEuler(value);
    }

    public Vector3 eulerAngles
    {
        get => MathX.ToEuler(rotation);
        set => rotation = MathX.FromEuler(value);
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) *
                            Matrix4x4.CreateTranslation(_localPosition);
                _localToWorld = _parent == null ? local : local * _parent.localToWorldMatrix;
                _worldDirty = false;
            }
            return _localToWorld;
        }
    }

    public Matrix4x4 worldToLocalMatrix => Matrix4x4.Invert(localToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 position
    {
        get => localToWorldMatrix.Translation;
        set => localPosition = _parent == null ? value : Vector3.Transform(value, _parent.worldToLocalMatrix);
    }

    public Quaternion rotation
    {
        get => _parent == null ? _localRotation : _parent.rotation * _localRotation;
        set => localRotation = _parent == null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Vector3 lossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = _parent; p != null; p = p._parent) s *= p._localScale;
            return s;
        }
    }

    /// <summary>Forward is +Z, right +X, up +Y (left-handed, as the game's formulas expect).</summary>
    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, worldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(rotation));

    /// <summary>Moves along the object's own axes, as Unity's Translate does by default.</summary>
    public void Translate(Vector3 delta) => position += TransformDirection(delta);

    /// <summary>Moves by a world-space offset.</summary>
    public void TranslateWorld(Vector3 delta) => position += delta;

    /// <summary>Rotates by Euler degrees about the local axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => localRotation = _localRotation * MathX.FromEuler(eulerDegrees);

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var dir = worldTarget - position;
        if (dir.LengthSquared() < 1e-12f) return;
        rotation = MathX.LookRotation(Vector3.Normalize(dir), worldUp);
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        for (var p = newParent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException("a transform cannot be parented under itself");
        var go = gameObject;
        bool wasActive = go.activeInHierarchy;
        Vector3 worldPos = position;
        Quaternion worldRot = rotation;
        Vector3 worldScale = lossyScale;
        if (_parent != null) _parent.Children.Remove(this);
        else go.scene.RemoveRoot(go);
        _parent = newParent;
        if (newParent != null)
        {
            newParent.Children.Add(this);
            go.SetSceneRecursive(newParent.gameObject.scene);
        }
        else go.scene.AddRoot(go);
        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
            // Keeps the object's size in the world too, as far as a per-axis scale can.
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            _localScale = new Vector3(
                parentScale.X != 0f ? worldScale.X / parentScale.X : _localScale.X,
                parentScale.Y != 0f ? worldScale.Y / parentScale.Y : _localScale.Y,
                parentScale.Z != 0f ? worldScale.Z / parentScale.Z : _localScale.Z);
        }
        MarkDirty();
        bool nowActive = go.activeInHierarchy;
        if (wasActive != nowActive) World.HierarchyActivationChanged(go, nowActive);
    }

    public int GetSiblingIndex() => _parent?.Children.IndexOf(this) ?? gameObject.scene.RootIndex(gameObject);

    public void SetSiblingIndex(int index)
    {
        if (_parent == null)
        {
            gameObject.scene.SetRootIndex(gameObject, index);
            return;
        }
        var list = _parent.Children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A direct child by name, or a descendant by a path such as "Panel/Button".</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.Children)
                if (c.name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>A descendant at any depth by name (depth first), or null.</summary>
    public Transform? FindDeep(string childName)
    {
        foreach (var c in Children)
        {
            if (c.name == childName) return c;
            var found = c.FindDeep(childName);
            if (found != null) return found;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    // A clean transform was computed from clean parents, and marking one dirty marks its whole subtree, so
    // below a dirty transform everything is dirty already: the walk stops there. Skeletons set bone after
    // bone, parents first, and would otherwise walk each subtree once per bone above it.
    void MarkDirty()
    {
        if (_worldDirty) return;
        _worldDirty = true;
        MarkChildrenDirty();
    }

    void MarkChildrenDirty()
    {
        foreach (var c in Children)
        {
            if (c._worldDirty) continue;
            c._worldDirty = true;
            c.MarkChildrenDirty();
        }
    }

    internal void DetachForDestroy()
    {
        if (_parent != null) _parent.Children.Remove(this);
        else gameObject.scene.RemoveRoot(gameObject);
        _parent = null;
    }
}
