namespace Platform;

/// <summary>Anything that lives in the game world and can be destroyed: objects and their components.</summary>
/// <remarks>
/// As in the engine the client was written for, a destroyed object compares equal to null, so code that
/// caches a manager or a view can test "cached == null" to find out that it must look again.
/// </remarks>
public abstract class EngineObject
{
    private string _name = "";

    /// <summary>The object's name; a component shares its object's name.</summary>
    public virtual string name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>True once the object has been destroyed (immediately or at the end of its frame).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the call of <see cref="Destroy(EngineObject?)"/> until the destruction is carried out.</summary>
    internal bool DestroyPending { get; set; }

    /// <summary>Destroys the object at the end of the current frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (Alive(obj)) World.Current.ScheduleDestroy(obj!);
    }

    /// <summary>Destroys the object at once; its disable and destroy calls run before this returns.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (Alive(obj)) World.Current.DestroyNow(obj!);
    }

    /// <summary>A copy of the object's tree (of a component's object) with every component and its stored values, at the scene's top where the original is in the world.</summary>
    /// <remarks>
    /// References inside the copied tree point to the copies, references outside it stay; the copy's behaviours
    /// wake at once when it is active and start before their first update. The copy's name ends in "(Clone)".
    /// </remarks>
    /// <exception cref="ArgumentException">The original is missing or destroyed, or is no object or component.</exception>
    public static T Instantiate<T>(T original) where T : EngineObject => (T)ObjectCopier.Copy(original, null, true, null, null);

    /// <summary>A copy below the parent, keeping the original's local placement.</summary>
    public static T Instantiate<T>(T original, Transform? parent) where T : EngineObject => Instantiate(original, parent, false);

    /// <summary>A copy below the parent; with <paramref name="instantiateInWorldSpace"/> it keeps the original's world placement, else its local one.</summary>
    public static T Instantiate<T>(T original, Transform? parent, bool instantiateInWorldSpace) where T : EngineObject =>
        (T)ObjectCopier.Copy(original, parent, instantiateInWorldSpace, null, null);

    /// <summary>A copy at the scene's top at the given world position and rotation.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation) where T : EngineObject =>
        (T)ObjectCopier.Copy(original, null, true, position, rotation);

    /// <summary>A copy below the parent at the given world position and rotation, keeping the original's local scale.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent) where T : EngineObject =>
        (T)ObjectCopier.Copy(original, parent, true, position, rotation);

    /// <summary>Keeps the object (a root object or the root of the given component's object) across single scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject? obj)
    {
        var go = obj switch { GameObject g => g, Component c => c.gameObject, _ => null };
        if (Alive(go)) World.Current.Scenes.MakePersistent(go!.transform.root.gameObject);
    }

    /// <summary>False for null and for destroyed objects.</summary>
    public static bool Alive(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    public static implicit operator bool(EngineObject? obj) => Alive(obj);

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNull = !Alive(a), bNull = !Alive(b);
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && IsDestroyed;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() => $"{name} ({GetType().Name})";
}
