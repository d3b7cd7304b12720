using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>What a copy of an object and a template carry of a component or a plain record: one stored value.</summary>
/// <remarks>
/// Game scripts keep that state in fields: the public ones and those marked <see cref="SerializeFieldAttribute"/>,
/// never read-only or <see cref="NonSerializedAttribute"/> ones. The platform's own components, which stand for
/// the engine's built-in ones, keep it in their public read-write properties as well. A behaviour also carries
/// its "enabled" switch; a transform carries its local placement (and a UI rectangle its layout).
/// Only values of a storable type count: numbers, bools, texts, enums, structs, objects and components,
/// assets, animation curves, records marked [Serializable], and arrays or lists of these.
/// </remarks>
internal sealed class SerializedMember
{
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    private SerializedMember(string name, Type type, FieldInfo? field, PropertyInfo? property)
    {
        Name = name;
        Type = type;
        Kind = KindOf(type);
        _field = field;
        _property = property;
    }

    public string Name { get; }
    public Type Type { get; }
    public ValueKind Kind { get; }

    public object? Get(object owner) => _field is not null ? _field.GetValue(owner) : _property!.GetValue(owner);

    public void Set(object owner, object? value)
    {
        if (_field is not null) _field.SetValue(owner, value);
        else _property!.SetValue(owner, value);
    }

    private static readonly ConcurrentDictionary<Type, SerializedMember[]> Members = new();
    private static readonly ConcurrentDictionary<Type, ValueKind> Kinds = new();
    private static readonly Assembly PlatformAssembly = typeof(EngineObject).Assembly;

    private static readonly string[] TransformMembers = { "localPosition", "localRotation", "localScale" };
    private static readonly string[] RectMembers = { "anchorMin", "anchorMax", "pivot", "anchoredPosition", "sizeDelta" };

    /// <summary>The stored values of a component, record or struct type, base class first, in declaration order.</summary>
    public static SerializedMember[] Of(Type type) => Members.GetOrAdd(type, Collect);

    /// <summary>The member of that name, or null.</summary>
    public static SerializedMember? Find(Type type, string name)
    {
        foreach (var m in Of(type))
            if (m.Name == name) return m;
        return null;
    }

    private static SerializedMember[] Collect(Type type)
    {
        var list = new List<SerializedMember>();
        if (typeof(Transform).IsAssignableFrom(type))
        {
            foreach (var n in TransformMembers) list.Add(FromProperty(typeof(Transform).GetProperty(n)!));
            if (typeof(RectTransform).IsAssignableFrom(type))
                foreach (var n in RectMembers) list.Add(FromProperty(typeof(RectTransform).GetProperty(n)!));
            return list.ToArray();
        }
        if (typeof(Behaviour).IsAssignableFrom(type)) list.Add(FromProperty(typeof(Behaviour).GetProperty(nameof(Behaviour.enabled))!));

        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object) && !IsPlumbing(t); t = t.BaseType) chain.Add(t);
        chain.Reverse();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var m in list) names.Add(m.Name);
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var t in chain)
        {
            foreach (var f in t.GetFields(Declared))
            {
                if (f.IsInitOnly || f.IsLiteral || f.IsDefined(typeof(NonSerializedAttribute), false)) continue;
                bool backing = f.IsDefined(typeof(CompilerGeneratedAttribute), false);
                bool marked = f.IsDefined(typeof(SerializeFieldAttribute), false);
                if (!(f.IsPublic && !backing) && !marked) continue;
                string name = backing ? BackedPropertyName(f.Name) : f.Name;
                if (KindOf(f.FieldType) == ValueKind.None || !names.Add(name)) continue;
                list.Add(new SerializedMember(name, f.FieldType, f, null));
            }
            if (t.Assembly != PlatformAssembly || t.IsValueType) continue;
            foreach (var p in t.GetProperties(Declared))
            {
                if (p.GetIndexParameters().Length > 0 || p.GetMethod is not { IsPublic: true } || p.SetMethod is not { IsPublic: true }) continue;
                if (KindOf(p.PropertyType) == ValueKind.None || !names.Add(p.Name)) continue;
                list.Add(FromProperty(p));
            }
        }
        return list.ToArray();
    }

    private static SerializedMember FromProperty(PropertyInfo p) => new(p.Name, p.PropertyType, null, p);

    private static string BackedPropertyName(string field)
    {
        int end = field.IndexOf('>');
        return field.StartsWith('<') && end > 1 ? field[1..end] : field;
    }

    private static bool IsPlumbing(Type t) =>
        t == typeof(MonoBehaviour) || t == typeof(Behaviour) || t == typeof(Component) || t == typeof(EngineObject);

    /// <summary>How values of a declared type are stored and copied; None for types that are not stored.</summary>
    public static ValueKind KindOf(Type type)
    {
        if (Kinds.TryGetValue(type, out var k)) return k;
        // A record that contains itself is asked for while its kind is being found: it counts as stored.
        Kinds[type] = IsRecordCandidate(type) ? ValueKind.Record : ValueKind.None;
        k = Classify(type);
        Kinds[type] = k;
        return k;
    }

    private static ValueKind Classify(Type t)
    {
        if (t.IsPrimitive || t.IsEnum || t == typeof(string) || t == typeof(decimal)) return ValueKind.Plain;
        if (t == typeof(AnimationCurve)) return ValueKind.Curve;
        if (typeof(GameObject).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t)) return ValueKind.ObjectRef;
        if (typeof(EngineObject).IsAssignableFrom(t) || typeof(IAsset).IsAssignableFrom(t)) return ValueKind.AssetRef;
        if (t.IsArray)
            return t.GetArrayRank() == 1 && IsElement(t.GetElementType()!) ? ValueKind.Array : ValueKind.None;
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
            return IsElement(t.GetGenericArguments()[0]) ? ValueKind.List : ValueKind.None;
        if (t.IsValueType)
            return Nullable.GetUnderlyingType(t) is null && !t.IsPointer && !t.IsByRefLike ? ValueKind.Struct : ValueKind.None;
        return IsRecordCandidate(t) ? ValueKind.Record : ValueKind.None;
    }

    private static bool IsElement(Type e)
    {
        var k = KindOf(e);
        return k != ValueKind.None && k != ValueKind.Array && k != ValueKind.List;
    }

    private static bool IsRecordCandidate(Type t) =>
        t.IsClass && !t.IsAbstract && !typeof(Delegate).IsAssignableFrom(t) && !t.ContainsGenericParameters
        && t.Assembly != typeof(object).Assembly && t.IsDefined(typeof(SerializableAttribute), false)
        && !typeof(EngineObject).IsAssignableFrom(t);
}

/// <summary>How a stored value is kept and copied.</summary>
internal enum ValueKind
{
    /// <summary>Not stored: the copy keeps what its constructor gave it.</summary>
    None,
    /// <summary>Numbers, bools, texts, enums: copied as they are.</summary>
    Plain,
    /// <summary>A struct: copied by value, its stored references mapped.</summary>
    Struct,
    /// <summary>An object or component: a copy points into the copied tree where the original pointed into the original's.</summary>
    ObjectRef,
    /// <summary>An asset or another engine object (a sprite): shared by the copies.</summary>
    AssetRef,
    Array,
    List,
    /// <summary>A plain [Serializable] class: each copy gets its own.</summary>
    Record,
    /// <summary>An animation curve (its keys and wrap modes): each copy gets its own.</summary>
    Curve,
}
