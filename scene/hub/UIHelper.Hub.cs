/*
 * Lets scripts command hub objects by GameObject. A call looks up the component it needs and does
 * nothing, or returns null or false, when the lookup finds none. Commands common to both kinds of
 * avatar go through IPlayer, while joystick and trigger settings need PlayerControl, and glides
 * need OtherPlayerControl. Script functions are wrapped in delegates that run them through
 * ScriptCall.Silent.
 */
using Platform;

/// <summary>The hub for the scripts: avatars, joystick, pools and map markers.</summary>
public static partial class UIHelper
{
    /// <summary>The pool of other users' avatars that exists now, or none.</summary>
    public static GameObjectPool? PlayerPool;

    /// <summary>The pool of formation cards that exists now, or none.</summary>
    public static GameObjectPool? FormationCardPool;

    private static IPlayer? Player(GameObject? kObj) => No(kObj) ? null : kObj!.GetComponent<IPlayer>();

    private static PlayerControl? Control(GameObject? kObj) => No(kObj) ? null : kObj!.GetComponent<PlayerControl>();

    private static OtherPlayerControl? Other(GameObject? kObj) => No(kObj) ? null : kObj!.GetComponent<OtherPlayerControl>();

    public static GameObject? GetOtherPlayer() => PlayerPool == null ? null : PlayerPool.Get();

    public static void RecyleOtherPlayer(GameObject? kObj) => Recycle(PlayerPool, kObj);

    public static GameObject? GetFormationCard() => FormationCardPool == null ? null : FormationCardPool.Get();

    public static void RecyleFormationCard(GameObject? kObj) => Recycle(FormationCardPool, kObj);

    private static void Recycle(GameObjectPool? pool, GameObject? kObj)
    {
        if (No(kObj)) return;
        // With no pool to take it back, the object is destroyed instead.
        if (pool != null) pool.Recycle(kObj);
        else LuaHelper.DestroyGameObject(kObj);
    }

    public static void SetPlayerJoyStick(GameObject? kObj, GameObject? jObj)
    {
        var control = Control(kObj);
        var stick = No(jObj) ? null : jObj!.GetComponent<JoyStick>();
        // Both lookups must succeed, so a missing stick leaves the earlier binding in place and
        // cannot be used to unbind.
        if (control != null && stick != null) control.JK = stick;
    }

    /// <summary>
    /// Takes the joystick's own object, not the avatar's.
    /// </summary>
    public static void StopJoyStick(GameObject? kObj) => (No(kObj) ? null : kObj!.GetComponent<JoyStick>())?.StopStick();

    public static void SetPlayerControlTriggerCb(GameObject? kObj, object? LuaFunc)
    {
        var control = Control(kObj);
        // Replaces the earlier callback. The wrapper is not null even when LuaFunc is, so the
        // avatar then counts as having a listener and latches on zones.
        if (control != null) control.LuaTriggerCb = zone => ScriptCall.Silent(LuaFunc, zone);
    }

    public static void SetPlayerControlJoyStickMoveCb(GameObject? kObj, object? LuaFunc)
    {
        var control = Control(kObj);
        // The script receives the new pressed state, true for down, after that frame's movement.
        if (control != null) control.JoyStickMoveCb = pressed => ScriptCall.Silent(LuaFunc, pressed);
    }

    public static void SetPlayerControlCanMove(GameObject? kObj, bool bMove)
    {
        var control = Control(kObj);
        if (control != null) control.CanMove = bMove;
    }

    public static void SetPlayerStop(GameObject? kObj) => Player(kObj)?.Stop();

    /// <summary>
    /// A walk under way keeps its speed, because GoTo copies the value to the agent at the start;
    /// stick movement uses the new one at once.
    /// </summary>
    public static void SetPlayerSpeed(GameObject? kObj, float speed) => Player(kObj)?.SetSpeed(speed);

    /// <summary>
    /// For the user's avatar, call this after SetPlayerAutoGoToPos, which sets MoveToPoint itself;
    /// another user's avatar keeps the type set beforehand.
    /// </summary>
    public static void SetPlayerMoveType(GameObject? kObj, int type) => Player(kObj)?.SetMoveType((PCTRMoveType)type);

    public static void SetPlayerLookAtPos(GameObject? kObj, Vector3 pos) => Player(kObj)?.LookAt(pos);

    /// <summary>
    /// False when there is no avatar component, when the avatar refuses the walk, or when the agent
    /// does not accept the destination.
    /// </summary>
    public static bool SetPlayerAutoGoToPos(GameObject? kObj, Vector3 pos) => Player(kObj)?.GoTo(pos) ?? false;

    /// <summary>
    /// The target's position is read once, so a target that moves later is not followed.
    /// </summary>
    public static bool SetPlayerAutoGoTo(GameObject? kObj, GameObject? target) =>
        !No(target) && SetPlayerAutoGoToPos(kObj, target!.transform.position);

    /// <summary>
    /// The function gets true on arrival and false when the walk is stopped or the stick takes
    /// over. A walk refused for a missing agent or a non-finite point does not install it, so it is
    /// not called.
    /// </summary>
    public static bool PlayerNavigatePos(GameObject? kObj, Vector3 pos, float speed, int moveType, object? luaFunc) =>
        Player(kObj)?.GoTo(pos, speed, moveType, arrived => ScriptCall.Silent(luaFunc, arrived)) ?? false;

    public static bool PlayerNavigate(GameObject? kObj, GameObject? target, float speed, int moveType, object? luaFunc) =>
        !No(target) && PlayerNavigatePos(kObj, target!.transform.position, speed, moveType, luaFunc);

    /// <summary>Turns the object to face the target on the ground plane.</summary>
    public static void SetPlayerLookAt(GameObject? kObj, GameObject? target)
    {
        if (No(kObj) || No(target)) return;
        Vector3 d = target!.transform.position - kObj!.transform.position;
        d.y = 0f;
        // A target straight above or below leaves no direction to look along. The limit is a
        // squared length, so it stands for a distance of 0.00001.
        if (d.sqrMagnitude > 1e-10f) kObj.transform.rotation = Quaternion.LookRotation(d, Vector3.up);
    }

    /// <summary>
    /// Works for characters because SetPlayerLookAt turns the transform itself and needs no avatar
    /// component.
    /// </summary>
    public static void SetNPCLookAt(GameObject? kObj, GameObject? target) => SetPlayerLookAt(kObj, target);

    public static void AmendmentOtherPlayerPos(GameObject? kObj, Vector3 pos) => Other(kObj)?.Amendment(pos);

    public static void SetLerpPosition(GameObject? kObj, Vector3 pos) => Other(kObj)?.LerpPosition(pos);

    /// <summary>
    /// Seconds between the positions fed to SetLerpPosition; 0.1 makes a glide last 0.15 s.
    /// </summary>
    public static void SetPlayerFrequency(GameObject? kObj, float f) => Other(kObj)?.SetFrequency(f);

    public static void SetNavMeshAgentEnable(GameObject? kObj, bool value)
    {
        var agent = No(kObj) ? null : kObj!.GetComponent<NavMeshAgent>();
        // While the agent is off, another user's avatar ignores GoTo, Stop and Amendment, but
        // SetLerpPosition still glides it.
        if (agent != null) agent.enabled = value;
    }

    public static void SetSyncPlayerTarget(GameObject? kObj, GameObject? tObj)
    {
        var marker = No(kObj) ? null : kObj!.GetComponent<Pelko.SyncPlayerPos>();
        if (marker != null && !No(tObj)) marker.Target = tObj!.transform;
    }

    /// <summary>Places a map marker once at the target's ground position, 10.5 map units a scene unit.</summary>
    public static void SetPosByTargetFromMap(GameObject? kObj, GameObject? tObj)
    {
        if (No(kObj) || No(tObj) || kObj!.transform is not RectTransform rt) return;
        // Local position, so the result depends on the target's parent. Scene z becomes map y: (4,
        // 0, -2) lands at (42, -21).
        Vector3 p = tObj!.transform.localPosition;
        rt.anchoredPosition = new Vector2(p.x * 10.5f, p.z * 10.5f);
    }
}
