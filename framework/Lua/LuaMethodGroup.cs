/*
 * Turns a set of C# overloads into one function that Lua can call. The constructor records how
 * many Lua arguments each overload accepts; Invoke picks the overload that suits the stack, and
 * Run compiles it on first use and calls it. The compiled delegate reads arguments from the Lua
 * stack through the translator, calls the method and pushes the results. Its argument reading must
 * mirror the shape recorded in Overload, and its pushes must match ResultCount.
 */
using System.Linq.Expressions;
using System.Reflection;

/// <summary>The overloads of one C# method (or constructor, or accessor) as the scripts call it; resolved once, compiled on first use.</summary>
internal sealed class LuaMethodGroup : LuaCSFunction
{
    /// <summary>
    /// Returns how many values it pushed, which is how Lua knows how many results to take from the
    /// top.
    /// </summary>
    internal delegate int Invoker(IntPtr L);

    /// <summary>
    /// An overload's signature as Lua sees it: out parameters and a params array are left out of
    /// Params, and by-ref types are unwrapped.
    /// </summary>
    sealed class Overload
    {
        public readonly MethodBase Method;
        public readonly Type[] Params;
        public readonly int Min;
        public readonly int Max;
        public Invoker? Compiled;

        public Overload(MethodBase m)
        {
            Method = m;
            ParameterInfo[] ps = m.GetParameters();
            var lua = new List<Type>();
            int min = 0;
            bool variadic = false;
            foreach (var p in ps)
            {
                // An out parameter takes no Lua argument; its value comes back as a result.
                if (p.IsOut) continue;
                if (p.GetCustomAttribute<ParamArrayAttribute>() != null) { variadic = true; continue; }
                Type t = p.ParameterType.IsByRef ? p.ParameterType.GetElementType()! : p.ParameterType;
                lua.Add(t);
                // Min ends at the last parameter without a default, so (int a, int b = 2) gives
                // Min 1 and Max 2, and a params array after them lifts Max to int.MaxValue.
                if (!p.HasDefaultValue) min = lua.Count;
            }
            Params = lua.ToArray();
            Min = min;
            Max = variadic ? int.MaxValue : lua.Count;
        }
    }

    readonly ObjectTranslator _translator;
    readonly Overload[] _overloads;
    readonly bool _instance;

    public LuaMethodGroup(string name, ObjectTranslator t, IReadOnlyList<MethodBase> methods, bool instance) : base(name)
    {
        _translator = t;
        _instance = instance;
        // Invoke takes the first match, so order matters: fewer parameters come first, and the
        // stable sort keeps equal lengths in the order given.
        _overloads = methods.Select(m => new Overload(m)).OrderBy(o => o.Params.Length).ToArray();
        int[] counts = methods.Select(ResultCount).Distinct().ToArray();
        // Null tells the caller that the count differs between overloads and is known only after a
        // call.
        _results = counts.Length == 1 ? counts[0] : null;
    }

    readonly int? _results;

    public override int? Results => _results;

    // The return value (a constructor's object) and each out or ref parameter, as the compiled call pushes them.
    static int ResultCount(MethodBase m) =>
        (m is MethodInfo { ReturnType: var r } && r == typeof(void) ? 0 : 1) + m.GetParameters().Count(p => p.ParameterType.IsByRef);

    public override int Invoke(IntPtr L)
    {
        Overload[] all = _overloads;
        // A lone overload skips the count and type checks, so a bad argument surfaces only when
        // the compiled call converts it.
        if (all.Length == 1) return Run(all[0], L);
        // For an instance call, slot 1 holds the object: obj:F(1, 2) has a top of 3, so argc is 2
        // and the arguments start at slot 2.
        int argc = LuaDLL.lua_gettop(L) - (_instance ? 1 : 0);
        int first = _instance ? 2 : 1;
        for (int i = 0; i < all.Length; i++)
        {
            Overload o = all[i];
            if (argc < o.Min || argc > o.Max) continue;
            if (Fits(o, L, first, argc)) return Run(o, L);
        }
        throw new LuaException("no overload of '" + Name + "' takes these " + argc + " arguments");
    }

    /// <summary>
    /// Checks only arguments that were passed and have a declared parameter; omitted defaults and
    /// values collected by a params array are not tested.
    /// </summary>
    bool Fits(Overload o, IntPtr L, int first, int argc)
    {
        int n = Math.Min(argc, o.Params.Length);
        for (int i = 0; i < n; i++)
            if (!_translator.Fits(L, first + i, o.Params[i])) return false;
        return true;
    }

    int Run(Overload o, IntPtr L)
    {
        Invoker inv = o.Compiled ??= Compile(o);
        try
        {
            return inv(L);
        }
        catch (LuaArgException e)
        {
            // The conversion knows the argument's index and types but not the method, so the error
            // is raised again with the name.
            throw new LuaArgException(e.Index, e.Expected, e.Got, Name);
        }
        catch (InvalidCastException e) when (_instance)
        {
            throw new LuaException("calling '" + Name + "' on bad self (" + e.Message + ")");
        }
    }

    // ---- compilation ---------------------------------------------------------------------

    static readonly MethodInfo s_to = typeof(ObjectTranslator).GetMethod(nameof(ObjectTranslator.To))!;
    static readonly MethodInfo s_push = typeof(ObjectTranslator).GetMethod(nameof(ObjectTranslator.PushT))!;
    static readonly MethodInfo s_getSelf = typeof(LuaMethodGroup).GetMethod(nameof(GetSelf), BindingFlags.NonPublic | BindingFlags.Static)!;
    static readonly MethodInfo s_gettop = typeof(LuaDLL).GetMethod(nameof(LuaDLL.lua_gettop))!;
    static readonly MethodInfo s_collect = typeof(LuaMethodGroup).GetMethod(nameof(CollectParams), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>
    /// Checks slot 1 before the compiled cast, so a wrong or missing object gives a Lua error
    /// naming the expected and actual types.
    /// </summary>
    static object GetSelf(ObjectTranslator t, IntPtr L, Type type)
    {
        object? o = t.GetObject(L, 1);
        if (o == null || !type.IsInstanceOfType(o))
            throw new LuaException("calling a member of " + ObjectTranslator.TypeName(type) + " on bad self (got " +
                (o == null ? LuaDLL.lua_typename(LuaDLL.lua_type(L, 1)) : o.GetType().Name) + ")");
        return o;
    }

    /// <summary>
    /// Gathers slots from to top, both included: from 3 and top 4 give two elements. With none
    /// left, the method gets an empty array, not null.
    /// </summary>
    static T[] CollectParams<T>(ObjectTranslator t, IntPtr L, int from)
    {
        int top = LuaDLL.lua_gettop(L);
        if (top < from) return Array.Empty<T>();
        var arr = new T[top - from + 1];
        for (int i = from; i <= top; i++) arr[i - from] = t.To<T>(L, i);
        return arr;
    }

    Invoker Compile(Overload o)
    {
        MethodBase m = o.Method;
        ParameterExpression L = Expression.Parameter(typeof(IntPtr), "L");
        ParameterExpression top = Expression.Variable(typeof(int), "top");
        Expression t = Expression.Constant(_translator);
        var vars = new List<ParameterExpression> { top };
        // The argument count is read once, first; the default-value tests below compare slots with
        // it.
        var body = new List<Expression> { Expression.Assign(top, Expression.Call(s_gettop, L)) };

        Expression? self = null;
        if (_instance)
            self = Expression.Convert(Expression.Call(s_getSelf, t, L, Expression.Constant(m.DeclaringType, typeof(Type))), m.DeclaringType!);

        // Advances only for parameters that consume a Lua argument, keeping slots in step with
        // Overload.Params.
        int slot = _instance ? 2 : 1;
        var args = new List<Expression>();
        var byRefs = new List<ParameterExpression>();
        foreach (ParameterInfo p in m.GetParameters())
        {
            Type pt = p.ParameterType.IsByRef ? p.ParameterType.GetElementType()! : p.ParameterType;
            if (p.IsOut)
            {
                var v = Expression.Variable(pt, p.Name);
                vars.Add(v);
                byRefs.Add(v);
                args.Add(v);
                continue;
            }
            if (p.GetCustomAttribute<ParamArrayAttribute>() != null)
            {
                args.Add(Expression.Call(s_collect.MakeGenericMethod(pt.GetElementType()!), t, L, Expression.Constant(slot)));
                continue;
            }
            Expression read = Expression.Call(t, s_to.MakeGenericMethod(pt), L, Expression.Constant(slot));
            if (p.HasDefaultValue)
            {
                object? dv = p.DefaultValue;
                // A default recorded as null or DBNull becomes default(pt), which also covers
                // value types, where a null constant could not be converted.
                Expression def = dv == null || dv is DBNull ? Expression.Default(pt) : Expression.Convert(Expression.Constant(dv), pt);
                // Only the chosen branch runs, so an absent slot is never read. A nil passed
                // explicitly still counts as present and goes through the conversion.
                read = Expression.Condition(Expression.GreaterThanOrEqual(top, Expression.Constant(slot)), read, def);
            }
            if (p.ParameterType.IsByRef)
            {
                // A ref argument needs a variable the method can write to; it is filled before the
                // call and pushed afterwards.
                var v = Expression.Variable(pt, p.Name);
                vars.Add(v);
                byRefs.Add(v);
                body.Add(Expression.Assign(v, read));
                args.Add(v);
            }
            else args.Add(read);
            slot++;
        }

        int results = 0;
        Expression call;
        Type resultType;
        if (m is ConstructorInfo ci)
        {
            call = Expression.New(ci, args);
            resultType = ci.DeclaringType!;
        }
        else
        {
            var mi = (MethodInfo)m;
            // A static method in an instance group drops self, so GetSelf never runs for it,
            // though its arguments still start at slot 2.
            call = Expression.Call(mi.IsStatic ? null : self, mi, args);
            resultType = mi.ReturnType;
        }
        if (resultType == typeof(void)) body.Add(call);
        else
        {
            // The call is nested inside the push, so it finishes before the by-ref variables are
            // read below.
            body.Add(Expression.Call(t, s_push.MakeGenericMethod(resultType), L, call));
            results = 1;
        }
        // By-ref values follow the return value in declaration order: bool F(string k, out int v)
        // returns the bool, then v, and the count is 2.
        foreach (var v in byRefs)
        {
            body.Add(Expression.Call(t, s_push.MakeGenericMethod(v.Type), L, v));
            results++;
        }
        // A block's value is its last expression, so this count is what the delegate returns.
        body.Add(Expression.Constant(results));
        // Results go above the arguments; Lua takes the top ones.
        return Expression.Lambda<Invoker>(Expression.Block(typeof(int), vars, body), L).Compile();
    }

    /// <summary>Whether a method can be called from the scripts at all.</summary>
    internal static bool Bindable(MethodBase m)
    {
        if (m.ContainsGenericParameters) return false;
        foreach (var p in m.GetParameters())
        {
            Type pt = p.ParameterType.IsByRef ? p.ParameterType.GetElementType()! : p.ParameterType;
            // Such types cannot serve as the type argument of To or PushT, so Compile could not
            // build a call for them.
            if (pt.IsPointer || pt.IsByRefLike || pt.ContainsGenericParameters) return false;
        }
        if (m is MethodInfo mi && (mi.ReturnType.IsByRefLike || mi.ReturnType.IsPointer || mi.ReturnType.IsByRef)) return false;
        return true;
    }
}
