using Platform;

namespace Framework.Tests;

/// <summary>The TCP channel alone, without the game-server client's heartbeat.</summary>
public sealed class PlainNetManager : NetManager { }

/// <summary>A scripted client with a game-server client ("net" in the scripts) and a loopback frame server.</summary>
/// <remarks>Frames last 1/8 s, so that the channel's timers (5 s, 30 s) fall on whole frames.</remarks>
public sealed class TcpWorld : ScriptedWorld
{
    public const string Scripts = """
        function DistributePacket(op, payload) rec:Add('packet ' .. op .. ' ' .. payload) end
        function GetOpcodeName(op) return 'op' .. op end
        function SendHeartBeat() rec:Add('heartbeat') net:SendPacket(Packet(5, '')) end
        function ReconnectServer(ok) rec:Add('reconnect ' .. tostring(ok)) end
        function Main() end
        """;

    public readonly LoopbackFrameServer Server = new();
    public readonly NetManager Net;
    public readonly List<bool> Done = new();

    public TcpWorld(string scripts = Scripts, bool heartbeat = true) : base(0.125f)
    {
        var go = new GameObject("net");
        Net = heartbeat ? go.AddComponent<GSNetManager>() : go.AddComponent<PlainNetManager>();
        StartScripts(scripts, s => s["net"] = Net);
    }

    public GSNetManager GS => (GSNetManager)Net;

    /// <summary>Connects to the loopback server and steps until the loops run.</summary>
    public void Connect()
    {
        int before = Server.ConnectionCount;
        Net.BeginConnect("127.0.0.1", Server.Port, ok => Done.Add(ok));
        FinishConnect(before);
    }

    /// <summary>Waits for a connect under way to complete, then steps the frame that sees it.</summary>
    public void FinishConnect(int connectionsBefore)
    {
        WaitIo(() => !Net.Socket.ConnectPending, "the connect to complete");
        WaitIo(() => Server.ConnectionCount > connectionsBefore, "the server to accept");
        Step();
        if (!Net.Connected) throw new Xunit.Sdk.XunitException("not connected");
    }

    /// <summary>Sends bytes from the server and waits until they are readable on the client's socket.</summary>
    public void ServerSends(int connection, byte[] bytes)
    {
        int before = Net.Socket.Available;
        Server.Send(connection, bytes);
        WaitReadable(Net.Socket, before + bytes.Length, bytes.Length + " bytes to arrive");
    }

    public List<string> Packets => Rec.Lines.Where(l => l.StartsWith("packet ", StringComparison.Ordinal)).ToList();

    public override void Dispose()
    {
        base.Dispose();
        Server.Dispose();
    }
}
