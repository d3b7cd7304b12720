namespace Architecture.Tests;

/// <summary>A class, struct, interface, enum, record or delegate as a file declares it: where it sits, its
/// modifiers, and the documentation comment above it.</summary>
/// <param name="Namespace">"" for the global namespace.</param>
/// <param name="Outer">The declaring types of a nested type, outermost first ("Player+Buffers"); "" at the top.</param>
/// <param name="Arity">The number of type parameters.</param>
/// <param name="Line">The line of the declaration's first word or attribute, from 1.</param>
/// <param name="Documentation">The "///" lines right above the declaration, without their slashes.</param>
public sealed record TypeDeclaration(
    string Namespace, string Outer, string Name, int Arity, bool IsPublic, bool IsPartial, int Line, string Documentation)
{
    public bool IsTopLevel => Outer.Length == 0;

    /// <summary>The name that tells the type apart in its assembly: "Vantor.Engine.Team", "List`1", "Player+Buffers".</summary>
    public string FullName
    {
        get
        {
            string name = Outer.Length == 0 ? Name : Outer + "+" + Name;
            if (Arity > 0) name += "`" + Arity;
            return Namespace.Length == 0 ? name : Namespace + "." + name;
        }
    }
}
