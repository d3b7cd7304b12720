using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

/// <summary>Turns a script function into a C# callback of any delegate type, so that client code can call the script back.</summary>
public static class LuaDelegateFactory
{
    static readonly ConcurrentDictionary<Type, Func<LuaFunction, Delegate>> s_factories = new();

    static readonly MethodInfo s_callBack = typeof(LuaDelegateFactory).GetMethod(nameof(CallBack), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>A delegate of the given type that calls the function with the delegate's arguments.</summary>
    public static Delegate Create(Type delegateType, LuaFunction fn) =>
        s_factories.GetOrAdd(delegateType, Build)(fn);

    /// <summary>The typed form of <see cref="Create(Type, LuaFunction)"/>.</summary>
    public static T Create<T>(LuaFunction fn) where T : Delegate => (T)Create(typeof(T), fn);

    static Func<LuaFunction, Delegate> Build(Type delegateType)
    {
        MethodInfo invoke = delegateType.GetMethod("Invoke") ?? throw new ArgumentException(delegateType + " is no delegate type");
        ParameterExpression fn = Expression.Parameter(typeof(LuaFunction), "fn");
        ParameterExpression[] ps = invoke.GetParameters()
            .Select(p => Expression.Parameter(p.ParameterType, p.Name))
            .ToArray();
        Expression args = Expression.NewArrayInit(typeof(object),
            ps.Select(p => (Expression)Expression.Convert(p.Type.IsByRef ? Expression.Default(typeof(object)) : p, typeof(object))));
        // A delegate ending in a params list of objects (the loads' completion callback) hands the script its elements
        // as arguments, as a C# caller writes them: the script gets the result, not a list holding it.
        ParameterInfo[] declared = invoke.GetParameters();
        if (declared.Length > 0 && declared[^1].ParameterType == typeof(object[])
            && declared[^1].IsDefined(typeof(ParamArrayAttribute), false))
            args = Expression.Call(s_spread, args);
        Expression call = Expression.Call(s_callBack, fn, args, Expression.Constant(invoke.ReturnType, typeof(Type)));
        Expression body = invoke.ReturnType == typeof(void)
            ? Expression.Block(typeof(void), call)
            : Expression.Convert(call, invoke.ReturnType);
        LambdaExpression inner = Expression.Lambda(delegateType, body, ps);
        return Expression.Lambda<Func<LuaFunction, Delegate>>(Expression.Convert(inner, typeof(Delegate)), fn).Compile();
    }

    static readonly MethodInfo s_spread = typeof(LuaDelegateFactory).GetMethod(nameof(Spread), BindingFlags.NonPublic | BindingFlags.Static)!;

    // The arguments with the last one, a list (null: none), replaced by its elements.
    static object?[] Spread(object?[] args)
    {
        object?[]? tail = (object?[]?)args[^1];
        int n = tail?.Length ?? 0;
        var all = new object?[args.Length - 1 + n];
        Array.Copy(args, all, args.Length - 1);
        if (n > 0) Array.Copy(tail!, 0, all, args.Length - 1, n);
        return all;
    }

    static object? CallBack(LuaFunction fn, object?[] args, Type returnType)
    {
        object?[] results = fn.Call(args);
        if (returnType == typeof(void)) return null;
        object? first = results.Length > 0 ? results[0] : null;
        return fn.State.Translator.ChangeType(first, returnType);
    }
}
