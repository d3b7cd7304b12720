namespace Pelko;

/// <summary>The registry of the 3D view's objects: the two keepers, the ball, the two collectors, the footballers in use
/// and the idle ones of each side, the camera, the goal nets' animators and whether the entities are shown.</summary>
/// <remarks>A footballer is either in use (in his side's cache, by player id) or idle (in his side's queue), never both;
/// keepers are in neither.</remarks>
public sealed class EngineDataMgr
{
    private static EngineDataMgr? instance;

    private GoalKeeper? goalKeeperSelf;
    private GoalKeeper? goalKeeperOppo;
    private EventCollection3d? eventCollectObj;
    private TimeCollect3d? timeCollectObj;
    private Ball3d? ballObj;
    private OrderedDictionary<string, Footballer3dBase> myPlayerCache = new(StringComparer.Ordinal);
    private OrderedDictionary<string, Footballer3dBase> oppoPlayerCache = new(StringComparer.Ordinal);
    private Queue<Footballer3dBase> objPlayersSelfQue = new();
    private Queue<Footballer3dBase> objPlayersOppoQue = new();
    private CameraController? cameraController;
    private bool isGameShow = true;

    /// <summary>The registry, made on first use.</summary>
    public static EngineDataMgr Instance => instance ??= new EngineDataMgr();

    public GoalKeeper? GoalKeeperSelf { get => goalKeeperSelf; set => goalKeeperSelf = value; }
    public GoalKeeper? GoalKeeperOppo { get => goalKeeperOppo; set => goalKeeperOppo = value; }
    public EventCollection3d? EventCollectObj { get => eventCollectObj; set => eventCollectObj = value; }
    public TimeCollect3d? TimeCollectObj { get => timeCollectObj; set => timeCollectObj = value; }
    public Ball3d? BallObj { get => ballObj; set => ballObj = value; }
    public OrderedDictionary<string, Footballer3dBase> MyPlayerCache { get => myPlayerCache; set => myPlayerCache = value; }
    public OrderedDictionary<string, Footballer3dBase> OppoPlayerCache { get => oppoPlayerCache; set => oppoPlayerCache = value; }
    public Queue<Footballer3dBase> ObjPlayersSelfQue { get => objPlayersSelfQue; set => objPlayersSelfQue = value; }
    public Queue<Footballer3dBase> ObjPlayersOppoQue { get => objPlayersOppoQue; set => objPlayersOppoQue = value; }
    public CameraController? CameraController { get => cameraController; set => cameraController = value; }
    public bool IsGameShow { get => isGameShow; set => isGameShow = value; }
    public Platform.Animator? MyNetAnimator { get; set; }
    public Platform.Animator? OppoNetAnimator { get; set; }

    /// <summary>The coordinator is gone: the idle queues are emptied and the next use makes a fresh registry.</summary>
    public void OnDestroy()
    {
        objPlayersSelfQue.Clear();
        objPlayersOppoQue.Clear();
        instance = null;
    }
}
