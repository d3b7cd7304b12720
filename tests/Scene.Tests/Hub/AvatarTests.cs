/*
 * Tests how avatars move: by stick, by automatic walks over open ground and round a building, and
 * by the short glides that follow another user's reported position. Most tests make an avatar with
 * the generic helper, give it a command directly or through UIHelper, step frames of 0.1 s and
 * compare the position with speed times time. Listeners gathered in lists show which walks and
 * zones were reported, and how often. The joystick tests also rely on a static axis value that the
 * stick writes.
 */
namespace Scene.Tests;

public sealed class AvatarTests
{
    private const float Dt = 0.1f;
    private readonly World _world = new(new WorldOptions { PersistSettings = false });

    private void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) _world.Step(Dt);
    }

    /// <summary>
    /// The agent goes on before the control, so it is already there whenever the control looks for
    /// it.
    /// </summary>
    private static (GameObject go, T control, NavMeshAgent agent) Avatar<T>(string name = "avatar") where T : MonoBehaviour, new()
    {
        var go = new GameObject(name);
        var agent = go.AddComponent<NavMeshAgent>();
        var control = go.AddComponent<T>();
        return (go, control, agent);
    }

    /// <summary>
    /// A camera turned 90 degrees has its right-hand side along -Z, so a stick at (1, 0) walks that
    /// way. Ten frames of 0.1 s at speed 2 cover 2 units, and yaw 180 faces -Z.
    /// </summary>
    [Fact]
    public void AStickFullyRight_UnderACameraHeaded90_WalksTowardsMinusZ_AndFacesYaw180()
    {
        var cam = new GameObject("cam");
        cam.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        var (go, player, _) = Avatar<PlayerControl>();
        player.mcamera = cam.transform;
        player.SetSpeed(2f);
        player.UpdateJoyStickValue(true, 1f, 0f);
        Step(10);
        Assert.Equal(0f, go.transform.position.x, 3);
        Assert.Equal(-2f, go.transform.position.z, 3);
        Assert.Equal(180f, go.transform.eulerAngles.y, 2);
    }

    /// <summary>
    /// The distance at which each kind of walk counts as arrived, before the stopping distance is
    /// added. Null means that the player's walk never reports an arrival by itself.
    /// </summary>
    public static TheoryData<PCTRMoveType, float?> Margins => new()
    {
        { PCTRMoveType.MoveToPoint, 0.7f },
        { PCTRMoveType.MoveToNpc, 2f },
        { PCTRMoveType.None, null },
    };

    [Theory]
    [MemberData(nameof(Margins))]
    public void AnAutoWalk_ArrivesWithinItsMarginPlusTheStoppingDistance(PCTRMoveType type, float? margin)
    {
        var (go, player, agent) = Avatar<PlayerControl>();
        agent.stoppingDistance = 0.5f;
        float? leftAtArrival = null;
        var target = new Vector3(10f, 0f, 0f);
        Assert.True(UIHelper.PlayerNavigatePos(go, target, 1f, (int)type, null));
        // A cancelled walk is recorded as -1, which lies outside the expected range and so cannot
        // pass for an arrival.
        player.AutoCb = arrived => leftAtArrival = arrived ? AvatarMath.GroundDistance(go.transform.position, target) : -1f;
        Step(120);
        if (margin is float m)
        {
            // At speed 1 the avatar covers 0.1 a frame, so the first frame inside the limit leaves
            // at most 0.1 less than it. For a point that is 1.1 to 1.2, for an NPC 2.4 to 2.5. The
            // 120 frames would allow 12 units, more than the whole way.
            Assert.InRange(leftAtArrival!.Value, m + 0.5f - 0.1f - 1e-4f, m + 0.5f + 1e-4f);
            Assert.False(player.mIsAuto);
        }
        else
        {
            Assert.Null(leftAtArrival);
            Assert.True(player.mIsAuto);
        }
    }

    /// <summary>A plaza with the walkers' ground and a building of 6 by 4 (x by z) standing at the origin.</summary>
    private static void PlazaWithBuilding()
    {
        var ground = new GameObject("ground").AddComponent<NavMeshSurface>();
        ground.min = new Vector2(-20f, -20f);
        ground.max = new Vector2(20f, 20f);
        new GameObject("Shop").AddComponent<NavMeshObstacle>().size = new Vector3(6f, 4f, 4f);
    }

    /// <summary>
    /// Half of the 6 by 4 footprint on each side of the origin. A point exactly on a wall counts as
    /// outside.
    /// </summary>
    private static bool InBuilding(Vector3 p) => Math.Abs(p.x) < 3f && Math.Abs(p.z) < 2f;

    [Fact]
    public void TheAvatar_WalksRoundTheBuilding_ToItsOtherSide_WithoutEnteringIt()
    {
        PlazaWithBuilding();
        var (go, player, agent) = Avatar<PlayerControl>();
        go.transform.position = new Vector3(0f, 0f, -6f);
        bool? arrived = null;
        Assert.True(player.GoTo(new Vector3(0f, 0f, 6f), 3f, (int)PCTRMoveType.MoveToPoint, a => arrived = a));
        // The path is still being worked out when GoTo returns, so the true result means only that
        // the walk was accepted.
        Assert.True(agent.pathPending);
        float closest = float.MaxValue;
        for (int f = 0; f < 100 && arrived == null; f++)
        {
            Step();
            var p = go.transform.position;
            Assert.False(InBuilding(p), $"in the shop at {p}");
            // The larger overhang past the walls is the gap to the building: at (3.5, 0) it is
            // max(0.5, -2) = 0.5. The smallest gap of the walk is kept.
            closest = Math.Min(closest, Math.Max(Math.Abs(p.x) - 3f, Math.Abs(p.z) - 2f));
        }
        // Also fails when the loop runs out of frames, since the flag is then still null.
        Assert.True(arrived);
        // Arrived within 0.7 of the other side's point, having passed the building's corner at the walker's reach.
        Assert.InRange(Vector3.Distance(go.transform.position, new Vector3(0f, 0f, 6f)), 0f, 0.7f);
        // The lower bound shows that the avatar keeps its own radius away from the walls, the
        // upper one that it hugs the corner instead of taking a wide detour.
        Assert.InRange(closest, 0.3f, 0.6f);
    }

    [Fact]
    public void AWalkIntoTheBuilding_EndsAtTheNearestPointItCanReach()
    {
        PlazaWithBuilding();
        var (go, player, agent) = Avatar<PlayerControl>();
        go.transform.position = new Vector3(-1f, 0f, -7f);
        bool? arrived = null;
        player.GoTo(new Vector3(-1f, 0f, -0.5f), 2f, (int)PCTRMoveType.MoveToPoint, a => arrived = a);
        for (int f = 0; f < 100 && arrived == null; f++) Step();
        Assert.True(arrived);
        // The target lies inside the building, whose near wall is at z = -2. The agent's
        // destination is moved out to about half a unit before that wall, and reaching it counts
        // as a normal arrival.
        Assert.InRange(agent.destination.z, -2.8f, -2.4f);
        Assert.False(InBuilding(go.transform.position));
    }

    /// <summary>
    /// When the avatar may move, the stick ends the walk and the listener hears false once. When it
    /// may not, the stick is ignored, so the walk goes on and nothing is reported.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void PressingTheStick_CancelsAnAutoWalk_OnlyWhileTheAvatarMayMove(bool canMove, bool stillWalking)
    {
        var (go, player, _) = Avatar<PlayerControl>();
        var heard = new List<bool>();
        UIHelper.PlayerNavigatePos(go, new Vector3(50f, 0f, 0f), 1f, (int)PCTRMoveType.MoveToPoint, null);
        player.AutoCb = heard.Add;
        player.CanMove = canMove;
        player.UpdateJoyStickValue(true, 0f, 1f);
        Step();
        Assert.Equal(stillWalking, player.mIsAuto);
        Assert.Equal(stillWalking ? Array.Empty<bool>() : new[] { false }, heard);
    }

    /// <summary>
    /// Unlike the player's avatar, this one does arrive with the type None, and with no margin
    /// added: 3 - 0.5 = 2.5.
    /// </summary>
    [Fact]
    public void AnotherUsersAvatar_WithNone_ArrivesAtTheStoppingDistanceItself()
    {
        var (go, other, agent) = Avatar<OtherPlayerControl>();
        agent.stoppingDistance = 0.5f;
        bool? arrived = null;
        Assert.True(other.GoTo(new Vector3(3f, 0f, 0f), 1f, (int)PCTRMoveType.None, a => arrived = a));
        Step(40);
        Assert.True(arrived);
        Assert.Equal(2.5f, go.transform.position.x, 3);
    }

    /// <summary>
    /// A frame of 0.075 s brings the glide to its half, so the whole takes 0.15 s: an interval of
    /// 0.1 plus 0.05. The expected blend does not grow in proportion to distance: 0.05 gives 0.1,
    /// but 0.11 already gives the full 1.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.1f)]
    [InlineData(0.11f, 1f)]
    public void AGlide_ReachesItsEndAfterFrequencyPlus005_AndAnimatesByDistanceOverFrequencyTimesSpeed(float distance, float anim)
    {
        var (go, other, _) = Avatar<OtherPlayerControl>();
        Step();
        UIHelper.SetLerpPosition(go, new Vector3(distance, 0f, 0f));
        _world.Step(0.075f);
        Assert.Equal(distance / 2f, go.transform.position.x, 4);
        Assert.Equal(anim, other.AnimValue, 4);
        _world.Step(0.075f);
        // A frame beyond the end must not carry the avatar past it, and the glide flag stays set
        // even then.
        _world.Step(0.1f);
        Assert.Equal(distance, go.transform.position.x, 4);
        Assert.True(other.mLerp);
    }

    [Fact]
    public void AmendmentCloseBy_StopsTheAvatar_FarAway_StartsAWalkWithNone()
    {
        var (go, other, agent) = Avatar<OtherPlayerControl>();
        Step();
        UIHelper.SetLerpPosition(go, new Vector3(5f, 0f, 0f));
        UIHelper.AmendmentOtherPlayerPos(go, new Vector3(0.1f, 0f, 0f));
        Assert.False(other.mLerp);
        // Set to another type first, so that the check below proves the correction itself changes
        // it to None.
        other.moveType = PCTRMoveType.MoveToNpc;
        UIHelper.AmendmentOtherPlayerPos(go, new Vector3(3f, 0f, 0f));
        Assert.Equal((PCTRMoveType.None, true, true), (other.moveType, other.mIsAuto, agent.hasPath));
    }

    /// <summary>
    /// The glide takes over from the first walk without telling its listener, not even with false.
    /// The next walk has no listener, so a leftover one would be called at its end and show up in
    /// the list. The last walk proves that a new listener still works.
    /// </summary>
    [Fact]
    public void AGlideDuringAWalk_DropsTheWalksListener_SoALaterWalksEndDoesNotCallIt()
    {
        var (go, other, _) = Avatar<OtherPlayerControl>();
        Step();
        var heard = new List<string>();
        other.GoTo(new Vector3(20f, 0f, 0f), 1f, (int)PCTRMoveType.MoveToPoint, a => heard.Add("first " + a));
        Step();
        other.LerpPosition(new Vector3(1f, 0f, 0f));
        Step(3);
        other.GoTo(new Vector3(2f, 0f, 0f));
        Step(30);
        Assert.Empty(heard);
        other.GoTo(new Vector3(3f, 0f, 0f), 1f, (int)PCTRMoveType.MoveToPoint, a => heard.Add("second " + a));
        Step(30);
        Assert.Equal(new[] { "second True" }, heard);
    }

    [Fact]
    public void OverlappingTriggerZones_ReportOnlyTheFirst_UntilAZoneIsLeft()
    {
        var (go, player, _) = Avatar<PlayerControl>();
        var heard = new List<string>();
        player.LuaTriggerCb = heard.Add;
        var a = new GameObject("shop") { tag = "Trigger" };
        var b = new GameObject("gym") { tag = "Trigger" };
        var c = new GameObject("bench");
        player.OnZoneEnter(a);
        player.OnZoneEnter(b);
        // Leaving an object without the trigger tag must not free the avatar from the shop, so the
        // next entry into the gym is still ignored. Only leaving the shop lets the gym be heard.
        player.OnZoneExit(c);
        player.OnZoneEnter(b);
        player.OnZoneExit(a);
        player.OnZoneEnter(b);
        Assert.Equal(new[] { "shop", "gym" }, heard);
    }

    [Fact]
    public void TheAvatarWalksIntoATriggerCollider_AndTheScriptHearsTheZone()
    {
        var (go, player, _) = Avatar<PlayerControl>();
        go.AddComponent<SphereCollider>().radius = 0.4f;
        var zone = new GameObject("plaza") { tag = "Trigger" };
        zone.transform.position = new Vector3(0f, 0f, 3f);
        var box = zone.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(2f, 2f, 2f);
        var heard = new List<string>();
        player.LuaTriggerCb = heard.Add;
        player.SetSpeed(2f);
        player.UpdateJoyStickValue(true, 0f, 1f);
        // The zone's near side is at z = 2 and the avatar's sphere reaches 0.4 ahead, so they
        // touch at z = 1.6, after about eight frames at 0.2 each. The remaining frames stay inside
        // and must not report the zone again.
        Step(15);
        Assert.Equal(new[] { "plaza" }, heard);
    }

    /// <summary>
    /// The target's z becomes the marker's y: 2 * 10.5 = 21 and -4 * 10.5 = -42.
    /// </summary>
    [Fact]
    public void AMapMarker_IsPlacedAt10Point5MapUnitsASceneUnit()
    {
        var marker = new GameObject("marker", typeof(RectTransform));
        var target = new GameObject("target");
        target.transform.localPosition = new Vector3(2f, 0f, -4f);
        UIHelper.SetPosByTargetFromMap(marker, target);
        Assert.Equal(new Vector2(21f, -42f), ((RectTransform)marker.transform).anchoredPosition);
    }

    [Fact]
    public void AStoppedJoystick_KeepsItsAxis_ButTheAvatarStands()
    {
        var stickRoot = new GameObject("JoyStick", typeof(RectTransform));
        var js = stickRoot.AddComponent<JoyStick>();
        var baseObj = new GameObject("base", typeof(RectTransform));
        ((RectTransform)baseObj.transform).sizeDelta = new Vector2(200f, 200f);
        js.joystick = baseObj.transform;
        js.stick = new GameObject("knob").transform;
        var (go, player, _) = Avatar<PlayerControl>();
        player.SetSpeed(1f);
        UIHelper.SetPlayerJoyStick(go, stickRoot);
        Step();
        js.isDown = true;
        // The pull of 300 goes well past the base, which is 200 wide, and the axis is still
        // limited to a length of 1.
        js.Step(new Vector2(300f, 0f));
        Assert.Equal(new Vector3(1f, 0f, 0f), JoyStick.AxisValue);
        UIHelper.StopJoyStick(stickRoot);
        var at = go.transform.position;
        Step(5);
        // The axis keeps its last value after the stop, so a non-zero axis alone does not mean
        // that the avatar is being steered.
        Assert.Equal(new Vector3(1f, 0f, 0f), JoyStick.AxisValue);
        Assert.Equal(at, go.transform.position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AJoystickHiddenOrClosedUnderTheFinger_LetsGo_AndTheAvatarStands(bool destroy)
    {
        var stickRoot = new GameObject("JoyStick", typeof(RectTransform));
        var js = stickRoot.AddComponent<JoyStick>();
        var baseObj = new GameObject("base", typeof(RectTransform));
        baseObj.transform.SetParent(stickRoot.transform, false);
        ((RectTransform)baseObj.transform).sizeDelta = new Vector2(200f, 200f);
        js.joystick = baseObj.transform;
        var (go, player, _) = Avatar<PlayerControl>();
        player.SetSpeed(1f);
        var heard = new List<bool>();
        player.JoyStickMoveCb = heard.Add;
        UIHelper.SetPlayerJoyStick(go, stickRoot);
        Step();
        js.isDown = true;
        js.Step(new Vector2(100f, 0f));
        Step(2);
        Assert.True(go.transform.position.x > 0.1f);
        if (destroy) EngineObject.Destroy(stickRoot);
        else stickRoot.SetActive(false);
        // One frame is allowed for the release to take effect before the resting position is read.
        // The listener must then have heard exactly one start and one stop.
        Step();
        var at = go.transform.position;
        Step(5);
        Assert.Equal(at, go.transform.position);
        Assert.Equal(new[] { true, false }, heard);
    }
}
