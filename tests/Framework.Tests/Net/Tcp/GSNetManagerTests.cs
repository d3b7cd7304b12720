/*
 * Drives the network client over loopback sockets and calls its gzip and LZMA decoders directly. A
 * typical test builds a TcpWorld, connects, lets the server send bytes or queues a packet, steps
 * frames of 0.125 s, and then reads what the scripts recorded, what was logged or what the server
 * received. Socket traffic moves in real time while the client's timers move with the stepped
 * frames, so a WaitIo, WaitReadable or ServerSends has to come before the step that is meant to
 * see the result. Connections are numbered from 0, so the first reconnect is connection 1.
 */
using System.Text;
using Platform;

namespace Framework.Tests;

/// <summary>
/// Test classes of one xUnit collection do not run in parallel with each other, which matters here
/// because static state such as FPS.netMsg is written and read.
/// </summary>
[Collection("lua host")]
public class GSNetManagerTests
{
    static byte[] Bytes(string s) => Encoding.UTF8.GetBytes(s);

    /// <summary>
    /// The rows fix how the flag bits rank: 0x40 selects LZMA even with 0x80 set beside it, and
    /// 0x80 alone means gzip. With no flag an empty payload is legal and arrives as an empty
    /// string, hence the trailing space in the last row.
    /// </summary>
    public static TheoryData<byte, string, string> IncomingFrames => new()
    {
        // flag byte, how the payload is written, what the scripts get
        { 0x00, "plain", "packet 7 squad" },
        { 0x80, "gzip", "packet 7 squad" },
        { 0x40, "lzma", "packet 7 squad" },
        { 0xC0, "lzma", "packet 7 squad" },
        { 0x00, "empty", "packet 7 " },
    };

    [Theory]
    [MemberData(nameof(IncomingFrames))]
    public void IncomingFrame_ReachesTheScripts_WithTheFlagsRemovedAndThePayloadDecoded(byte flags, string form, string expected)
    {
        using var w = new TcpWorld();
        w.Connect();
        byte[] payload = form switch
        {
            "gzip" => LoopbackFrameServer.Gzip(Bytes("squad")),
            "lzma" => LoopbackFrameServer.Lzma(Bytes("squad")),
            "empty" => Array.Empty<byte>(),
            _ => Bytes("squad"),
        };
        w.ServerSends(0, LoopbackFrameServer.FrameBytes(7, flags, payload));
        w.Step();
        Assert.Equal(new[] { expected }, w.Packets);
        // The opcode shares its four bytes with the flag byte, so a flag left in place would show
        // up here as a different number.
        Assert.True(w.Logged("received socket proto op7 0x0007"));
    }

    /// <summary>
    /// With a compression flag, zero payload bytes still go to a decoder, which rejects empty
    /// input. The same empty payload without a flag is delivered normally.
    /// </summary>
    [Theory]
    [InlineData(0x80)]
    [InlineData(0x40)]
    public void CompressedFrame_WithAnEmptyPayload_NeverReachesTheScripts_AndTheConnectionIsMadeAnew(byte flags)
    {
        using var w = new TcpWorld();
        w.Connect();
        w.ServerSends(0, LoopbackFrameServer.FrameBytes(7, flags, Array.Empty<byte>()));
        w.Step();
        Assert.Empty(w.Packets);
        Assert.False(w.Net.Connected);
        Assert.NotEmpty(w.Lines(LogType.Error));
        // The broken payload asks for a reconnect in the very next frame.
        w.Step();
        // One connection was accepted before this, so the wait ends when the server's count goes
        // above 1.
        w.FinishConnect(1);
        Assert.Equal(2, w.Server.ConnectionCount);
    }

    [Fact]
    public void TheScripts_CanRunTheCreationAndPerFrameCallbacks_AsTheRegistrationListsThem()
    {
        using var w = new TcpWorld();
        w.Connect();
        w.Rec.Clear();
        // 0.125 s a frame: some 240 per-frame calls from the script reach the 30 s heartbeat interval.
        var r = w.Lua.DoString(@"
            net:Awake()
            for i = 1, 220 do net:Update() end
            return type(net.Update), type(net.Awake)");
        Assert.Equal(new object?[] { "function", "function" }, r);
        Assert.Empty(w.Rec.Lines);
        // The 220 calls above add up to 27.5 s, short of the interval; 20 more bring the total to
        // 240 calls, or 30 s, and exactly one heartbeat.
        w.Lua.DoString("for i = 1, 20 do net:Update() end");
        Assert.Equal(new[] { "heartbeat" }, w.Rec.Lines);
        Assert.Equal(1, w.GS.PulseSendCount);
    }

    [Fact]
    public void SevenWaitingPackets_SixReachTheScriptsInOneFrame_TheSeventhInTheNext()
    {
        using var w = new TcpWorld();
        w.Connect();
        var all = new List<byte>();
        for (int i = 1; i <= 7; i++) all.AddRange(LoopbackFrameServer.FrameBytes(i, 0, Bytes("m" + i)));
        // All seven frames go out in one send, and ServerSends waits until the last byte is
        // readable. The next step therefore has the whole batch available, and only the limit per
        // frame can hold the seventh back.
        w.ServerSends(0, all.ToArray());
        w.Step();
        Assert.Equal(Enumerable.Range(1, 6).Select(i => $"packet {i} m{i}"), w.Packets);
        w.Step();
        Assert.Equal("packet 7 m7", w.Packets.Last());
        Assert.Equal(7, w.Packets.Count);
    }

    [Fact]
    public void SplitFrame_IsHandedOnOnlyWhenWhole()
    {
        using var w = new TcpWorld();
        w.Connect();
        byte[] frame = LoopbackFrameServer.FrameBytes(9, 0x80, LoopbackFrameServer.Gzip(Bytes(new string('x', 300))));
        // The header takes 8 bytes, so this first piece ends inside it. The second piece, up to
        // byte 20, completes the header and brings 12 payload bytes, so both kinds of incomplete
        // read are covered.
        w.ServerSends(0, frame[..6]);
        w.Step(3);
        Assert.Empty(w.Packets);
        w.ServerSends(0, frame[6..20]);
        w.Step(3);
        Assert.Empty(w.Packets);
        w.ServerSends(0, frame[20..]);
        w.Step();
        Assert.Equal(new[] { "packet 9 " + new string('x', 300) }, w.Packets);
        Assert.True(w.Net.Connected);
    }

    [Fact]
    public void OversizedLength_IsRefused_TheConnectionDropped_WithAnErrorNamingTheLimit()
    {
        using var w = new TcpWorld();
        w.Connect();
        int errors = 0;
        w.Net.SetSocketErrorEvent(() => errors++);
        var header = LoopbackFrameServer.FrameBytes(3, 0, Array.Empty<byte>());
        // Only the length field is overwritten and no payload follows, so the refusal has to come
        // from the announced length alone, one byte above the limit, before any body is read.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(header, NetLimits.MaxMessageBytes + 1u);
        w.ServerSends(0, header);
        w.Step();
        Assert.False(w.Net.Connected);
        Assert.Equal(1, errors);
        Assert.Empty(w.Packets);
        string error = Assert.Single(w.Lines(LogType.Error), l => l.Contains("exceeds the limit"));
        Assert.Contains((NetLimits.MaxMessageBytes + 1L).ToString(), error);
        Assert.Contains(NetLimits.MaxMessageBytes.ToString(), error);
        // The close has to travel to the server's side of the socket, so it is awaited and not
        // asserted at once.
        ScriptedWorld.WaitIo(() => w.Server.ClientClosed(0), "the server to see the close");
    }

    [Fact]
    public void LargeGzipPayload_IsInflatedToItsEnd()
    {
        // Above the inflater's 4096-byte chunks, with pieces that do not compress, so that reads come back short.
        var text = new StringBuilder();
        // The fixed seed gives the same data on each run. Eight hex digits a round reach 60000
        // characters after 7500 rounds, nearly fifteen chunks of 4096 bytes.
        var random = new Random(5);
        while (text.Length < 60000) text.Append(random.Next().ToString("x8"));
        byte[] data = Bytes(text.ToString());
        Assert.Equal(data, NetManager.DecompressGZip(LoopbackFrameServer.Gzip(data)));
        // A second member behind the first is not part of the payload.
        byte[] two = LoopbackFrameServer.Gzip(data).Concat(LoopbackFrameServer.Gzip(Bytes("tail"))).ToArray();
        Assert.Equal(data.Length, NetManager.DecompressGZip(two).Length);
    }

    [Fact]
    public void GzipCutAnywhere_Fails()
    {
        byte[] gz = LoopbackFrameServer.Gzip(Bytes(new string('a', 5000) + "end"));
        // The full length is left out because it is the one that succeeds. Cuts within the last 8
        // bytes matter most: they leave the compressed data whole and damage only the checksum and
        // size that end a gzip member, and still have to fail.
        for (int length = 0; length < gz.Length; length++)
            Assert.ThrowsAny<Exception>(() => NetManager.DecompressGZip(gz[..length]));
    }

    [Theory]
    [InlineData("header")]
    [InlineData("crc")]
    [InlineData("empty")]
    public void BrokenGzip_Fails(string fault)
    {
        byte[] gz = LoopbackFrameServer.Gzip(Bytes(new string('a', 5000) + "end"));
        // A gzip member ends in a 4-byte CRC and a 4-byte size, so the index Length - 6 lands on
        // the third CRC byte and leaves data and size intact. The "header" bytes lack the gzip
        // signature but are longer than the 18 bytes of a bare header and trailer.
        byte[] input = fault switch
        {
            "header" => new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20 },
            "crc" => gz.Select((b, i) => i == gz.Length - 6 ? (byte)(b ^ 0xFF) : b).ToArray(),
            _ => Array.Empty<byte>(),
        };
        Assert.ThrowsAny<Exception>(() => NetManager.DecompressGZip(input));
    }

    /// <summary>
    /// An LZMA stream opens with 5 property bytes, so 4 is the longest input that still gets this
    /// message.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void LzmaShorterThanItsProperties_FailsWithTheShortMessage(int length)
    {
        var e = Assert.ThrowsAny<Exception>(() => NetManager.DecompressLZMA(new byte[length]));
        Assert.Equal("input .lzma bytes is too short", e.Message);
    }

    [Fact]
    public void LzmaCutBeforeItsEndMarker_Fails()
    {
        byte[] lz = LoopbackFrameServer.Lzma(Bytes(new string('b', 4000)));
        // The intact stream is decoded first, which shows that the failure on the next line comes
        // from the four missing bytes.
        Assert.Equal(4000, NetManager.DecompressLZMA(lz).Length);
        Assert.ThrowsAny<Exception>(() => NetManager.DecompressLZMA(lz[..(lz.Length - 4)]));
    }

    [Fact]
    public void LzmaCutAnywhere_Fails_WhileBytesAfterItsEndMarkerAreIgnored()
    {
        byte[] data = Bytes(new string('b', 4000) + "end");
        byte[] lz = LoopbackFrameServer.Lzma(data);
        // Starts at 5 because shorter input already fails on its missing properties; from there on
        // each cut reaches the decoder itself.
        for (int length = 5; length < lz.Length; length++)
            Assert.ThrowsAny<Exception>(() => NetManager.DecompressLZMA(lz[..length]));
        Assert.Equal(data, NetManager.DecompressLZMA(lz.Concat(new byte[] { 1, 2, 3 }).ToArray()));
        Assert.Equal(data, NetManager.DecompressLZMA(lz.Concat(LoopbackFrameServer.Lzma(Bytes("tail"))).ToArray()));
    }

    [Fact]
    public void SentPackets_AreGzipFrames_AnEmptyPayloadIsEightBytes_AndOnlyOpcodesOtherThan5SetNetMsg()
    {
        using var w = new TcpWorld();
        w.Connect();
        // The field is static and may hold text from an earlier send, so it is cleared to make the
        // check after opcode 5 meaningful.
        FPS.netMsg = "";
        w.Net.SendPacket(new Packet(5, Array.Empty<byte>()));
        w.Step();
        ScriptedWorld.WaitIo(() => w.Server.Frames.Count == 1, "the first frame");
        // Four length bytes come first and count only the payload, here 0. The flag byte 0x80
        // follows, and the opcode ends in the last byte. An empty payload is sent as no bytes at
        // all, not as an empty gzip member, though the flag stays set.
        Assert.Equal(new byte[] { 0, 0, 0, 0, 0x80, 0, 0, 5 }, w.Server.RawBytes(0));
        Assert.Equal("", FPS.netMsg);
        w.Net.SendPacket(new Packet(0x0107, Bytes("lineup")));
        w.Step();
        ScriptedWorld.WaitIo(() => w.Server.Frames.Count == 2, "the second frame");
        var frame = w.Server.Frames[1];
        // The opcode needs two bytes: 0x0107 is 256 + 7 = 263, the decimal form that appears in
        // the name op263 below.
        Assert.Equal((0x80, 0x0107, "lineup"), (frame.Flags, frame.Opcode, Encoding.UTF8.GetString(frame.Payload)));
        Assert.Equal("最后发送消息op263 0x0107", FPS.netMsg);
        Assert.True(w.Logged("sended socket proto op263 0x0107"));
    }

    [Fact]
    public void ServerClosing_IsNoticedAtOnce_AndTheHeartbeatPathReconnects_WithoutThePacketsOfTheOldConnection()
    {
        using var w = new TcpWorld();
        w.Connect();
        w.StepSeconds(2f);
        w.Server.Close(0);
        // The count is 0 because a closing peer sends no data; the socket merely becomes readable
        // at the end of its stream.
        ScriptedWorld.WaitReadable(w.Net.Socket, 0, "the close to reach the client");
        w.Step();
        // Noticed in the frame it arrived, not after the 30 s stall rule: the heartbeat path takes over.
        Assert.False(w.Net.Connected);
        Assert.Contains("heartbeat", w.Rec.Lines);
        w.Lua.DoString("net:SendPacket(Packet(21, 'bid'))");
        // 5 s later the heartbeat's reply wait asks for the reconnect, which drops what the old connection left queued.
        w.StepSeconds(5f);
        Assert.True(w.Logged("[Reconnect:]Request reconnect the server: 127.0.0.1 port: " + w.Server.Port));
        // Packet 21 was queued on the dead connection. It has to be gone before the new connection
        // opens, or it would be sent there ahead of packet 22.
        Assert.Equal(0, w.Net.PendingCount);
        w.FinishConnect(1);
        Assert.Contains("reconnect true", w.Rec.Lines);
        Assert.Equal(0, w.GS.PulseSendCount);
        w.Lua.DoString("net:SendPacket(Packet(22, 'bid again'))");
        w.Step();
        ScriptedWorld.WaitIo(() => w.Server.Frames.Any(f => f.Connection == 1), "the packet on the new connection");
        Assert.Equal(new[] { (22, "bid again") },
            w.Server.Frames.Where(f => f.Connection == 1).Select(f => (f.Opcode, Encoding.UTF8.GetString(f.Payload))));
    }

    [Fact]
    public void PacketsQueuedWhileDisconnected_AreDroppedByTheReconnect_AndTheNewConnectionCarriesOnlyLaterOnes()
    {
        // Without the game-server client there is no heartbeat, so the reconnect here can come
        // only from the channel's own timer.
        using var w = new TcpWorld(heartbeat: false);
        w.Connect();
        w.Server.Close(0);
        ScriptedWorld.WaitReadable(w.Net.Socket, 0, "the close to reach the client");
        w.Step();
        Assert.False(w.Net.Connected);
        w.Net.SendPacket(new Packet(8, Bytes("stale")));
        w.Net.SendPacket(new Packet(9, Bytes("stale too")));
        // 4.75 s is 38 frames, which leaves the stale packets queued; the two frames after it
        // complete 40 frames, or 5 s.
        w.StepSeconds(4.75f);
        Assert.NotEqual(0, w.Net.PendingCount);
        // The reconnect timer's attempt, 5 s on, starts the new session empty.
        w.StepSeconds(0.25f);
        Assert.True(w.Logged("[Reconnect:]Request reconnect the server: 127.0.0.1 port: " + w.Server.Port));
        Assert.Equal(0, w.Net.PendingCount);
        w.FinishConnect(1);
        w.Net.SendPacket(new Packet(10, Bytes("fresh")));
        w.Step();
        ScriptedWorld.WaitIo(() => w.Server.Frames.Any(f => f.Connection == 1), "the packet on the new connection");
        Assert.Equal(new[] { (10, "fresh") },
            w.Server.Frames.Where(f => f.Connection == 1).Select(f => (f.Opcode, Encoding.UTF8.GetString(f.Payload))));
    }

    [Fact]
    public void HeartbeatWithoutReply_ReconnectsFiveSecondsLater_AndAReplyKeepsTheConnection()
    {
        using var w = new TcpWorld();
        w.Connect();
        // Connected time counts from the frame that sees the socket connected (the connect's own frame).
        w.StepSeconds(29.75f);
        Assert.DoesNotContain("heartbeat", w.Rec.Lines);
        // The connect's frame and the 238 frames of 29.75 s make 239, or 29.875 s. This frame is
        // number 240 and reaches 30 s.
        w.Step();
        Assert.Contains("heartbeat", w.Rec.Lines);
        ScriptedWorld.WaitIo(() => w.Server.Frames.Count == 1, "the heartbeat");
        Assert.Equal(5, w.Server.Frames[0].Opcode);

        // Again within 1 s: nothing.
        w.GS.RequestHeartBeat();
        Assert.Single(w.Rec.Lines, "heartbeat");

        // A reply within the 5 s keeps the connection.
        w.StepSeconds(2f);
        w.GS.ReceiveHeartBeat();
        w.StepSeconds(10f);
        // The heartbeat is now 12 s old, well past the 5 s wait, so the connection is still up
        // only because the reply ended that wait.
        Assert.True(w.Net.Connected);
        Assert.Equal(1, w.Server.ConnectionCount);

        // The next heartbeat goes unanswered: 5 s after it, the client reconnects.
        w.StepSeconds(18f);
        // 2 + 10 + 18 s have passed since the first heartbeat, which makes the 30 s for the
        // second.
        Assert.Equal(2, w.Rec.Lines.Count(l => l == "heartbeat"));
        // 4.9 s and then 0.2 s more fall on either side of the 5 s reply limit.
        w.StepSeconds(4.9f);
        Assert.False(w.Logged("[HeartBeat:]The net connect is lost"));
        w.StepSeconds(0.2f);
        Assert.True(w.Logged("[HeartBeat:]The net connect is lost. will try reconnect the net."));
        w.FinishConnect(1);
        Assert.Contains("reconnect true", w.Rec.Lines);
    }

    [Fact]
    public void SendToAServerThatStopsReading_NeverHoldsAFrame_AndStallsOutAfter30Seconds()
    {
        using var w = new TcpWorld(heartbeat: false);
        using var port = new RefusingPort();
        // The system takes the connection in; nothing ever reads from it.
        port.Listen();
        w.Net.BeginConnect("127.0.0.1", port.Port, null);
        // FinishConnect does not fit here, since it waits for the world's own server to accept,
        // and this connection goes to another port.
        ScriptedWorld.WaitIo(() => !w.Net.Socket.ConnectPending, "the connect");
        w.Step();
        Assert.True(w.Net.Connected);
        int errors = 0;
        w.Net.SetSocketErrorEvent(() => errors++);
        // Far more than the system buffers for a peer that does not read, and it does not compress.
        var payload = new byte[16 * 1024 * 1024];
        new Random(3).NextBytes(payload);
        w.Net.SendPacket(new Packet(12, payload));
        // Each frame moves what the system takes and returns; a send that waited for the server would hold it for ever.
        Task frames = Task.Run(() => w.StepSeconds(29f));
        // The frames run on another task so that a blocking send fails the test after 60 s of real
        // time and does not hang it.
        Assert.True(frames.Wait(TimeSpan.FromSeconds(60)), "a frame waited for the server to read");
        Assert.True(w.Net.Connected);
        Assert.Equal(0, errors);
        // This brings the stall to 31 s, past the 30 s limit that the 29 s above stayed within.
        w.StepSeconds(2f);
        Assert.False(w.Net.Connected);
        Assert.Equal(1, errors);
    }

    [Fact]
    public void PartialRead_StallingOver30Seconds_ClosesOnce_WhileAReadWithNoByteWaits()
    {
        using var w = new TcpWorld(heartbeat: false);
        w.Connect();
        int errors = 0;
        w.Net.SetSocketErrorEvent(() => errors++);
        // Forty seconds without a byte exceed the stall limit, yet the connection stays up,
        // because the limit applies only once a message has begun.
        w.StepSeconds(40f);
        Assert.True(w.Net.Connected);
        // Two of the 8 header bytes start a read that cannot finish. The stall time runs from
        // here: 29 s is tolerated, 31 s is not.
        w.ServerSends(0, new byte[] { 0, 0 });
        w.StepSeconds(29f);
        Assert.True(w.Net.Connected);
        w.StepSeconds(2f);
        Assert.False(w.Net.Connected);
        Assert.Equal(1, errors);
    }

    [Fact]
    public void FailedFirstConnect_IsTriedEveryFiveSeconds_AndTheDoneCallbackHearsEachAttempt()
    {
        using var w = new TcpWorld();
        using var port = new RefusingPort();
        w.Net.BeginConnect("127.0.0.1", port.Port, ok => w.Done.Add(ok));
        ScriptedWorld.WaitIo(() => !w.Net.Socket.ConnectPending, "the refusal");
        w.Step();
        Assert.Equal(new[] { false }, w.Done);
        Assert.Equal("<NO connection>", w.Net.GetSocketIP());

        // The server comes up; the next attempt, 5 s after the last, reaches it.
        port.Listen();
        // 38 frames pass without an attempt; the two frames of the next 0.25 s complete the 5 s.
        w.StepSeconds(4.75f);
        Assert.Equal(new[] { false }, w.Done);
        Assert.False(w.Logged("[Reconnect:]Request reconnect"));
        w.StepSeconds(0.25f);
        Assert.True(w.Logged("[Reconnect:]Request reconnect the server: 127.0.0.1 port: " + port.Port));
        ScriptedWorld.WaitIo(() => !w.Net.Socket.ConnectPending, "the second attempt");
        w.Step();
        // The callback was given once, to BeginConnect, and is kept for the timer's attempts, so
        // the list grows by one entry for each attempt.
        Assert.Equal(new[] { false, true }, w.Done);
        Assert.Equal("InterNetwork", w.Net.GetSocketIP());
    }

    [Fact]
    public void ConnectThatGetsNoAnswer_EndsAfterFiveSeconds_AndABeginConnectMeanwhileIsIgnored()
    {
        using var w = new TcpWorld();
        using var port = new StallingPort();
        w.Net.BeginConnect("127.0.0.1", port.Port, ok => w.Done.Add(ok));
        Assert.True(w.Net.Connecting);
        w.Net.BeginConnect("127.0.0.1", w.Server.Port, ok => w.Done.Add(ok));
        // The second call is logged but opens nothing: the world's server sees no connection by
        // the end, and the callback list gets a single entry, from the first attempt.
        Assert.True(w.Logged("Begin Connect 127.0.0.1:" + w.Server.Port));
        w.StepSeconds(4.875f);
        Assert.True(w.Net.Connecting);
        Assert.Empty(w.Done);
        // 4.875 s is 39 frames, just under the limit; two more make 5.125 s.
        w.StepSeconds(0.25f);
        Assert.Equal(new[] { false }, w.Done);
        Assert.False(w.Net.Connected);
        Assert.Equal(0, w.Server.ConnectionCount);
    }

    [Fact]
    public void RegainedFocus_AsksForAHeartbeatInTheNextFrame_AndEveryFocusChangeReachesTheScripts()
    {
        using var w = new TcpWorld(TcpWorld.Scripts + "\nfunction ApplicationFocusTrue() rec:Add('focus true') end function ApplicationFocusFalse() rec:Add('focus false') end");
        w.Connect();
        w.World.SetFocus(false);
        w.World.SetFocus(true);
        Assert.Equal(new[] { "focus false", "focus true" }, w.Rec.Lines);
        // The connection is only a few frames old, so this heartbeat comes from the regained focus
        // and not from the 30 s interval.
        w.Step();
        Assert.Equal("heartbeat", w.Rec.Lines[^1]);
    }

    [Fact]
    public void AfterDisconnect_NoReconnectHappens()
    {
        using var w = new TcpWorld();
        w.Connect();
        w.Net.SendPacket(new Packet(8, Bytes("x")));
        w.Net.Disconnect();
        // A minute covers both the 5 s reconnect timer and the 30 s heartbeat interval, either of
        // which could otherwise bring the connection back.
        w.StepSeconds(60f);
        Assert.False(w.Net.Connected);
        Assert.Equal(1, w.Server.ConnectionCount);
        Assert.Equal(0, w.Net.PendingCount);
    }

    /// <summary>A connect or reconnect with no server named asks no machine (an empty name would look up this one): the
    /// attempt ends not connected at once, with a line saying why, and the scripts hear of it as of any failed attempt.</summary>
    [Theory]
    [InlineData("", 7000, "no game server to connect to")]
    [InlineData("127.0.0.1", 0, "cannot connect to game server 127.0.0.1: no port 0")]
    [InlineData("127.0.0.1", -5, "cannot connect to game server 127.0.0.1: no port -5")]
    [InlineData("127.0.0.1", 70000, "cannot connect to game server 127.0.0.1: no port 70000")]
    public void ConnectWithoutAServer_AsksNoMachine_AndEndsNotConnected(string host, int port, string line)
    {
        using var w = new TcpWorld();
        w.Net.BeginConnect(host, port, ok => w.Done.Add(ok));
        // One frame is enough for the callback, whereas a connect that gets no answer takes 5 s to
        // fail.
        w.Step();
        Assert.Equal(new[] { false }, w.Done);
        Assert.False(w.Net.Connected);
        Assert.Contains(line, w.Lines(LogType.Error));
    }

    [Fact]
    public void PacketSentBeforeAnyConnect_AsksForAReconnect_ThatAsksNoMachine()
    {
        using var w = new TcpWorld();
        w.StepSeconds(2f);
        w.Net.SendPacket(new Packet(8, Bytes("x")));
        w.Step();
        // The scripts' ReconnectServer is told false, and this is the only line recorded. The
        // attempt also empties the queue, so the packet is not kept for a later connection.
        Assert.Equal(new[] { "reconnect false" }, w.Rec.Lines);
        Assert.Contains("no game server to connect to", w.Lines(LogType.Error));
        Assert.Equal(0, w.Net.PendingCount);
        Assert.Equal(0, w.Server.ConnectionCount);
    }

    [Fact]
    public void ScriptErrorWhileHandingOn_IsLogged_AndTheNextPacketStillArrives()
    {
        // In Lua a later definition of a global function replaces the earlier one, so the appended
        // DistributePacket takes over from the one in Scripts.
        using var w = new TcpWorld(TcpWorld.Scripts + "\nfunction DistributePacket(op, p) if op == 1 then error('bad packet') end rec:Add('packet ' .. op .. ' ' .. p) end");
        w.Connect();
        // Both frames arrive together, so the error on packet 1 happens in the same step that has
        // to deliver packet 2.
        w.ServerSends(0, LoopbackFrameServer.FrameBytes(1, 0, Bytes("a")).Concat(LoopbackFrameServer.FrameBytes(2, 0, Bytes("b"))).ToArray());
        w.Step();
        Assert.Equal(new[] { "packet 2 b" }, w.Packets);
        Assert.Contains(w.Lines(LogType.Error), l => l.Contains("bad packet") && l.Contains("stack traceback"));
    }

    [Theory]
    // what the scripts' name function gives for opcode 2, whether packet 2 reaches them, the received line's name
    [InlineData("return nil", true, "received socket proto  0x0002")]
    [InlineData("return", true, "received socket proto  0x0002")]
    [InlineData("return 'op2'", true, "received socket proto op2 0x0002")]
    [InlineData("return {}", false, null)]
    public void AnOpcodeTheScriptsNameWithNothing_IsStillHandedOn(string nameOfTwo, bool arrives, string? line)
    {
        using var w = new TcpWorld(TcpWorld.Scripts + $"\nfunction GetOpcodeName(op) if op == 2 then {nameOfTwo} end return 'op' .. op end");
        w.Connect();
        w.ServerSends(0, LoopbackFrameServer.FrameBytes(2, 0, Bytes("b")).Concat(LoopbackFrameServer.FrameBytes(3, 0, Bytes("c"))).ToArray());
        w.Step();
        // A nil or missing name counts as empty, which leaves two spaces in the logged line, and
        // the packet is delivered. A table raises an error that costs only packet 2; packet 3
        // still arrives.
        Assert.Equal(arrives ? new[] { "packet 2 b", "packet 3 c" } : new[] { "packet 3 c" }, w.Packets);
        if (line != null) Assert.Contains(w.Lines(LogType.Log), l => l == line);
        else Assert.Contains(w.Lines(LogType.Error), l => l.Contains("GetOpcodeName must return a string"));
    }

    [Fact]
    public void IPv6Server_GetsAnIPv6Socket()
    {
        // Where the system has no IPv6, or its loopback address cannot be bound, the test returns
        // early and passes without checking anything.
        if (!System.Net.Sockets.Socket.OSSupportsIPv6) return;
        LoopbackFrameServer server;
        try { server = new LoopbackFrameServer(0, System.Net.IPAddress.IPv6Loopback); }
        catch (System.Net.Sockets.SocketException) { return; }
        using (server)
        using (var w = new TcpWorld())
        {
            w.Net.BeginConnect("::1", server.Port, null);
            ScriptedWorld.WaitIo(() => !w.Net.Socket.ConnectPending, "the connect");
            w.Step();
            Assert.Equal("InterNetworkV6", w.Net.GetSocketIP());
        }
    }
}
