using CsCheck;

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
        s["b"] = bytes;
        s["tname"] = type;
        object?[] r = s.DoString(@"
            local pb = require 'pb'
            local t = pb.decode(tname, b)
            return t.name, t.caps, type(t.captain)");
        Assert.Equal(name, r[0]);
        Assert.Equal(caps, r[1] as double?);
        Assert.Equal(type == "club.Team" ? "nil" : "boolean", r[2]);
    }

    [Fact]
    public void RepeatedNumbers_ArePackedOrOneByOne_InOneList()
    {
        using LuaState s = Open();
        // marks: 1 and 2 one by one, then 3 and 4 packed.
        s["b"] = new byte[] { 0x88, 0x01, 0x01, 0x88, 0x01, 0x02, 0x8A, 0x01, 0x02, 0x03, 0x04 };
        object?[] r = s.DoString("local t = require('pb').decode('club.Player', b) return table.concat(t.marks, ',')");
        Assert.Equal("1,2,3,4", r[0]);
    }

    [Fact]
    public void DamagedMessage_DecodesToATable_OrFailsNamingTheType_AndLeavesTheStackAsItWas()
    {
        using LuaState s = Open();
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
        int top = LuaDLL.lua_gettop(s.L);
        Gen.OneOf(Mutations.Bytes(sound), Gen.Byte.Array[0, 40]).Sample(bytes =>
        {
            s["b"] = bytes;
            object?[] r = s.DoString("return check(b)");
            Assert.True((string)r[0]! != "changed", "decoded, written and decoded again it reads otherwise: " + r[1]);
            if ((string)r[0]! == "error") Assert.Contains("invalid bytes for .club.Team", (string)r[1]!);
            Assert.Equal(top, LuaDLL.lua_gettop(s.L));
        }, seed: Mutations.Seed, iter: 1500, threads: 1);
    }

    static LuaState Open()
    {
        var s = new LuaState();
        LuaModules.OpenAll(s);
        s["descriptors"] = ModuleTests.Descriptors();
        s.DoString("assert(require('pb').load(descriptors))");
        return s;
    }
}
