/*
 * Converts values both ways across the Lua stack: the push methods put a C# value on it, and the
 * To, Check and Get methods read one from a stack index. An object with no Lua form of its own
 * goes into a slot list, and Lua holds only the slot number, so the list keeps the object alive
 * until Collect or Clear empties the slot. The slot list, the free stack, the object-to-slot map
 * and a Lua-side cache table describe the same handles and have to change together. Fits answers
 * whether an argument suits a parameter type without converting it, and ChangeType works on values
 * that have already left the Lua stack.
 */
using System.Runtime.CompilerServices;

/// <summary>Moves values between C# and a Lua state: numbers, strings as bytes, booleans, tables, functions and object handles.</summary>
/// <remarks>
/// A C# object reaches the scripts as a small userdata holding an index into <see cref="_objects"/>,
/// with the metatable of its class. The same live object always comes back as the same userdata, so
/// identity and table keys work in the scripts; value types are copied.
/// </remarks>
internal sealed unsafe class ObjectTranslator
{
    /// <summary>
    /// Written into each handle and compared on reading, so a userdata of the same size made by
    /// other native code is not taken for a slot number.
    /// </summary>
    const int Magic = 0x4C75_4F62;

    /// <summary>
    /// The block Lua allocates for a handle: two ints, 8 bytes. PushObject allocates by sizeof and
    /// HandleIndex compares against the same sizeof, so a new field changes both together.
    /// </summary>
    [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
    struct Handle
    {
        public int Magic;
        public int Index;
    }

    readonly LuaState _state;
    /// <summary>
    /// Slot 0 is a permanent null, so real handles start at 1 and index 0 can mean "not a handle".
    /// </summary>
    readonly List<object?> _objects = new() { null };
    /// <summary>
    /// Emptied slots waiting for reuse; PushObject takes from here before it lengthens the list.
    /// </summary>
    readonly Stack<int> _free = new();
    /// <summary>
    /// Finds the slot of an object pushed before. It compares by reference, so two distinct objects
    /// that are Equals still get separate handles, and a changing hash code cannot lose an entry.
    /// Boxed value types are not entered.
    /// </summary>
    readonly Dictionary<object, int> _indexOf = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Registry reference of the Lua table that maps a slot number to its userdata.
    /// </summary>
    readonly int _cacheRef;

    public LuaBinder Binder { get; }

    public ObjectTranslator(LuaState state)
    {
        _state = state;
        IntPtr L = state.L;
        // The cache table gets a metatable with __mode "v", which makes its values weak. With
        // strong values the cache itself would keep each userdata reachable, its finalizer would
        // not run while the state is open, and the slots would not be freed. luaL_ref pops the
        // table, so the stack ends as it began.
        LuaDLL.lua_newtable(L);
        LuaDLL.lua_newtable(L);
        LuaDLL.lua_pushstring(L, "v");
        LuaDLL.lua_rawsetfield(L, -2, "__mode");
        LuaDLL.lua_setmetatable(L, -2);
        _cacheRef = LuaDLL.luaL_ref(L, LuaDLL.LUA_REGISTRYINDEX);
        // Created last because the binder receives this translator while its constructor is still
        // running; the state and cache reference are already set by then.
        Binder = new LuaBinder(state, this);
    }

    /// <summary>How many C# objects the scripts currently hold.</summary>
    public int LiveObjects => _objects.Count - 1 - _free.Count;

    /// <summary>
    /// Forgets all the objects at once and puts the null of slot 0 back, without which the next
    /// object would get index 0 and read as no handle.
    /// </summary>
    public void Clear()
    {
        _objects.Clear();
        _objects.Add(null);
        _free.Clear();
        _indexOf.Clear();
    }

    // ---- push ---------------------------------------------------------------------------

    public void Push(IntPtr L, object? o)
    {
        // Lua numbers are doubles here, so an int comes back from ToObject as a double, and a long
        // beyond 2^53 loses its low digits: 9007199254740993 arrives as 9007199254740992.
        switch (o)
        {
            case null: LuaDLL.lua_pushnil(L); return;
            case bool b: LuaDLL.lua_pushboolean(L, b ? 1 : 0); return;
            case double d: LuaDLL.lua_pushnumber(L, d); return;
            case float f: LuaDLL.lua_pushnumber(L, f); return;
            case int i: LuaDLL.lua_pushnumber(L, i); return;
            case long l: LuaDLL.lua_pushnumber(L, l); return;
            case string s: LuaDLL.lua_pushstring(L, s); return;
            case byte[] bytes: LuaDLL.lua_pushbytes(L, bytes); return;
            // A reference is only a number in its own state's registry; in another state the same
            // number would name some other value, hence the check.
            case LuaRef r:
                if (!ReferenceEquals(r.State, _state)) throw new InvalidOperationException("a Lua value of another state");
                r.Push(L);
                return;
            // Scripts see an enum as its plain number; ToType and ChangeType turn the number back
            // into the enum when the target type asks for it.
            case Enum e: LuaDLL.lua_pushnumber(L, Convert.ToDouble(e, System.Globalization.CultureInfo.InvariantCulture)); return;
            case short or ushort or byte or sbyte or uint or ulong or decimal:
                LuaDLL.lua_pushnumber(L, Convert.ToDouble(o, System.Globalization.CultureInfo.InvariantCulture));
                return;
            case char c: LuaDLL.lua_pushnumber(L, c); return;
            case IntPtr p: LuaDLL.lua_pushlightuserdata(L, p); return;
            // A type with a class table is pushed as that table, which ToType can read back as a
            // Type. Any other Type falls through to an ordinary object handle.
            case Type t when Binder.TryPushClassTable(L, t): return;
            default: PushObject(L, o); return;
        }
    }

    /// <summary>Pushes a typed value; numbers, booleans and strings go without boxing.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void PushT<T>(IntPtr L, T v)
    {
        // The typeof tests are constants for each value type T, so the JIT keeps only the matching
        // branch and drops the box that the cast through object suggests. Types not listed, such
        // as ushort or a byte-sized enum, go through Push and are boxed.
        if (typeof(T) == typeof(double)) LuaDLL.lua_pushnumber(L, (double)(object)v!);
        else if (typeof(T) == typeof(float)) LuaDLL.lua_pushnumber(L, (float)(object)v!);
        else if (typeof(T) == typeof(int)) LuaDLL.lua_pushnumber(L, (int)(object)v!);
        else if (typeof(T) == typeof(long)) LuaDLL.lua_pushnumber(L, (long)(object)v!);
        else if (typeof(T) == typeof(uint)) LuaDLL.lua_pushnumber(L, (uint)(object)v!);
        else if (typeof(T) == typeof(short)) LuaDLL.lua_pushnumber(L, (short)(object)v!);
        else if (typeof(T) == typeof(byte)) LuaDLL.lua_pushnumber(L, (byte)(object)v!);
        else if (typeof(T) == typeof(bool)) LuaDLL.lua_pushboolean(L, (bool)(object)v! ? 1 : 0);
        else if (typeof(T) == typeof(string)) LuaDLL.lua_pushstring(L, (string?)(object?)v);
        else if (typeof(T).IsEnum && Unsafe.SizeOf<T>() == 4) LuaDLL.lua_pushnumber(L, Unsafe.As<T, int>(ref v));
        else Push(L, v);
    }

    /// <summary>
    /// Leaves one userdata on the stack. A reference type reuses its cached userdata if that still
    /// exists; a value type gets a new slot holding its own boxed copy on each push.
    /// </summary>
    public void PushObject(IntPtr L, object o)
    {
        Type type = o.GetType();
        bool byRef = !type.IsValueType;
        if (byRef && _indexOf.TryGetValue(o, out int known))
        {
            LuaDLL.lua_rawgeti(L, LuaDLL.LUA_REGISTRYINDEX, _cacheRef);
            LuaDLL.lua_rawgeti(L, -1, known);
            // The map can still know the object although the weak cache entry is gone, because Lua
            // clears the entry before the finalizer reaches Collect. Only a real userdata counts
            // as a hit; then the cache table beneath it is removed so that one value remains.
            if (LuaDLL.lua_type(L, -1) == LuaDLL.LUA_TUSERDATA)
            {
                LuaDLL.lua_remove(L, -2);
                return;
            }
            // The old userdata is being collected; a new handle replaces it.
            LuaDLL.lua_pop(L, 2);
        }
        // The slot is taken and filled before lua_newuserdata, since that allocation can start a
        // collection that runs Collect and changes the free stack.
        int index = _free.Count > 0 ? _free.Pop() : AddSlot();
        _objects[index] = o;
        Handle* h = (Handle*)LuaDLL.lua_newuserdata(L, (nuint)sizeof(Handle));
        // Both fields are filled before the metatable is attached, so no metamethod can see an
        // unset index.
        h->Magic = Magic;
        h->Index = index;
        Binder.PushMetatable(L, type);
        LuaDLL.lua_setmetatable(L, -2);
        if (byRef)
        {
            // Replaces any older slot number for this object; Collect relies on this to tell a
            // stale handle from the current one.
            _indexOf[o] = index;
            LuaDLL.lua_rawgeti(L, LuaDLL.LUA_REGISTRYINDEX, _cacheRef);
            // Stores a copy of the userdata in the cache under its slot number; rawseti pops the
            // copy and the pop removes the cache table, leaving the userdata on top.
            LuaDLL.lua_pushvalue(L, -2);
            LuaDLL.lua_rawseti(L, -2, index);
            LuaDLL.lua_pop(L, 1);
        }
    }

    int AddSlot()
    {
        _objects.Add(null);
        return _objects.Count - 1;
    }

    /// <summary>The userdata's finalizer: the scripts no longer hold this handle.</summary>
    public void Collect(IntPtr L, int idx)
    {
        int index = HandleIndex(L, idx);
        if (index <= 0 || index >= _objects.Count) return;
        object? o = _objects[index];
        _objects[index] = null;
        _free.Push(index);
        // The map entry goes only if it still points to this slot. Say an object had slot 3, its
        // userdata became garbage, and a new push gave it slot 4: when slot 3 is finalized the map
        // says 4, and removing that entry would cost the live handle its identity.
        if (o != null && _indexOf.TryGetValue(o, out int cur) && cur == index) _indexOf.Remove(o);
    }

    // ---- read ---------------------------------------------------------------------------

    int HandleIndex(IntPtr L, int idx)
    {
        // Returns the slot number, or 0 for anything that is not a handle. The length is compared
        // before the memory is read, so a shorter foreign userdata is not read past its end.
        if (LuaDLL.lua_type(L, idx) != LuaDLL.LUA_TUSERDATA) return 0;
        if (LuaDLL.lua_userdatalen(L, idx) != (nuint)sizeof(Handle)) return 0;
        Handle* h = (Handle*)LuaDLL.lua_touserdata(L, idx);
        return h->Magic == Magic ? h->Index : 0;
    }

    /// <summary>The C# object of a handle at idx, or null for anything else.</summary>
    public object? GetObject(IntPtr L, int idx)
    {
        int i = HandleIndex(L, idx);
        return i > 0 && i < _objects.Count ? _objects[i] : null;
    }

    /// <summary>
    /// Looks only at the userdata itself, not at whether its slot still holds an object; GetObject
    /// answers that.
    /// </summary>
    public bool IsHandle(IntPtr L, int idx) => HandleIndex(L, idx) > 0;

    /// <summary>The value at idx in its natural C# form: null, bool, double, string, LuaTable, LuaFunction or the object.</summary>
    public object? ToObject(IntPtr L, int idx)
    {
        switch (LuaDLL.lua_type(L, idx))
        {
            case LuaDLL.LUA_TNONE:
            case LuaDLL.LUA_TNIL: return null;
            case LuaDLL.LUA_TBOOLEAN: return LuaDLL.lua_toboolean(L, idx) != 0;
            case LuaDLL.LUA_TNUMBER: return LuaDLL.lua_tonumber(L, idx);
            case LuaDLL.LUA_TSTRING: return StringOrBytes(L, idx);
            case LuaDLL.LUA_TTABLE:
            // Tables and functions are not copied: the result is a reference to the same Lua
            // value.
            case LuaDLL.LUA_TFUNCTION: return _state.RefAt(idx);
            case LuaDLL.LUA_TUSERDATA: return GetObject(L, idx);
            case LuaDLL.LUA_TLIGHTUSERDATA: return (IntPtr)LuaDLL.lua_touserdata(L, idx);
            default: return null;
        }
    }

    /// <summary>A script string as text, or as its bytes when it is no UTF-8 text (an encoded message, say).</summary>
    static object StringOrBytes(IntPtr L, int idx)
    {
        // The explicit length keeps zero bytes inside the string. The bytes C3 A9 give the text
        // "é", while a lone FF is not valid UTF-8 and gives a byte array, so callers of ToObject
        // must expect either type.
        nuint len;
        byte* p = LuaDLL.lua_tolstring(L, idx, &len);
        var span = new ReadOnlySpan<byte>(p, (int)len);
        return System.Text.Unicode.Utf8.IsValid(span) ? System.Text.Encoding.UTF8.GetString(span) : span.ToArray();
    }

    static string Got(IntPtr L, int idx) => LuaDLL.lua_typename(LuaDLL.lua_type(L, idx));

    /// <summary>
    /// Accepts a number or a string Lua can read as one, so "12" gives 12; nil, a missing argument
    /// and a boolean throw.
    /// </summary>
    public double CheckNumber(IntPtr L, int idx)
    {
        if (LuaDLL.lua_type(L, idx) != LuaDLL.LUA_TNUMBER)
        {
            // Lua's own rule: a numeric string converts.
            if (LuaDLL.lua_isnumber(L, idx) == 0) throw new LuaArgException(idx, "number", Got(L, idx));
        }
        return LuaDLL.lua_tonumber(L, idx);
    }

    /// <summary>
    /// A number is taken as its text, 12 as "12". Nil and a missing argument give null, since
    /// LUA_TNONE lies below LUA_TNIL and one comparison covers both.
    /// </summary>
    public string? CheckString(IntPtr L, int idx)
    {
        int t = LuaDLL.lua_type(L, idx);
        if (t == LuaDLL.LUA_TSTRING || t == LuaDLL.LUA_TNUMBER) return LuaDLL.lua_tostring(L, idx);
        if (t <= LuaDLL.LUA_TNIL) return null;
        if (t == LuaDLL.LUA_TUSERDATA && GetObject(L, idx) is string s) return s;
        throw new LuaArgException(idx, "string", Got(L, idx));
    }

    /// <summary>
    /// Takes a string's raw bytes, a byte array handle, or a table of numbers: {1, 2, 255} gives
    /// three bytes. Nil or a missing argument gives null; a number is refused, unlike in
    /// CheckString.
    /// </summary>
    public byte[]? CheckBytes(IntPtr L, int idx)
    {
        int t = LuaDLL.lua_type(L, idx);
        if (t == LuaDLL.LUA_TSTRING) return LuaDLL.lua_tobytes(L, idx);
        if (t <= LuaDLL.LUA_TNIL) return null;
        if (t == LuaDLL.LUA_TUSERDATA && GetObject(L, idx) is byte[] b) return b;
        if (t == LuaDLL.LUA_TTABLE)
        {
            int n = (int)LuaDLL.lua_objlen(L, idx);
            var arr = new byte[n];
            for (int i = 0; i < n; i++)
            {
                // Lua arrays start at 1, hence i + 1. Each item is popped before the next read, so
                // a negative idx still points at the table in every round.
                LuaDLL.lua_rawgeti(L, idx, i + 1);
                arr[i] = (byte)LuaDLL.lua_tonumber(L, -1);
                LuaDLL.lua_pop(L, 1);
            }
            return arr;
        }
        throw new LuaArgException(idx, "string", Got(L, idx));
    }

    /// <summary>Reads a typed argument; numbers, booleans and strings go without boxing.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T To<T>(IntPtr L, int idx)
    {
        // The casts to whole-number types drop the fraction: 3.9 becomes 3 and -3.9 becomes -3.
        if (typeof(T) == typeof(double)) return (T)(object)CheckNumber(L, idx);
        if (typeof(T) == typeof(float)) return (T)(object)(float)CheckNumber(L, idx);
        if (typeof(T) == typeof(int)) return (T)(object)(int)CheckNumber(L, idx);
        if (typeof(T) == typeof(long)) return (T)(object)(long)CheckNumber(L, idx);
        if (typeof(T) == typeof(uint)) return (T)(object)(uint)CheckNumber(L, idx);
        // Lua's truth rule: nil, false and a missing argument are false, everything else is true,
        // even the number 0.
        if (typeof(T) == typeof(bool)) return (T)(object)(LuaDLL.lua_toboolean(L, idx) != 0);
        if (typeof(T) == typeof(string)) return (T)(object?)CheckString(L, idx)!;
        if (typeof(T).IsEnum && Unsafe.SizeOf<T>() == 4)
        {
            int v = (int)CheckNumber(L, idx);
            return Unsafe.As<int, T>(ref v);
        }
        return (T)ToType(L, idx, typeof(T))!;
    }

    /// <summary>The value at idx converted to a C# type; throws <see cref="LuaArgException"/> when it cannot be.</summary>
    public object? ToType(IntPtr L, int idx, Type type)
    {
        int t = LuaDLL.lua_type(L, idx);
        if (type == typeof(object)) return ToObject(L, idx);
        // Nil is settled before the Nullable is unwrapped, because int? accepts it and int does
        // not. After this point the value is known to be present.
        if (t <= LuaDLL.LUA_TNIL)
        {
            if (!type.IsValueType || Nullable.GetUnderlyingType(type) != null) return null;
            throw new LuaArgException(idx, TypeName(type), Got(L, idx));
        }
        Type? under = Nullable.GetUnderlyingType(type);
        if (under != null) type = under;
        if (type == typeof(string)) return CheckString(L, idx);
        if (type == typeof(byte[])) return CheckBytes(L, idx);
        if (type == typeof(bool)) return LuaDLL.lua_toboolean(L, idx) != 0;
        if (type.IsEnum)
        {
            // Enums are pushed as numbers, so the number is the usual case; a handle counts only
            // if it holds exactly this enum type.
            if (t == LuaDLL.LUA_TUSERDATA && GetObject(L, idx) is Enum e && e.GetType() == type) return e;
            return Enum.ToObject(type, (long)CheckNumber(L, idx));
        }
        if (type.IsPrimitive || type == typeof(decimal))
        {
            if (type == typeof(IntPtr) && t == LuaDLL.LUA_TLIGHTUSERDATA) return (IntPtr)LuaDLL.lua_touserdata(L, idx);
            // Convert rounds to the nearest whole number, with halves going to the even one: 2.5
            // becomes 2 and 3.5 becomes 4. To casts instead for the types it lists itself.
            return Convert.ChangeType(CheckNumber(L, idx), type, System.Globalization.CultureInfo.InvariantCulture);
        }
        if (type == typeof(LuaFunction))
        {
            if (t != LuaDLL.LUA_TFUNCTION) throw new LuaArgException(idx, "function", Got(L, idx));
            return _state.RefAt(idx);
        }
        if (type == typeof(LuaTable))
        {
            if (t != LuaDLL.LUA_TTABLE) throw new LuaArgException(idx, "table", Got(L, idx));
            return _state.RefAt(idx);
        }
        if (type == typeof(LuaRef) && (t == LuaDLL.LUA_TTABLE || t == LuaDLL.LUA_TFUNCTION)) return _state.RefAt(idx);
        // A script function passed for a delegate parameter is wrapped in a delegate of exactly
        // that type.
        if (typeof(Delegate).IsAssignableFrom(type) && t == LuaDLL.LUA_TFUNCTION)
            return LuaDelegateFactory.Create(type, (LuaFunction)_state.RefAt(idx));
        if (type.IsArray && t == LuaDLL.LUA_TTABLE)
        {
            Type el = type.GetElementType()!;
            int n = (int)LuaDLL.lua_objlen(L, idx);
            var arr = Array.CreateInstance(el, n);
            // Turns a relative index into an absolute one: with 5 values on the stack, -1 becomes
            // 5. The table then keeps its number while items are pushed above it, and the error
            // below can name that position.
            int abs = idx > 0 ? idx : LuaDLL.lua_gettop(L) + idx + 1;
            for (int i = 0; i < n; i++)
            {
                LuaDLL.lua_rawgeti(L, abs, i + 1);
                object? item;
                try
                {
                    // Recursion handles nested arrays, and each level adds its item number to the
                    // error, as in "item 2: item 3: number".
                    item = ToType(L, -1, el);
                }
                catch (LuaArgException e)
                {
                    // The fault is the table's, the argument the script passed; the item says where in it.
                    throw new LuaArgException(abs, "item " + (i + 1) + ": " + e.Expected, e.Got);
                }
                arr.SetValue(item, i);
                LuaDLL.lua_pop(L, 1);
            }
            return arr;
        }
        if (t == LuaDLL.LUA_TUSERDATA)
        {
            object? o = GetObject(L, idx);
            if (o != null && type.IsInstanceOfType(o)) return o;
        }
        // Reached when a parameter takes a Type, or a base of it such as MemberInfo, and the
        // script passed a class table.
        if (t == LuaDLL.LUA_TTABLE && type.IsAssignableFrom(typeof(Type)) && ClassType(L, idx) is { } ct) return ct;
        throw new LuaArgException(idx, TypeName(type), Got(L, idx));
    }

    /// <summary>The C# type of a registered class table at idx, or null for any other table.</summary>
    public Type? ClassType(IntPtr L, int idx)
    {
        // A class table carries a handle to its Type under this key. The raw read bypasses
        // metamethods, and the pop restores the stack whether or not the key was there.
        LuaDLL.lua_rawgetfield(L, idx, LuaBinder.TypeKey);
        Type? type = GetObject(L, -1) as Type;
        LuaDLL.lua_pop(L, 1);
        return type;
    }

    /// <summary>Whether the value at idx could be passed as that type (overload choice).</summary>
    public bool Fits(IntPtr L, int idx, Type type)
    {
        // Stricter than the conversions, so that overloads stay apart: the number 5 fits double
        // but not string, and "5" fits string but not double, although CheckString and CheckNumber
        // would take both.
        int t = LuaDLL.lua_type(L, idx);
        if (type == typeof(object)) return true;
        if (t <= LuaDLL.LUA_TNIL) return !type.IsValueType || Nullable.GetUnderlyingType(type) != null;
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string)) return t == LuaDLL.LUA_TSTRING;
        if (type == typeof(byte[])) return t == LuaDLL.LUA_TSTRING || t == LuaDLL.LUA_TTABLE;
        if (type == typeof(bool)) return t == LuaDLL.LUA_TBOOLEAN;
        if (type.IsEnum || type.IsPrimitive || type == typeof(decimal)) return t == LuaDLL.LUA_TNUMBER;
        if (type == typeof(LuaFunction)) return t == LuaDLL.LUA_TFUNCTION;
        if (type == typeof(LuaTable)) return t == LuaDLL.LUA_TTABLE;
        // Only the kind of value is compared here: a function's parameters and a table's items are
        // not examined, so converting the items in ToType can still throw after a fit.
        if (typeof(Delegate).IsAssignableFrom(type) && t == LuaDLL.LUA_TFUNCTION) return true;
        if (type.IsArray && t == LuaDLL.LUA_TTABLE) return true;
        if (t == LuaDLL.LUA_TTABLE && type.IsAssignableFrom(typeof(Type))) return ClassType(L, idx) != null;
        if (t == LuaDLL.LUA_TUSERDATA)
        {
            object? o = GetObject(L, idx);
            return o != null && type.IsInstanceOfType(o);
        }
        return false;
    }

    /// <summary>Converts a value the scripts handed back (a callback's result) to a C# type.</summary>
    public object? ChangeType(object? value, Type type)
    {
        if (type == typeof(void)) return null;
        // A callback that returned nothing yields the type's default: 0 for int, null for a
        // Nullable or a reference type.
        if (value == null) return type.IsValueType ? Activator.CreateInstance(type) : null;
        if (type.IsInstanceOfType(value)) return value;
        Type target = Nullable.GetUnderlyingType(type) ?? type;
        // Numbers come out of Lua as double, so an int or enum result has to be converted from
        // that.
        if (value is double d)
        {
            if (target.IsEnum) return Enum.ToObject(target, (long)d);
            if (target.IsPrimitive) return Convert.ChangeType(d, target, System.Globalization.CultureInfo.InvariantCulture);
        }
        if (target == typeof(string)) return value.ToString();
        // There is no argument position to report for a result, so this is a plain cast error and
        // not a LuaArgException.
        throw new InvalidCastException($"cannot convert {value.GetType().Name} to {TypeName(type)}");
    }

    /// <summary>
    /// Cuts the arity mark from generic names for error messages: List`1 becomes List.
    /// </summary>
    internal static string TypeName(Type t) => t.IsGenericType ? t.Name[..t.Name.IndexOf('`')] : t.Name;
}
