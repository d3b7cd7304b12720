/*
 * Exercises the WebSocket manager end to end: Lua functions call it, a loopback server plays the
 * other side, and the recorder keeps what reaches the scripts. WebSocketWorld wires these
 * together, and each test builds its own, connects, then acts from the script or the server side.
 * What happens on the connection's threads is queued as pending actions and reaches the scripts
 * only when a frame is stepped. So a test first waits for the queue or for the server's state, and
 * then steps. Skipping the wait would make the result depend on thread timing.
 */
using System.Net.WebSockets;
using System.Text;
using Platform;

namespace Framework.Tests;

/// <summary>A scripted client with the WebSocket manager ("ws" in the scripts) and a loopback WebSocket server.</summary>
public sealed class WebSocketWorld : ScriptedWorld
{
    /// <summary>
    /// The functions write one line per call, so the order of the recorded lines is the order of
    /// the calls. The user id, token and version in connect are the values the handshake test looks
    /// for in the headers.
    /// </summary>
    public const string Scripts = """
        function DistributePacket(code, payload) rec:Add('packet ' .. code .. ' ' .. payload) end
        function opened() rec:Add('open') end
        function closed() rec:Add('close') end
        function connect(url) ws:Connect(url, 'u-1001', 'secret-token', '1.0.3', opened, closed) end
        function Main() end
        """;

    public readonly LoopbackWebSocketServer Server = new();
    public readonly WebSocketManager Ws;

    /// <summary>
    /// The manager has to exist before the scripts start, because the start callback publishes it
    /// to them as the global ws.
    /// </summary>
    public WebSocketWorld()
    {
        Ws = (WebSocketManager)AppFacade.Instance.AddManager(typeof(WebSocketManager));
        StartScripts(Scripts, s => s["ws"] = Ws);
    }

    /// <summary>Connects through the scripts and steps the frame that runs the opened action.</summary>
    public void Connect()
    {
        // Taken before connecting, so that a second Connect waits for a new connection: with one
        // already there, the count must reach 2.
        int before = Server.Count;
        Lua.DoString($"connect('{Server.Url}')");
        // Both conditions are needed. The server may count the connection before the client has
        // queued its opened action, and a step at that moment would run nothing.
        WaitIo(() => Server.Count > before && Ws.PendingActions > 0, "the connection to open");
        Step();
        Assert.True(Ws.IsConnected);
    }

    /// <summary>Waits for the WebSocket's threads to have queued at least this many actions, then steps one frame.</summary>
    public void StepWhenQueued(int actions)
    {
        // Counts queued actions, not script calls: a message that is only logged takes up an
        // action too.
        WaitIo(() => Ws.PendingActions >= actions, actions + " queued actions");
        Step();
    }

    public override void Dispose()
    {
        // The client side goes down first, while the server it may still be connected to is
        // running.
        base.Dispose();
        Server.Dispose();
    }
}

/// <summary>
/// xUnit runs the tests of one collection one after another. These need that, since they share
/// statics such as AppFacade.Instance and the handshake time limit.
/// </summary>
[Collection("lua host")]
public class WebSocketManagerTests
{
    [Fact]
    public void Handshake_CarriesUidTokenAndVersion_AndAsksForNoSubProtocol()
    {
        using var w = new WebSocketWorld();
        w.Connect();
        var headers = w.Server[0].Headers;
        Assert.Equal(("u-1001", "secret-token", "1.0.3"), (headers["UID"], headers["Token"], headers["Version"]));
        Assert.False(headers.ContainsKey("Sec-WebSocket-Protocol"));
        Assert.Equal(new[] { "open" }, w.Rec.Lines);
        // The token is a secret: no line shows it.
        Assert.DoesNotContain(w.Console, c => c.Text.Contains("secret-token"));
    }

    [Fact]
    public void SentMessages_CarryASequenceFromOne_TheChannel_AndAZeroWord_AndTheSequenceRestartsOnEveryOpen()
    {
        using var w = new WebSocketWorld();
        w.Connect();
        // Channel 258 is 0x0102, so its two low bytes differ and show the byte order. The empty
        // text shows that a message can be the header alone.
        w.Lua.DoString("ws:Send(3, 'abc') ws:Send(258, '')");
        ScriptedWorld.WaitIo(() => w.Server.Messages(0).Count == 2, "two messages");
        // Three 4-byte words, highest byte first: sequence 1, channel 3 and zero. The text follows
        // directly, without a length or terminator.
        Assert.Equal(new byte[] { 0, 0, 0, 1, 0, 0, 0, 3, 0, 0, 0, 0, (byte)'a', (byte)'b', (byte)'c' }, w.Server.Messages(0)[0]);
        Assert.Equal(new byte[] { 0, 0, 0, 2, 0, 0, 1, 2, 0, 0, 0, 0 }, w.Server.Messages(0)[1]);

        // Connect again: the old channel closes silently, the new one starts at 1.
        w.Connect();
        // Index 0 still means the first connection; the new one is index 1.
        ScriptedWorld.WaitIo(() => w.Server[0].Ended, "the old connection to end");
        Assert.Equal(WebSocketCloseStatus.NormalClosure, w.Server[0].CloseStatus);
        w.Lua.DoString("ws:Send(7, 'x')");
        ScriptedWorld.WaitIo(() => w.Server.Messages(1).Count == 1, "the message on the new connection");
        // The first eight bytes hold the sequence and the channel, which is all this check is
        // about.
        Assert.Equal(new byte[] { 0, 0, 0, 1, 0, 0, 0, 7 }, w.Server.Messages(1)[0][..8]);
        Assert.DoesNotContain("close", w.Rec.Lines);
    }

    [Fact]
    public void ReceivedMessages_ReachTheScriptsInArrivalOrder_AllInTheNextFrame_AndShortOrTextMessagesDoNotStopThem()
    {
        using var w = new WebSocketWorld();
        w.Connect();
        // The code 0x0102 comes out in the script's line as decimal 258.
        w.Server.Send(0, LoopbackWebSocketServer.Message(0x0102, "first"));
        w.Server.Send(0, new byte[] { 1, 2, 3 });
        w.Server.Send(0, Encoding.UTF8.GetBytes("server says hi"), binary: false);
        w.Server.Send(0, LoopbackWebSocketServer.Message(9, "second"));
        // Four messages make four actions, although the short one and the text one give the
        // scripts nothing. One step runs them all.
        w.StepWhenQueued(4);
        Assert.Equal(new[] { "open", "packet 258 first", "packet 9 second" }, w.Rec.Lines);
        Assert.True(w.Logged("Message From Server:server says hi"));
        // The logged length is that of the payload without its header: "first" has 5 bytes.
        Assert.True(w.Logged("received socket code 258  byte Length 5"));
        Assert.Contains(w.Lines(LogType.Error), l => l.Contains("3 bytes has no 12-byte header"));
    }

    [Fact]
    public void TheLog_ShowsNoSecretOfAServersText_NorTheQueryOfARefusedAddress()
    {
        using var w = new WebSocketWorld();
        w.Connect();
        w.Server.Send(0, Encoding.UTF8.GetBytes("{\"cmd\":\"login\",\"token\":\"tk-4711\"}"), binary: false);
        w.StepWhenQueued(1);
        Assert.True(w.Logged("Message From Server:{\"cmd\":\"login\",\"token\":\"***\"}"));

        // The address is refused within the call, so its error can be checked without waiting or
        // stepping.
        w.Lua.DoString("connect('ws//no-scheme?token=tk-4712')");
        Assert.Contains(w.Lines(LogType.Error), l => l.Contains("not a WebSocket address: ws//no-scheme?***"));
        // "tk-471" begins both tokens, tk-4711 and tk-4712, so one check covers the message and
        // the address.
        Assert.DoesNotContain(w.Console, c => c.Text.Contains("tk-471"));
    }

    [Fact]
    public void CloseByTheClient_SendsANormalClosure_AndNeverCallsOnClose()
    {
        using var w = new WebSocketWorld();
        w.Connect();
        w.Lua.DoString("ws:Close()");
        // The flag drops within the call, before the server has seen the close.
        Assert.False(w.Ws.IsConnected);
        ScriptedWorld.WaitIo(() => w.Server[0].Ended, "the server to see the close");
        Assert.Equal(WebSocketCloseStatus.NormalClosure, w.Server[0].CloseStatus);
        // Several frames give a wrongly queued closed action the chance to run and show itself.
        w.Step(5);
        Assert.Equal(new[] { "open" }, w.Rec.Lines);

        // Without a channel, a send is logged and goes nowhere.
        w.Lua.DoString("ws:Send(1, 'lost')");
        Assert.Contains(w.Lines(LogType.Error), l => l.Contains("no connection; the message on channel 1 is not sent"));
        Assert.Equal(0, w.Ws.IdentityCount);
    }

    [Fact]
    public void CloseByTheClient_ThatTheServerBreaksOff_LogsNoErrorAfterTheClose()
    {
        using var w = new WebSocketWorld();
        // Set before connecting, so that the server drops the connection instead of completing the
        // close handshake.
        w.Server.AnswersClose = false;
        w.Connect();
        w.Lua.DoString("ws:Close()");
        ScriptedWorld.WaitIo(() => w.Server[0].Ended, "the server to drop the connection");
        // The server's end alone is not enough: the client's threads could still log an error
        // after the check below had passed.
        ScriptedWorld.WaitIo(() => w.Ws.ClosedConnectionEnded, "the closed connection's threads to end");
        w.Step(5);
        // The channel was closed on purpose: how its handshake ended is nobody's error, in this run or any later one.
        Assert.DoesNotContain(w.Lines(LogType.Error), l => l.StartsWith("WebSocket Error:", StringComparison.Ordinal));
        Assert.Equal(new[] { "open" }, w.Rec.Lines);
    }

    [Fact]
    public void CloseByTheServer_CallsOnClose_OnceTheClosedActionRuns()
    {
        using var w = new WebSocketWorld();
        w.Connect();
        w.Server.Close(0);
        w.StepWhenQueued(1);
        Assert.Equal(new[] { "open", "close" }, w.Rec.Lines);
        // The flag stays set until the scripts close the channel themselves.
        Assert.True(w.Ws.IsConnected);
    }

    [Fact]
    public void SendAfterTheServerClosed_IsLoggedAsNotSent()
    {
        using var w = new WebSocketWorld();
        w.Connect();
        w.Server.Close(0);
        w.StepWhenQueued(1);
        w.Lua.DoString("ws:Send(4, 'late')");
        // The script call itself does not report the loss; the error turns up later, so the test
        // waits for it.
        ScriptedWorld.WaitIo(() => w.Lines(LogType.Error).Any(l => l.Contains("not sent", StringComparison.Ordinal)), "the loss to be logged");
        // 16 bytes are the 12-byte header and the four letters of "late".
        Assert.Contains(w.Lines(LogType.Error), l => l == "WebSocket Error:the connection is Closed; a message of 16 bytes is not sent");
        Assert.Equal(new[] { "open", "close" }, w.Rec.Lines);
    }

    [Fact]
    public void MessageAboveTheLimit_ClosesWithMessageTooBig()
    {
        using var w = new WebSocketWorld();
        w.Connect();
        // One byte above the limit is the smallest message that must be refused.
        w.Server.Send(0, new byte[NetLimits.MaxMessageBytes + 1]);
        ScriptedWorld.WaitIo(() => w.Server[0].Ended, "the client to close");
        Assert.Equal(WebSocketCloseStatus.MessageTooBig, w.Server[0].CloseStatus);
        // Here the client ends the connection because of the message, not because a script asked,
        // so the closed function does run.
        w.StepWhenQueued(1);
        Assert.Equal(new[] { "open", "close" }, w.Rec.Lines);
        Assert.Contains(w.Lines(LogType.Error), l => l.Contains("exceeds the limit of " + NetLimits.MaxMessageBytes));
    }

    [Fact]
    public void RefusedConnect_LogsTwoErrors_AndCallsNoScript()
    {
        using var w = new WebSocketWorld();
        using var closed = new RefusingPort();
        // Calls the script directly, because the world's Connect would wait for a connection on
        // its own server.
        w.Lua.DoString($"connect('ws://127.0.0.1:{closed.Port}/game')");
        w.StepWhenQueued(1);
        Assert.Empty(w.Rec.Lines);
        Assert.True(w.Lines(LogType.Error).Count(l => l.StartsWith("WebSocket Error:", StringComparison.Ordinal)) >= 2);
        Assert.False(w.Ws.IsConnected);
    }

    [Fact]
    public void ConnectThatGetsNoHandshakeAnswer_EndsWithAnError_AndCallsNoScript()
    {
        // The limit is static and outlives the test, so it is put back in the finally block even
        // when an assertion fails.
        TimeSpan saved = WebSocketClient.HandshakeTimeLimit;
        WebSocketClient.HandshakeTimeLimit = TimeSpan.FromSeconds(0.2);
        try
        {
            using var w = new WebSocketWorld();
            // The system takes the connection; nothing ever answers the upgrade request.
            using var silent = new RefusingPort();
            // Listening lets the TCP connection succeed, so only the missing upgrade answer can
            // end the attempt. Without it this would repeat the refused case.
            silent.Listen();
            w.Lua.DoString($"connect('ws://127.0.0.1:{silent.Port}/game')");
            w.StepWhenQueued(1);
            Assert.Empty(w.Rec.Lines);
            Assert.Contains(w.Lines(LogType.Error), l => l.Contains("no answer to the handshake within 0.2 s", StringComparison.Ordinal));
            Assert.False(w.Ws.IsConnected);
        }
        finally
        {
            WebSocketClient.HandshakeTimeLimit = saved;
        }
    }

    [Fact]
    public void HandlServerByte_ReversesEachHeaderWord()
    {
        using var w = new WebSocketWorld();
        // Thirteen bytes are three header words and a one-byte payload. Each word is reversed on
        // its own: 0, 0, 1, 2 becomes 2, 1, 0, 0, which is 258 with the lowest byte first.
        byte[][] parts = w.Ws.handlServerByte(new byte[] { 0, 0, 0, 1, 0, 0, 1, 2, 9, 8, 7, 6, 42 });
        Assert.Equal(new byte[] { 1, 0, 0, 0 }, parts[0]);
        Assert.Equal(new byte[] { 2, 1, 0, 0 }, parts[1]);
        Assert.Equal(new byte[] { 6, 7, 8, 9 }, parts[2]);
        Assert.Equal(new byte[] { 42 }, parts[3]);
        Assert.Equal(new byte[] { 5 }, WebSocketManager.ReverseBytes(new byte[] { 5 }));
    }
}
