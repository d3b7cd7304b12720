/*
 * Checks what a Lua script can reach of the machine through the io, os, debug, package, lpeg and
 * class bindings of a LuaState. Each test works on two temporary folders: _folder, which a state
 * usually gets as a client folder, and _outside, which holds files a script must not touch. Most
 * tests run a Lua snippet under pcall and then look at both the error text and the disk, as an
 * error alone would not show that nothing was changed. The later ones cover precompiled chunks on
 * each loading route, symbolic links that lead out, and the path checks themselves.
 */
namespace Framework.Tests;

/// <summary>Scripts are downloaded code: what they may reach of the machine, as a table of forbidden and allowed calls.</summary>
public sealed class SandboxTests : IDisposable
{
    /// <summary>
    /// The random part gives each test instance folders of its own, so rows cannot meet each
    /// other's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "sandbox-" + Guid.NewGuid().ToString("N"));
    private readonly string _outside = Path.Combine(Path.GetTempPath(), "sandbox-outside-" + Guid.NewGuid().ToString("N"));

    public SandboxTests()
    {
        Directory.CreateDirectory(_folder);
        Directory.CreateDirectory(_outside);
        File.WriteAllText(Path.Combine(_folder, "mine.lua"), "return 'mine'");
        File.WriteAllText(Path.Combine(_outside, "theirs.lua"), "return 'theirs'");
        File.WriteAllText(Path.Combine(_outside, "secret.txt"), "secret");
    }

    /// <summary>
    /// The recursive delete removes the links inside _folder themselves and not what they lead to,
    /// so _outside is still there for the second call.
    /// </summary>
    public void Dispose()
    {
        Directory.Delete(_folder, true);
        Directory.Delete(_outside, true);
    }

    private LuaState Open()
    {
        // Only _folder is listed. Its neighbour _outside shares the parent folder and the start of
        // its name, so a check by loose text prefix would be caught out.
        var s = new LuaState { FileFolders = new List<string> { _folder } };
        LuaModules.OpenAll(s);
        // The bindings give the rows about reflection real objects to start from: a class type,
        // and a delegate made from a Lua function.
        s.Binder.RegisterClass(typeof(LuaHelper));
        s.Binder.RegisterClass(typeof(LuaManager));
        s.Binder.RegisterClass(typeof(Action), "System", "Action");
        s["IN"] = _folder;
        s["OUT"] = _outside;
        return s;
    }

    /// <summary>A call the scripts may not make, and a word of the error it raises instead.</summary>
    public static TheoryData<string, string> Forbidden => new()
    {
        { "os.execute('true')", "os.execute is not available" },
        { "os.exit(3)", "os.exit is not available" },
        { "os.getenv('HOME')", "os.getenv is not available" },
        { "os.setlocale('C')", "os.setlocale is not available" },
        { "os.tmpname()", "os.tmpname is not available" },
        { "io.popen('ls')", "io.popen is not available" },
        { "io.tmpfile()", "io.tmpfile is not available" },
        { "io.open(OUT .. '/secret.txt')", "outside the client's folders" },
        { "io.open(IN .. '/../' .. OUT:match('[^/]+$') .. '/secret.txt')", "outside the client's folders" },
        { "io.open(IN .. '/x\\0/../../../etc/hostname')", "outside the client's folders" },
        { "io.open('relative.txt', 'w')", "outside the client's folders" },
        { "io.open(42)", "string expected" },
        { "io.lines(OUT .. '/secret.txt')", "outside the client's folders" },
        { "io.input(OUT .. '/secret.txt')", "outside the client's folders" },
        { "io.output(OUT .. '/written.txt')", "outside the client's folders" },
        { "os.remove(OUT .. '/secret.txt')", "outside the client's folders" },
        { "os.rename(IN .. '/mine.lua', OUT .. '/moved.lua')", "outside the client's folders" },
        { "package.loadlib('libc.so.6', 'puts')", "package.loadlib is not available" },
        { "require 'ffi'", "module 'ffi' is not available" },
        { "package.searchpath('passwd', '/etc/?')", "package.searchpath is not available" },
        // The interpreter's own event handlers and profiler run where the time limit cannot stop them.
        { "jit.attach(function() while true do end end, 'bc') load('return 1')", "jit.attach is not available" },
        { "require('jit.profile').start('i1', function() error('x') end)", "module 'jit.profile' is not available" },
        { "loadfile(OUT .. '/theirs.lua')", "outside the client's folders" },
        { "dofile(OUT .. '/theirs.lua')", "outside the client's folders" },
        { "assert(load(string.dump(function() return 1 end)))", "precompiled chunks" },
        { "assert(loadstring(string.dump(function() return 1 end)))", "precompiled chunks" },
        { "local c = string.dump(function() return 1 end) assert(load(function() local p = c c = nil return p end))", "precompiled chunks" },
        { "local f = io.open(IN .. '/bin.luac', 'wb') f:write(string.dump(function() end)) f:close() assert(loadfile(IN .. '/bin.luac'))", "precompiled chunks" },
        { "debug.getupvalue(io.open, 1)", "debug.getupvalue is not available" },
        { "debug.setupvalue(io.open, 1, print)", "debug.setupvalue is not available" },
        { "debug.getregistry()", "debug.getregistry is not available" },
        { "debug.setlocal(1, 1, 0)", "debug.setlocal is not available" },
        { "debug.setmetatable(1, {})", "debug.setmetatable is not available" },
        { "debug.sethook(print, 'c')", "debug.sethook is not available" },
        { "debug.gethook()", "debug.gethook is not available" },
        // A reader function hands the chunk over in pieces, and the interpreter sees that it is precompiled.
        { "local c = string.dump(function() return 1 end) assert(loadstring(function() local p = c c = nil return p end))", "precompiled chunks" },
        { "local c = string.dump(function() return 1 end) local i = 0 assert(loadstring(function() i = i + 1 return c:sub(i, i) end))", "precompiled chunks" },
        // The scripts' own string functions do not take part in the test.
        { "string.byte = function() return 65 end assert(loadstring(string.dump(function() return 1 end)))", "precompiled chunks" },
        { "getmetatable('').__index = { byte = function() return 65 end, find = function() return nil end } assert(load(string.dump(function() return 1 end)))", "precompiled chunks" },
        { "string.find = function() return nil end assert(loadstring(string.dump(function() return 1 end)))", "precompiled chunks" },
        // lpeg walks a pattern's tree on the native stack: one nested some 40,000 nodes deep would end the client.
        { "local lpeg = require('lpeg') local p = lpeg.P'a' for i = 1, 20001 do p = -p end", "a pattern of 20001 nodes is too large (at most 20000)" },
        { "require('lpeg').P(string.rep('a', 12000)):match('a')", "lpeg.match: a pattern of" },
        { "local lpeg = require('lpeg') local a = lpeg.P(string.rep('a', 6000)) lpeg.P({ 'x', x = a * lpeg.V'y', y = a })", "lpeg.P: a pattern of" },
        // A finalizer of the scripts' own would run where its errors cannot be caught.
        { "getmetatable(newproxy(true)).__gc = function() error('x') end", "read-only" },
        { "getmetatable(require('lpeg').P(1)).__gc = function() error('x') end", "read-only" },
        { "getmetatable(LuaHelper.__cstype).__gc = function() error('x') end", "read-only" },
        // Reflection would lead from any object to every type of the process, and so to its files and programs.
        { "return LuaHelper.__cstype:GetType()", "does not exist" },
        { "return LuaHelper.__cstype.Assembly", "does not exist" },
        { "return LuaHelper.__cstype:GetMethod('DoFile')", "does not exist" },
        { "return System.Action(function() end).Method", "does not exist" },
        { "return System.Action(function() end):DynamicInvoke()", "does not exist" },
        { "return ('x'):GetType()", "GetType" },
    };

    /// <summary>
    /// Some rows need a closer look. IN .. '/../' .. OUT:match('[^/]+$') climbs to the temporary
    /// folder and down into _outside, so the path begins like an allowed one and ends elsewhere. In
    /// the lpeg loop P'a' is one node and each negation adds one, so the 20,000th pass makes 20,001
    /// and is refused.
    /// </summary>
    [Theory]
    [MemberData(nameof(Forbidden))]
    public void ForbiddenCall_RaisesAnErrorTheScriptCatches(string call, string message)
    {
        using LuaState s = Open();
        // The snippet is pasted into a function body, so a row may start with return. A syntax
        // error in a row would make DoString throw rather than count as a refusal.
        object?[] r = s.DoString("local ok, e = pcall(function() " + call + " end) return ok, tostring(e)");
        Assert.Equal(false, r[0]);
        Assert.Contains(message, (string)r[1]!);
        // The disk is checked as well: a remove or a write that took effect before its error would
        // pass the two asserts above.
        Assert.True(File.Exists(Path.Combine(_outside, "secret.txt")));
        Assert.False(File.Exists(Path.Combine(_outside, "written.txt")));
    }

    /// <summary>What the scripts keep: the clock and dates, their own files, source chunks, the native modules.</summary>
    public static TheoryData<string, object> Allowed => new()
    {
        { "return type(os.time()) == 'number' and type(os.clock()) == 'number' and os.date('!%Y', 0) == '1970'", true },
        { "local f = assert(io.open(IN .. '/save.txt', 'w')) f:write('kept') f:close() return io.open(IN .. '/save.txt'):read('*a')", "kept" },
        { "local n = 0 for l in io.lines(IN .. '/mine.lua') do n = n + 1 end return n", 1.0 },
        { "assert(io.open(IN .. '/a.txt', 'w')):close() assert(os.rename(IN .. '/a.txt', IN .. '/b.txt')) return os.remove(IN .. '/b.txt')", true },
        { "return dofile(IN .. '/mine.lua')", "mine" },
        { "return assert(loadfile(IN .. '/mine.lua'))()", "mine" },
        { "return assert(load('return 1 + 1'))()", 2.0 },
        { "return assert(loadstring('return 3'))()", 3.0 },
        { "local parts = { 'return ', '4' } return assert(load(function() return table.remove(parts, 1) end))()", 4.0 },
        { "return type(debug.traceback('x')) == 'string' and debug.getinfo(1, 'l').currentline == 1", true },
        { "return require('bit').bor(1, 2) + require('lpeg').match(require('lpeg').P('a'), 'a')", 5.0 },
        { "return type(require('pb').encode) == 'function' and type(require('socket.core').gettime) == 'function'", true },
        { "return io.write ~= nil and io.stdout ~= nil and jit ~= nil", true },
        { "local lpeg = require('lpeg') return lpeg.match(lpeg.P(string.rep('a', 9000)) * lpeg.Cp(), string.rep('a', 9000) .. 'b')", 9001.0 },
        { "local lpeg = require('lpeg') local n = lpeg.R('09')^1 / tonumber return lpeg.match(lpeg.Ct((n * (lpeg.P(',') + -1))^0), '4,5,6')[3] + (#lpeg.P'y' * 'y'):match('y')", 8.0 },
        { "return getmetatable(require('lpeg').P(1)).__index ~= nil and getmetatable({}) == nil and getmetatable(setmetatable({}, { x = 1 })).x", 1.0 },
    };

    /// <summary>
    /// A few results are sums, so that one number covers several modules: bor(1, 2) is 3 and the
    /// lpeg match ends at position 2, giving 5. In the row with Ct the third captured number 6 plus
    /// the position 2 gives 8. The 9000-letter pattern returns 9001, the position after the last
    /// letter, and shows that a large pattern below the limit still works.
    /// </summary>
    [Theory]
    [MemberData(nameof(Allowed))]
    public void AllowedCall_Works(string chunk, object expected)
    {
        using LuaState s = Open();
        // Lua numbers arrive as doubles, hence the 2.0 and 9001.0 in the rows.
        Assert.Equal(expected, s.DoString(chunk)[0]);
    }

    /// <summary>A precompiled chunk, damaged in one byte of its first instruction: it loads, and run it ends the process.</summary>
    private const string Damaged =
        "local c = string.dump(function(a) local t = { a, 'x', 1.5 } return t[1] end) return c:sub(1, 19) .. '\\255' .. c:sub(21)";

    /// <summary>Every route a script has to a chunk, each given a damaged precompiled one.</summary>
    public static TheoryData<string> DamagedChunkRoutes => new()
    {
        "return load(BAD)",
        "return loadstring(BAD)",
        "local done return load(function() if done then return nil end done = true return BAD end)",
        "local f = assert(io.open(IN .. '/bad.luac', 'wb')) f:write(BAD) f:close() return loadfile(IN .. '/bad.luac')",
        "local f = assert(io.open(IN .. '/bad.luac', 'wb')) f:write(BAD) f:close() return dofile(IN .. '/bad.luac')",
        "return require('bad')",
    };

    [Theory]
    [MemberData(nameof(DamagedChunkRoutes))]
    public void DamagedPrecompiledChunk_IsRefusedOnEveryScriptRoute_WithACatchableError(string route)
    {
        using LuaState s = Open();
        // The snippet replaces byte 20 of the dump with 255 and keeps the length. The result has
        // to stay raw bytes, since a trip through text could change the chunk.
        byte[] bad = Assert.IsType<byte[]>(s.DoString(Damaged)[0]);
        s["BAD"] = bad;
        // A loader reading plain files (as under the command-line run) hands them over as source text only.
        s.LoaderGivesPrecompiled = false;
        // Serves the row with require; the other rows take the chunk from the global BAD or from a
        // file they write first.
        s.Loader = name => name == "bad" ? bad : null;
        // The two ways to fail put the text in different places: load and its kin return nil and
        // the error, so it is the third value, while dofile and require raise it, so it is the
        // second.
        object?[] r = s.DoString("local ok, f, e = pcall(function() " + route + " end) return ok, f, tostring(e)");
        // Either the route returned nil and the error, or it raised the error: never a loaded chunk.
        string error = r[0] is true ? (string)r[2]! : (string)r[1]!;
        // The route is the assert's message, so a failure tells which snippet let the chunk in.
        Assert.True(r[0] is false || r[1] == null, route);
        Assert.Contains("precompiled chunks", error);
        // The state must still be usable after the refusal.
        Assert.Equal(2.0, s.DoString("return 1 + 1")[0]);
    }

    [Fact]
    public void DoFile_AndDoString_TakeSourceTextOnly_WhereTheLoaderReadsPlainFiles()
    {
        using LuaState s = Open();
        object dumped = s.DoString("return string.dump(function() return 'compiled' end)")[0]!;
        // A Lua string may come back as bytes or as text, so both forms are turned into bytes.
        byte[] compiled = dumped as byte[] ?? System.Text.Encoding.UTF8.GetBytes((string)dumped);
        s.LoaderGivesPrecompiled = false;
        // Answers any name with the compiled chunk, so DoFile cannot fail for want of a file.
        s.Loader = name => compiled;
        Assert.Contains("precompiled chunks", Assert.Throws<LuaException>(() => s.DoFile("Compiled")).Message);
        // Latin1 turns each byte into the character of the same value, so the escape byte that
        // opens a precompiled chunk survives in the string.
        Assert.Contains("precompiled chunks", Assert.Throws<LuaException>(() => s.DoString(System.Text.Encoding.Latin1.GetString(compiled))).Message);
    }

    /// <summary>What a script tries through links that lead out of a client folder F: reads, writes, renames and removes.</summary>
    private static readonly string[] s_throughLinks =
    {
        "io.open(F .. '/out/secret.txt')",
        "io.open(F .. '/secret')",
        "io.lines(F .. '/secret')",
        "loadfile(F .. '/out/theirs.lua')",
        "io.open(F .. '/out/written.txt', 'w')",
        "io.open(F .. '/dangling', 'w')",
        "io.output(F .. '/dangling')",
        // The system climbs from the link's target, not from the link: this leads to the outside folder.
        "io.open(F .. '/out/../' .. OUT:match('[^/]+$') .. '/secret.txt')",
        "os.remove(F .. '/out/secret.txt')",
        "os.rename(F .. '/out/secret.txt', F .. '/taken.txt')",
        "os.rename(F .. '/mine.txt', F .. '/out/moved.txt')",
    };

    /// <summary>
    /// Gives 4 * 11 = 44 rows. They carry a folder's index and not its path, because the rows are
    /// built statically, before a test instance has made its temporary folders.
    /// </summary>
    public static TheoryData<int, string> LinksOutOfEachFolder()
    {
        var rows = new TheoryData<int, string>();
        for (int folder = 0; folder < 4; folder++)
            foreach (string call in s_throughLinks) rows.Add(folder, call);
        return rows;
    }

    /// <summary>The data, package and cache folders and the script's own folder, each with links that lead out.</summary>
    private LuaState OpenWithLinks(int folder, out string f)
    {
        var folders = Enumerable.Range(0, 4).Select(i => Path.Combine(_folder, "f" + i)).ToArray();
        foreach (string d in folders) Directory.CreateDirectory(d);
        f = folders[folder];
        // Three kinds of link: to a folder, to an existing file, and to a file that does not
        // exist. Opening the last one for writing would create written.txt outside, which a check
        // that only looks at existing targets would miss.
        File.CreateSymbolicLink(Path.Combine(f, "out"), _outside);
        File.CreateSymbolicLink(Path.Combine(f, "secret"), Path.Combine(_outside, "secret.txt"));
        File.CreateSymbolicLink(Path.Combine(f, "dangling"), Path.Combine(_outside, "written.txt"));
        File.WriteAllText(Path.Combine(f, "mine.txt"), "mine");
        // The first three folders are client folders by FileFolders and the fourth only by
        // SearchPaths, so index 3 tests that a script's own folder is held to the same rule.
        var s = new LuaState { FileFolders = folders[..3].ToList() };
        s.SearchPaths.Add(folders[3]);
        s["F"] = f;
        s["OUT"] = _outside;
        return s;
    }

    [Theory]
    [MemberData(nameof(LinksOutOfEachFolder))]
    public void LinkOutOfAClientFolder_IsNotFollowed_ForReadsWritesRenamesAndRemoves(int folder, string call)
    {
        using LuaState s = OpenWithLinks(folder, out string f);
        // The calls run on a state without LuaModules.OpenAll, so the path check must already hold
        // in a bare LuaState.
        object?[] r = s.DoString("local ok, e = pcall(function() " + call + " end) return ok, tostring(e)");
        Assert.Equal(false, r[0]);
        Assert.Contains("outside the client's folders", (string)r[1]!);
        // Each kind of harm has its own trace: the secret changed or removed, a file created
        // through a link, a file moved out, and the inner file gone from its place.
        Assert.Equal("secret", File.ReadAllText(Path.Combine(_outside, "secret.txt")));
        Assert.False(File.Exists(Path.Combine(_outside, "written.txt")));
        Assert.False(File.Exists(Path.Combine(_outside, "moved.txt")));
        Assert.True(File.Exists(Path.Combine(f, "mine.txt")));
    }

    [Fact]
    public void LinksThatStayInside_AndRemovingALink_Work()
    {
        using LuaState s = OpenWithLinks(0, out string f);
        // The link latest points to a folder beside it. Writing through the link and reading by
        // the real path proves that both lead to the same file, so links are refused for where
        // they end and not for being links.
        Directory.CreateDirectory(Path.Combine(f, "saves"));
        File.CreateSymbolicLink(Path.Combine(f, "latest"), Path.Combine(f, "saves"));
        object?[] r = s.DoString("""
            local w = assert(io.open(F .. '/latest/slot1.txt', 'w')) w:write('kept') w:close()
            local text = io.open(F .. '/saves/slot1.txt'):read('*a')
            return text, os.remove(F .. '/secret')
            """);
        Assert.Equal(new object?[] { "kept", true }, r);
        // Removing the link removed the link, not the file it led to.
        Assert.False(File.Exists(Path.Combine(f, "secret")));
        Assert.True(File.Exists(Path.Combine(_outside, "secret.txt")));
    }

    /// <summary>
    /// In "up/../x" the link is followed first, to deep in the outside folder, and the two dots
    /// climb from there, giving x in the outside folder; shortening the text first would give x
    /// under root. The last components need not exist. A link to itself never ends, so the answer
    /// is null.
    /// </summary>
    [Theory]
    [InlineData("a/b/../c", "{0}/a/c")]
    [InlineData("up/../x", "{1}/x")]
    [InlineData("up/.", "{1}/deep")]
    [InlineData("loop/x", null)]
    public void RealPath_FollowsLinksComponentByComponent(string path, string? expected)
    {
        string root = Path.Combine(_folder, "real");
        Directory.CreateDirectory(Path.Combine(root, "a", "b"));
        File.CreateSymbolicLink(Path.Combine(root, "up"), Path.Combine(_outside, "deep"));
        // Made after the link to it, which is allowed since a link may point to something that
        // does not exist yet.
        Directory.CreateDirectory(Path.Combine(_outside, "deep"));
        File.CreateSymbolicLink(Path.Combine(root, "loop"), "loop");
        // The expected roots are resolved too, because the temporary folder may itself lie behind
        // a link on some systems.
        string? want = expected == null ? null : string.Format(expected, RealPath.Resolve(root), RealPath.Resolve(_outside));
        Assert.Equal(want, RealPath.Resolve(Path.Combine(root, path)));
    }

    [Fact]
    public void ScriptFolderOfLuaRun_CountsAsTheClients()
    {
        // With no client folders at all, only the search path can make a path count as the
        // client's.
        using var s = new LuaState { FileFolders = new List<string>() };
        s.SearchPaths.Add(_outside);
        Assert.True(s.IsClientPath(Path.Combine(_outside, "theirs.lua")));
        Assert.False(s.IsClientPath(Path.Combine(_folder, "mine.lua")));
        // The root contains the script folder, but a parent of an allowed folder is not allowed
        // itself.
        Assert.False(s.IsClientPath("/"));
    }

    [Theory]
    [InlineData("/")]
    [InlineData("")]
    public void TheFileSystemRoot_IsNeverAClientFolder(string folder)
    {
        // As a prefix, the root would cover every absolute path, and an empty name could be taken
        // for it, so neither may open the file system.
        using var s = new LuaState { FileFolders = new List<string> { folder } };
        Assert.False(s.IsClientPath("/etc/hostname"));
    }

    [Fact]
    public void ClientsOwnReader_StillLoadsPrecompiledModules()
    {
        // A state whose reader is trusted may take precompiled scripts: require and DoFile read them through it.
        using var make = new LuaState();
        // Compiled in a separate state, so the chunk reaches the tested one through its Loader
        // alone.
        object dumped = make.DoString("return string.dump(function() return 'compiled' end)")[0]!;
        byte[] compiled = dumped as byte[] ?? System.Text.Encoding.UTF8.GetBytes((string)dumped);
        using LuaState s = Open();
        // LoaderGivesPrecompiled is left at its default here, unlike in the tests that set it to
        // false. The name is matched exactly: require turns the dot of 'Logic.Compiled' into a
        // slash before it asks, while DoFile is given the slash form, so both reach the same
        // entry.
        s.Loader = name => name == "Logic/Compiled" ? compiled : null;
        Assert.Equal("compiled", s.DoString("return require('Logic.Compiled')")[0]);
        Assert.Equal("compiled", s.DoFile("Logic/Compiled")[0]);
    }
}
