using System.Numerics;

namespace Engine;

/// <summary>Position, rotation about z and scale of an object, with its parent and ordered children.</summary>
public class Transform : Component
{
    private static long _stampCounter;

    internal readonly List<Transform> ChildList = new();
    private Transform? _parent;
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private float _localRotationZ;

    private int _localVersion;
    private Matrix3x2 _world = Matrix3x2.Identity;
    private long _worldStamp = -1;
    private long _cachedParentStamp = -2;
    private int _cachedLocalVersion = -1;
    private Transform? _cachedParent;

    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent != null) t = t._parent;
            return t;
        }
    }

    public int ChildCount => ChildList.Count;

    public ListView<Transform> Children => new(ChildList);

    public Transform GetChild(int index) => ChildList[index];

    /// <summary>Position relative to the parent (for rect transforms, derived from anchors and anchored position).</summary>
    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set => Change(ref _localPosition, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => Change(ref _localScale, value);
    }

    /// <summary>Rotation about z in degrees, counter-clockwise.</summary>
    public float LocalRotationZ
    {
        get => _localRotationZ;
        set => Change(ref _localRotationZ, value);
    }

    public Vector3 LocalEulerAngles
    {
        get => new(0, 0, _localRotationZ);
        set => LocalRotationZ = value.Z;
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float RotationZ
    {
        get => _parent == null ? _localRotationZ : _parent.RotationZ + _localRotationZ;
        set => LocalRotationZ = _parent == null ? value : value - _parent.RotationZ;
    }

    /// <summary>Position in world space (screen units for overlay canvases).</summary>
    public Vector3 Position
    {
        get
        {
            var p = Vector2.Transform(Vector2.Zero, LocalToWorld);
            return new Vector3(p, _localPosition.Z);
        }
        set
        {
            var local = _parent == null ? new Vector2(value.X, value.Y) : _parent.InverseTransformPoint2(new Vector2(value.X, value.Y));
            LocalPosition = new Vector3(local, value.Z);
        }
    }

    public Vector3 LossyScale
    {
        get
        {
            var m = LocalToWorld;
            var sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
            var sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
            return new Vector3(sx, sy, _localScale.Z);
        }
    }

    /// <summary>Maps this transform's local space to world space.</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            EnsureWorld();
            return _world;
        }
    }

    public Matrix3x2 WorldToLocal
    {
        get
        {
            Matrix3x2.Invert(LocalToWorld, out var inv);
            return inv;
        }
    }

    public Vector2 TransformPoint2(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector3 TransformPoint(Vector3 local) => new(TransformPoint2(new Vector2(local.X, local.Y)), local.Z);

    public Vector2 InverseTransformPoint2(Vector2 world) => Vector2.Transform(world, WorldToLocal);

    public Vector3 InverseTransformPoint(Vector3 world) => new(InverseTransformPoint2(new Vector2(world.X, world.Y)), world.Z);

    public void SetParent(Transform? parent, bool worldPositionStays = true) =>
        SetParentInternal(parent, worldPositionStays, notify: true);

    internal void SetParentInternal(Transform? parent, bool worldPositionStays, bool notify)
    {
        if (parent == _parent) return;
        if (notify && parent != null && !parent.GameObject.IsAlive)
        {
            // Under a dead parent the object would never be destroyed nor seen again, its tweens running on.
            Log.Error("cannot parent '" + Name + "' under destroyed '" + parent.Name + "'; it stays where it is");
            return;
        }
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException("cannot parent '" + Name + "' under its own descendant");
        var go = GameObject;
        var wasActive = go.ActiveInHierarchy;
        var worldPos = worldPositionStays ? Position : default;
        var worldRot = worldPositionStays ? RotationZ : 0f;
        var worldScale = worldPositionStays ? LossyScale : default;
        var oldParent = _parent;
        if (oldParent != null) oldParent.ChildList.Remove(this);
        else go.Runtime.RemoveRoot(go);
        _parent = parent;
        if (parent != null) parent.ChildList.Add(this);
        else go.Runtime.AddRoot(go);
        Touch();
        OnParentChanged();
        if (worldPositionStays)
        {
            RotationZ = worldRot;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(
                parentScale.X == 0 ? worldScale.X : worldScale.X / parentScale.X,
                parentScale.Y == 0 ? worldScale.Y : worldScale.Y / parentScale.Y,
                _localScale.Z);
            Position = worldPos;
        }
        if (!notify) return; // a new object tells its parent itself, once it is whole
        var nowActive = go.ActiveSelf && (parent == null || parent.GameObject.ActiveInHierarchy);
        if (nowActive && !wasActive) go.Runtime.ActivateTree(go);
        else if (!nowActive && wasActive) go.Runtime.DeactivateTree(go);
        oldParent?.OnChildrenChanged();
        parent?.OnChildrenChanged();
    }

    public int GetSiblingIndex()
    {
        if (_parent != null) return _parent.ChildList.IndexOf(this);
        return GameObject.Runtime.RootIndex(GameObject);
    }

    public void SetSiblingIndex(int index)
    {
        if (_parent == null)
        {
            GameObject.Runtime.SetRootIndex(GameObject, index);
            return;
        }
        var list = _parent.ChildList;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        _parent.OnChildrenChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a slash-separated path of names ("Panel/Button").</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.ChildList)
                if (c.Name == part)
                {
                    next = c;
                    break;
                }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>Depth-first search of all descendants for a name.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in ChildList)
        {
            if (c.Name == name) return c;
            var d = c.FindDeep(name);
            if (d != null) return d;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>Marks the local transform changed so world matrices below are recomputed.</summary>
    protected void Touch() => _localVersion++;

    /// <summary>Stores a placement value that differs from the one held, which moves the world matrix of this transform and all below it; false when it was the same.</summary>
    protected bool Change<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return false;
        field = value;
        Touch();
        return true;
    }

    internal int LocalVersion => _localVersion;

    protected virtual void OnParentChanged()
    {
    }

    /// <summary>Raised when a child is added, removed or moved among its siblings.</summary>
    public event Action? ChildrenChanged;

    protected internal virtual void OnChildrenChanged() => ChildrenChanged?.Invoke();

    /// <summary>The matrix from local to parent space.</summary>
    protected virtual Matrix3x2 ComputeLocalMatrix()
    {
        var p = LocalPosition;
        return Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
               * Matrix3x2.CreateRotation(_localRotationZ * (MathF.PI / 180f))
               * Matrix3x2.CreateTranslation(p.X, p.Y);
    }

    /// <summary>A value that changes whenever anything this transform's local matrix depends on changes.</summary>
    protected virtual long DependencyStamp() => _parent?.EnsureWorld() ?? 0;

    /// <summary>Brings the cached world matrix up to date and returns its stamp.</summary>
    internal long EnsureWorld()
    {
        var parentStamp = DependencyStamp();
        if (_worldStamp >= 0 && parentStamp == _cachedParentStamp && _cachedLocalVersion == _localVersion && _cachedParent == _parent)
            return _worldStamp;
        var local = ComputeLocalMatrix();
        _world = _parent == null ? local : local * _parent._world;
        _cachedParentStamp = parentStamp;
        _cachedLocalVersion = _localVersion;
        _cachedParent = _parent;
        _worldStamp = Interlocked.Increment(ref _stampCounter);
        return _worldStamp;
    }
}
