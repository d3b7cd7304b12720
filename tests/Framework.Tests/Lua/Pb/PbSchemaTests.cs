/*
 * Feeds pb.load descriptor sets built by hand that are inconsistent in themselves, and checks what
 * encoding and decoding do with the loaded types. StateWith serializes the descriptor into the
 * global d; each test then loads it from Lua, uses the type and compares the returned values. In
 * both cases the load itself must succeed, so the inconsistency shows only in use.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using FT = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Type;
using FL = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Label;

namespace Framework.Tests;

/// <summary>Descriptor sets that name a oneof the message does not declare: the field is read as one of no oneof.</summary>
public class PbSchemaTests
{
    /// <summary>A state with the modules open and the file's descriptor set in the global "d".</summary>
    private static LuaState StateWith(FileDescriptorProto file)
    {
        var set = new FileDescriptorSet();
        set.File.Add(file);
        // Handed over undisposed: the caller holds it in a using.
        var s = new LuaState();
        LuaModules.OpenAll(s);
        s["d"] = set.ToByteArray();
        return s;
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    [InlineData(int.MinValue)]
    public void FieldNamingAOneofOutOfRange_LoadsAsAFieldOfNone(int oneofIndex)
    {
        // One oneof is declared, so 0 is the only valid index: -1 lies just below the range, 1
        // just past its end, and int.MinValue is the extreme. Field a keeps the valid index as the
        // control.
        var file = new FileDescriptorProto { Name = "o.proto", Package = "o", Syntax = "proto3" };
        var msg = new DescriptorProto { Name = "O" };
        msg.OneofDecl.Add(new OneofDescriptorProto { Name = "choice" });
        msg.Field.Add(new FieldDescriptorProto { Name = "a", Number = 1, Type = FT.Int32, Label = FL.Optional, OneofIndex = 0 });
        msg.Field.Add(new FieldDescriptorProto { Name = "b", Number = 2, Type = FT.Int32, Label = FL.Optional, OneofIndex = oneofIndex });
        file.MessageType.Add(msg);
        using var s = StateWith(file);
        // The sixth result of pb.field is where a field's oneof name is read: "choice" for a and
        // nil for b. Both values must also survive the round trip.
        object?[] r = s.DoString(@"
            local pb = require 'pb'
            assert(pb.load(d))
            local t = pb.decode('o.O', pb.encode('o.O', { a = 3, b = 4 }))
            return t.a, t.b, select(6, pb.field('o.O', 'a')), select(6, pb.field('o.O', 'b'))");
        Assert.Equal(new object?[] { 3.0, 4.0, "choice", null }, r);
    }

    [Fact]
    public void MapEntryWithoutItsKeyOrValueField_IsAnErrorNamingIt()
    {
        var file = new FileDescriptorProto { Name = "e.proto", Package = "e", Syntax = "proto3" };
        var msg = new DescriptorProto { Name = "E" };
        // The entry type declared next gets its key field but no value field, so the map cannot be
        // written or read.
        msg.Field.Add(new FieldDescriptorProto { Name = "map", Number = 1, Type = FT.Message, Label = FL.Repeated, TypeName = ".e.E.MapEntry" });
        var entry = new DescriptorProto { Name = "MapEntry", Options = new MessageOptions { MapEntry = true } };
        entry.Field.Add(new FieldDescriptorProto { Name = "key", Number = 1, Type = FT.String, Label = FL.Optional });
        msg.NestedType.Add(entry);
        file.MessageType.Add(msg);
        using var s = StateWith(file);
        // The escapes are decimal: 10 is the tag of field 1, length-delimited, 3 the entry's
        // length, then 10, 1 and 97 are the key's tag, its length and the letter a. The entry is
        // well formed, so the error can only come from the descriptor.
        object?[] r = s.DoString(@"
            local pb = require 'pb'
            assert(pb.load(d))
            local ok1, e1 = pcall(pb.encode, 'e.E', { map = { a = 1 } })
            local ok2, e2 = pcall(pb.decode, 'e.E', '\10\3\10\1\97')
            return ok1, e1, ok2, e2");
        Assert.Equal(false, r[0]);
        // One message serves a missing key and a missing value, and encode and decode must both
        // raise it.
        Assert.Contains("map entry type .e.E.MapEntry has no key field 1 or no value field 2", (string)r[1]!);
        Assert.Equal(false, r[2]);
        Assert.Contains("map entry type .e.E.MapEntry has no key field 1 or no value field 2", (string)r[3]!);
    }
}
