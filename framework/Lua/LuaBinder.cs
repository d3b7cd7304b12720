/*
 * Builds two separate sides of a C# type in Lua. RegisterClass fills a class table under a global
 * module path with constructors and static members, while PushMetatable has EnsureInstance bind
 * the instance members when an object first needs its metatable, bases before derived types. Both
 * keep registry references in one ClassInfo per type. Calls go through LuaMethodGroup and
 * LuaAccessor objects, and the lookup functions come from boot helpers fetched by PushBootField.
 * RegisterClass, EnsureInstance and SetClassMeta restore the stack top they found; FillClass
 * leaves its tables for RegisterClass to drop.
 */
using System.Reflection;

/// <summary>Exposes C# classes to the scripts: constructors, overloaded methods, properties, fields, static members, enums, delegates and events.</summary>
/// <remarks>
/// Every member is resolved once, when its class is bound, into script tables of wrapped functions;
/// the members' calls are compiled on first use. Looking a member up is a plain table read in the
/// script, so a call on the common path allocates nothing on the C# side.
/// </remarks>
public sealed class LuaBinder
{
    /// <summary>
    /// Registry references of one type's Lua tables; 0 means not made yet. ClassTable is set by
    /// RegisterClass and the other four by EnsureInstance, so either side can exist without the
    /// other.
    /// </summary>
    sealed class ClassInfo
    {
        public int Meta;
        public int Methods;
        public int Getters;
        public int Setters;
        public int ClassTable;
    }

    const BindingFlags Inst = BindingFlags.Public | BindingFlags.Instance;
    const BindingFlags Stat = BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly;

    // A class table also offers its bases' static members (GameObject.Destroy is the engine object's).
    const BindingFlags StatFlat = BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    static readonly (string op, string meta)[] s_operators =
    {
        ("op_Addition", "__add"), ("op_Subtraction", "__sub"), ("op_Multiply", "__mul"),
        ("op_Division", "__div"), ("op_UnaryNegation", "__unm"),
    };

    /// <summary>The raw field of a class table that holds its C# type.</summary>
    internal const string TypeKey = "__cstype";

    readonly LuaState _state;
    readonly ObjectTranslator _translator;
    readonly Dictionary<Type, ClassInfo> _classes = new();
    readonly List<string> _registered = new();
    /// <summary>
    /// Equality operator found for each runtime type. A null is stored too, so a type without one
    /// is searched only once.
    /// </summary>
    readonly Dictionary<Type, MethodInfo?> _opEquality = new();
    /// <summary>
    /// References to the three metamethods that the metatables share, 0 until PushShared first
    /// makes them.
    /// </summary>
    int _gcRef;
    int _eqRef;
    int _toStringRef;

    internal LuaBinder(LuaState state, ObjectTranslator t)
    {
        _state = state;
        _translator = t;
    }

    /// <summary>The full script names of the registered classes, enums and delegate types, in registration order.</summary>
    public IReadOnlyList<string> RegisteredNames => _registered;

    /// <summary>Whether a type has been registered under a script name.</summary>
    public bool IsRegistered(Type type) => _classes.TryGetValue(type, out var c) && c.ClassTable != 0;

    // ---- registration --------------------------------------------------------------------

    /// <summary>Registers a class, enum or delegate type under module.name (the global module when module is null).</summary>
    public void RegisterClass(Type type, string? module = null, string? name = null, bool constructible = true)
    {
        IntPtr L = _state.CurrentL;
        name ??= ObjectTranslator.TypeName(type);
        string full = string.IsNullOrEmpty(module) ? name : module + "." + name;
        // Room is reserved up front because the Lua API does not grow the stack by itself, and
        // pushing past its end corrupts memory.
        if (LuaDLL.lua_checkstack(L, 16) == 0) throw new LuaException("stack overflow while registering " + full);
        int top = LuaDLL.lua_gettop(L);
        PushModule(L, module);
        LuaDLL.lua_pushstring(L, name);
        LuaDLL.lua_rawget(L, -2);
        // A table already under this name, such as a module made earlier for a longer path, is
        // filled further rather than replaced, so what it holds stays reachable.
        bool existing = LuaDLL.lua_type(L, -1) == LuaDLL.LUA_TTABLE;
        if (!existing)
        {
            LuaDLL.lua_pop(L, 1);
            LuaDLL.lua_newtable(L);
        }
        // The module lies at top + 1 and the class table at top + 2, which is why cls - 1
        // addresses the module when a new table is stored.
        int cls = LuaDLL.lua_gettop(L);

        if (type.IsEnum) FillEnum(L, type, cls);
        else if (typeof(Delegate).IsAssignableFrom(type) && type != typeof(Delegate) && type != typeof(MulticastDelegate))
            FillDelegateType(L, type, cls, full);
        else FillClass(L, type, cls, full, constructible);

        // The class table knows its type, so that scripts can hand classes where C# takes a Type.
        _translator.PushObject(L, type);
        LuaDLL.lua_rawsetfield(L, cls, TypeKey);
        if (!existing)
        {
            LuaDLL.lua_pushstring(L, name);
            LuaDLL.lua_pushvalue(L, cls);
            LuaDLL.lua_rawset(L, cls - 1);
        }
        LuaDLL.lua_pushvalue(L, cls);
        var info = GetInfo(type);
        // On a repeated registration the old reference is released first, or its registry slot
        // would stay taken. luaL_ref then pops the copy pushed above.
        if (info.ClassTable != 0) LuaDLL.luaL_unref(L, LuaDLL.LUA_REGISTRYINDEX, info.ClassTable);
        info.ClassTable = LuaDLL.luaL_ref(L, LuaDLL.LUA_REGISTRYINDEX);
        LuaDLL.lua_settop(L, top);
        _registered.Add(full);
    }

    /// <summary>Makes sure a module table exists at a dotted path ("DG.Tweening").</summary>
    public void RegisterModule(string module)
    {
        IntPtr L = _state.CurrentL;
        PushModule(L, module);
        LuaDLL.lua_pop(L, 1);
    }

    /// <summary>
    /// Leaves exactly one value on the stack, the table at the path, or the globals table for an
    /// empty path. For "DG.Tweening" it reads DG from the globals, drops the globals, reads
    /// Tweening from DG and drops DG. A missing part, or one that is not a table, is replaced by a
    /// new table.
    /// </summary>
    void PushModule(IntPtr L, string? module)
    {
        LuaDLL.lua_pushvalue(L, LuaDLL.LUA_GLOBALSINDEX);
        if (string.IsNullOrEmpty(module)) return;
        foreach (string part in module.Split('.'))
        {
            LuaDLL.lua_pushstring(L, part);
            LuaDLL.lua_rawget(L, -2);
            if (LuaDLL.lua_type(L, -1) != LuaDLL.LUA_TTABLE)
            {
                LuaDLL.lua_pop(L, 1);
                LuaDLL.lua_newtable(L);
                LuaDLL.lua_pushstring(L, part);
                LuaDLL.lua_pushvalue(L, -2);
                // The stack is parent, new table, key, copy of the table, so the parent is at -4;
                // the original table stays on top for the next step.
                LuaDLL.lua_rawset(L, -4);
            }
            LuaDLL.lua_remove(L, -2);
        }
    }

    /// <summary>
    /// The filters that call this skip such a member, so they make no table entry for it.
    /// </summary>
    static bool Hidden(MemberInfo m) => m.IsDefined(typeof(NoScriptAttribute), true) || LuaSandbox.OutOfReach(m);

    ClassInfo GetInfo(Type type)
    {
        if (!_classes.TryGetValue(type, out var info)) _classes[type] = info = new ClassInfo();
        return info;
    }

    void FillEnum(IntPtr L, Type type, int cls)
    {
        // Enum values reach the scripts as their numbers.
        foreach (FieldInfo f in type.GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            LuaDLL.lua_pushstring(L, f.Name);
            LuaDLL.lua_pushnumber(L, Convert.ToDouble(f.GetRawConstantValue(), System.Globalization.CultureInfo.InvariantCulture));
            LuaDLL.lua_rawset(L, cls);
        }
        // Since enum values are plain numbers in Lua, the conversion only checks that the argument
        // is a number and hands it back: 2 gives 2, whether or not a member has that value.
        string name = ObjectTranslator.TypeName(type) + ".IntToEnum";
        _state.PushFunction(new LuaCSDelegate(name, l =>
        {
            double v = _translator.CheckNumber(l, 1);
            LuaDLL.lua_pushnumber(l, v);
            return 1;
        }));
        LuaDLL.lua_rawsetfield(L, cls, "IntToEnum");
    }

    void FillDelegateType(IntPtr L, Type type, int cls, string full)
    {
        // The constructor takes the script function in slot 1 and returns a delegate of this type
        // built around it. It goes only into the class metatable; no New field is set, unlike in
        // FillClass.
        var ctor = new LuaCSDelegate(full, l =>
        {
            var fn = (LuaFunction)_translator.ToType(l, 1, typeof(LuaFunction))!;
            _translator.PushObject(l, LuaDelegateFactory.Create(type, fn));
            return 1;
        });
        SetClassMeta(L, cls, ctor, null, null, full);
    }

    void FillClass(IntPtr L, Type type, int cls, string full, bool constructible)
    {
        // Static methods are plain fields of the class table: a call reads one table slot.
        foreach (var group in type.GetMethods(StatFlat).Where(m => !m.IsSpecialName && !Hidden(m) && LuaMethodGroup.Bindable(m)).GroupBy(m => m.Name))
        {
            _state.PushFunction(new LuaMethodGroup(full + "." + group.Key, _translator, group.ToArray(), false));
            LuaDLL.lua_rawsetfield(L, cls, group.Key);
        }
        LuaDLL.lua_newtable(L);
        int getters = LuaDLL.lua_gettop(L);
        LuaDLL.lua_newtable(L);
        int setters = LuaDLL.lua_gettop(L);
        foreach (PropertyInfo p in type.GetProperties(StatFlat))
        {
            if (p.GetIndexParameters().Length > 0 || Hidden(p)) continue;
            if (p.GetMethod is { IsPublic: true }) AddAccessor(L, getters, full, p, false);
            if (p.SetMethod is { IsPublic: true }) AddAccessor(L, setters, full, p, true);
        }
        foreach (FieldInfo f in type.GetFields(StatFlat))
        {
            if (Hidden(f)) continue;
            AddAccessor(L, getters, full, f, false);
            // Constants and readonly fields get a getter but no entry among the setters.
            if (!f.IsLiteral && !f.IsInitOnly) AddAccessor(L, setters, full, f, true);
        }
        LuaCSFunction? ctor = null;
        // ctor stays null when construction is not wanted, when an abstract class is not static,
        // or when no public constructor can be bound; New is then left out and the metatable
        // helper receives nil.
        if (constructible && !type.IsAbstract)
        {
            ConstructorInfo[] ctors = type.GetConstructors().Where(LuaMethodGroup.Bindable).ToArray();
            if (ctors.Length > 0) ctor = new LuaMethodGroup(full + ".New", _translator, ctors, false);
        }
        else if (constructible && type.IsAbstract && type.IsSealed)
        {
            // A class of statics only (AppConst, UIHelper) that the scripts may still construct: its object reads the
            // class's members, as an object of a class of statics does in the scripts' binding.
            ctor = new LuaCSDelegate(full + ".New", l =>
            {
                LuaDLL.lua_newtable(l);
                LuaDLL.lua_createtable(l, 0, 1);
                // The class table is looked up at call time because it gets its registry reference
                // only after FillClass has returned.
                if (!TryPushClassTable(l, type)) LuaDLL.lua_pushnil(l);
                LuaDLL.lua_rawsetfield(l, -2, "__index");
                LuaDLL.lua_setmetatable(l, -2);
                return 1;
            });
        }
        if (ctor != null)
        {
            _state.PushFunction(ctor);
            LuaDLL.lua_rawsetfield(L, cls, "New");
        }
        SetClassMeta(L, cls, ctor, getters, setters, full);
    }

    /// <summary>
    /// Has the boot helper make the metatable from getters, setters, constructor and name, in that
    /// order, and sets it on the class table. The indexes passed in must be absolute, because the
    /// pushes here would shift relative ones. Missing getters or setters become empty tables, a
    /// missing constructor nil.
    /// </summary>
    void SetClassMeta(IntPtr L, int cls, LuaCSFunction? ctor, int? getters, int? setters, string full)
    {
        int top = LuaDLL.lua_gettop(L);
        _state.PushBootField("classmeta");
        if (getters is int g) LuaDLL.lua_pushvalue(L, g); else LuaDLL.lua_newtable(L);
        if (setters is int s) LuaDLL.lua_pushvalue(L, s); else LuaDLL.lua_newtable(L);
        if (ctor != null) _state.PushFunction(ctor); else LuaDLL.lua_pushnil(L);
        LuaDLL.lua_pushstring(L, full);
        LuaDLL.lua_call(L, 4, 1);
        LuaDLL.lua_setmetatable(L, cls);
        LuaDLL.lua_settop(L, top);
    }

    void AddAccessor(IntPtr L, int table, string owner, MemberInfo m, bool set)
    {
        // Unwrapped: the index functions turn the error marker into the script's error themselves.
        _state.PushRawFunction(new LuaAccessor(owner + "." + m.Name, _translator, m, set));
        LuaDLL.lua_rawsetfield(L, table, m.Name);
    }

    // ---- instances ------------------------------------------------------------------------

    /// <summary>Pushes the class table of a registered type; false (nothing pushed) for other types.</summary>
    internal bool TryPushClassTable(IntPtr L, Type type)
    {
        // A record without a class table is normal: EnsureInstance creates one for a type whose
        // objects are pushed, and for its bases, registered or not.
        if (!_classes.TryGetValue(type, out var info) || info.ClassTable == 0) return false;
        LuaDLL.lua_rawgeti(L, LuaDLL.LUA_REGISTRYINDEX, info.ClassTable);
        return true;
    }

    /// <summary>Pushes the metatable of the type's objects, binding its members on first use.</summary>
    internal void PushMetatable(IntPtr L, Type type)
    {
        ClassInfo info = EnsureInstance(type);
        LuaDLL.lua_rawgeti(L, LuaDLL.LUA_REGISTRYINDEX, info.Meta);
    }

    /// <summary>
    /// Binds the instance side once. Meta is written only after the binding steps have succeeded,
    /// so an exception on the way leaves it 0 and the next use starts over.
    /// </summary>
    ClassInfo EnsureInstance(Type type)
    {
        ClassInfo info = GetInfo(type);
        if (info.Meta != 0) return info;
        IntPtr L = _state.CurrentL;
        // A type may first be bound inside a script's call, where only a few stack slots are free.
        if (LuaDLL.lua_checkstack(L, 16) == 0) throw new LuaException("stack overflow while binding " + type.Name);
        int top = LuaDLL.lua_gettop(L);
        string full = type.FullName ?? type.Name;
        // The base must be complete first, since its references are linked in below. The recursion
        // ends at a type without a base, such as object, and each level gives the stack back as it
        // found it.
        ClassInfo? baseInfo = type.BaseType != null ? EnsureInstance(type.BaseType) : null;
        LuaDLL.lua_newtable(L);
        int methods = LuaDLL.lua_gettop(L);
        LuaDLL.lua_newtable(L);
        int getters = LuaDLL.lua_gettop(L);
        LuaDLL.lua_newtable(L);
        int setters = LuaDLL.lua_gettop(L);
        if (baseInfo != null)
        {
            Chain(L, methods, baseInfo.Methods);
            Chain(L, getters, baseInfo.Getters);
            Chain(L, setters, baseInfo.Setters);
        }

        // Inherited public overloads are collected as well, because an entry here hides the base's
        // entry of the same name. If a base declares Add(int) and this type Add(string), the group
        // must hold both or Add(int) would be lost. Methods marked as script callbacks join even
        // when they are not public.
        foreach (var group in type.GetMethods(Inst)
                     .Where(m => (!m.IsSpecialName || m.Name is "get_Item" or "set_Item") && !Hidden(m) && LuaMethodGroup.Bindable(m))
                     .Concat(type.GetMethods(BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                         .Where(m => m.IsDefined(typeof(ScriptCallbackAttribute), false)))
                     .GroupBy(m => m.Name))
        {
            // A group is bound where one of its overloads is declared; the rest comes through the chain.
            if (!group.Any(m => m.DeclaringType == type)) continue;
            _state.PushFunction(new LuaMethodGroup(ObjectTranslator.TypeName(type) + "." + group.Key, _translator, group.ToArray(), true));
            LuaDLL.lua_rawsetfield(L, methods, group.Key);
        }
        string owner = ObjectTranslator.TypeName(type);
        // Declared members are enough here, as inherited ones are found through the linked tables.
        // An override of the getter alone therefore still finds its setter in the base's table.
        foreach (PropertyInfo p in type.GetProperties(Inst | BindingFlags.DeclaredOnly))
        {
            if (p.GetIndexParameters().Length > 0 || Hidden(p)) continue;
            if (p.GetMethod is { IsPublic: true }) AddAccessor(L, getters, owner, p, false);
            if (p.SetMethod is { IsPublic: true }) AddAccessor(L, setters, owner, p, true);
        }
        foreach (FieldInfo f in type.GetFields(Inst | BindingFlags.DeclaredOnly))
        {
            if (Hidden(f)) continue;
            AddAccessor(L, getters, owner, f, false);
            if (!f.IsInitOnly) AddAccessor(L, setters, owner, f, true);
        }
        foreach (EventInfo e in type.GetEvents(Inst | BindingFlags.DeclaredOnly))
        {
            if (Hidden(e)) continue;
            EventInfo ev = e;
            // Reading an event yields a new LuaEvent that ties the event to this object. It is
            // entered among the getters only, so this adds no way to assign it.
            _state.PushRawFunction(new LuaCSDelegate(owner + "." + e.Name, l =>
            {
                object target = _translator.GetObject(l, 1) ?? throw new LuaException("reading event '" + ev.Name + "' on bad self");
                _translator.PushObject(l, new LuaEvent(ev, target));
                return 1;
            }));
            LuaDLL.lua_rawsetfield(L, getters, e.Name);
        }

        BindItemsAndCalls(L, type, owner, getters, setters);

        LuaDLL.lua_newtable(L);
        int mt = LuaDLL.lua_gettop(L);
        if (typeof(Delegate).IsAssignableFrom(type) && type.GetMethod("Invoke") is { } invoke && LuaMethodGroup.Bindable(invoke))
        {
            // A callback the scripts hold is called like a function.
            _state.PushFunction(new LuaMethodGroup(owner + ".Invoke", _translator, new MethodBase[] { invoke }, true));
            LuaDLL.lua_rawsetfield(L, mt, "__call");
        }
        if (CountOf(type) is { } count)
        {
            // Wrapped, unlike the accessors in the getters table: Lua calls a metamethod directly,
            // with no index function in between to turn the error marker into an error.
            _state.PushFunction(new LuaAccessor(owner + "." + count.Name, _translator, count, false));
            LuaDLL.lua_rawsetfield(L, mt, "__len");
        }
        // The helpers receive the tables filled above and return the functions Lua runs on a read
        // or write of a member; the full type name goes along with them.
        _state.PushBootField("index");
        LuaDLL.lua_pushvalue(L, methods);
        LuaDLL.lua_pushvalue(L, getters);
        LuaDLL.lua_pushstring(L, full);
        LuaDLL.lua_call(L, 3, 1);
        LuaDLL.lua_rawsetfield(L, mt, "__index");
        _state.PushBootField("newindex");
        LuaDLL.lua_pushvalue(L, setters);
        LuaDLL.lua_pushstring(L, full);
        LuaDLL.lua_call(L, 2, 1);
        LuaDLL.lua_rawsetfield(L, mt, "__newindex");
        PushShared(L, ref _gcRef, () => new LuaCSDelegate("__gc", l => { _translator.Collect(l, 1); return 0; }), false);
        LuaDLL.lua_rawsetfield(L, mt, "__gc");
        // One function serves all metatables because Lua 5.1 calls __eq only when both operands
        // have the same metamethod. With one function per type, objects of two different types
        // would compare unequal without Eq being asked.
        PushShared(L, ref _eqRef, () => new LuaCSDelegate("__eq", Eq), true);
        LuaDLL.lua_rawsetfield(L, mt, "__eq");
        PushShared(L, ref _toStringRef, () => new LuaCSDelegate("__tostring", l =>
        {
            LuaDLL.lua_pushstring(l, _translator.GetObject(l, 1)?.ToString() ?? "null");
            return 1;
        }), true);
        LuaDLL.lua_rawsetfield(L, mt, "__tostring");

        // Arithmetic on the engine's values (vectors, colours) works in the scripts through their operators.
        foreach (var (op, meta) in s_operators)
        {
            // Both orders of a mixed operator, such as vector * number and number * vector, share
            // one name and so one group. Lua passes the operands as written, so either overload
            // can match.
            MethodInfo[] overloads = type.GetMethods(Stat).Where(m => m.Name == op && LuaMethodGroup.Bindable(m)).ToArray();
            if (overloads.Length == 0) continue;
            _state.PushFunction(new LuaMethodGroup(owner + "." + op, _translator, overloads, false));
            LuaDLL.lua_rawsetfield(L, mt, meta);
        }

        // The registry references keep the tables alive after the stack is cut back, and derived
        // types link to them through Chain.
        info.Meta = Ref(L, mt);
        info.Methods = Ref(L, methods);
        info.Getters = Ref(L, getters);
        info.Setters = Ref(L, setters);
        LuaDLL.lua_settop(L, top);
        return info;
    }

    /// <summary>Arrays and lists are read and written by their 0-based index: items[0].</summary>
    void BindItemsAndCalls(IntPtr L, Type type, string owner, int getters, int setters)
    {
        MethodInfo? get = null, set = null;
        // Indexing is left out for types the sandbox treats as opaque.
        if (LuaSandbox.Opaque(type)) return;
        if (type.IsArray && type.GetArrayRank() == 1)
        {
            get = typeof(LuaBinder).GetMethod(nameof(ArrayGet), BindingFlags.NonPublic | BindingFlags.Static);
            set = typeof(LuaBinder).GetMethod(nameof(ArraySet), BindingFlags.NonPublic | BindingFlags.Static);
        }
        else if (type.GetProperties(Inst).FirstOrDefault(p => p.GetIndexParameters() is [{ ParameterType: var t }] && t == typeof(int)) is { } indexer)
        {
            get = indexer.GetMethod is { IsPublic: true } g ? g : null;
            set = indexer.SetMethod is { IsPublic: true } s ? s : null;
        }
        if (get != null)
        {
            // The array helpers are static and take the array as their first parameter, while an
            // indexer's accessor takes it as its instance; the last argument tells the two apart.
            // The key "[]" cannot clash with a C# member name.
            _state.PushRawFunction(new LuaMethodGroup(owner + "[]", _translator, new MethodBase[] { get }, !get.IsStatic));
            LuaDLL.lua_rawsetfield(L, getters, "[]");
        }
        if (set != null)
        {
            _state.PushRawFunction(new LuaMethodGroup(owner + "[]", _translator, new MethodBase[] { set }, !set.IsStatic));
            LuaDLL.lua_rawsetfield(L, setters, "[]");
        }
    }

    static object? ArrayGet(Array self, int index) => self.GetValue(index);

    /// <summary>
    /// A null written to an array of a value type stores that type's default, as Array.SetValue
    /// does. An index out of range throws.
    /// </summary>
    static void ArraySet(Array self, int index, object? value) =>
        self.SetValue(value == null ? null : ConvertItem(value, self.GetType().GetElementType()!), index);

    /// <summary>
    /// Array.SetValue does not narrow a double, so a number is converted to the element type first.
    /// For int, 2.5 becomes 2 and 3.5 becomes 4, since ties round to even; 300 for a byte array
    /// throws an overflow. Enums drop the fraction instead: 2.7 gives the member for 2. Other
    /// values pass unchanged, and SetValue decides whether they fit.
    /// </summary>
    static object ConvertItem(object value, Type element)
    {
        if (element.IsInstanceOfType(value)) return value;
        if (value is double d && (element.IsPrimitive || element.IsEnum))
            return element.IsEnum ? Enum.ToObject(element, (long)d) : Convert.ChangeType(d, element, System.Globalization.CultureInfo.InvariantCulture);
        return value;
    }

    /// <summary>
    /// The property behind the # operator: a public int Length, or else Count. A type with neither
    /// gets no __len.
    /// </summary>
    static PropertyInfo? CountOf(Type type) =>
        type.GetProperty("Length", Inst, null, typeof(int), Type.EmptyTypes, null)
        ?? type.GetProperty("Count", Inst, null, typeof(int), Type.EmptyTypes, null);

    /// <summary>
    /// Refers to a copy, because luaL_ref pops what it stores and the callers still use the
    /// original at its index.
    /// </summary>
    static int Ref(IntPtr L, int idx)
    {
        LuaDLL.lua_pushvalue(L, idx);
        return LuaDLL.luaL_ref(L, LuaDLL.LUA_REGISTRYINDEX);
    }

    /// <summary>
    /// Links a member table to the base's table of the same kind, given by its registry reference.
    /// </summary>
    void Chain(IntPtr L, int table, int baseRef)
    {
        _state.PushBootField("chain");
        LuaDLL.lua_pushvalue(L, table);
        LuaDLL.lua_rawgeti(L, LuaDLL.LUA_REGISTRYINDEX, baseRef);
        LuaDLL.lua_call(L, 2, 0);
    }

    /// <summary>
    /// Pushes the shared function, making it on the first call only. luaL_ref takes the new
    /// function off the stack, so both paths end with one push from the registry.
    /// </summary>
    void PushShared(IntPtr L, ref int r, Func<LuaCSFunction> make, bool wrap)
    {
        if (r == 0)
        {
            if (wrap) _state.PushFunction(make()); else _state.PushRawFunction(make());
            r = LuaDLL.luaL_ref(L, LuaDLL.LUA_REGISTRYINDEX);
        }
        LuaDLL.lua_rawgeti(L, LuaDLL.LUA_REGISTRYINDEX, r);
    }

    int Eq(IntPtr L)
    {
        object? a = _translator.GetObject(L, 1);
        object? b = _translator.GetObject(L, 2);
        LuaDLL.lua_pushboolean(L, ObjectsEqual(a, b) ? 1 : 0);
        return 1;
    }

    /// <summary>The engine's equality of two objects where the type defines one, else plain equality.</summary>
    bool ObjectsEqual(object? a, object? b)
    {
        if (ReferenceEquals(a, b)) return true;
        // A null on one side alone is unequal without asking the type's operator.
        if (a == null || b == null) return false;
        Type t = a.GetType();
        if (!_opEquality.TryGetValue(t, out MethodInfo? op))
        {
            op = null;
            // Static operators are not inherited in this lookup, so it climbs the bases and takes
            // the nearest one declared for two operands of its own type.
            for (Type? x = t; x != null && op == null; x = x.BaseType)
                op = x.GetMethod("op_Equality", BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly, new[] { x, x });
            _opEquality[t] = op;
        }
        // The operator was chosen by the left object only, so the right one must fit its
        // parameter. Two different subclasses of a base that defines the operator pass this test;
        // an unrelated object goes to Equals.
        if (op != null && op.GetParameters()[1].ParameterType.IsInstanceOfType(b))
            return (bool)op.Invoke(null, new[] { a, b })!;
        return a.Equals(b);
    }
}
