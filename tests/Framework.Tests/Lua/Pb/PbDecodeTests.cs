/*
 * Checks pb.decode against wire bytes that are hand-written, damaged or random. Each test takes a
 * fresh LuaState from Open, which has the club descriptors loaded already, hands its bytes over in
 * Lua globals, runs a Lua chunk and asserts on the values the chunk returns. The fixed cases spell
 * out tags and payloads; the sampled ones draw bytes from CsCheck generators and Mutations under
 * Mutations.Seed. A sampled test reuses one state and its globals for all its samples, so it runs
 * on a single thread and overwrites the globals before each chunk.
 */
using CsCheck;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using FT = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Type;
using FL = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Label;

namespace Framework.Tests;

/// <summary>
/// The servers' bytes as `pb.decode` reads them: a field of a known number that arrives with another wire type is
/// skipped like an unknown one, and damaged bytes give a table or the one error naming the type, never anything else.
/// </summary>
public class PbDecodeTests
{
    // The club types (see ModuleTests.Descriptors): Player.name is 2 (string), Player.caps 6 (uint32),
    // Player.marks 17 (repeated int32), Team.name 1 (string), Team.captain 2 (Player).
    [Theory]
    [InlineData("club.Player", new byte[] { 0x10, 0x02, 0x30, 0x05 }, "", 5.0)]                         // name as a varint
    [InlineData("club.Player", new byte[] { 0x15, 1, 2, 3, 4, 0x30, 0x05 }, "", 5.0)]                   // name as fixed32
    [InlineData("club.Player", new byte[] { 0x11, 1, 2, 3, 4, 5, 6, 7, 8, 0x30, 0x05 }, "", 5.0)]       // name as fixed64
    [InlineData("club.Player", new byte[] { 0x32, 0x01, 0x07, 0x12, 0x01, (byte)'a' }, "a", 0.0)]       // caps length-delimited
    [InlineData("club.Player", new byte[] { 0x35, 9, 0, 0, 0, 0x12, 0x01, (byte)'a' }, "a", 0.0)]       // caps as fixed32
    [InlineData("club.Player", new byte[] { 0x13, 0x30, 0x07, 0x14, 0x30, 0x05 }, "", 5.0)]             // name as a group
    [InlineData("club.Team", new byte[] { 0x10, 0x03, 0x0A, 0x02, (byte)'o', (byte)'k' }, "ok", null)] // captain as a varint
    public void KnownNumberWithAnotherWireType_IsSkipped(string type, byte[] bytes, string name, double? caps)
    {
        using LuaState s = Open();
        // A tag byte is the field number times 8 plus the wire type. In the first row 0x10 is 2 *
        // 8 + 0, so name arrives as a varint and its value 2 must be dropped; 0x30 is 6 * 8 + 0,
        // so caps is then read as 5. A decoder that skipped the wrong number of bytes would
        // misread that second field, which is why a good field follows the bad one in each row.
        s["b"] = bytes;
        s["tname"] = type;
        object?[] r = s.DoString(@"
            local pb = require 'pb'
            local t = pb.decode(tname, b)
            return t.name, t.caps, type(t.captain)");
        // A skipped string field reads as the empty string, not nil, so a row with "" proves that
        // the mistyped value left no trace.
        Assert.Equal(name, r[0]);
        // The cast gives null for anything but a double, so the Team row's null stands for a
        // missing caps, while 0.0 in the Player rows is the default of a skipped number.
        Assert.Equal(caps, r[1] as double?);
        // In a Team the skipped captain is a message field and stays nil; a Player answers the
        // same key with a boolean.
        Assert.Equal(type == "club.Team" ? "nil" : "boolean", r[2]);
    }

    [Fact]
    public void RepeatedNumbers_ArePackedOrOneByOne_InOneList()
    {
        using LuaState s = Open();
        // marks: 1 and 2 one by one, then 3 and 4 packed.
        s["b"] = new byte[] { 0x88, 0x01, 0x01, 0x88, 0x01, 0x02, 0x8A, 0x01, 0x02, 0x03, 0x04 };
        // The number 17 needs a two-byte tag: 0x88 0x01 is 8 + 128 = 136 = 17 * 8 + 0, a single
        // varint, and 0x8A 0x01 is 138 = 17 * 8 + 2, a packed run, here 2 bytes long. Joining the
        // list shows that the packed values are appended after the single ones and do not replace
        // them.
        object?[] r = s.DoString("local t = require('pb').decode('club.Player', b) return table.concat(t.marks, ',')");
        Assert.Equal("1,2,3,4", r[0]);
    }

    [Fact]
    public void DamagedMessage_DecodesToATable_OrFailsNamingTheType_AndLeavesTheStackAsItWas()
    {
        using LuaState s = Open();
        // The starting message fills scalars, a nested message, repeated fields and maps, so that
        // a mutation can land in each of these encodings. The cast demands that the encoded string
        // come back as raw bytes.
        byte[] sound = (byte[])s.DoString(@"
            local pb = require 'pb'
            local p = { id = 77, name = 'Kalu', pos = 'FW', rating = 7.5, caps = 40, goals = -3, photo = '\0\1',
                tags = { 'fast', 'left' }, marks = { 1, -2, 300 } }
            return pb.encode('club.Team', { name = 'North', captain = p, squad = { p, { name = 'B' } },
                numbers = { [1] = 'Ade', [10] = 'Kalu' }, formation = { 'GK', 'FW' }, shirts = { home = 4 } })")[0]!;
        // What decodes once must read the same after it is written again: nothing half-read is handed on.
        s.DoString(@"
            local pb = require 'pb'
            local function dump(v, out)
                if type(v) ~= 'table' then out[#out + 1] = type(v) .. ':' .. tostring(v) return end
                local keys = {}
                for k in pairs(v) do keys[#keys + 1] = k end
                table.sort(keys, function(a, b) return type(a) .. tostring(a) < type(b) .. tostring(b) end)
                out[#out + 1] = '{'
                for _, k in ipairs(keys) do out[#out + 1] = tostring(k) .. '=' dump(v[k], out) end
                out[#out + 1] = '}'
            end
            function check(bytes)
                local ok, t = pcall(pb.decode, 'club.Team', bytes)
                if not ok then return 'error', t end
                local a, b = {}, {}
                dump(t, a)
                dump(pb.decode('club.Team', pb.encode('club.Team', t)), b)
                return table.concat(a) == table.concat(b) and 'table' or 'changed', table.concat(a)
            end");
        // Taken after the helpers are defined, so it is the height each sample has to return to. A
        // slot left behind by one call would add up over the 1500 samples.
        int top = LuaDLL.lua_gettop(s.L);
        // Half-valid input comes from mutating the sound message, plain noise from arrays of 0 to
        // 40 bytes. For each, check compares two dumps as text: keys are sorted because pairs has
        // no fixed order, values carry their type so that 1 and '1' differ, and a NaN, unequal to
        // itself as a number, can still match. Only the first decode is under pcall, so an error
        // while encoding or decoding again escapes check and fails the sample.
        Gen.OneOf(Mutations.Bytes(sound), Gen.Byte.Array[0, 40]).Sample(bytes =>
        {
            s["b"] = bytes;
            object?[] r = s.DoString("return check(b)");
            Assert.True((string)r[0]! != "changed", "decoded, written and decoded again it reads otherwise: " + r[1]);
            // The second result is the error text here, and the dump of the decoded table in the
            // other two outcomes.
            if ((string)r[0]! == "error") Assert.Contains("invalid bytes for .club.Team", (string)r[1]!);
            Assert.Equal(top, LuaDLL.lua_gettop(s.L));
        }, seed: Mutations.Seed, iter: 1500, threads: 1);
    }

    /// <summary>
    /// A map declared with a floating-point key (which protoc never writes, but a descriptor set may hold): a NaN key
    /// is an error the script catches, where the interpreter would have stopped the process; other keys read.
    /// </summary>
    [Theory]
    [InlineData(double.NaN, null)]
    [InlineData(double.PositiveInfinity, "inf")]
    [InlineData(-2.5, "-2.5")]
    public void MapWithAFloatingPointKey_RefusesANaNKey(double key, string? read)
    {
        // Built by hand because the key type is not one protoc accepts for a map. In a descriptor
        // a map is a repeated message field whose nested entry type has the MapEntry option, with
        // the key as field 1 and the value as field 2.
        var file = new FileDescriptorProto { Name = "m.proto", Package = "m", Syntax = "proto3" };
        var msg = new DescriptorProto { Name = "M" };
        msg.Field.Add(new FieldDescriptorProto { Name = "odds", Number = 1, Type = FT.Message, Label = FL.Repeated, TypeName = ".m.M.OddsEntry" });
        var entry = new DescriptorProto { Name = "OddsEntry", Options = new MessageOptions { MapEntry = true } };
        entry.Field.Add(new FieldDescriptorProto { Name = "key", Number = 1, Type = FT.Double, Label = FL.Optional });
        entry.Field.Add(new FieldDescriptorProto { Name = "value", Number = 2, Type = FT.Int32, Label = FL.Optional });
        msg.NestedType.Add(entry);
        file.MessageType.Add(msg);
        var set = new FileDescriptorSet();
        set.File.Add(file);
        // The entry is written to its own stream first, since its length must precede it in the
        // outer message. It takes 1 + 8 bytes for the key and 1 + 1 for the value 5, so the outer
        // bytes are 0x0A, 0x0B and those 11.
        var inner = new MemoryStream();
        var io = new CodedOutputStream(inner);
        io.WriteTag(1, WireFormat.WireType.Fixed64);
        io.WriteDouble(key);
        io.WriteTag(2, WireFormat.WireType.Varint);
        io.WriteInt32(5);
        // CodedOutputStream buffers, so without the flush ToArray would miss bytes still held
        // back.
        io.Flush();
        var outer = new MemoryStream();
        var oo = new CodedOutputStream(outer);
        oo.WriteTag(1, WireFormat.WireType.LengthDelimited);
        oo.WriteBytes(ByteString.CopyFrom(inner.ToArray()));
        oo.Flush();
        using LuaState s = Open();
        s["m"] = set.ToByteArray();
        s["b"] = outer.ToArray();
        // The text of infinity differs between platforms, so the chunk compares the key with 1/0
        // and returns a fixed word for it.
        object?[] r = s.DoString(@"
            local pb = require 'pb'
            assert(pb.load(m))
            local ok, t = pcall(pb.decode, 'm.M', b)
            if not ok then return ok, t end
            local k, v = next(t.odds)
            return ok, k == 1/0 and 'inf' or tostring(k), v");
        // A null expectation marks the NaN row: pcall reports false and the message has to name
        // both the message type and the map field.
        if (read == null)
        {
            Assert.Equal(false, r[0]);
            Assert.Contains("invalid bytes for .m.M: a key of map 'odds' is NaN", (string)r[1]!);
            return;
        }
        // The int32 value 5 comes back as the double 5.0, as Lua numbers do.
        Assert.Equal(new object?[] { true, read, 5.0 }, r);
    }

    /// <summary>Damaged descriptor sets, as a broken download of the scripts' bundle gives them: loaded or refused, and
    /// every type loaded encodes and decodes with a table or an error the script catches, never stopping the process.</summary>
    [Fact]
    public void DamagedDescriptors_LoadOrNot_AndTheirTypesNeverStopTheProcess()
    {
        using LuaState s = Open();
        // The results of the pcalls on decode, encode and defaults are dropped on purpose: a
        // caught error is as good as a table here. The loops over pb.types and pb.fields are not
        // protected, so an error from them fails the sample. The table given to encode includes a
        // map key of 2.5, which is no integer.
        s.DoString(@"
            local pb = require 'pb'
            function try(d, b)
                pb.clear()
                local ok, loaded = pcall(pb.load, d)
                if not ok or not loaded then return 'refused' end
                for name, _, kind in pb.types() do
                    if kind ~= 'enum' then
                        pcall(pb.decode, name, b)
                        pcall(pb.encode, name, { id = 1, name = 'x', pos = 'FW', tags = { 'a' }, marks = { 1 }, numbers = { [1] = 'a', [2.5] = 'b' },
                            shirts = { a = 1 }, captain = { name = 'c' }, squad = { { name = 'd' } }, formation = { 'GK' } })
                        pcall(pb.defaults, name)
                        for _ in pb.fields(name) do end
                    end
                end
                return 'loaded'
            end");
        byte[] sound = ModuleTests.Descriptors();
        // Encoded before the sampling starts, because try begins with pb.clear and so drops the
        // club types that Open loaded.
        byte[] team = (byte[])s.DoString("return require('pb').encode('club.Team', { name = 'N', numbers = { [1] = 'A' }, shirts = { a = 2 }, squad = { { name = 'B', marks = { 1, 2 } } } })")[0]!;
        // A plain increment inside the sampled lambda, correct only as long as the sampling stays
        // on one thread.
        int loaded = 0;
        Gen.Select(Mutations.Bytes(sound), Mutations.Bytes(team)).Sample((d, b) =>
        {
            s["d"] = d;
            s["b"] = b;
            if ((string)s.DoString("return try(d, b)")[0]! == "loaded") loaded++;
        }, seed: Mutations.Seed, iter: 600, threads: 1);
        // Guards against an empty success: if nearly all damaged sets were refused, the loop over
        // the loaded types would hardly run and the test would prove nothing.
        Assert.True(loaded > 100, $"only {loaded} of 600 damaged descriptor sets loaded");
    }

    /// <summary>
    /// With groups left out, each type missing from the first three arms of the switch below is one
    /// encoded as a varint, which its default arm relies on.
    /// </summary>
    private static readonly FT[] s_types = Enum.GetValues<FT>().Where(t => t != FT.Group).ToArray();

    /// <summary>Maps of every key and value type a descriptor can name, fed entries of random values of the key's
    /// wire type: each decodes to a table or fails with the error naming its type.</summary>
    [Fact]
    public void MapsOfAnyKeyType_DecodeOrFailNamingTheType()
    {
        using LuaState s = Open();
        // Both bounds are inclusive, hence the minus one.
        Gen<FT> type = Gen.Int[0, s_types.Length - 1].Select(i => s_types[i]);
        var gen = Gen.Select(type, type, Gen.ULong, Gen.Byte.Array[0, 6]);
        gen.Sample((keyType, valueType, bits, tail) =>
        {
            var file = new FileDescriptorProto { Name = "g.proto", Package = "g", Syntax = "proto3" };
            var msg = new DescriptorProto { Name = "G" };
            msg.Field.Add(new FieldDescriptorProto { Name = "map", Number = 1, Type = FT.Message, Label = FL.Repeated, TypeName = ".g.G.MapEntry" });
            var entry = new DescriptorProto { Name = "MapEntry", Options = new MessageOptions { MapEntry = true } };
            var key = new FieldDescriptorProto { Name = "key", Number = 1, Type = keyType, Label = FL.Optional };
            var value = new FieldDescriptorProto { Name = "value", Number = 2, Type = valueType, Label = FL.Optional };
            // A message or enum type must name its definition. Messages point back to G itself, so
            // the map can be recursive, and enums to the E declared below.
            if (keyType is FT.Message) key.TypeName = ".g.G";
            if (keyType is FT.Enum) key.TypeName = ".g.E";
            if (valueType is FT.Message) value.TypeName = ".g.G";
            if (valueType is FT.Enum) value.TypeName = ".g.E";
            entry.Field.Add(key);
            entry.Field.Add(value);
            msg.NestedType.Add(entry);
            file.MessageType.Add(msg);
            var en = new EnumDescriptorProto { Name = "E" };
            // A proto3 enum has to start with a value numbered zero.
            en.Value.Add(new EnumValueDescriptorProto { Name = "ZERO", Number = 0 });
            file.EnumType.Add(en);
            var set = new FileDescriptorSet();
            set.File.Add(file);

            var inner = new MemoryStream();
            var io = new CodedOutputStream(inner);
            // The key's wire type must fit its declared type, or the decoder would skip it as a
            // mismatch and the key type under test would never be read.
            switch (keyType)
            {
                case FT.Double or FT.Fixed64 or FT.Sfixed64:
                    io.WriteTag(1, WireFormat.WireType.Fixed64);
                    io.WriteFixed64(bits);
                    break;
                case FT.Float or FT.Fixed32 or FT.Sfixed32:
                    io.WriteTag(1, WireFormat.WireType.Fixed32);
                    // Only the low 32 bits of the random value are used.
                    io.WriteFixed32((uint)bits);
                    break;
                case FT.String or FT.Bytes or FT.Message:
                    io.WriteTag(1, WireFormat.WireType.LengthDelimited);
                    io.WriteBytes(ByteString.CopyFrom(tail));
                    break;
                default:
                    io.WriteTag(1, WireFormat.WireType.Varint);
                    io.WriteUInt64(bits);
                    break;
            }
            io.Flush();
            // The raw tail goes where the value field belongs, so it may read as a value, an
            // unknown field or a cut-off one. The flush above has to come first, or the tail would
            // land in front of the key.
            inner.Write(tail);
            var outer = new MemoryStream();
            var oo = new CodedOutputStream(outer);
            oo.WriteTag(1, WireFormat.WireType.LengthDelimited);
            oo.WriteBytes(ByteString.CopyFrom(inner.ToArray()));
            oo.Flush();
            s["m"] = set.ToByteArray();
            s["b"] = outer.ToArray();
            // Each sample defines g.G anew, so the types of the previous one are cleared before
            // loading. Whatever decodes is also encoded, with the outcome ignored, to run the
            // writer over odd keys.
            object?[] r = s.DoString(@"
                local pb = require 'pb'
                pb.clear()
                assert(pb.load(m))
                local ok, t = pcall(pb.decode, 'g.G', b)
                if ok then pcall(pb.encode, 'g.G', t) end
                return ok, ok and type(t) or t");
            // A failure must name the type; a success returns the word "table" in the same slot.
            if (r[0] is false) Assert.Contains(".g.G", (string)r[1]!);
            else Assert.Equal("table", r[1]);
        }, seed: Mutations.Seed, iter: 3000, threads: 1);
    }

    /// <summary>
    /// The caller owns the state and disposes it. The assert makes a failed load of the club
    /// descriptors stop a test at once instead of surfacing later as an unknown type.
    /// </summary>
    static LuaState Open()
    {
        var s = new LuaState();
        LuaModules.OpenAll(s);
        s["descriptors"] = ModuleTests.Descriptors();
        s.DoString("assert(require('pb').load(descriptors))");
        return s;
    }
}
