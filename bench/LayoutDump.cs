using System.Reflection;
using System.Reflection.Emit;
using Vantor.Engine;

namespace Bench;

/// <summary>
/// Where the runtime puts the fields of an engine type (<c>layout TYPE</c>, a full name such as Vantor.Engine.Player or
/// Vantor.Engine.Player+SkillTick): each field's offset from the first field, for a class with its 64-byte line
/// counted from an object that begins a line, in the order they lie.
/// </summary>
public static class LayoutDump
{
    public static int Run(string[] args)
    {
        if (args.Length == 0 || typeof(Player).Assembly.GetType(args[0]) is not { } type)
        {
            Console.Error.WriteLine("layout TYPE: the full name of an engine type");
            return 2;
        }
        // An object of the type, never set up: offsets are the type's.
        var sample = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
        var rows = new List<(long Offset, string Name)>();
        for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                rows.Add((OffsetOf(type, f)(sample), $"{f.FieldType.Name} {t.Name}.{f.Name}"));
        }
        foreach (var (offset, name) in rows.OrderBy(r => r.Offset))
            Console.WriteLine(type.IsValueType ? $"{offset,6}  {name}" : $"{offset,6} line {(offset + 8) / 64,3}  {name}");
        return 0;
    }

    // The field's address less the address of the first field (a class's fields begin after its method table).
    private static Func<object, long> OffsetOf(Type type, FieldInfo field)
    {
        var method = new DynamicMethod("offset", typeof(long), new[] { typeof(object) }, typeof(LayoutDump).Module, true);
        var il = method.GetILGenerator();
        void Base()
        {
            il.Emit(OpCodes.Ldarg_0);
            if (type.IsValueType) il.Emit(OpCodes.Unbox, type);
            else il.Emit(OpCodes.Castclass, type);
        }
        Base();
        il.Emit(OpCodes.Ldflda, field);
        il.Emit(OpCodes.Conv_I8);
        Base();
        il.Emit(OpCodes.Conv_I8);
        il.Emit(OpCodes.Sub);
        if (!type.IsValueType)
        {
            il.Emit(OpCodes.Ldc_I8, 8L);
            il.Emit(OpCodes.Sub);
        }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<object, long>>();
    }
}
