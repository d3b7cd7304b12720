/// <summary>The scripts' protocol-buffer module `pb`: load descriptor sets, encode and decode the servers' messages.</summary>
public static class LuaPb
{
    /// <summary>Opens `pb` in the state: pushes the module table and records it in package.loaded.</summary>
    public static void Open(LuaState state)
    {
        IntPtr L = state.L;
        var schema = new PbSchema();
        var t = state.Translator;
        var codec = new PbCodec(schema, t);
        // Remembered so that the last line can put the stack back to the height Open found it at,
        // whatever was pushed in between.
        int top = LuaDLL.lua_gettop(L);
        LuaDLL.lua_newtable(L);
        // An absolute index: Fn, the glue call and the package.loaded entry reach the module table
        // by it while other values lie above.
        int mod = LuaDLL.lua_gettop(L);

        // Pushes the function and stores it in the module table, which pops it again, so the stack
        // height is the same after each registration.
        void Fn(string name, Func<IntPtr, int> f)
        {
            state.PushFunction(new LuaCSDelegate("pb." + name, f));
            LuaDLL.lua_rawsetfield(L, mod, name);
        }

        Fn("load", l =>
        {
            // The bytes are required: a null result is reported as an error on argument 1.
            byte[] data = t.CheckBytes(l, 1) ?? throw new LuaArgException(1, "string", "nil", "pb.load");
            try
            {
                schema.Load(data);
            }
            catch (Google.Protobuf.InvalidProtocolBufferException e)
            {
                // Bytes that do not parse are answered with false and the message, so a script can
                // test the result without pcall. Load parses the whole set before it adds a type,
                // so the schema is then unchanged.
                LuaDLL.lua_pushboolean(l, 0);
                LuaDLL.lua_pushstring(l, e.Message);
                return 2;
            }
            LuaDLL.lua_pushboolean(l, 1);
            LuaDLL.lua_pushnumber(l, data.Length);
            return 2;
        });
        Fn("encode", l =>
        {
            string type = t.CheckString(l, 1) ?? throw new LuaArgException(1, "string", "nil", "pb.encode");
            LuaDLL.lua_pushbytes(l, codec.Encode(l, type, 2));
            return 1;
        });
        Fn("decode", l =>
        {
            string type = t.CheckString(l, 1) ?? throw new LuaArgException(1, "string", "nil", "pb.decode");
            // A null result counts as an empty message: a proto3 type then gives a table of
            // defaults, a proto2 type an empty table.
            byte[] data = t.CheckBytes(l, 2) ?? Array.Empty<byte>();
            codec.Decode(l, type, data);
            return 1;
        });
        Fn("clear", l =>
        {
            // Without an argument the whole schema is emptied; with a name only that type goes.
            if (LuaDLL.lua_isnoneornil(l, 1)) schema.Clear();
            else schema.Remove(t.CheckString(l, 1)!);
            return 0;
        });
        Fn("type", l =>
        {
            string name = t.CheckString(l, 1) ?? "";
            // Messages are looked up before enums. A name that is neither returns no values at
            // all, which a script reads as nil.
            if (schema.FindMessage(name) is { } m) return PushType(l, m.FullName, m.Name, KindOf(m));
            if (schema.FindEnum(name) is { } e) return PushType(l, e.FullName, e.Name, "enum");
            return 0;
        });
        Fn("_types", l =>
        {
            LuaDLL.lua_newtable(l);
            int i = 0;
            foreach (string name in schema.Order)
            {
                // PushType leaves row, full name, name and kind on the stack. Each store pops one
                // value, so the row moves from -4 to -3 to -2; the last store then puts the row
                // itself in the list.
                LuaDLL.lua_createtable(l, 3, 0);
                if (schema.FindMessage(name) is { } m) { PushType(l, m.FullName, m.Name, KindOf(m)); }
                else { var e = schema.FindEnum(name)!; PushType(l, e.FullName, e.Name, "enum"); }
                LuaDLL.lua_rawseti(l, -4, 3);
                LuaDLL.lua_rawseti(l, -3, 2);
                LuaDLL.lua_rawseti(l, -2, 1);
                LuaDLL.lua_rawseti(l, -2, ++i);
            }
            return 1;
        });
        Fn("field", l =>
        {
            var m = schema.FindMessage(t.CheckString(l, 1) ?? "");
            if (m == null) return 0;
            // A number selects by field number, with any fraction cut off, and anything else by
            // name. A miss is null, which becomes no results.
            PbSchema.Field? f = LuaDLL.lua_type(l, 2) == LuaDLL.LUA_TNUMBER
                ? m.ByNumber.GetValueOrDefault((int)LuaDLL.lua_tonumber(l, 2))
                : m.ByName.GetValueOrDefault(t.CheckString(l, 2) ?? "");
            return f == null ? 0 : PushFieldInfo(l, codec, f);
        });
        Fn("_fields", l =>
        {
            var m = schema.FindMessage(t.CheckString(l, 1) ?? "");
            if (m == null) return 0;
            LuaDLL.lua_newtable(l);
            int list = LuaDLL.lua_gettop(l);
            int i = 0;
            foreach (var f in m.Fields)
            {
                LuaDLL.lua_createtable(l, 6, 0);
                int row = LuaDLL.lua_gettop(l);
                int n = PushFieldInfo(l, codec, f);
                // Stores from the top of the stack down, so the sixth value lands in row[6] and
                // the first in row[1]. A nil leaves a hole, which is why the glue reads the six
                // slots by index.
                for (int k = n; k >= 1; k--) LuaDLL.lua_rawseti(l, row, k);
                LuaDLL.lua_rawseti(l, list, ++i);
            }
            return 1;
        });
        Fn("enum", l =>
        {
            var e = schema.FindEnum(t.CheckString(l, 1) ?? "");
            if (e == null) return 0;
            if (LuaDLL.lua_type(l, 2) == LuaDLL.LUA_TNUMBER)
            {
                // A number gives the value's name; where several names share a number, the schema
                // keeps the first declared.
                if (!e.ByNumber.TryGetValue((int)LuaDLL.lua_tonumber(l, 2), out string? name)) return 0;
                LuaDLL.lua_pushstring(l, name);
                return 1;
            }
            if (!e.ByName.TryGetValue(t.CheckString(l, 2) ?? "", out int number)) return 0;
            LuaDLL.lua_pushnumber(l, number);
            return 1;
        });
        // Default tables handed in by scripts, by full type name. The closure below holds the
        // dictionary, so it lives as long as that function does.
        var stored = new Dictionary<string, LuaTable>();
        Fn("defaults", l =>
        {
            string name = t.CheckString(l, 1) ?? "";
            var m = schema.FindMessage(name) ?? throw new LuaException("type '" + name + "' does not exists");
            // The argument count decides, not the value: defaults(name, nil) forgets the stored
            // table, while defaults(name) only reads.
            if (LuaDLL.lua_gettop(l) >= 2)
            {
                // Replaces the table the scripts keep for the type's defaults; nil forgets it.
                stored.Remove(m.FullName, out var old);
                if (LuaDLL.lua_type(l, 2) == LuaDLL.LUA_TTABLE) stored[m.FullName] = (LuaTable)t.ToType(l, 2, typeof(LuaTable))!;
                // The previous table is the result. It is pushed before its wrapper is disposed,
                // since the push needs the wrapper.
                if (old != null) { t.Push(l, old); old.Dispose(); return 1; }
                return 0;
            }
            if (stored.TryGetValue(m.FullName, out var mine)) { t.Push(l, mine); return 1; }
            LuaDLL.lua_newtable(l);
            // With true, proto3 optional fields get their defaults too, unlike in decoding. The
            // table is built anew on each such call and is not stored.
            codec.FillDefaults(l, m, LuaDLL.lua_gettop(l), true);
            return 1;
        });

        // Iterators are script-side so that a loop's steps need no C# call.
        const string glue = @"
local pb = ...
local _types, _fields = pb._types, pb._fields
pb._types, pb._fields = nil, nil
function pb.types()
  local list, i = _types(), 0
  return function()
    i = i + 1
    local e = list[i]
    if e then return e[1], e[2], e[3] end
  end
end
function pb.fields(name)
  local list, i = _fields(name) or {}, 0
  return function()
    i = i + 1
    local e = list[i]
    if e then return e[1], e[2], e[3], e[4], e[5], e[6] end
  end
end
";
        LuaDLL.luaL_loadbuffer(L, System.Text.Encoding.UTF8.GetBytes(glue), "=pb");
        // The module is the chunk's only argument, its `...`. The chunk keeps _types and _fields
        // as locals and removes them from the module, so both must be registered before it runs.
        LuaDLL.lua_pushvalue(L, mod);
        if (LuaDLL.lua_pcall(L, 1, 0, 0) != 0) throw new LuaException(LuaState.PopString(L));

        LuaDLL.lua_getglobal(L, "package");
        LuaDLL.lua_rawgetfield(L, -1, "loaded");
        // With this entry, require \"pb\" returns the module without searching for a file.
        LuaDLL.lua_pushvalue(L, mod);
        LuaDLL.lua_rawsetfield(L, -2, "pb");
        // Drops the module table as well; scripts reach it through package.loaded.
        LuaDLL.lua_settop(L, top);
    }

    // As lua-protobuf answers: a map's generated entry type is "map", not a message of its own.
    static string KindOf(PbSchema.Message m) => m.IsMapEntry ? "map" : "message";

    /// <summary>
    /// Returns the number of values pushed, so a caller can pass it on as its own result count.
    /// </summary>
    static int PushType(IntPtr L, string full, string name, string kind)
    {
        LuaDLL.lua_pushstring(L, full);
        LuaDLL.lua_pushstring(L, name);
        LuaDLL.lua_pushstring(L, kind);
        return 3;
    }

    /// <summary>
    /// Pushes name, number, type, default, label and oneof. Nil stands in for what is absent, so
    /// the count stays six: a packed int32 list `ids` numbered 4 gives ids, 4, int32, nil, packed,
    /// nil.
    /// </summary>
    static int PushFieldInfo(IntPtr L, PbCodec codec, PbSchema.Field f)
    {
        LuaDLL.lua_pushstring(L, f.Name);
        LuaDLL.lua_pushnumber(L, f.Number);
        LuaDLL.lua_pushstring(L, PbSchema.TypeText(f));
        if (f.Repeated) LuaDLL.lua_pushnil(L); else codec.PushDefault(L, f);
        LuaDLL.lua_pushstring(L, PbSchema.LabelText(f));
        if (f.Oneof != null) LuaDLL.lua_pushstring(L, f.Oneof); else LuaDLL.lua_pushnil(L);
        return 6;
    }
}
