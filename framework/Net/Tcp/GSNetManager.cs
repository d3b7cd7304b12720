using System.Collections;
using Platform;

/// <summary>The game-server client the scripts add to an object: the TCP channel with a heartbeat every 30 s and the scripts' notice after each reconnect.</summary>
/// <remarks>
/// Heartbeat count (<c>m_pulseSendCount</c>): 0 none outstanding, 1 a heartbeat awaits its reply, 2 the
/// reply did not come within 5 s and a reconnect was asked for; no heartbeat goes out again until it is 0.
/// The scripts build and send the heartbeat packet in "SendHeartBeat" and report its reply with
/// <see cref="ReceiveHeartBeat"/>; "ReconnectServer" hears the result of every reconnect attempt.
/// </remarks>
public class GSNetManager : NetManager
{
    public static int HB_SEND_FAIL_LIMIT = 1;
    public static float HB_SEND_INTERVAL = 30f;
    public static float HEART_IGONRE_INTERVAL_IG = 1f;

    private float mLastSendHeartTime;
    private readonly ScriptFunction m_luaSendHeartBeatFunc = new("SendHeartBeat");
    private readonly ScriptFunction m_luaReconnectFunc = new("ReconnectServer");
    private float m_pulseIntervalTimer;
    private Coroutine? _heartBeatNotReceive;

    /// <summary>The heartbeat count (for checks).</summary>
    internal int PulseSendCount => m_pulseSendCount;

    [ScriptCallback]
    protected override void Awake()
    {
        m_socket.socketErrorClose = SocketError;
        m_reconnectEvent = ReconnectEvt;
    }

    [ScriptCallback]
    protected override void Update()
    {
        base.Update();
        if (!m_socket.Connected) return;
        m_pulseIntervalTimer += Time.deltaTime;
        if (m_pulseIntervalTimer < HB_SEND_INTERVAL) return;
        m_pulseIntervalTimer = 0f;
        RequestHeartBeat();
    }

    /// <summary>The heartbeat step: send one, or, when the last one went unanswered, reconnect.</summary>
    public void RequestHeartBeat()
    {
        if (m_pulseSendCount == HB_SEND_FAIL_LIMIT && Time.time - mLastSendHeartTime < HEART_IGONRE_INTERVAL_IG) return;
        StopReplyWait();
        if (m_pulseSendCount == HB_SEND_FAIL_LIMIT)
        {
            m_pulseSendCount = 2;
            Debug.Log("[HeartBeat:]The net connect is lost. will try reconnect the net.");
            ReconnectServer();
        }
        else if (m_pulseSendCount < HB_SEND_FAIL_LIMIT)
        {
            Debug.LogWarning("SendHeartBeat");
            m_pulseSendCount = 1;
            SendHeartBeat();
            mLastSendHeartTime = Time.time;
            _heartBeatNotReceive = StartCoroutine(HeartBeatNotReceive());
        }
        else
        {
            Debug.LogWarning("not SendHeartBeat" + m_pulseSendCount);
        }
    }

    /// <summary>The scripts' report that the heartbeat reply has come.</summary>
    public void ReceiveHeartBeat()
    {
        Debug.LogWarning("ReceiveHeartBeat");
        m_pulseSendCount = 0;
        StopReplyWait();
    }

    /// <summary>Queues the packet; while disconnected it asks for the reconnect at once (unless a heartbeat went out under 1 s ago).</summary>
    public override void SendPacket(Packet packet)
    {
        base.SendPacket(packet);
        if (m_socket.Connected) return;
        if (m_pulseSendCount < HB_SEND_FAIL_LIMIT)
        {
            mLastSendHeartTime = 0f;
            m_pulseSendCount = HB_SEND_FAIL_LIMIT;
        }
        RequestHeartBeat();
    }

    protected override void ReconnectServer() => base.ReconnectServer();

    private IEnumerator HeartBeatNotReceive()
    {
        yield return new WaitForSeconds(5f);
        _heartBeatNotReceive = null;
        RequestHeartBeat();
    }

    private void StopReplyWait()
    {
        if (_heartBeatNotReceive == null) return;
        StopCoroutine(_heartBeatNotReceive);
        _heartBeatNotReceive = null;
    }

    private void SendHeartBeat() => CallScripts(m_luaSendHeartBeatFunc);

    private void ReconnectEvt(bool connected)
    {
        if (connected) m_pulseSendCount = 0;
        CallScripts(m_luaReconnectFunc, connected);
    }

    private void SocketError() => RequestHeartBeat();

    private static void CallScripts(ScriptFunction fn, params object?[] args)
    {
        try
        {
            fn.Get()?.Call(args);
        }
        catch (LuaException e)
        {
            LuaManager.LogScriptError(e);
        }
    }

    protected override void OnApplicationFocus(bool focus)
    {
        if (focus && m_socket.Connected) m_pulseIntervalTimer = HB_SEND_INTERVAL;
        (AppFacade.Instance.LuaMgr as LuaManager ?? LuaManager.Instance)?.DoApplicationFocus(focus);
    }
}
