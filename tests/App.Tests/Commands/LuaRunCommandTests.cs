using App.Commands;

namespace App.Tests.Commands;

[Collection("lua host")]
public class LuaRunCommandTests : IDisposable
{
    readonly string m_dir = Directory.CreateTempSubdirectory("luarun").FullName;

    public void Dispose() => Directory.Delete(m_dir, true);

    (int code, string output, string errors) Run(string main, params (string name, string text)[] more)
    {
        foreach (var (name, text) in more)
        {
            string path = Path.Combine(m_dir, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }
        string file = Path.Combine(m_dir, "main.lua");
        File.WriteAllText(file, main);
        var o = new StringWriter();
        var e = new StringWriter();
        int code = new LuaRunCommand().Run(new[] { file }, o, e);
        return (code, o.ToString(), e.ToString());
    }

    [Fact]
    public void PrintGoesToStandardOutput_WithModulesAndClasses()
    {
        var (code, output, _) = Run(@"local util = require 'lib.util'
            print('sum', util.add(2, 3), require('bit').bor(1, 2), LuaHelper ~= nil, type(require('pb').encode))",
            ("lib/util.lua", "return { add = function(a, b) return a + b end }"));
        Assert.Equal(0, code);
        Assert.Equal("sum\t5\t3\ttrue\tfunction\n", output.Replace("\r\n", "\n"));
    }

    [Fact]
    public void ScriptError_PrintsMessageAndTraceback_OnStandardError_AndExits1()
    {
        var (code, output, errors) = Run("print('before')\nlocal function f() error('no squad') end\nf()");
        Assert.Equal(1, code);
        Assert.Equal("before\n", output.Replace("\r\n", "\n"));
        Assert.Contains("main.lua:2: no squad", errors);
        Assert.Contains("stack traceback:", errors);
        Assert.Contains("in function 'f'", errors);
    }

    [Fact]
    public void SyntaxError_AndMissingFile_Exit1_WithTheFileNamed()
    {
        var (code, _, errors) = Run("local = 1");
        Assert.Equal(1, code);
        Assert.Contains("main.lua:1:", errors);

        var e = new StringWriter();
        Assert.Equal(1, new LuaRunCommand().Run(new[] { Path.Combine(m_dir, "none.lua") }, new StringWriter(), e));
        Assert.Contains("none.lua", e.ToString());
        Assert.Equal(2, new LuaRunCommand().Run(Array.Empty<string>(), new StringWriter(), new StringWriter()));
    }

    [Fact]
    public void Require_StaysInsideTheScriptsFolder()
    {
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(m_dir)!, "outside.lua"), "return 1");
        var (code, _, errors) = Run("require '../outside'");
        Assert.Equal(1, code);
        Assert.Contains("module '../outside' not found", errors);
    }

    [Fact]
    public void CommandTable_FindsLuaRun()
    {
        var cmd = CommandTable.Find(new[] { "lua", "run", "x.lua" }, out int used);
        Assert.IsType<LuaRunCommand>(cmd);
        Assert.Equal(2, used);
    }
}
