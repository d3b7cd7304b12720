using System.Reflection;

namespace Platform;

/// <summary>The component types that object templates may name: each assembly registers its own.</summary>
/// <remarks>
/// A template is downloaded text, so it may only create the types registered here, never load a type by
/// name. The registry is process-wide, like the compiled classes it lists; the platform's own components
/// are registered from the start.
/// </remarks>
public static class ComponentRegistry
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, Type> ByFullName = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, List<Type>> BySimpleName = new(StringComparer.Ordinal);

    static ComponentRegistry() => RegisterAssembly(typeof(ComponentRegistry).Assembly);

    /// <summary>Registers one component type under its simple and its full name.</summary>
    /// <exception cref="ArgumentException">The type is no component that can be added to an object.</exception>
    public static void Register(Type type)
    {
        if (!CanCreate(type)) throw new ArgumentException($"{type.FullName} is not a component type that templates can create", nameof(type));
        lock (Gate) Add(type);
    }

    public static void Register<T>() where T : Component, new() => Register(typeof(T));

    /// <summary>Registers every component type of the assembly that can be added to an object.</summary>
    public static void RegisterAssembly(Assembly assembly)
    {
        Type[] types;
        try { types = assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { types = Array.FindAll(e.Types, t => t is not null)!; }
        lock (Gate)
            foreach (var t in types)
                if (CanCreate(t)) Add(t);
    }

    /// <summary>The registered type of a template's type name (simple, or full when simple names clash).</summary>
    /// <exception cref="InvalidDataException">Two registered types share the simple name.</exception>
    public static Type? Find(string typeName)
    {
        lock (Gate)
        {
            if (ByFullName.TryGetValue(typeName, out var t)) return t;
            if (!BySimpleName.TryGetValue(typeName, out var list)) return null;
            if (list.Count == 1) return list[0];
            throw new InvalidDataException($"component type \"{typeName}\" is ambiguous: {string.Join(", ", list.Select(x => x.FullName))}; name it in full");
        }
    }

    private static void Add(Type t)
    {
        string full = t.FullName ?? t.Name;
        if (ByFullName.TryGetValue(full, out var known) && known == t) return;
        ByFullName[full] = t;
        if (!BySimpleName.TryGetValue(t.Name, out var list)) BySimpleName[t.Name] = list = new List<Type>();
        if (!list.Contains(t)) list.Add(t);
    }

    private static bool CanCreate(Type t) =>
        typeof(Component).IsAssignableFrom(t) && !t.IsAbstract && !t.ContainsGenericParameters
        && (typeof(Transform).IsAssignableFrom(t) || t.GetConstructor(Type.EmptyTypes) is not null);
}
