/*
 * Turns C# text into a flat list of type declarations without a real parser. CodeText first blanks
 * comments, literals and later preprocessor branches, and the rest is cut into tokens. Of gathers
 * tokens into a header until a "{", "}" or ";" ends it, then asks NamespaceName and Declaration
 * what that header declares. A stack of scopes mirrors the open braces and supplies the namespace
 * and outer types of whatever is found inside them.
 */
namespace Architecture.Tests;

/// <summary>Finds the type declarations of a C# file from its words and braces: namespaces (block or file-scoped),
/// types and the types nested in them; member bodies are passed over.</summary>
public static class TypeDeclarations
{
    /// <summary>
    /// "record" and "delegate" are left out because their names are not simply the next word:
    /// "record" may be followed by "class" or "struct", and a delegate has its return type first.
    /// </summary>
    private static readonly HashSet<string> TypeWords = new(StringComparer.Ordinal) { "class", "struct", "interface", "enum" };

    public static List<TypeDeclaration> Of(string text)
    {
        // Blanking keeps every line break, so a token's line number also fits the raw text. The
        // raw lines are needed for documentation, which is blank in the code.
        string code = CodeText.Of(text);
        string[] lines = text.Split('\n');
        var found = new List<TypeDeclaration>();
        // One entry per open brace, innermost on top. Each "{" must push exactly one, whatever it
        // opens, or the matching "}" would close the wrong scope.
        var scopes = new Stack<Scope>();
        // Set by "namespace X;", which opens no brace; it applies wherever no scope supplies a
        // namespace.
        string fileNamespace = "";
        var header = new List<Token>();
        foreach (var token in Tokens(code))
        {
            var scope = scopes.Count > 0 ? scopes.Peek() : null;
            // Declarations count at the top of the file, in a namespace and directly in a type,
            // but not inside a member's body.
            bool declares = scope == null || scope.Kind != ScopeKind.Body;
            if (token.Text == "{")
            {
                if (!declares)
                {
                    scopes.Push(new Scope(ScopeKind.Body, "", ""));
                }
                else if (NamespaceName(header) is { } ns)
                {
                    // Block namespaces nest: "namespace A { namespace B {" gives A.B for the inner
                    // one.
                    string outerNs = scope?.Namespace ?? fileNamespace;
                    scopes.Push(new Scope(ScopeKind.Namespace, outerNs.Length == 0 ? ns : outerNs + "." + ns, ""));
                }
                else if (Declaration(header, scope, fileNamespace, lines) is { } type)
                {
                    found.Add(type);
                    // Builds the prefix for nested types, with arity: Buffers in Player<T> gets
                    // the outer name "Player`1".
                    string outer = type.Outer.Length == 0 ? type.Name : type.Outer + "+" + type.Name;
                    if (type.Arity > 0) outer += "`" + type.Arity;
                    scopes.Push(new Scope(ScopeKind.Type, type.Namespace, outer));
                }
                else
                {
                    // A method, property or initializer. Marking it as a body keeps its contents
                    // from being read as declarations.
                    scopes.Push(new Scope(ScopeKind.Body, "", ""));
                }
                header.Clear();
            }
            else if (token.Text == "}")
            {
                // An extra "}" is ignored instead of throwing on an empty stack.
                if (scopes.Count > 0) scopes.Pop();
                header.Clear();
            }
            else if (token.Text == ";")
            {
                // Types without braces end here, such as "record P(int X);" or a delegate. Fields,
                // using directives and abstract members also arrive here and yield null.
                if (declares)
                {
                    if (scope == null && NamespaceName(header) is { } ns) fileNamespace = ns;
                    else if (Declaration(header, scope, fileNamespace, lines) is { } type) found.Add(type);
                }
                header.Clear();
            }
            else if (declares)
            {
                header.Add(token);
            }
        }
        return found;
    }

    private enum ScopeKind { Namespace, Type, Body }

    private sealed record Scope(ScopeKind Kind, string Namespace, string Outer);

    private readonly record struct Token(string Text, int Line);

    /// <summary>
    /// Returns null unless the header is a namespace's. Attributes in front are skipped, since
    /// "[assembly: ...]" has no ";" and stays in the header. The name's tokens are joined again:
    /// "A", ".", "B" become "A.B".
    /// </summary>
    private static string? NamespaceName(List<Token> header)
    {
        int k = 0;
        while (k < header.Count && header[k].Text == "[") k = Closing(header, k, "[", "]") + 1;
        if (header.Count < k + 2 || header[k].Text != "namespace") return null;
        return string.Concat(header.Skip(k + 1).Select(t => t.Text));
    }

    /// <summary>The type that a declaration header declares, or null when the header is a member's, a statement's or
    /// a using directive's.</summary>
    private static TypeDeclaration? Declaration(List<Token> header, Scope? scope, string fileNamespace, string[] lines)
    {
        var modifiers = new HashSet<string>(StringComparer.Ordinal);
        for (int k = 0; k < header.Count; k++)
        {
            string word = header[k].Text;
            if (word == "[")
            {
                k = Closing(header, k, "[", "]");
                continue;
            }
            // Such a token before any type keyword marks a member or a using directive. In "void
            // M<T>() where T : class" the "<" stops the search before "class" is taken for a
            // declaration.
            if (word is "(" or "=" or "." or "<" or ":" or ",") return null;
            int nameAt = -1;
            if (TypeWords.Contains(word)) nameAt = k + 1;
            else if (word == "record")
            {
                // The name is two tokens on in "record struct Token" and one in "record Scope".
                nameAt = k + 1 < header.Count && header[k + 1].Text is "class" or "struct" ? k + 2 : k + 1;
                if (nameAt >= header.Count || !IsName(header[nameAt].Text)) return null;
            }
            else if (word == "delegate")
            {
                return Delegate(header, k, modifiers, scope, fileNamespace, lines);
            }
            if (nameAt < 0)
            {
                // Any other word lands here, even a field's type and name. That does no harm: just
                // "public" and "partial" are looked up, and a header without a type keyword ends
                // in null.
                modifiers.Add(word);
                continue;
            }
            if (nameAt >= header.Count || !IsName(header[nameAt].Text)) return null;
            // Looks at the token right after the name, so in "class C(List<int> x)" the
            // parameter's "<" is not counted.
            int arity = nameAt + 1 < header.Count && header[nameAt + 1].Text == "<" ? Arity(header, nameAt + 1) : 0;
            return Make(header, header[nameAt].Text, arity, modifiers, scope, fileNamespace, lines);
        }
        return null;
    }

    /// <summary>
    /// Takes the token before the first "(" as the name. For "delegate U Map&lt;T, U&gt;(T x)" that
    /// token is "&gt;", so it walks back to the matching "&lt;", counts 2 parameters there and
    /// finds Map before it.
    /// </summary>
    private static TypeDeclaration? Delegate(List<Token> header, int at, HashSet<string> modifiers, Scope? scope, string fileNamespace, string[] lines)
    {
        int open = header.FindIndex(at, t => t.Text == "(");
        if (open < 1) return null;
        int nameAt = open - 1, arity = 0;
        if (header[nameAt].Text == ">")
        {
            int depth = 0;
            for (int k = nameAt; k > at; k--)
            {
                if (header[k].Text == ">") depth++;
                else if (header[k].Text == "<" && --depth == 0)
                {
                    arity = Arity(header, k);
                    nameAt = k - 1;
                    break;
                }
            }
        }
        return IsName(header[nameAt].Text) ? Make(header, header[nameAt].Text, arity, modifiers, scope, fileNamespace, lines) : null;
    }

    private static TypeDeclaration Make(List<Token> header, string name, int arity, HashSet<string> modifiers, Scope? scope, string fileNamespace, string[] lines)
    {
        // The first token may be an attribute or a modifier; documentation stands above that, not
        // above the type keyword.
        int line = header[0].Line;
        return new TypeDeclaration(
            scope?.Namespace ?? fileNamespace, scope?.Outer ?? "", name, arity,
            modifiers.Contains("public"), modifiers.Contains("partial"), line, DocumentationAbove(lines, line));
    }

    /// <summary>The number of type parameters in the list that opens at <paramref name="open"/>.</summary>
    private static int Arity(List<Token> header, int open)
    {
        // Starts at 1 because n parameters have n - 1 commas: "<TKey, TValue>" gives 2. Commas in
        // deeper angle brackets do not count.
        int depth = 0, count = 1;
        for (int k = open; k < header.Count; k++)
        {
            string w = header[k].Text;
            if (w == "<") depth++;
            else if (w == ">" && --depth == 0) return count;
            else if (w == "," && depth == 1) count++;
        }
        return count;
    }

    /// <summary>
    /// Index of the bracket that closes the one at open, with nested pairs counted. Without a match
    /// it returns the header's length, which ends the callers' loops.
    /// </summary>
    private static int Closing(List<Token> header, int open, string opening, string closing)
    {
        int depth = 0;
        for (int k = open; k < header.Count; k++)
        {
            if (header[k].Text == opening) depth++;
            else if (header[k].Text == closing && --depth == 0) return k;
        }
        return header.Count;
    }

    private static string DocumentationAbove(string[] lines, int line)
    {
        var doc = new List<string>();
        // Lines count from 1 and the array from 0, so line - 2 is the line above. The walk goes
        // upwards and stops at the first line that is not "///", even a blank one; the result is
        // reversed afterwards.
        for (int k = line - 2; k >= 0; k--)
        {
            string l = lines[k].Trim();
            if (!l.StartsWith("///", StringComparison.Ordinal)) break;
            doc.Add(l[3..].Trim());
        }
        doc.Reverse();
        return string.Join("\n", doc);
    }

    private static bool IsName(string word) => word.Length > 0 && (char.IsLetter(word[0]) || word[0] == '_' || word[0] == '@');

    /// <summary>Names (with a leading @ kept) and single punctuation characters, with their lines.</summary>
    private static IEnumerable<Token> Tokens(string code)
    {
        int line = 1;
        for (int i = 0; i < code.Length; i++)
        {
            char c = code[i];
            if (c == '\n')
            {
                line++;
                continue;
            }
            if (char.IsWhiteSpace(c)) continue;
            if (CodeText.IsNamePart(c) || c == '@')
            {
                // Leaves i on the name's last character, since the loop adds one itself. A number
                // also forms a token here, but IsName refuses it.
                int start = i;
                while (i + 1 < code.Length && CodeText.IsNamePart(code[i + 1])) i++;
                yield return new Token(code[start..(i + 1)], line);
                continue;
            }
            // One character per token, so the ">>" that ends nested type arguments counts as two
            // closings.
            yield return new Token(c.ToString(), line);
        }
    }
}
