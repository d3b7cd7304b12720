namespace Platform;

/// <summary>An object's place in the hierarchy: its parent, children and local and world placement.</summary>
public class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Transform? _parent;
    private Vector3 _localPosition = Vector3.zero;
    private Quaternion _localRotation = Quaternion.identity;
    private Vector3 _localScale = Vector3.one;

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    /// <summary>The top of this object's hierarchy.</summary>
    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public int childCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public int GetSiblingIndex() => _parent is null ? World.Current.RootIndex(gameObject) : _parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (_parent is null) return;
        _parent._children.Remove(this);
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Position relative to the parent; a UI rectangle derives it from its anchors and anchored position.</summary>
    public virtual Vector3 localPosition { get => _localPosition; set => _localPosition = value; }
    public Quaternion localRotation { get => _localRotation; set => _localRotation = value; }
    public Vector3 localScale { get => _localScale; set => _localScale = value; }

    public Vector3 localEulerAngles
    {
        get => _localRotation.eulerAngles;
        set => _localRotation = Quaternion.Euler(value);
    }

    /// <summary>Position in the world.</summary>
    public Vector3 position
    {
        get => _parent is null ? localPosition : _parent.TransformPoint(localPosition);
        set => localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>Rotation in the world.</summary>
    public Quaternion rotation
    {
        get => _parent is null ? _localRotation : _parent.rotation * _localRotation;
        set => _localRotation = _parent is null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => rotation.eulerAngles;
        set => rotation = Quaternion.Euler(value);
    }

    /// <summary>The scale in the world, ignoring rotation skew.</summary>
    public Vector3 lossyScale => _parent is null ? _localScale : Vector3.Scale(_parent.lossyScale, _localScale);

    public Vector3 forward => rotation * Vector3.forward;
    public Vector3 up => rotation * Vector3.up;
    public Vector3 right => rotation * Vector3.right;

    /// <summary>A point from this transform's local space to the world.</summary>
    public Vector3 TransformPoint(Vector3 p) => position + rotation * Vector3.Scale(lossyScale, p);

    /// <summary>A point from the world to this transform's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 p)
    {
        var s = lossyScale;
        var local = Quaternion.Inverse(rotation) * (p - position);
        return new Vector3(SafeDiv(local.x, s.x), SafeDiv(local.y, s.y), SafeDiv(local.z, s.z));
    }

    public Vector3 TransformDirection(Vector3 d) => rotation * d;

    public Vector3 InverseTransformDirection(Vector3 d) => Quaternion.Inverse(rotation) * d;

    /// <summary>A vector of this transform's own frame in the world, scaled and turned as the transform is.</summary>
    public Vector3 TransformVector(Vector3 v) => rotation * Vector3.Scale(lossyScale, v);

    /// <summary>A world vector in this transform's own frame, its turn and scale taken out.</summary>
    public Vector3 InverseTransformVector(Vector3 v)
    {
        var local = Quaternion.Inverse(rotation) * v;
        var s = lossyScale;
        return new Vector3(s.x != 0f ? local.x / s.x : 0f, s.y != 0f ? local.y / s.y : 0f, s.z != 0f ? local.z / s.z : 0f);
    }

    public void Translate(Vector3 delta) => position += rotation * delta;

    public void Rotate(Vector3 euler) => _localRotation = _localRotation * Quaternion.Euler(euler);

    public void LookAt(Vector3 target)
    {
        var d = target - position;
        if (d.sqrMagnitude > 1e-10f) rotation = Quaternion.LookRotation(d);
    }

    private static float SafeDiv(float a, float b) => Math.Abs(b) < 1e-10f ? 0f : a / b;

    /// <summary>Moves the object below a new parent (null for the scene root), keeping its world placement when asked.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        for (var t = newParent; t is not null; t = t._parent)
            if (t == this) throw new InvalidOperationException($"'{name}' cannot become a child of its own descendant");
        bool wasActive = gameObject.activeInHierarchy;
        var pos = position; var rot = rotation; var scale = lossyScale;
        if (_parent is not null) _parent._children.Remove(this);
        else World.Current.RemoveRoot(gameObject);
        _parent = newParent;
        if (newParent is not null) newParent._children.Add(this);
        else World.Current.AddRoot(gameObject);
        if (worldPositionStays)
        {
            position = pos;
            rotation = rot;
            var ps = newParent?.lossyScale ?? Vector3.one;
            _localScale = new Vector3(SafeDiv(scale.x, ps.x), SafeDiv(scale.y, ps.y), SafeDiv(scale.z, ps.z));
        }
        OnParentChanged();
        bool isActive = gameObject.activeInHierarchy;
        if (wasActive != isActive) gameObject.PropagateActive(isActive);
    }

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    internal virtual void OnParentChanged() { }

    /// <summary>The descendant at a path of child names separated by "/" ("UIRoot/CanvasRoot"); inactive ones too.</summary>
    public Transform? Find(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var t = this;
        int start = 0;
        while (start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            var part = path.AsSpan(start, end - start);
            Transform? next = null;
            if (part.Length == 0) next = t;
            else
                foreach (var c in t._children)
                    if (!c.IsDestroyed && part.SequenceEqual(c.name)) { next = c; break; }
            if (next is null) return null;
            t = next;
            if (slash < 0) break;
            start = slash + 1;
        }
        return t;
    }

    public Transform? FindChild(string name) => Find(name);

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    public void DetachChildren()
    {
        while (_children.Count > 0) _children[^1].SetParent(null, true);
    }

    internal List<Transform> ChildList => _children;

    /// <summary>Takes the place of another transform on the same object (when an object becomes a UI element).</summary>
    internal void TakeOver(Transform old)
    {
        _parent = old._parent;
        if (_parent is not null) _parent._children[_parent._children.IndexOf(old)] = this;
        foreach (var c in old._children) { c._parent = this; _children.Add(c); }
        old._children.Clear();
        localPosition = old._localPosition;
        _localRotation = old._localRotation;
        _localScale = old._localScale;
    }
}
