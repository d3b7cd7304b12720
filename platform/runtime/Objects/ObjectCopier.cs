using System.Collections;
using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>Makes the copy of an object tree that <see cref="EngineObject.Instantiate(EngineObject)"/> hands out.</summary>
/// <remarks>
/// The copy is built switched off, so that no behaviour of it wakes before every component of the tree
/// exists and carries its values; references into the original tree are then turned into references into
/// the copy, references elsewhere are kept. Only then is the copy switched on as the original was, so its
/// behaviours get awake and enable at once (parents first), and start before their first update.
/// </remarks>
internal sealed class ObjectCopier
{
    private readonly Dictionary<EngineObject, EngineObject> _map = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<object, object> _records = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component From, Component To)> _pairs = new();
    private readonly List<(GameObject From, GameObject To)> _objects = new();

    /// <summary>
    /// The copy of the original's tree (a component's: its object's tree), placed as the
    /// <see cref="EngineObject.Instantiate(EngineObject)"/> overloads say; for a component, the copy of that component.
    /// </summary>
    public static EngineObject Copy(EngineObject original, Transform? parent, bool worldPositionStays, Vector3? position, Quaternion? rotation)
    {
        if (!EngineObject.Alive(original)) throw new ArgumentException("the object to copy is missing or destroyed", nameof(original));
        if (parent is not null && parent.IsDestroyed) throw new ArgumentException("the parent to copy below has been destroyed", nameof(parent));
        GameObject source = original switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => throw new ArgumentException($"{original.GetType().Name} '{original.name}' cannot be copied: only objects and components can", nameof(original)),
        };
        var copier = new ObjectCopier();
        GameObject root = copier.Build(source);
        try
        {
            foreach (var (from, to) in copier._pairs) copier.CopyMembers(from, to);
            foreach (var (from, to) in copier._objects)
                if (to != root) to.SetActive(from.activeSelf);
            root.name = source.name + "(Clone)";
            Place(root.transform, source.transform, parent, worldPositionStays, position, rotation);
        }
        catch
        {
            EngineObject.DestroyImmediate(root);
            throw;
        }
        root.SetActive(source.activeSelf);
        return original is GameObject ? root : copier._map[original];
    }

    private GameObject Build(GameObject original)
    {
        var go = original.transform is RectTransform ? new GameObject(original.name, typeof(RectTransform)) : new GameObject(original.name);
        go.SetActive(false);
        go.tag = original.tag;
        go.layer = original.layer;
        _map[original] = go;
        _map[original.transform] = go.transform;
        _objects.Add((original, go));
        _pairs.Add((original.transform, go.transform));
        try
        {
            var comps = original.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (c.IsDestroyed || c is Transform) continue;
                var copy = go.AddComponent(c.GetType());
                _map[c] = copy;
                _pairs.Add((c, copy));
            }
            var t = original.transform;
            for (int i = 0; i < t.childCount; i++)
            {
                var child = t.GetChild(i);
                if (child.IsDestroyed) continue;
                Build(child.gameObject).transform.SetParent(go.transform, false);
            }
        }
        catch
        {
            EngineObject.DestroyImmediate(go);
            throw;
        }
        return go;
    }

    private void CopyMembers(object from, object to)
    {
        foreach (var m in SerializedMember.Of(from.GetType()))
        {
            try { m.Set(to, CopyValue(m.Get(from), m.Kind)); }
            catch (System.Reflection.TargetInvocationException e)
            {
                // A built-in component's property that derives from others may refuse a value while the copy
                // is half made; the values it derives from are copied on their own.
                Debug.LogWarning($"copy of '{(to as Component)?.name}': {from.GetType().Name}.{m.Name} not copied: {e.InnerException?.Message}");
            }
        }
    }

    private object? CopyValue(object? value, ValueKind kind)
    {
        if (value is null) return null;
        switch (kind)
        {
            case ValueKind.ObjectRef:
            case ValueKind.AssetRef:
                return value is EngineObject e && _map.TryGetValue(e, out var mapped) ? mapped : value;
            case ValueKind.Struct:
                return NeedsDeepCopy(value.GetType()) ? CopyStruct(value) : value;
            case ValueKind.Array:
            {
                var a = (Array)value;
                var elem = a.GetType().GetElementType()!;
                var ek = SerializedMember.KindOf(elem);
                var copy = Array.CreateInstance(elem, a.Length);
                for (int i = 0; i < a.Length; i++) copy.SetValue(CopyValue(a.GetValue(i), ek), i);
                return copy;
            }
            case ValueKind.List:
            {
                var list = (IList)value;
                var ek = SerializedMember.KindOf(value.GetType().GetGenericArguments()[0]);
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) copy.Add(CopyValue(item, ek));
                return copy;
            }
            case ValueKind.Curve:
            {
                var c = (AnimationCurve)value;
                return new AnimationCurve(c.keys) { preWrapMode = c.preWrapMode, postWrapMode = c.postWrapMode };
            }
            case ValueKind.Record:
            {
                if (_records.TryGetValue(value, out var done)) return done;
                var copy = NewRecord(value.GetType());
                _records[value] = copy;
                CopyMembers(value, copy);
                return copy;
            }
            default:
                return value;
        }
    }

    private object CopyStruct(object boxed)
    {
        object copy = RuntimeHelpers.GetUninitializedObject(boxed.GetType());
        // Start from the whole value so that fields that are not stored keep theirs too.
        foreach (var f in boxed.GetType().GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic))
            f.SetValue(copy, f.GetValue(boxed));
        CopyMembers(boxed, copy);
        return copy;
    }

    internal static object NewRecord(Type t)
    {
        try { return Activator.CreateInstance(t, nonPublic: true)!; }
        catch (MissingMethodException) { return RuntimeHelpers.GetUninitializedObject(t); }
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, bool> DeepStructs = new();

    /// <summary>Whether a struct holds something a copy must not simply share (an object reference, a list, a record).</summary>
    private static bool NeedsDeepCopy(Type t) => DeepStructs.GetOrAdd(t, static type =>
    {
        foreach (var m in SerializedMember.Of(type))
            if (m.Kind is not (ValueKind.Plain or ValueKind.AssetRef) && (m.Kind != ValueKind.Struct || m.Type == type || NeedsDeepCopy(m.Type))) return true;
        return false;
    });

    private static void Place(Transform copy, Transform original, Transform? parent, bool worldPositionStays, Vector3? position, Quaternion? rotation)
    {
        if (position is not null)
        {
            copy.SetParent(parent, false);
            copy.position = position.Value;
            copy.rotation = rotation ?? Quaternion.identity;
            return;
        }
        if (parent is not null && !worldPositionStays)
        {
            copy.SetParent(parent, false);
            return;
        }
        // Without a parent, or when asked, the copy appears where the original is in the world.
        copy.localPosition = original.position;
        copy.localRotation = original.rotation;
        copy.localScale = original.lossyScale;
        if (parent is not null) copy.SetParent(parent, true);
    }
}
