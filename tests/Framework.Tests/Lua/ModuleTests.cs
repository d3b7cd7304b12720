/*
 * Checks the modules that LuaModules.OpenAll makes available to scripts: lpeg, bit, socket.core
 * and, in most depth, pb. The pb tests build protobuf descriptors in C#, pass them to Lua as a
 * binary string in a global, and let the script load, encode and decode. Many checks are asserts
 * inside the Lua text; when one fails, DoString throws and the test fails with it.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using FT = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Type;
using FL = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Label;

namespace Framework.Tests;

public class ModuleTests
{
    /// <summary>
    /// The caller owns the state and disposes it.
    /// </summary>
    static LuaState Open()
    {
        var s = new LuaState();
        LuaModules.OpenAll(s);
        return s;
    }

    // A state whose scripts find the club types' descriptor set in the global "descriptors".
    static LuaState OpenWithDescriptors()
    {
        // This only sets the global: each script still has to call pb.load before it can use a
        // club type.
        LuaState s = Open();
        s["descriptors"] = Descriptors();
        return s;
    }

    [Fact]
    public void Lpeg_MatchesAPattern()
    {
        using var s = Open();
        var r = s.DoString(@"local lpeg = require 'lpeg'
            local digits = lpeg.C(lpeg.R('09')^1)
            local p = digits * lpeg.P(',') * digits
            return p:match('12,345')");
        // The comma is matched but not captured, so two values come back, and as strings rather
        // than numbers.
        Assert.Equal(new object?[] { "12", "345" }, r);
    }

    [Fact]
    public void Bit_DoesBitOps()
    {
        using var s = Open();
        var r = s.DoString(@"local bit = require 'bit'
            return bit.band(0xF0, 0x3C), bit.bor(1, 4), bit.bxor(5, 1), bit.lshift(1, 10), bit.tohex(255)");
        // For instance, 0xF0 and 0x3C share the bits 0x30, which is 48; 5 xor 1 clears the lowest
        // bit and leaves 4; tohex pads to eight digits.
        Assert.Equal(new object?[] { 48.0, 5.0, 4.0, 1024.0, "000000ff" }, r);
    }

    [Fact]
    public void SocketCore_GivesTheTime()
    {
        using var s = Open();
        var r = s.DoString("local socket = require 'socket.core' return socket.gettime()");
        double now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() / 1000.0;
        // The time is in seconds since the Unix epoch; an hour either way is allowed.
        Assert.InRange((double)r[0]!, now - 3600, now + 3600);
    }

    [Fact]
    public void NativeModuleError_IsCaughtByPcall()
    {
        using var s = Open();
        // A table is no valid operand. The error has to surface as pcall's false and message
        // instead of escaping from DoString as an exception.
        var r = s.DoString("return pcall(function() return require('bit').band({}) end)");
        Assert.Equal(false, r[0]);
        Assert.Contains("bad argument", (string)r[1]!);
    }

    /// <summary>
    /// Serializes a FileDescriptorSet, the form pb.load reads, so no compiled .proto is needed. The
    /// tests depend on these names, numbers and their order.
    /// </summary>
    internal static byte[] Descriptors()
    {
        var file = new FileDescriptorProto { Name = "club.proto", Package = "club", Syntax = "proto3" };
        var pos = new EnumDescriptorProto { Name = "Position" };
        pos.Value.Add(new EnumValueDescriptorProto { Name = "GK", Number = 0 });
        pos.Value.Add(new EnumValueDescriptorProto { Name = "DF", Number = 1 });
        // Number 2 is skipped, so a name looked up by position instead of by number would give a
        // wrong result.
        pos.Value.Add(new EnumValueDescriptorProto { Name = "FW", Number = 3 });
        file.EnumType.Add(pos);

        var player = new DescriptorProto { Name = "Player" };
        void F(DescriptorProto m, string name, int n, FT t, FL l = FL.Optional, string? type = null)
        {
            var f = new FieldDescriptorProto { Name = name, Number = n, Type = t, Label = l };
            // Only enum and message fields name a type. The leading dot marks the name as fully
            // qualified.
            if (type != null) f.TypeName = type;
            m.Field.Add(f);
        }
        // Player has a field of each proto3 scalar type and an enum, so the round trip goes
        // through every scalar wire encoding: plain and zigzag varints, fixed widths and
        // length-delimited data.
        F(player, "id", 1, FT.Int64);
        F(player, "name", 2, FT.String);
        F(player, "pos", 3, FT.Enum, type: ".club.Position");
        F(player, "rating", 4, FT.Float);
        F(player, "height", 5, FT.Double);
        F(player, "caps", 6, FT.Uint32);
        F(player, "goals", 7, FT.Sint32);
        F(player, "debt", 8, FT.Sint64);
        F(player, "f32", 9, FT.Fixed32);
        F(player, "f64", 10, FT.Fixed64);
        F(player, "sf32", 11, FT.Sfixed32);
        F(player, "sf64", 12, FT.Sfixed64);
        F(player, "u64", 13, FT.Uint64);
        F(player, "captain", 14, FT.Bool);
        F(player, "photo", 15, FT.Bytes);
        F(player, "tags", 16, FT.String, FL.Repeated);
        F(player, "marks", 17, FT.Int32, FL.Repeated);
        F(player, "ints", 18, FT.Int32);

        var team = new DescriptorProto { Name = "Team" };
        F(team, "name", 1, FT.String);
        F(team, "captain", 2, FT.Message, type: ".club.Player");
        F(team, "squad", 3, FT.Message, FL.Repeated, ".club.Player");
        F(team, "numbers", 4, FT.Message, FL.Repeated, ".club.Team.NumbersEntry");
        F(team, "formation", 5, FT.Enum, FL.Repeated, ".club.Position");
        // On the wire a map is a repeated message with the key as field 1 and the value as field
        // 2. The MapEntry option is what marks it as a map rather than a list.
        var entry = new DescriptorProto { Name = "NumbersEntry", Options = new MessageOptions { MapEntry = true } };
        F(entry, "key", 1, FT.Int32);
        F(entry, "value", 2, FT.String);
        team.NestedType.Add(entry);
        F(team, "shirts", 6, FT.Message, FL.Repeated, ".club.Team.ShirtsEntry");
        // String keys, in contrast to the integer keys of NumbersEntry, to test how number keys in
        // a Lua table are converted.
        var shirts = new DescriptorProto { Name = "ShirtsEntry", Options = new MessageOptions { MapEntry = true } };
        F(shirts, "key", 1, FT.String);
        F(shirts, "value", 2, FT.Int32);
        team.NestedType.Add(shirts);

        file.MessageType.Add(player);
        file.MessageType.Add(team);
        var set = new FileDescriptorSet();
        set.File.Add(file);
        return set.ToByteArray();
    }

    [Fact]
    public void Pb_RoundTripsNestedRepeatedMapAndEnumFields()
    {
        using var s = OpenWithDescriptors();
        // The values are chosen for their limits. f32 = 4000000000 is above the signed 32-bit
        // maximum, so it must be read as unsigned; u64 is 2^54, which a double holds exactly;
        // photo contains a zero byte and a 255. The second squad member leaves ints and captain
        // unset and must get 0 and false. Enums go in by name or number and come out as names, so
        // pos = 1 becomes 'DF'. The number keys of shirts come back as strings, 7 as '7'.
        var r = s.DoString(@"
            local pb = require 'pb'
            assert(pb.load(descriptors))
            local p = { id = 9007199254740, name = 'Kalu', pos = 'FW', rating = 7.5, height = 1.82, caps = 40,
                goals = -3, debt = -123456789012, f32 = 4000000000, f64 = 12345678901234, sf32 = -5, sf64 = -6,
                u64 = 18014398509481984, captain = true, photo = '\0\1\255', tags = {'fast', 'left'}, marks = {1, -2, 300} }
            local team = { name = 'North', captain = p, squad = { p, { name = 'B', pos = 1 } },
                numbers = { [1] = 'Ade', [10] = 'Kalu' }, formation = { 'GK', 'DF', 'FW' },
                shirts = { [7] = 1, [9] = 2, [11] = 3, home = 4 } }
            local bytes = pb.encode('club.Team', team)
            local t = pb.decode('.club.Team', bytes)
            local c = t.captain
            assert(t.name == 'North')
            assert(c.id == 9007199254740 and c.name == 'Kalu' and c.pos == 'FW')
            assert(c.rating == 7.5 and c.height == 1.82 and c.caps == 40 and c.goals == -3)
            assert(c.debt == -123456789012 and c.f32 == 4000000000 and c.f64 == 12345678901234)
            assert(c.sf32 == -5 and c.sf64 == -6 and c.u64 == 18014398509481984)
            assert(c.captain == true and c.photo == '\0\1\255')
            assert(#c.tags == 2 and c.tags[2] == 'left' and #c.marks == 3 and c.marks[2] == -2 and c.marks[3] == 300)
            assert(#t.squad == 2 and t.squad[2].name == 'B' and t.squad[2].pos == 'DF')
            assert(t.squad[2].ints == 0 and t.squad[2].captain == false and t.squad[2].name == 'B')
            assert(t.numbers[1] == 'Ade' and t.numbers[10] == 'Kalu')
            assert(#t.formation == 3 and t.formation[3] == 'FW')
            assert(t.shirts['7'] == 1 and t.shirts['9'] == 2 and t.shirts['11'] == 3 and t.shirts.home == 4)
            return #bytes");
        Assert.True((double)r[0]! > 50);
    }

    [Fact]
    public void Pb_DescribesTypesFieldsEnumsAndDefaults()
    {
        using var s = OpenWithDescriptors();
        // pb.field gives name, number, type, default and label; the default is fetched but not
        // returned, so the label follows the type in the results.
        var r = s.DoString(@"
            local pb = require 'pb'
            pb.load(descriptors)
            local names = {}
            for name, base, kind in pb.types() do names[#names + 1] = name .. ':' .. kind end
            local fields = 0
            for name, number, type in pb.fields('club.Team') do fields = fields + 1 end
            local fname, fnum, ftype, fdef, flabel = pb.field('club.Team', 'squad')
            local d = pb.defaults('club.Player')
            local n1, b1, k1 = pb.type('club.Player')
            return table.concat(names, ','), fields, fname, fnum, ftype, flabel,
                pb.enum('club.Position', 'FW'), pb.enum('club.Position', 1), d.name, d.pos, d.ints, n1, b1, k1,
                select('#', pb.type('club.Missing')), select(3, pb.type('club.Team.NumbersEntry'))");
        // The names are joined in the order pb.types yields them, so this checks the order as well
        // as the kinds.
        Assert.Equal(".club.Position:enum,.club.Player:message,.club.Team:message,.club.Team.NumbersEntry:map,.club.Team.ShirtsEntry:map", r[0]);
        Assert.Equal(6.0, r[1]);
        // The range end is exclusive: r[2..6] takes the four results for 'squad', and r[6..] the
        // ten that follow.
        Assert.Equal(new object?[] { "squad", 3.0, ".club.Player", "repeated" }, r[2..6]);
        // An unset enum defaults to the value numbered 0, "GK". The 0.0 near the end is a count:
        // pb.type returns no values at all for an unknown type.
        Assert.Equal(new object?[] { 3.0, "DF", "", "GK", 0.0, ".club.Player", "Player", "message", 0.0, "map" }, r[6..]);
    }

    [Fact]
    public void Pb_ClearForgetsTypes_AndBadInputIsAScriptError()
    {
        using var s = OpenWithDescriptors();
        // Three bytes of 255 are a varint that never ends, so decoding fails. In the text given to
        // the last pb.load, 10 is the tag of field 1 and the next two bytes give a length of
        // 13311, far beyond the six bytes left; load reports this with false and a message instead
        // of raising.
        var r = s.DoString(@"
            local pb = require 'pb'
            pb.load(descriptors)
            local ok1, e1 = pcall(pb.encode, 'club.Player', { caps = 'many' })
            local ok2, e2 = pcall(pb.encode, 'club.Player', { pos = 'MF' })
            local ok3, e3 = pcall(pb.decode, 'club.Player', '\255\255\255')
            -- A table whose metatable raises is read raw: no error may cross the C# side.
            local trap = setmetatable({ name = 'T' }, { __index = function() error('trap') end })
            assert(pb.decode('club.Player', pb.encode('club.Player', trap)).name == 'T')
            pb.clear('club.Player')
            local ok4, e4 = pcall(pb.encode, 'club.Player', {})
            local still = pb.type('club.Team') ~= nil
            pb.clear()
            local loaded, why = pb.load('\10\255garbage')
            assert(loaded == false and type(why) == 'string')
            return ok1, e1, ok2, e2, ok3, ok4, e4, still, pb.type('club.Team')");
        Assert.Equal(false, r[0]);
        Assert.Contains("number expected at field 'caps'", (string)r[1]!);
        Assert.Equal(false, r[2]);
        Assert.Contains("unknown enum value 'MF'", (string)r[3]!);
        Assert.Equal(false, r[4]);
        Assert.Equal(false, r[5]);
        Assert.Contains("does not exists", (string)r[6]!);
        // Clearing one type by name leaves Team loaded; only the later clear without arguments
        // removes it.
        Assert.Equal(true, r[7]);
        Assert.Equal(8, r.Length); // pb.type of a cleared type returns nothing
    }

    [Fact]
    public void Pb_RefusesCyclicTables_AndTooDeepMessages()
    {
        using var s = OpenWithDescriptors();
        var file = new FileDescriptorProto { Name = "tree.proto", Package = "tree", Syntax = "proto3" };
        var node = new DescriptorProto { Name = "Node" };
        // The field refers to its own message type, which allows nesting of any depth.
        node.Field.Add(new FieldDescriptorProto { Name = "child", Number = 1, Type = FT.Message, Label = FL.Optional, TypeName = ".tree.Node" });
        node.Field.Add(new FieldDescriptorProto { Name = "depth", Number = 2, Type = FT.Int32, Label = FL.Optional });
        file.MessageType.Add(node);
        var set = new FileDescriptorSet();
        set.File.Add(file);
        s["tree"] = set.ToByteArray();
        // 150 nested nodes, built as bytes from the inside out.
        byte[] inner = Array.Empty<byte>();
        // Each pass wraps the bytes so far as field 1 of a new node, so the first pass makes the
        // innermost child, and 150 levels go well past the limit of 100.
        for (int i = 0; i < 150; i++)
        {
            var ms = new MemoryStream();
            var o = new CodedOutputStream(ms);
            o.WriteTag(1, WireFormat.WireType.LengthDelimited);
            o.WriteBytes(ByteString.CopyFrom(inner));
            // The coded stream buffers its output, so without this ToArray would miss bytes.
            o.Flush();
            inner = ms.ToArray();
        }
        s["deep"] = inner;
        // The table t contains itself, so encoding would never end without the depth limit;
        // decoding the 150 levels tests the same limit in the other direction. The last case, two
        // children deep, shows that ordinary nesting still works.
        var r = s.DoString(@"
            local pb = require 'pb'
            assert(pb.load(tree))
            local t = { depth = 1 } t.child = t
            local ok1, e1 = pcall(pb.encode, 'tree.Node', t)
            local ok2, e2 = pcall(pb.decode, 'tree.Node', deep)
            local fine = pb.decode('tree.Node', pb.encode('tree.Node', { child = { child = { depth = 3 } } }))
            return ok1, e1, ok2, e2, fine.child.child.depth");
        Assert.Equal(false, r[0]);
        Assert.Contains("nested deeper than 100", (string)r[1]!);
        Assert.Equal(false, r[2]);
        Assert.Contains("nested deeper than 100", (string)r[3]!);
        Assert.Equal(3.0, r[4]);
    }
}
