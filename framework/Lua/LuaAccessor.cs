/*
 * Turns a single property or field into a function the script host can call, in one direction,
 * read or write, fixed at construction. The first Invoke has Compile build an expression tree into
 * a delegate, which is kept and run directly from then on. That delegate fetches the object
 * through Self, moves the value through the translator's typed To or PushT, and returns how many
 * results it left on the Lua stack: 1 for a read, 0 for a write.
 */
using System.Linq.Expressions;
using System.Reflection;

/// <summary>Reads or writes one property or field for the scripts; compiled on first use.</summary>
internal sealed class LuaAccessor : LuaCSFunction
{
    readonly ObjectTranslator _translator;
    readonly MemberInfo _member;
    readonly bool _set;
    LuaMethodGroup.Invoker? _compiled;

    public LuaAccessor(string name, ObjectTranslator t, MemberInfo member, bool set) : base(name)
    {
        _translator = t;
        _member = member;
        _set = set;
    }

    public override int Invoke(IntPtr L)
    {
        var inv = _compiled ??= Compile();
        try
        {
            return inv(L);
        }
        catch (LuaArgException e)
        {
            // The translator's error carries the slot but not the member, so it is rebuilt with
            // the accessor's name and reads, for slot 2, "bad argument #2 to 'Type.Member'".
            throw new LuaArgException(e.Index, e.Expected, e.Got, Name);
        }
    }

    /// <summary>
    /// Looked up by name alone, so To and PushT must each stay public and without overloads;
    /// Compile closes them over the member's value type.
    /// </summary>
    static readonly MethodInfo s_to = typeof(ObjectTranslator).GetMethod(nameof(ObjectTranslator.To))!;
    static readonly MethodInfo s_push = typeof(ObjectTranslator).GetMethod(nameof(ObjectTranslator.PushT))!;
    static readonly MethodInfo s_self = typeof(LuaAccessor).GetMethod(nameof(Self), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>
    /// Stops a null or an object of another type, so that the cast or unbox Compile places after
    /// this call only meets an instance of the declaring type.
    /// </summary>
    static object Self(ObjectTranslator t, IntPtr L, Type type, string name)
    {
        object? o = t.GetObject(L, 1);
        if (o == null || !type.IsInstanceOfType(o))
            throw new LuaException("reading or writing '" + name + "' on bad self");
        return o;
    }

    LuaMethodGroup.Invoker Compile()
    {
        ParameterExpression L = Expression.Parameter(typeof(IntPtr), "L");
        Expression t = Expression.Constant(_translator);
        // A write-only property has no getter, so its setter then tells whether it is static.
        bool isStatic = _member switch
        {
            PropertyInfo p => (p.GetMethod ?? p.SetMethod)!.IsStatic,
            FieldInfo f => f.IsStatic,
            _ => true,
        };
        Type declaring = _member.DeclaringType!;
        Expression? self = null;
        if (!isStatic)
        {
            Expression boxed = Expression.Call(s_self, t, L, Expression.Constant(declaring, typeof(Type)), Expression.Constant(Name));
            // A value held by the scripts is a box: writing a field changes the box the script holds.
            self = declaring.IsValueType ? Expression.Unbox(boxed, declaring) : Expression.Convert(boxed, declaring);
        }
        Type valueType = _member is PropertyInfo pi ? pi.PropertyType : ((FieldInfo)_member).FieldType;

        Expression body;
        if (!_set)
        {
            Expression read = _member is FieldInfo { IsLiteral: true } lit
                ? Expression.Constant(lit.GetRawConstantValue(), valueType)
                : Expression.MakeMemberAccess(self, _member);
            body = Expression.Block(Expression.Call(t, s_push.MakeGenericMethod(valueType), L, read), Expression.Constant(1));
        }
        else
        {
            // Setters are called as s(self, v) on objects and s(v) on classes.
            int slot = isStatic ? 1 : 2;
            Expression v = Expression.Call(t, s_to.MakeGenericMethod(valueType), L, Expression.Constant(slot));
            body = Expression.Block(Expression.Assign(Expression.MakeMemberAccess(self, _member), v), Expression.Constant(0));
        }
        return Expression.Lambda<LuaMethodGroup.Invoker>(body, L).Compile();
    }
}
