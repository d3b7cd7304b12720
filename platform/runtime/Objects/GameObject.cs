namespace Platform;

/// <summary>One thing in a scene: a name, a tag, a transform in the hierarchy and its components.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private string _tag = "Untagged";

    /// <summary>Creates an object at the root of the scene being built or the active scene.</summary>
    public GameObject() : this("GameObject") { }

    /// <summary>Creates an object; listing <see cref="RectTransform"/> among the types gives it a UI rectangle.</summary>
    public GameObject(string name, params Type[] components)
    {
        this.name = name;
        bool rect = Array.IndexOf(components, typeof(RectTransform)) >= 0;
        transform = rect ? new RectTransform() : new Transform();
        transform.Attach(this);
        _components.Add(transform);
        World.Current.AddObject(this);
        foreach (var t in components)
            if (t != typeof(RectTransform) && t != typeof(Transform)) AddComponent(t);
    }

    /// <summary>The object's place in the hierarchy.</summary>
    public Transform transform { get; private set; }

    /// <summary>The tag the object can be found by ("Untagged" by default).</summary>
    public string tag
    {
        get => _tag;
        set => _tag = string.IsNullOrEmpty(value) ? "Untagged" : value;
    }

    /// <summary>The layer number, used by cameras and ray casts to pick what they see.</summary>
    public int layer { get; set; }

    /// <summary>The scene the object belongs to (its root's scene).</summary>
    public Platform.SceneManagement.Scene? scene => transform.root.gameObject.SceneOfRoot;

    internal Platform.SceneManagement.Scene? SceneOfRoot;

    /// <summary>Whether the object stands in the root list of <see cref="SceneOfRoot"/>.</summary>
    internal bool ListedAsRoot;

    /// <summary>The object's own active switch.</summary>
    public bool activeSelf => _activeSelf;

    /// <summary>Active itself and every parent active.</summary>
    public bool activeInHierarchy => _activeSelf && (transform.parent is null || transform.parent.gameObject.activeInHierarchy);

    /// <summary>Switches the object on or off; its behaviours get their enable or disable calls.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        bool before = activeInHierarchy;
        _activeSelf = value;
        bool after = activeInHierarchy;
        if (before != after) PropagateActive(after);
    }

    internal void PropagateActive(bool active)
    {
        // Parents first, then children, as the hierarchy is walked from the top.
        for (int i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (!c.IsDestroyed) c.OnHierarchyActiveChanged(active);
        }
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            if (child._activeSelf) child.PropagateActive(active);
        }
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    /// <summary>Adds a component of the given type; a behaviour wakes at once when the object is active.</summary>
    public Component AddComponent(Type type)
    {
        if (IsDestroyed) throw new InvalidOperationException($"cannot add {type.Name} to the destroyed object '{name}'");
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a component type that can be added", nameof(type));
        if (typeof(Transform).IsAssignableFrom(type))
        {
            if (type == typeof(RectTransform) && transform is not RectTransform) return PromoteToRect();
            return transform;
        }
        var c = (Component)Activator.CreateInstance(type)!;
        c.Attach(this);
        _components.Add(c);
        c.OnAttached();
        return c;
    }

    private RectTransform PromoteToRect()
    {
        var old = transform;
        var rt = new RectTransform();
        rt.Attach(this);
        rt.TakeOver(old);
        _components[_components.IndexOf(old)] = rt;
        transform = rt;
        old.IsDestroyed = true;
        return rt;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < _components.Count; i++)
            if (type.IsInstanceOfType(_components[i]) && !_components[i].IsDestroyed) return _components[i];
        return null;
    }

    /// <summary>The component found by its type's simple name, as scripts ask for it.</summary>
    public Component? GetComponent(string typeName)
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i].GetType().Name == typeName && !_components[i].IsDestroyed) return _components[i];
        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) list.Add(t);
        return list.ToArray();
    }

    /// <summary>Adds the live components of the type to the list (without clearing it).</summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) into.Add(t);
    }

    public bool TryGetComponent<T>(out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        for (int i = 0; i < transform.childCount; i++)
        {
            var found = transform.GetChild(i).gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) list.Add(t);
        for (int i = 0; i < transform.childCount; i++)
            transform.GetChild(i).gameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public bool CompareTag(string t) => _tag == t;

    internal IReadOnlyList<Component> Components => _components;

    internal void RemoveComponent(Component c) => _components.Remove(c);

    /// <summary>The active object with the given name, or at the given path from a root ("GameMain/UIRoot").</summary>
    public static GameObject? Find(string name) => World.Current.FindObject(name);

    /// <summary>The first active object carrying the tag.</summary>
    public static GameObject? FindWithTag(string tag) => World.Current.FindObjectWithTag(tag);

    public static GameObject? FindGameObjectWithTag(string tag) => FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => World.Current.FindObjectsWithTag(tag);

    /// <summary>The first live component of the type on any object.</summary>
    public static T? FindObjectOfType<T>() where T : class => World.Current.FindComponent<T>();
}
