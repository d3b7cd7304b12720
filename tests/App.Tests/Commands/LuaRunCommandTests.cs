/*
 * Tests the lua run command inside the test's process. Run and RunWith write main.lua and its
 * modules into the test's folder, call the command with string writers and return the exit code,
 * output and errors. Code 0 is a script that ended well, 1 a script that failed or was not found,
 * 2 a refused command line or a precompiled file. Some tests change static state, the time limit
 * and the screen drawer, and must set it back. The network tests talk to loopback servers whose
 * addresses are written into the script.
 */
using App.Commands;

namespace App.Tests.Commands;

/// <summary>
/// xunit runs the classes of one collection one after another, which the static state changed here
/// needs.
/// </summary>
[Collection("lua host")]
public class LuaRunCommandTests : IDisposable
{
    readonly string m_dir = Directory.CreateTempSubdirectory("luarun").FullName;

    public void Dispose() => Directory.Delete(m_dir, true);

    (int code, string output, string errors) Run(string main, params (string name, string text)[] more) => RunWith(Array.Empty<string>(), main, more);

    (int code, string output, string errors) RunWith(string[] options, string main, params (string name, string text)[] more)
    {
        // Modules must be on disk before the run, since require looks for them while the script
        // runs. A name such as lib/util.lua gets its folder made first.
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
        int code = new LuaRunCommand().Run(new[] { file }.Concat(options).ToArray(), o, e);
        // Only the output has its line ends made uniform; tests that compare the errors whole must
        // allow for the platform's own.
        return (code, o.ToString().Replace("\r\n", "\n"), e.ToString());
    }

    [Fact]
    public void PrintGoesToStandardOutput_WithModulesAndClasses()
    {
        // The module name lib.util leads to lib/util.lua. The line then shows 2 + 3 = 5, 1 or 2 =
        // 3 bit by bit, that the client's LuaHelper is there, and that the pb module loads; print
        // puts tabs between them.
        var (code, output, _) = Run(@"local util = require 'lib.util'
            print('sum', util.add(2, 3), require('bit').bor(1, 2), LuaHelper ~= nil, type(require('pb').encode))",
            ("lib/util.lua", "return { add = function(a, b) return a + b end }"));
        Assert.Equal(0, code);
        Assert.Equal("sum\t5\t3\ttrue\tfunction\n", output.Replace("\r\n", "\n"));
    }

    [Fact]
    public void ScriptError_PrintsMessageAndTraceback_OnStandardError_AndExits1()
    {
        // What was printed before the error has to stay in the output, while the message with its
        // line number and the traceback go to the errors alone.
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
        // No file name at all is a wrong command line and gives 2, whereas a named file that is
        // missing gives 1.
        Assert.Equal(2, new LuaRunCommand().Run(Array.Empty<string>(), new StringWriter(), new StringWriter()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PrecompiledFile_IsRefused_WithAMessageThatTheRunTakesSourceText(bool damaged)
    {
        // This state only produces the chunk; the command runs separately. The dump may come back
        // as bytes or as a string, and both are turned into bytes.
        using var make = new LuaState();
        object dumped = make.DoString("return string.dump(function() print('compiled') end)")[0]!;
        byte[] chunk = dumped as byte[] ?? System.Text.Encoding.UTF8.GetBytes((string)dumped);
        // One byte is spoiled to show that a damaged chunk meets the same refusal as a whole one,
        // and not some loading error.
        if (damaged) chunk[19] = 255;
        string file = Path.Combine(m_dir, "compiled.luac");
        File.WriteAllBytes(file, chunk);
        var o = new StringWriter();
        var e = new StringWriter();
        Assert.Equal(2, new LuaRunCommand().Run(new[] { file }, o, e));
        // Empty output shows that the chunk's own print did not run.
        Assert.Equal("", o.ToString());
        Assert.Equal($"client: {file}: a precompiled chunk; lua run takes Lua source text" + Environment.NewLine, e.ToString());
    }

    [Theory]
    [InlineData("function Main() end function Update(dt) while true do end end", "Update ran longer than 0.2 s and was stopped")]
    [InlineData("function Main() while true do end end", "Main ran longer than 0.2 s and was stopped")]
    [InlineData("while true do end", "the script 'main.lua' ran longer than 0.2 s and was stopped")]
    public void EndlessLoop_IsStopped_AndTheRunExits1_WithTheFunctionNamed(string script, string message)
    {
        // The limit is static, so it is saved and put back in the finally block; otherwise later
        // scripts would be held to 0.2 s. The short limit also keeps each endless case brief.
        TimeSpan saved = LuaLimits.TimeLimit;
        LuaLimits.TimeLimit = TimeSpan.FromSeconds(0.2);
        try
        {
            var (code, _, errors) = RunWith(new[] { "--frames", "30" }, script);
            Assert.Equal(1, code);
            Assert.Contains(message, errors);
        }
        finally
        {
            LuaLimits.TimeLimit = saved;
        }
    }

    [Fact]
    public void PrecompiledModuleWrittenBesideTheScript_IsRefusedByRequire()
    {
        // The script dumps a function into compiled.lua beside itself and then requires it. The
        // pcall catches the refusal, so the run still ends with 0 and the message is found in the
        // output after false. SCRIPT_DIR is replaced by the quoted folder before the script is
        // written.
        var (code, output, errors) = Run("""
            local f = assert(io.open(SCRIPT_DIR .. '/compiled.lua', 'wb'))
            f:write(string.dump(function() return 'compiled' end))
            f:close()
            print(pcall(require, 'compiled'))
            """.Replace("SCRIPT_DIR", "'" + m_dir + "'"));
        Assert.True(code == 0, errors);
        Assert.StartsWith("false\t", output);
        Assert.Contains("precompiled chunks are not loaded: the client's scripts are source text", output);
    }

    [Fact]
    public void Require_StaysInsideTheScriptsFolder()
    {
        // A real file is put one folder above the scripts, so the test does not pass merely
        // because nothing is there.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(m_dir)!, "outside.lua"), "return 1");
        var (code, _, errors) = Run("require '../outside'");
        Assert.Equal(1, code);
        Assert.Contains("module '../outside' not found", errors);
    }

    [Fact]
    public void Script_RunsItsFileThenMain_ThenUpdateEachFrameWithTheFrameTime_UntilItQuits()
    {
        // The time printed is 1/30 s to four places. Quitting inside the third Update means no
        // fourth one comes, yet Destroy still runs.
        var (code, output, errors) = Run("""
            print('file')
            local frames = 0
            function Main() print('main') end
            function Update(dt)
              frames = frames + 1
              print(string.format('update %d %.4f', frames, dt))
              if frames == 3 then PlatformHelper.quitGame() end
            end
            function Destroy() print('destroy') end
            """);
        Assert.True(code == 0, errors);
        Assert.Equal("file\nmain\nupdate 1 0.0333\nupdate 2 0.0333\nupdate 3 0.0333\ndestroy\n", output);
        Assert.Equal("", errors);
    }

    [Fact]
    public void FramesOption_EndsAScriptThatNeverQuits()
    {
        // Of the 12 frames, 4 to 12 call Update, which makes 9. Destroy prints the count, so the
        // test also shows that it runs when the frame limit ends the script.
        var (code, output, errors) = RunWith(new[] { "--frames", "12" }, """
            local n = 0
            function Main() end
            function Update(dt) n = n + 1 end
            function Destroy() print('updates ' .. n) end
            """);
        Assert.True(code == 0, errors);
        // The file runs in the host's second frame, Main in its third, Update from its fourth.
        Assert.Equal("updates 9\n", output);
    }

    [Theory]
    [InlineData("function Main() end function Update(dt) error('offside') end", "offside")]
    [InlineData("function Main() error('no keeper') end", "no keeper")]
    public void ScriptErrorAfterTheFile_EndsTheRunWithExit1_AndTheTraceback(string script, string message)
    {
        // The frame limit bounds the run should the error fail to end it; the exit code would then
        // show it.
        var (code, _, errors) = RunWith(new[] { "--frames", "30" }, script);
        Assert.Equal(1, code);
        Assert.Contains(message, errors);
        Assert.Contains("stack traceback:", errors);
    }

    [Fact]
    public void ClientErrorLines_GoToStandardError_AndTheRunGoesOn_SoTheScriptSeesWhatFollows()
    {
        // A reply above the client's size bound: the client logs an error line, and the script's callback hears of it.
        using var http = new Framework.Tests.LoopbackHttpServer(_ => new Framework.Tests.LoopbackHttpServer.Response
        {
            Body = new byte[16], DeclaredLength = NetLimits.MaxMessageBytes + 1L, SendOnly = 16,
        });
        // The server declares one byte more than the limit but sends only 16, so the refusal has
        // to rest on the declared length. No frame limit is given: the callback's quitGame ends
        // the run. The doubled braces mark C# values, which leaves Lua's single braces alone.
        var (code, output, errors) = Run($$"""
            function Main()
              LuaHelper.DoGetNoEncry('{{http.BaseUrl}}squad', function(err, text)
                print('failed: ' .. tostring(err ~= nil) .. ' ' .. tostring(text))
                PlatformHelper.quitGame()
              end)
            end
            function Update(dt) end
            """);
        // A logged error line does not change the exit code; only a failing script does.
        Assert.True(code == 0, errors);
        Assert.Contains("exceeds the limit of " + NetLimits.MaxMessageBytes, errors);
        Assert.Equal("failed: true nil\n", output);
    }

    [Fact]
    public void LineDrawers_AreTheScreenDrawers_WhichTheScriptsNeedForANewOne()
    {
        // With no screen drawer in the scene, creating a line drawer raises an error, which pcall
        // catches. Removing nil stands outside the pcall, so it must pass quietly or the run would
        // end with 1.
        var (code, output, errors) = Run("""
            local ok, e = pcall(LuaHelper.CreateLineDrawer)
            LuaHelper.RemoveLineDrawer(nil)
            print(ok, string.find(e, 'no screen drawer', 1, true) ~= nil)
            """);
        Assert.True(code == 0, errors);
        Assert.Equal("false\ttrue\n", output);

        // The client hands the scripts' drawers to the scene's screen drawer on a camera.
        Screen2DDrawer.Instance = null;
        // The world is made before the camera and its reference is not kept, so it is there for
        // what its constructor does.
        new Platform.World();
        var camera = new Platform.GameObject("Camera").AddComponent<Platform.Rendering.Camera>();
        // The screen drawer has to be on the camera before the drawers are asked for, or the calls
        // below would fail as they did in the script.
        camera.gameObject.AddComponent<Screen2DDrawer>();
        var line = Assert.IsType<LineDrawer>(LuaHelper.CreateLineDrawer());
        Assert.IsType<PolygonDrawer>(LuaHelper.CreatePolygonDrawer());
        camera.RenderImmediate();
        // Rendering must give exactly one line, ending where the line drawer says; the new polygon
        // drawer adds none.
        Assert.Equal(line.EndPos, Assert.Single(Platform.Rendering.GL.Lines).End);
        // The instance is static, so it is cleared to keep this camera's drawer out of later
        // tests.
        Screen2DDrawer.Instance = null;
    }

    /// <summary>
    /// The rows are a missing value, zero, a word in place of a number and an unknown option.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--fast")]
    public void BadOptions_Exit2(params string[] options)
    {
        // The script itself is sound, so the code 2 can only come from the options.
        string file = Path.Combine(m_dir, "main.lua");
        File.WriteAllText(file, "print(1)");
        Assert.Equal(2, new LuaRunCommand().Run(new[] { file }.Concat(options).ToArray(), new StringWriter(), new StringWriter()));
    }

    [Fact]
    public void Script_TalksToTheGameServersOverEachChannel()
    {
        using var tcp = new Framework.Tests.LoopbackFrameServer();
        // The game server answers each packet with the same opcode and its payload in capitals, gzipped.
        tcp.Reply = f => Framework.Tests.LoopbackFrameServer.FrameBytes(f.Opcode, 0x80,
            Framework.Tests.LoopbackFrameServer.Gzip(System.Text.Encoding.UTF8.GetBytes(System.Text.Encoding.UTF8.GetString(f.Payload).ToUpperInvariant())));
        using var http = new Framework.Tests.LoopbackHttpServer(r => Framework.Tests.LoopbackHttpServer.Response.Text("squad of " + System.Text.Encoding.UTF8.GetString(r.Body)));
        using var ws = new Framework.Tests.LoopbackWebSocketServer();
        // The text of a message starts at byte 12; it goes back in capitals under code 301, which
        // the script can tell from the game server's 77.
        ws.Reply = m => Framework.Tests.LoopbackWebSocketServer.Message(301, System.Text.Encoding.UTF8.GetString(m, 12, m.Length - 12).ToUpperInvariant());
        // The three channels may finish in any order, so each marks itself in done and the last
        // one quits. Nothing in the script calls DistributePacket: the client does, for both the
        // game server's packets and the web socket's messages.
        string script = $$"""
            local done = {}
            local function finished(what)
              done[what] = true
              if done.tcp and done.http and done.ws then PlatformHelper.quitGame() end
            end
            function GetOpcodeName(op) return 'op' .. op end
            function DistributePacket(code, payload)
              if code == 77 then print('tcp ' .. payload) finished('tcp') else print('ws ' .. code .. ' ' .. payload) finished('ws') end
            end
            function Main()
              local net = Platform.GameObject.New('net'):AddComponent(GSNetManager)
              net:BeginConnect('127.0.0.1', {{tcp.Port}}, function(ok)
                print('tcp connected ' .. tostring(ok))
                net:SendPacket(Packet(77, 'lineup'))
              end)
              LuaHelper.DoPostNoEncry('{{http.BaseUrl}}squad', '11', function(err, text) print('http ' .. tostring(err) .. ' ' .. text) finished('http') end)
              local sock = LuaHelper.GetWebSocketManager()
              sock:Connect('{{ws.Url}}', 'u-1', 't-1', '1.0', function() print('ws open') sock:Send(9, 'formation') end, nil)
            end
            function Update(dt) end
            """;
        // If a channel stays silent, the frame limit ends the run and the missing line fails the
        // test.
        var (code, output, errors) = RunWith(new[] { "--frames", "600" }, script);
        Assert.True(code == 0, errors);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Whole lines are looked up without regard to their order, which depends on which server
        // answers first.
        Assert.Contains("tcp connected true", lines);
        // The capitals prove that the text went to the server and back, and that the gzipped reply
        // was unpacked.
        Assert.Contains("tcp LINEUP", lines);
        Assert.Contains("http nil squad of 11", lines);
        Assert.Contains("ws open", lines);
        Assert.Contains("ws 301 FORMATION", lines);
        // One connection in all: the client must not have connected again during the exchange.
        Assert.Equal(1, tcp.ConnectionCount);
    }

    [Fact]
    public void CommandTable_FindsLuaRun()
    {
        var cmd = CommandTable.Find(new[] { "lua", "run", "x.lua" }, out int used);
        Assert.IsType<LuaRunCommand>(cmd);
        // Two words make up the command's name, so x.lua is left over as its argument.
        Assert.Equal(2, used);
    }
}
