using System.Reflection;
using System.Runtime.CompilerServices;
using Platform.BehaviorTree.Typed;

namespace Vantor.Engine;

// The typed trees are generic node types over this assembly's leaves; the ahead-of-time code of the client does not
// hold those instantiations, so a fresh process would compile a few hundred of them during its first ticks. They
// are compiled once a process on a worker thread instead, while the tables load.
public static partial class NormalTrees
{
    private static int prepareStarted;

    /// <summary>Starts compiling the trees' node code on a worker thread, once a process; returns at once.</summary>
    public static void PrepareCodeInBackground()
    {
        if (Interlocked.Exchange(ref prepareStarted, 1) != 0)
            return;
        ThreadPool.UnsafeQueueUserWorkItem(static _ =>
        {
            try { PrepareCode(); }
            catch (Exception) { } // only a head start: whatever is not prepared here is compiled when first called
        }, null);
    }

    /// <summary>Compiles the static code of every typed node type this assembly uses; returns how many methods.</summary>
    public static int PrepareCode()
    {
        int prepared = 0;
        foreach (var type in NodeTypes())
            foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (method.IsAbstract || method.ContainsGenericParameters)
                    continue;
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
                prepared++;
            }
        return prepared;
    }

    /// <summary>
    /// The named node types of these trees and every closed node type the assembly's code names (the instantiated
    /// types of its metadata: Seq&lt;...&gt;, Sel&lt;...&gt;, Cond&lt;...&gt; ... as written in the trees), with the node
    /// types they are made of.
    /// </summary>
    public static IEnumerable<Type> NodeTypes()
    {
        var seen = new HashSet<Type>();
        var found = new List<Type>();
        void Add(Type type)
        {
            if (!IsNode(type) || !seen.Add(type))
                return;
            found.Add(type);
            if (type.IsGenericType)
                foreach (var part in type.GetGenericArguments())
                    Add(part);
        }
        foreach (var nested in typeof(NormalTrees).GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
            Add(nested);
        var module = typeof(NormalTrees).Module;
        const int instantiatedTypes = 0x1B000000; // the metadata table of instantiated types
        for (int row = 1; TryResolve(module, instantiatedTypes | row, out var type); row++)
            if (type is not null)
                Add(type);
        return found;
    }

    // False past the table's last row; a row that names no closed type (it needs a generic context) gives null.
    private static bool TryResolve(Module module, int token, out Type? type)
    {
        type = null;
        try { type = module.ResolveType(token); }
        catch (ArgumentOutOfRangeException) { return false; }
        catch (Exception) { }
        return true;
    }

    private static bool IsNode(Type type) =>
        type.IsValueType && !type.ContainsGenericParameters && typeof(INodeType).IsAssignableFrom(type);
}
