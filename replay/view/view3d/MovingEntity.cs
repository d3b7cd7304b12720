using Platform;

namespace Pelko;

/// <summary>An object of the 3D view: it buffers the frames it is fed and, once its buffer has filled to
/// <see cref="GameConfig.NFrameCount"/>, plays the oldest one per fixed step, so that it always sees the next
/// <see cref="GameConfig.DelayFrame"/> frames coming; it moves its 2D token with the same delay, and hands each event
/// that should propagate to the relay as the view shows it.</summary>
/// <remarks>
/// The buffer is a list of value frames kept at its largest size from the start: appending and playing allocate nothing.
/// Positions are in the coordinator's space, which stands at the world's origin.
/// </remarks>
public class MovingEntity : MonoBehaviour
{
    public Transform? Transform2D;
    public Transform? TransformShadow;
    public Vector3 Movingfactor = new(1f, 1f, 1f);
    public Vector3 OffsiteFactor = new(0f, 0f, 1f);
    public FrameEndDelegate? OnFrameEnd;
    public MoveEntityType EntityType = MoveEntityType.Footballer;
    public bool FrameRunning;
    public Player3dFrame FirstFrame;
    public Player3dFrame SecondFrame;
    public Player3dFrame TenthFrame;
    public FrameAddEventDelegate? OnFrameAdd;
    public bool MoveAsFrame = true;
    public readonly List<Player3dFrame> FrameCaches = new(GameConfig.NFrameCount + 2);
    protected int countOfFrames;
    protected bool delayOk;
    protected Vector3 m2DPos;
    protected Vector3 m2DScale;

    /// <summary>The buffer has once been full and playback runs.</summary>
    public bool DelayOk => delayOk;

    public Vector3 TokenPosition => m2DPos;

    public Vector3 TokenScale => m2DScale;

    public int CountOfFrames => countOfFrames;

    protected override void Start() { }

    protected override void OnApplicationQuit()
    {
        OnFrameAdd = null;
        OnFrameEnd = null;
    }

    /// <summary>Playback waits for a full buffer again; the 2D token's last place and scale are forgotten. The buffer stays.</summary>
    public virtual void Init()
    {
        m2DPos = Vector3.zero;
        m2DScale = Vector3.zero;
        FrameRunning = false;
        delayOk = false;
    }

    /// <summary>The entity jumps to its oldest buffered frame.</summary>
    public virtual void Reset()
    {
        if (FrameCaches.Count > 0) transform.position = FrameCaches[0].V3Pos;
    }

    /// <summary>Appends one frame. At the marker position it stands where the newest buffered frame stands, with that
    /// frame's highlight and mark. A buffer that grows past its size drops its oldest frame, whose event still propagates.</summary>
    public void SetFrame(Vector3 p, bool hightLight, bool mark, EventType? action, string? lpk, EventArgs? args, float scale, bool doesPropagate)
    {
        if (p == Player3dFrame.Marker && FrameCaches.Count > 0)
        {
            var newest = FrameCaches[FrameCaches.Count - 1];
            p = newest.V3Pos;
            hightLight = newest.HighLight;
            mark = newest.Mark;
        }
        FrameCaches.Add(new Player3dFrame(p, hightLight, mark, action, lpk, args, scale, doesPropagate));
        OnFrameAdd?.Invoke();
        if (FrameCaches.Count > GameConfig.NFrameCount)
        {
            var oldest = FrameCaches[0];
            FrameCaches.RemoveAt(0);
            if (oldest.CType is { } type && oldest.DoesPropagate) RealTimeMatchMgr.Instance.Notify(type, oldest.eventArgs);
        }
        if (mark) RealTimeMatchMgr.Instance.CurrentControlBallPlayer = this;
    }

    public void SetFrame(Vector3 p, EventType? action, EventArgs? args) => SetFrame(p, false, false, action, null, args, -1f, true);

    /// <summary>An event frame: it stands where the entity last stood.</summary>
    public void SetEventFrame(EventType? action, string? lpk, EventArgs? args, bool doesPropagate) =>
        SetFrame(Player3dFrame.Marker, false, false, action, lpk, args, -1f, doesPropagate);

    /// <summary>Appends a frame of the replay clock; the buffer keeps its size, and clock frames relay nothing.</summary>
    public void SetTimeFrame(float t)
    {
        FrameCaches.Add(new Player3dFrame(t));
        if (FrameCaches.Count > GameConfig.NFrameCount) FrameCaches.RemoveAt(0);
    }

    /// <summary>The buffered frame at the index (0 plays next), or none beyond the buffer.</summary>
    public Player3dFrame? GetFrame(int index) => index >= 0 && index < FrameCaches.Count ? FrameCaches[index] : null;

    /// <summary>Plays one frame: once per fixed step, called by the coordinator.</summary>
    public virtual void EntityUpdate()
    {
        if (FrameCaches.Count != GameConfig.NFrameCount && !delayOk) return;
        if (FrameCaches.Count == 0)
        {
            delayOk = false;
            FrameRunning = false;
            OnFrameEnd?.Invoke();
            return;
        }
        delayOk = true;
        FrameRunning = true;
        FirstFrame = FrameCaches[0];
        if (EntityType == MoveEntityType.TimeCollecter)
        {
            // The clock frame stays: the collector's own clock frames keep its buffer full.
            EngineMatchMgr.Instance.DispathTimeUpdate(FirstFrame.Time);
            return;
        }
        countOfFrames = Math.Min(GameConfig.DelayFrame, FrameCaches.Count);
        SecondFrame = FrameCaches.Count > 1 ? FrameCaches[1] : FrameCaches[0];
        TenthFrame = FrameCaches[countOfFrames - 1];
        FrameCaches.RemoveAt(0);
        if (EntityType is MoveEntityType.Footballer or MoveEntityType.Ball && FirstFrame.CType == null)
        {
            if (MoveAsFrame)
            {
                // A slow step is smoothed by halving what remains; a jump of 6 or more is taken at once.
                var at = transform.localPosition;
                var to = FirstFrame.V3Pos;
                transform.localPosition = (at - to).sqrMagnitude < 36f ? (at + to) * 0.5f : to;
            }
            if (Transform2D != null)
            {
                var p = FirstFrame.V3Pos;
                m2DPos = new Vector3(p.x * Movingfactor.x + OffsiteFactor.x,
                    -OffsiteFactor.y - (GameConfig.FootBallFieldWidth - p.z) * Movingfactor.y, p.y);
                PelkoPlayer.Place(Transform2D.gameObject, m2DPos);
                if (FirstFrame.Scale > 0f && TransformShadow != null)
                {
                    float flat = FirstFrame.Scale - 0.39999998f;
                    m2DScale = new Vector3(flat, flat, FirstFrame.Scale);
                    Transform2D.localScale = m2DScale;
                    TransformShadow.localScale = m2DScale;
                }
            }
            if (TransformShadow != null) PelkoPlayer.Place(TransformShadow.gameObject, m2DPos);
        }
        if (FirstFrame.CType is { } type && FirstFrame.DoesPropagate) RealTimeMatchMgr.Instance.Notify(type, FirstFrame.eventArgs);
    }

    /// <summary>Playback stops and waits for a full buffer again.</summary>
    public void clearStates()
    {
        delayOk = false;
        FrameRunning = false;
        OnFrameEnd?.Invoke();
    }

    /// <summary>Empties the buffer without relaying anything, and stops.</summary>
    public virtual void ClearCache()
    {
        FrameCaches.Clear();
        clearStates();
    }
}
