/*
 * Turns Lua tables into protocol-buffer bytes and back by walking the types held in a PbSchema,
 * with values passed on the Lua stack. Encode goes through EncodeMessage and EncodeFields to a
 * writer for each value; Decode goes through DecodeMessage and DecodeFields to a reader for each
 * value, and nested messages re-enter at the message step. Both directions share one depth
 * counter, which bounds the recursion. Type names are resolved at the moment of use, so a
 * referenced type must be loaded by the time a value of it is met.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using FT = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Type;

/// <summary>Encodes script tables to protocol-buffer bytes and decodes bytes to tables, driven by the loaded schema.</summary>
/// <remarks>
/// Enums decode to their names (numbers when the name is unknown), 64-bit integers to numbers, and
/// proto3 messages get the default values of their missing scalar fields, as the scripts expect.
/// </remarks>
internal sealed class PbCodec
{
    readonly PbSchema _schema;
    readonly ObjectTranslator _translator;

    /// <summary>How deep messages may nest, as protocol buffers allow by default; a table that contains itself stops here too.</summary>
    public const int MaxDepth = 100;

    /// <summary>
    /// Message levels now open, counted for encoding and decoding alike. EncodeMessage and
    /// DecodeMessage lower it in a finally, so an error raised among a message's fields lowers it
    /// too.
    /// </summary>
    int _depth;

    void Enter(IntPtr L, string type)
    {
        // Coming from 99 the count becomes 100 and passes; coming from 100 it becomes 101 and
        // throws.
        if (++_depth > MaxDepth)
            throw new LuaException("message " + type + " nested deeper than " + MaxDepth + " levels (a table that contains itself?)");
        // Outer levels keep their tables, keys and values on the Lua stack while inner ones run,
        // and Lua does not grow that stack for API pushes by itself, so each level reserves its
        // own slots.
        if (LuaDLL.lua_checkstack(L, 8) == 0) throw new LuaException("stack overflow in message " + type);
    }

    public PbCodec(PbSchema schema, ObjectTranslator t)
    {
        _schema = schema;
        _translator = t;
    }

    /// <summary>
    /// For names that must resolve: a missing type is an error here, where FindMessage alone would
    /// give null.
    /// </summary>
    PbSchema.Message Msg(string name) =>
        _schema.FindMessage(name) ?? throw new LuaException("type '" + name + "' does not exists");

    // ---- encode --------------------------------------------------------------------------

    /// <summary>Encodes the table at stack slot idx as a message of the type.</summary>
    public byte[] Encode(IntPtr L, string type, int idx)
    {
        var msg = Msg(type);
        if (LuaDLL.lua_type(L, idx) != LuaDLL.LUA_TTABLE) throw new LuaException("table expected to encode " + type);
        // The index is made absolute first, because a negative one would point elsewhere as soon
        // as a field value is pushed.
        return EncodeMessage(L, msg, Abs(L, idx));
    }

    /// <summary>
    /// With 5 values on the stack, -1 becomes 5 + -1 + 1 = 5; positive indexes pass through.
    /// </summary>
    static int Abs(IntPtr L, int idx) => idx > 0 ? idx : LuaDLL.lua_gettop(L) + idx + 1;

    byte[] EncodeMessage(IntPtr L, PbSchema.Message msg, int tbl)
    {
        Enter(L, msg.FullName);
        try
        {
            return EncodeFields(L, msg, tbl);
        }
        finally
        {
            _depth--;
        }
    }

    /// <summary>
    /// Walks the schema's fields, not the table's keys: a key that the type does not declare is
    /// ignored, and bytes come out in the descriptor's field order. The lookup is raw, so values
    /// supplied by a metatable are not seen.
    /// </summary>
    byte[] EncodeFields(IntPtr L, PbSchema.Message msg, int tbl)
    {
        var ms = new MemoryStream();
        var o = new CodedOutputStream(ms, leaveOpen: true);
        foreach (var f in msg.Fields)
        {
            LuaDLL.lua_rawgetfield(L, tbl, f.Name);
            int v = LuaDLL.lua_gettop(L);
            // Only nil counts as absent; false is a value and goes on to the checks below.
            if (LuaDLL.lua_type(L, v) > LuaDLL.LUA_TNIL)
            {
                // A plain proto3 field equal to zero is left out, since the reader restores it.
                // Proto2, oneof and proto3 optional fields are written even at zero, because there
                // presence itself carries meaning: an optional int32 of 0 still gives a tag and a
                // 0 byte.
                if (f.Repeated) EncodeRepeated(L, o, msg, f, v);
                else if (!(msg.Proto3 && f.Oneof == null && !f.Proto3Optional && IsZero(L, f, v)))
                    EncodeValue(L, o, f, v, msg.FullName);
            }
            // Cuts back to the height before the lookup, whatever the encoders left above the
            // value.
            LuaDLL.lua_settop(L, v - 1);
        }
        // The coded stream buffers, so without the flush the array could miss the last bytes.
        o.Flush();
        return ms.ToArray();
    }

    /// <summary>
    /// Tells whether a value equals its proto3 default. A value of the wrong kind answers false, so
    /// that it reaches the writer and is reported there instead of being dropped silently.
    /// </summary>
    bool IsZero(IntPtr L, PbSchema.Field f, int v)
    {
        switch (f.Type)
        {
            // An empty nested message differs from an absent one, so it is written.
            case FT.Message: return false;
            case FT.String:
            // The type test comes first: a number in a string field is never empty, and asking for
            // its length would turn it into a string.
            case FT.Bytes: return LuaDLL.lua_type(L, v) == LuaDLL.LUA_TSTRING && LuaDLL.lua_objlen(L, v) == 0;
            case FT.Bool: return LuaDLL.lua_toboolean(L, v) == 0;
            case FT.Enum:
                if (LuaDLL.lua_type(L, v) == LuaDLL.LUA_TNUMBER) return LuaDLL.lua_tonumber(L, v) == 0;
                var en = _schema.FindEnum(f.TypeName);
                // An enum given by name is zero when that name maps to 0; an unknown name is left
                // for EnumNumber to reject.
                return en != null && en.ByName.TryGetValue(LuaDLL.lua_tostring(L, v) ?? "", out int n) && n == 0;
            default: return LuaDLL.lua_isnumber(L, v) != 0 && LuaDLL.lua_tonumber(L, v) == 0;
        }
    }

    void EncodeRepeated(IntPtr L, CodedOutputStream o, PbSchema.Message owner, PbSchema.Field f, int v)
    {
        if (LuaDLL.lua_type(L, v) != LuaDLL.LUA_TTABLE) throw new LuaException("table expected at field '" + f.Name + "' of " + owner.FullName);
        // Looked up without an error, as only the map question matters here. An unloaded type is
        // reported by EncodeValue at the first element, so an empty list passes.
        var entry = f.Type == FT.Message ? _schema.FindMessage(f.TypeName) : null;
        if (entry is { IsMapEntry: true })
        {
            var (kf, vf) = KeyAndValue(entry);
            // A nil key starts the traversal. Each lua_next pops the previous key and pushes the
            // next key and value, so precisely the key must be on top when the loop comes round.
            LuaDLL.lua_pushnil(L);
            while (LuaDLL.lua_next(L, v) != 0)
            {
                int top = LuaDLL.lua_gettop(L);
                // Encoding a number key as a string converts it in place, which would break the traversal:
                // encode a copy of the key instead.
                LuaDLL.lua_pushvalue(L, top - 1);
                // Each pair is a small message of its own, key in field 1 and value in field 2,
                // written under the map's field number. Both go through EncodeValue without the
                // zero test, so a key or value of 0 is written out.
                var ems = new MemoryStream();
                var eo = new CodedOutputStream(ems, leaveOpen: true);
                EncodeValue(L, eo, kf, top + 1, entry.FullName);
                EncodeValue(L, eo, vf, top, entry.FullName);
                eo.Flush();
                o.WriteTag(f.Number, WireFormat.WireType.LengthDelimited);
                o.WriteBytes(ByteString.CopyFrom(ems.ToArray()));
                // Drops the value and the key's copy, leaving the untouched key for lua_next.
                LuaDLL.lua_settop(L, top - 1);
            }
            return;
        }
        // The length as Lua counts it; elements 1 to n are written, and where a list has holes, n
        // may fall at any of its borders.
        int n = (int)LuaDLL.lua_objlen(L, v);
        if (f.Packed)
        {
            // An empty list leaves no trace in the bytes, so it comes back as a missing field
            // rather than an empty table.
            if (n == 0) return;
            // The payload is built apart because its byte length is written before it. For field 4
            // holding {1, 2, 300} the output is 22 04 01 02 AC 02 in hex: tag, length 4, then the
            // three varints without tags.
            var pms = new MemoryStream();
            var po = new CodedOutputStream(pms, leaveOpen: true);
            for (int i = 1; i <= n; i++)
            {
                LuaDLL.lua_rawgeti(L, v, i);
                WriteScalar(L, po, f, LuaDLL.lua_gettop(L));
                LuaDLL.lua_pop(L, 1);
            }
            po.Flush();
            o.WriteTag(f.Number, WireFormat.WireType.LengthDelimited);
            o.WriteBytes(ByteString.CopyFrom(pms.ToArray()));
            return;
        }
        for (int i = 1; i <= n; i++)
        {
            LuaDLL.lua_rawgeti(L, v, i);
            EncodeValue(L, o, f, LuaDLL.lua_gettop(L), owner.FullName);
            LuaDLL.lua_pop(L, 1);
        }
    }

    /// <summary>
    /// Writes one tagged value; the owner's name serves only the error texts.
    /// </summary>
    void EncodeValue(IntPtr L, CodedOutputStream o, PbSchema.Field f, int v, string owner)
    {
        switch (f.Type)
        {
            case FT.Message:
                if (LuaDLL.lua_type(L, v) != LuaDLL.LUA_TTABLE) throw new LuaException("table expected at field '" + f.Name + "' of " + owner);
                // Encoded in full before the tag is written, since the length must precede the
                // content.
                byte[] inner = EncodeMessage(L, Msg(f.TypeName), v);
                o.WriteTag(f.Number, WireFormat.WireType.LengthDelimited);
                o.WriteBytes(ByteString.CopyFrom(inner));
                return;
            case FT.String:
            case FT.Bytes:
                // A number is accepted and written as its text. Other kinds are refused here, so
                // the bytes read below are not null.
                if (LuaDLL.lua_type(L, v) != LuaDLL.LUA_TSTRING && LuaDLL.lua_type(L, v) != LuaDLL.LUA_TNUMBER)
                    throw new LuaException("string expected at field '" + f.Name + "' of " + owner);
                o.WriteTag(f.Number, WireFormat.WireType.LengthDelimited);
                o.WriteBytes(ByteString.CopyFrom(LuaDLL.lua_tobytes(L, v)!));
                return;
            case FT.Group:
                throw new LuaException("groups are not supported (field '" + f.Name + "' of " + owner + ")");
        }
        o.WriteTag(f.Number, WireTypeOf(f.Type));
        WriteScalar(L, o, f, v);
    }

    /// <summary>
    /// Anything not listed is a varint: the plain and zigzag integers, bool and enum. Groups would
    /// land there too, so callers deal with them before asking.
    /// </summary>
    static WireFormat.WireType WireTypeOf(FT t) => t switch
    {
        FT.Double or FT.Fixed64 or FT.Sfixed64 => WireFormat.WireType.Fixed64,
        FT.Float or FT.Fixed32 or FT.Sfixed32 => WireFormat.WireType.Fixed32,
        FT.String or FT.Bytes or FT.Message => WireFormat.WireType.LengthDelimited,
        _ => WireFormat.WireType.Varint,
    };

    /// <summary>
    /// Writes the bare value without a tag, so that it serves both tagged fields and the inside of
    /// a packed list.
    /// </summary>
    void WriteScalar(IntPtr L, CodedOutputStream o, PbSchema.Field f, int v)
    {
        if (f.Type == FT.Bool)
        {
            // Lua truth applies: only false and nil are false, so the number 0 in a bool field is
            // written as true.
            o.WriteBool(LuaDLL.lua_toboolean(L, v) != 0);
            return;
        }
        if (f.Type == FT.Enum)
        {
            o.WriteEnum(EnumNumber(L, f, v));
            return;
        }
        if (LuaDLL.lua_isnumber(L, v) == 0) throw new LuaException("number expected at field '" + f.Name + "', got " + LuaDLL.lua_typename(LuaDLL.lua_type(L, v)));
        // Script numbers are doubles, so integers beyond 2^53 may already be rounded here. The
        // casts below cut off fractions.
        double d = LuaDLL.lua_tonumber(L, v);
        switch (f.Type)
        {
            case FT.Double: o.WriteDouble(d); break;
            case FT.Float: o.WriteFloat((float)d); break;
            case FT.Int64: o.WriteInt64((long)d); break;
            // A negative number goes through long to keep its two's-complement bits: -1 becomes
            // 18446744073709551615. Others are cast directly, because values from 2^63 up do not
            // fit a long.
            case FT.Uint64: o.WriteUInt64(d < 0 ? unchecked((ulong)(long)d) : (ulong)d); break;
            case FT.Int32: o.WriteInt32((int)(long)d); break;
            case FT.Fixed64: o.WriteFixed64(d < 0 ? unchecked((ulong)(long)d) : (ulong)d); break;
            case FT.Fixed32: o.WriteFixed32(unchecked((uint)(long)d)); break;
            // Going through long makes the result wrap: -1 becomes 4294967295.
            case FT.Uint32: o.WriteUInt32(unchecked((uint)(long)d)); break;
            case FT.Sfixed32: o.WriteSFixed32((int)(long)d); break;
            case FT.Sfixed64: o.WriteSFixed64((long)d); break;
            case FT.Sint32: o.WriteSInt32((int)(long)d); break;
            case FT.Sint64: o.WriteSInt64((long)d); break;
            default: throw new LuaException("unsupported field type " + f.Type);
        }
    }

    /// <summary>
    /// Numbers pass unchecked against the declared values, so a number that decoding left as such
    /// can be sent back. Names must be declared; a value that is not text becomes an empty name and
    /// normally ends in the error.
    /// </summary>
    int EnumNumber(IntPtr L, PbSchema.Field f, int v)
    {
        if (LuaDLL.lua_type(L, v) == LuaDLL.LUA_TNUMBER) return (int)LuaDLL.lua_tonumber(L, v);
        string name = LuaDLL.lua_tostring(L, v) ?? "";
        var en = _schema.FindEnum(f.TypeName);
        if (en != null && en.ByName.TryGetValue(name, out int n)) return n;
        throw new LuaException("unknown enum value '" + name + "' for field '" + f.Name + "' (" + f.TypeName + ")");
    }

    // ---- decode --------------------------------------------------------------------------

    /// <summary>Decodes a message of the type and pushes it as a table.</summary>
    public void Decode(IntPtr L, string type, byte[] data)
    {
        var msg = Msg(type);
        try
        {
            DecodeMessage(L, msg, new CodedInputStream(data));
        }
        catch (InvalidProtocolBufferException e)
        {
            // Malformed input surfaces as the same exception type as the codec's other errors,
            // with the outermost type's name in front.
            throw new LuaException("invalid bytes for " + msg.FullName + ": " + e.Message);
        }
    }

    /// <summary>
    /// Leaves one new table on the stack. Nested messages come with a stream over their own bytes
    /// only, so the end of that stream is the end of the message.
    /// </summary>
    void DecodeMessage(IntPtr L, PbSchema.Message msg, CodedInputStream input)
    {
        Enter(L, msg.FullName);
        try
        {
            DecodeFields(L, msg, input);
        }
        finally
        {
            _depth--;
        }
    }

    void DecodeFields(IntPtr L, PbSchema.Message msg, CodedInputStream input)
    {
        LuaDLL.lua_newtable(L);
        // The result stays at this slot; each round of the loop brings the stack back to this
        // height.
        int tbl = LuaDLL.lua_gettop(L);
        uint tag;
        // ReadTag gives 0 at the end of the input.
        while ((tag = input.ReadTag()) != 0)
        {
            int number = WireFormat.GetTagFieldNumber(tag);
            if (!msg.ByNumber.TryGetValue(number, out var f))
            {
                // The value's bytes must be consumed, or they would be read as the next tag.
                // Skipping lets messages from a newer schema still decode.
                input.SkipLastField();
                continue;
            }
            var wire = WireFormat.GetTagWireType(tag);
            if (!WireFits(f, wire))
            {
                // A known number with another wire type is not this field: read as it is, its value would
                // take the bytes that follow for its own. It is skipped like a field of a number not declared.
                input.SkipLastField();
                continue;
            }
            if (!f.Repeated)
            {
                // When a singular field arrives twice, the later value replaces the earlier; for a
                // message that means the whole table.
                ReadValue(L, f, input);
                LuaDLL.lua_rawsetfield(L, tbl, f.Name);
                continue;
            }
            var entry = f.Type == FT.Message ? _schema.FindMessage(f.TypeName) : null;
            if (entry is { IsMapEntry: true })
            {
                // Each entry arrives as its own record, so the map made for the first one is
                // fetched again for the others; a repeated key keeps the last value.
                PushField(L, tbl, f.Name);
                int map = LuaDLL.lua_gettop(L);
                // The entry is decoded like any message and its two fields are then moved into the
                // map. In a proto3 entry a missing scalar key or value is already filled in: an
                // entry with only the value 5 and an int32 key is stored at key 0.
                DecodeMessage(L, entry, new CodedInputStream(input.ReadBytes().ToByteArray()));
                int e = LuaDLL.lua_gettop(L);
                var (kf, vf) = KeyAndValue(entry);
                LuaDLL.lua_rawgetfield(L, e, kf.Name);
                LuaDLL.lua_rawgetfield(L, e, vf.Name);
                // A table cannot take NaN for a key (a map declared with a floating-point key, which protoc never
                // writes): the interpreter would raise where nothing can catch it.
                if (LuaDLL.lua_type(L, -2) == LuaDLL.LUA_TNUMBER && double.IsNaN(LuaDLL.lua_tonumber(L, -2)))
                    throw new LuaException("invalid bytes for " + msg.FullName + ": a key of map '" + f.Name + "' is NaN");
                // Lua refuses a nil key, which a proto2 entry without field 1 would give, so such
                // an entry is dropped.
                if (LuaDLL.lua_type(L, -2) > LuaDLL.LUA_TNIL) LuaDLL.lua_rawset(L, map);
                LuaDLL.lua_settop(L, map - 1);
                continue;
            }
            PushField(L, tbl, f.Name);
            int arr = LuaDLL.lua_gettop(L);
            // Appending starts after what earlier records left: a packed run of 3 followed by one
            // of 2 fills slots 1 to 5.
            int count = (int)LuaDLL.lua_objlen(L, arr);
            // The wire type of this record decides, not the schema's Packed flag, so either form
            // is read whichever one was declared.
            if (wire == WireFormat.WireType.LengthDelimited && f.Type is not (FT.String or FT.Bytes or FT.Message))
            {
                var packed = new CodedInputStream(input.ReadBytes().ToByteArray());
                while (!packed.IsAtEnd)
                {
                    ReadScalar(L, f, packed);
                    LuaDLL.lua_rawseti(L, arr, ++count);
                }
            }
            else
            {
                ReadValue(L, f, input);
                LuaDLL.lua_rawseti(L, arr, ++count);
            }
            LuaDLL.lua_settop(L, arr - 1);
        }
        // Runs once all fields are read, so only those that never arrived are filled. With false,
        // a missing proto3 optional field stays nil and scripts can see that it was not sent.
        if (msg.Proto3) FillDefaults(L, msg, tbl, false);
    }

    /// <summary>A map entry type's key (1) and value (2) fields; a descriptor set can declare an entry without them.</summary>
    static (PbSchema.Field Key, PbSchema.Field Value) KeyAndValue(PbSchema.Message entry) =>
        entry.ByNumber.TryGetValue(1, out var k) && entry.ByNumber.TryGetValue(2, out var v)
            ? (k, v)
            : throw new LuaException("map entry type " + entry.FullName + " has no key field 1 or no value field 2");

    /// <summary>Whether a field arrives with its own wire type; a repeated number may also arrive packed, and a packed one one by one.</summary>
    static bool WireFits(PbSchema.Field f, WireFormat.WireType wire)
    {
        // A group that fits goes on to ReadValue, which raises an error; it is not skipped.
        if (f.Type == FT.Group) return wire == WireFormat.WireType.StartGroup;
        var own = WireTypeOf(f.Type);
        if (wire == own) return true;
        // A repeated int32 may arrive as varints or length-delimited. A singular int32 that
        // arrives length-delimited does not fit, nor does a repeated string that arrives as a
        // varint.
        return f.Repeated && wire == WireFormat.WireType.LengthDelimited && own != WireFormat.WireType.LengthDelimited;
    }

    /// <summary>Pushes t[name], creating it as an empty table first when it is missing.</summary>
    static void PushField(IntPtr L, int tbl, string name)
    {
        LuaDLL.lua_rawgetfield(L, tbl, name);
        if (LuaDLL.lua_type(L, -1) == LuaDLL.LUA_TTABLE) return;
        LuaDLL.lua_pop(L, 1);
        LuaDLL.lua_newtable(L);
        // The store pops one reference, so a second is pushed to remain as the result.
        LuaDLL.lua_pushvalue(L, -1);
        LuaDLL.lua_rawsetfield(L, tbl, name);
    }

    /// <summary>
    /// Pushes one value, which the caller then stores.
    /// </summary>
    void ReadValue(IntPtr L, PbSchema.Field f, CodedInputStream input)
    {
        switch (f.Type)
        {
            case FT.Message:
                DecodeMessage(L, Msg(f.TypeName), new CodedInputStream(input.ReadBytes().ToByteArray()));
                return;
            case FT.String:
            case FT.Bytes:
                // Strings are taken as raw bytes like bytes fields, with no UTF-8 check, so the
                // script gets precisely what was sent.
                LuaDLL.lua_pushbytes(L, input.ReadBytes().Span);
                return;
            case FT.Group:
                throw new LuaException("groups are not supported (field '" + f.Name + "')");
            default:
                ReadScalar(L, f, input);
                return;
        }
    }

    /// <summary>
    /// Reads one untagged value, from a plain field or a packed run. The 64-bit kinds become
    /// doubles: 9007199254740993 arrives as 9007199254740992.
    /// </summary>
    void ReadScalar(IntPtr L, PbSchema.Field f, CodedInputStream i)
    {
        switch (f.Type)
        {
            case FT.Double: LuaDLL.lua_pushnumber(L, i.ReadDouble()); break;
            case FT.Float: LuaDLL.lua_pushnumber(L, i.ReadFloat()); break;
            case FT.Int64: LuaDLL.lua_pushnumber(L, i.ReadInt64()); break;
            case FT.Uint64: LuaDLL.lua_pushnumber(L, i.ReadUInt64()); break;
            case FT.Int32: LuaDLL.lua_pushnumber(L, i.ReadInt32()); break;
            case FT.Fixed64: LuaDLL.lua_pushnumber(L, i.ReadFixed64()); break;
            case FT.Fixed32: LuaDLL.lua_pushnumber(L, i.ReadFixed32()); break;
            case FT.Bool: LuaDLL.lua_pushboolean(L, i.ReadBool() ? 1 : 0); break;
            case FT.Uint32: LuaDLL.lua_pushnumber(L, i.ReadUInt32()); break;
            case FT.Sfixed32: LuaDLL.lua_pushnumber(L, i.ReadSFixed32()); break;
            case FT.Sfixed64: LuaDLL.lua_pushnumber(L, i.ReadSFixed64()); break;
            case FT.Sint32: LuaDLL.lua_pushnumber(L, i.ReadSInt32()); break;
            case FT.Sint64: LuaDLL.lua_pushnumber(L, i.ReadSInt64()); break;
            case FT.Enum:
                int n = i.ReadEnum();
                var en = _schema.FindEnum(f.TypeName);
                if (en != null && en.ByNumber.TryGetValue(n, out string? name)) LuaDLL.lua_pushstring(L, name);
                else LuaDLL.lua_pushnumber(L, n);
                break;
            default: throw new LuaException("unsupported field type " + f.Type);
        }
    }

    // ---- defaults ------------------------------------------------------------------------

    /// <summary>Sets the default of every missing singular scalar field of the table at tbl.</summary>
    public void FillDefaults(IntPtr L, PbSchema.Message msg, int tbl, bool all)
    {
        foreach (var f in msg.Fields)
        {
            // Lists and nested messages stay absent, and so do oneof members, since a default
            // would look like the member that was chosen. Proto3 optional fields are filled only
            // when all is set.
            if (f.Repeated || f.Type == FT.Message || f.Oneof != null || (f.Proto3Optional && !all)) continue;
            LuaDLL.lua_rawgetfield(L, tbl, f.Name);
            // False counts as present, so a decoded false is kept.
            bool missing = LuaDLL.lua_type(L, -1) <= LuaDLL.LUA_TNIL;
            LuaDLL.lua_pop(L, 1);
            if (!missing) continue;
            PushDefault(L, f);
            LuaDLL.lua_rawsetfield(L, tbl, f.Name);
        }
    }

    /// <summary>Pushes a field's default: the declared one for proto2, else zero, "", false or the enum's first value.</summary>
    public void PushDefault(IntPtr L, PbSchema.Field f)
    {
        string? d = f.Default;
        switch (f.Type)
        {
            case FT.String:
            case FT.Bytes:
                LuaDLL.lua_pushstring(L, d ?? "");
                return;
            case FT.Bool:
                // Without a declared default the text is null, which gives false.
                LuaDLL.lua_pushboolean(L, d == "true" ? 1 : 0);
                return;
            case FT.Enum:
                var en = _schema.FindEnum(f.TypeName);
                // Enum defaults are names, in line with how enum values decode; 0 remains when the
                // type is not loaded or has no values.
                if (d != null) LuaDLL.lua_pushstring(L, d);
                else if (en != null && en.Values.Count > 0) LuaDLL.lua_pushstring(L, en.Values[0].name);
                else LuaDLL.lua_pushnumber(L, 0);
                return;
            case FT.Message:
            case FT.Group:
                LuaDLL.lua_pushnil(L);
                return;
            default:
                double v = 0;
                if (d != null)
                {
                    // Descriptors hold numeric defaults as text and spell the special values this
                    // way. Parsing with the invariant culture reads 0.5 alike on systems that use
                    // a decimal comma.
                    v = d switch
                    {
                        "inf" => double.PositiveInfinity,
                        "-inf" => double.NegativeInfinity,
                        "nan" => double.NaN,
                        _ => double.Parse(d, System.Globalization.CultureInfo.InvariantCulture),
                    };
                }
                LuaDLL.lua_pushnumber(L, v);
                return;
        }
    }
}
