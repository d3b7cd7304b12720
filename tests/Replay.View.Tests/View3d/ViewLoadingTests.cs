using TestSupport;
using Platform;
using Platform.Rendering;

namespace Pelko.Tests.View3d;

/// <summary>The 3D view loaded by name through the resource layer from the content: its scene, the objects the coordinator
/// makes one per engine frame with the vocabulary their behaviours expect, a clear error when a template is missing, and
/// the view attached to a replay host, playing the match a second late and moving the 2D tokens.</summary>
public class ViewLoadingTests : IDisposable
{
    private readonly World world;
    private readonly List<string> logged = new();
    private readonly List<Exception> errors = new();
    private readonly Action<string, string, LogType> onLog;
    private readonly string? temp;

    public ViewLoadingTests() : this(null) { }

    private ViewLoadingTests(string? folder)
    {
        world = new World(new WorldOptions { PersistSettings = false });
        world.ErrorRaised += errors.Add;
        onLog = (m, _, t) => { if (t != LogType.Log) logged.Add(m); };
        Debug.logMessageReceived += onLog;
        AppFacade.ResetForNewWorld();
        temp = folder;
        ViewAssets.UseContentFolder(folder ?? Content.Root);
    }

    public void Dispose()
    {
        Debug.logMessageReceived -= onLog;
        AppFacade.ResetForNewWorld();
        if (temp != null && Directory.Exists(temp)) Directory.Delete(temp, true);
    }

    private void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) world.Step(1f / 60f);
    }

    [Theory]
    // the net a scoring shot ends in, and the x of its end point: the back of the net, 3 m behind the goal line (an
    // away shot ends behind the home goal at x = 0, a home shot behind the away goal at x = 110)
    [InlineData(true, -FieldConfig.GOAL_DEPTH)]
    [InlineData(false, FieldConfig.FIELD_X + FieldConfig.GOAL_DEPTH)]
    public void AScoringShotsBall_RestsInsideTheNet(bool homeGoal, float x)
    {
        StadiumScene.Load();
        Step(23);
        var data = EngineDataMgr.Instance;
        var net = (homeGoal ? data.MyNetAnimator : data.OppoNetAnimator)!.transform.Find("net/mesh")!;
        var v = net.gameObject.GetComponent<MeshRenderer>()!.mesh!.vertices;
        // The back of the net, from the roof's back edge down to the ground, seen from the side (depth, height).
        float groundZ = v.Where(p => Math.Abs(p.y) < 0.01f).Max(p => p.z);
        var roofEdge = v.Where(p => p.y > 1f).OrderByDescending(p => p.z).First();
        // The view's ball, 0.36 in radius, its centre riding at most 0.45 over the grass, mid-goal.
        const float radius = 0.36f;
        var c = net.InverseTransformPoint(new Vector3(x, 0.45f, FieldConfig.FIELD_Y / 2f));
        Assert.True(c.z > 0f, "the end point is not behind the goal line");
        float bz = groundZ - roofEdge.z, by = -roofEdge.y;
        float inside = -(bz * (c.y - roofEdge.y) - by * (c.z - roofEdge.z)) / MathF.Sqrt(bz * bz + by * by);
        Assert.True(inside >= radius, $"the ball's centre is {inside:0.00} inside the back of the net, less than its radius");
    }

    [Fact]
    public void Loading_MakesEveryObjectOnce_OnePerEngineFrame()
    {
        var coordinator = StadiumScene.Load();
        var data = EngineDataMgr.Instance;
        Assert.NotNull(data.BallObj);
        Step(22);
        Assert.False(coordinator.IsLoaded);
        Step(1);
        Assert.True(coordinator.IsLoaded);
        Assert.Null(coordinator.LoadError);
        Assert.Empty(errors);
        Assert.Empty(logged);

        var ball = data.BallObj!;
        Assert.Equal(MoveEntityType.Ball, ball.EntityType);
        Assert.True(ball.transform.localScale == Vector3.one * 2.3f);
        Assert.True(ball.transform.localPosition == GameConfig.BallInitPosition);
        Assert.True(data.GoalKeeperSelf!.transform.position == GameConfig.GoalKeeper1Positions[0]);
        Assert.True(data.GoalKeeperOppo!.transform.position == GameConfig.GoalKeeper1Positions[1]);
        Assert.Equal((TeamEnum.Home, 10, TeamEnum.Away, 10),
            (data.GoalKeeperSelf.Team, data.GoalKeeperSelf.TeamIndex, data.GoalKeeperOppo.Team, data.GoalKeeperOppo.TeamIndex));
        Assert.Equal(Enumerable.Range(0, 10).Select(i => "self_" + i), data.ObjPlayersSelfQue.Select(p => p.name));
        Assert.Equal(Enumerable.Range(0, 10).Select(i => "oppo_" + i), data.ObjPlayersOppoQue.Select(p => p.name));
        Assert.All(data.ObjPlayersOppoQue, p => Assert.True(p.transform.localPosition == new Vector3(2 * p.TeamIndex - 10, 0f, -5f)));
        Assert.All(data.ObjPlayersSelfQue.Concat(data.ObjPlayersOppoQue), p => Assert.True(p.transform.localScale == Vector3.one * 1.6f));
        Assert.Equal(MoveEntityType.EventCollecter, data.EventCollectObj!.EntityType);
        Assert.Equal(MoveEntityType.TimeCollecter, data.TimeCollectObj!.EntityType);
        Assert.All(new MovingEntity[] { ball, data.GoalKeeperSelf, data.EventCollectObj, data.TimeCollectObj },
            e => Assert.Same(coordinator.transform, e.transform.parent));
        var camera = data.CameraController!;
        Assert.Same(ball.transform, camera.transTarget);
        Assert.NotNull(data.MyNetAnimator);
        Assert.NotNull(data.OppoNetAnimator);
        Assert.True(data.MyNetAnimator!.transform.position.x < 1f && data.OppoNetAnimator!.transform.position.x > 109f);
    }

    [Fact]
    public void Footballer_HasTheAnimatorHisBehaviourDrives_ABodyOfSixMaterials_AndHisNameRingAndEffects()
    {
        StadiumScene.Load();
        Step(24);
        var p = (Footballer3d)EngineDataMgr.Instance.ObjPlayersSelfQue.Peek();
        var c = p.Animator!.runtimeAnimatorController!;
        foreach (var (name, type) in new[] { ("fSpeed", AnimatorControllerParameterType.Float), ("lSpeed", AnimatorControllerParameterType.Float),
            ("guard", AnimatorControllerParameterType.Float), ("PassBall", AnimatorControllerParameterType.Trigger),
            ("ShootBall", AnimatorControllerParameterType.Trigger), ("Steal", AnimatorControllerParameterType.Trigger), ("turn180", AnimatorControllerParameterType.Trigger) })
            Assert.Equal(type, c.parameters[c.ParameterIndex(Animator.StringToHash(name))].type);
        Assert.True(p.Animator.HasState(0, Animator.StringToHash(Footballer3d.TurnStateName)));
        Assert.Equal(6, p.MeshRender!.materials.Length);
        Assert.Equal(6, p.MeshRender.mesh!.subMeshCount);
        Assert.NotNull(p._head);
        Assert.NotNull(p.TxtMesh);
        Assert.False(p.TxtMesh!.gameObject.activeSelf);
        Assert.Single(p.FootRingEffects);
        Assert.False(p.FootRing0!.gameObject.activeSelf);
        Assert.True(p.FootRingEffects[0].isPaused);
        Assert.Equal(6, p.playerTacticParticles!.particleList.Count);
        Assert.DoesNotContain(null, p.playerTacticParticles.particleList);
        p.PlayTacticEffect(TacticEffect.conup);
        Assert.True(p.playerTacticParticles.particleList[(int)TacticEffect.conup]!.isPlaying);
        // A pooled footballer dressed in the home side's kit: shirt, shorts and socks pictures on materials 1, 2 and 4.
        p.SetCloth(new Clothes(PelkoPlayer.ClothesTexturePrefix + "up01_0", PelkoPlayer.ClothesTexturePrefix + "down01_0",
            PelkoPlayer.ClothesTexturePrefix + "sock01_0", null));
        Assert.Equal(new[] { null, "up01_0", "down01_0", null, "sock01_0", null },
            p.MeshRender.materials.Select(m => m!.mainTexture?.name));
        // A kit the content lacks falls back to the folder's "Default" picture.
        p.SetCloth(new Clothes(PelkoPlayer.ClothesTexturePrefix + "up77_9", PelkoPlayer.ClothesTexturePrefix + "down77_9", PelkoPlayer.ClothesTexturePrefix + "sock77_9", null));
        Assert.Equal("Default", p.MeshRender.materials[1]!.mainTexture!.name);
        // Every footballer in that kit shares its materials, so that a side is drawn together.
        var mate = (Footballer3d)EngineDataMgr.Instance.ObjPlayersSelfQue.ToArray()[1];
        mate.SetCloth(new Clothes(PelkoPlayer.ClothesTexturePrefix + "up77_9", PelkoPlayer.ClothesTexturePrefix + "down77_9", PelkoPlayer.ClothesTexturePrefix + "sock77_9", null));
        Assert.Same(p.MeshRender.materials[1], mate.MeshRender!.materials[1]);
    }

    [Theory]
    [InlineData(52f, 180f, 51f, 1f)]     // the carrier comes at him, head-on: the full guard stance
    [InlineData(52f, 150f, 51f, 1f)]     // within 35 degrees of head-on
    [InlineData(52f, 120f, 51f, 0.7f)]   // coming across him: he keeps what he had
    [InlineData(48f, 180f, 51f, 0.7f)]   // the carrier behind him: likewise
    [InlineData(52f, 180f, 54f, 0f)]     // the ball 4 m away: no guard
    public void StandingDefender_FacingTheCarrierHeadOn_TakesTheGuardStance(float carrierX, float carrierTurn, float ballX, float guard)
    {
        var coordinator = StadiumScene.Load();
        Step(24);
        var defender = (Footballer3d)coordinator.GetAPlayer(2, "d", false)!;
        var carrier = coordinator.GetAPlayer(1, "c", false)!;
        Step();
        defender.transform.localPosition = new Vector3(50f, 0f, 30f);
        defender.transform.localRotation = Quaternion.Euler(0f, 90f, 0f);
        carrier.transform.localPosition = new Vector3(carrierX, 0f, 30f);
        carrier.transform.localRotation = Quaternion.Euler(0f, 90f + carrierTurn, 0f);
        EngineDataMgr.Instance.BallObj!.transform.localPosition = new Vector3(ballX, 0.45f, 30f);
        RealTimeMatchMgr.Instance.CurrentControlBallPlayer = carrier;
        defender.Animator!.SetFloat("guard", 0.7f);
        for (int i = 0; i < 60; i++) defender.SetFrame(new Vector3(50f, 0f, 30f), null, null);
        defender.EntityUpdate();
        Assert.Equal(guard, defender.Animator!.GetFloat("guard"), 3);
    }

    private static Transform Bone(Component footballer, string name) =>
        footballer.GetComponentsInChildren<Transform>(true).First(t => t.name == name);

    /// <summary>Poses the footballer's model by the floats at a fixed moment of his cycle; returns the pelvis and the
    /// right thigh as they stand.</summary>
    private static (Vector3 Pelvis, Quaternion Thigh) Posed(Footballer3dBase p, float fSpeed, float lSpeed, float guard)
    {
        var animator = p.Animator!;
        animator.SetFloat("fSpeed", fSpeed);
        animator.SetFloat("lSpeed", lSpeed);
        animator.SetFloat("guard", guard);
        animator.Update(0f);
        return (Bone(p, "Bip001 Pelvis").localPosition, Bone(p, "Bip001 R Thigh").localRotation);
    }

    [Fact]
    public void GuardingDefender_CrouchesAndSideSteps_WhileARunnersRunIsUntouched()
    {
        StadiumScene.Load();
        Step(24);
        var players = EngineDataMgr.Instance.ObjPlayersSelfQue.ToArray();
        var defender = players[0];
        defender.Animator!.Update(0.2f);
        var run = Posed(defender, 0.38f, 0f, 0f);
        var crouch = Posed(defender, 0f, 0f, 1f);
        var right = Posed(defender, 0f, 0.1f, 1f);
        var left = Posed(defender, 0f, -0.1f, 1f);
        // Lower than a runner; stepping sideways, his legs work apart from the run and differently to each side.
        Assert.True(crouch.Pelvis.y < run.Pelvis.y - 0.05f, $"crouch {crouch.Pelvis.y}, run {run.Pelvis.y}");
        Assert.True(Quaternion.Angle(right.Thigh, crouch.Thigh) > 5f);
        Assert.True(Quaternion.Angle(right.Thigh, run.Thigh) > 10f);
        Assert.True(Quaternion.Angle(right.Thigh, left.Thigh) > 5f);
        // Half guarding (moving a little): between the two.
        var half = Posed(defender, 0.15f, 0f, 0.5f);
        Assert.InRange(half.Pelvis.y, crouch.Pelvis.y + 0.01f, Posed(defender, 0.15f, 0f, 0f).Pelvis.y - 0.01f);
        // Out of the guard, the sideways speed leaves the run as it was.
        var runSideways = Posed(defender, 0.38f, 0.1f, 0f);
        Assert.True(runSideways.Pelvis == run.Pelvis && Quaternion.Angle(runSideways.Thigh, run.Thigh) < 0.01f);
    }

    [Fact]
    public void Keeper_HasTheSaveVocabulary_MeasuresHisClips_FindsHisPalms_AndWearsGloves()
    {
        StadiumScene.Load();
        Step(24);
        var keeper = EngineDataMgr.Instance.GoalKeeperSelf!;
        var animator = keeper.Animator!;
        foreach (string state in new[] { GKSave.LeftDiveState, GKSave.RightDiveState, GKSave.FrontCatchState })
            Assert.True(animator.HasState(0, Animator.StringToHash(state)), state);
        var save = keeper._gkSave!;
        Assert.All(new[] { save.frames_sc_low, save.frames_sc_mid, save.frames_fc_low, save.frames_fc_mid, save.frames_fc_high }, f => Assert.InRange(f, 20, 80));
        Assert.Equal("LeftPalm", save.transLeftPalm!.name);
        Assert.Equal("RightPalm", save.transRightPalm!.name);
        // Dressed at loading in the first keeper kit; his own side's kit and gloves come later.
        Assert.Equal("un_up_001_12", keeper.MeshRender!.materials[1]!.mainTexture!.name);
        keeper.SetCloth(new Clothes(PelkoPlayer.ClothesTexturePrefix + "up01_gk_0", PelkoPlayer.ClothesTexturePrefix + "down01_gk_0",
            PelkoPlayer.ClothesTexturePrefix + "sock01_gk_0", PelkoPlayer.ClothesTexturePrefix + "glove01_0"));
        Assert.Equal(new[] { "up01_gk_0", "down01_gk_0", "sock01_gk_0", "glove01_0" },
            new[] { 1, 2, 4, 5 }.Select(i => keeper.MeshRender.materials[i]!.mainTexture!.name));
        save.Start2HoldBall(_WhichHand.LeftHand);
        var ball = EngineDataMgr.Instance.BallObj!;
        Assert.Same(save.transLeftPalm, ball.transform.parent);
        Assert.Equal(BallStates.Captured, ball.State);
        keeper.Reset();
        ball.Reset();
        Assert.Same(StadiumManager.Instance!.transform, ball.transform.parent);
        Assert.Equal(2.3f, ball.transform.lossyScale.x, 3);
    }

    [Fact]
    public void MissingTemplate_IsAClearError_AndTheLoadingStopsThere()
    {
        string folder = Path.Combine(Path.GetTempPath(), "view3d-" + Guid.NewGuid().ToString("N"));
        foreach (string file in new[] { "3dEnginePrefabs/Ball.prefab.json" })
        {
            string to = Path.Combine(folder, file);
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(Content.PathOf(file), to);
        }
        using var rig = new ViewLoadingTests(folder);
        var e = Assert.Throws<InvalidDataException>(StadiumScene.Load);
        Assert.Contains(StadiumScene.Template, e.Message);
        EngineDataMgr.Instance.OnDestroy();
        var coordinator = new GameObject("StadiumManager").AddComponent<StadiumManager>();
        rig.Step(30);
        Assert.False(coordinator.IsLoaded);
        Assert.Equal("the template \"3dEnginePrefabs/GoalKeeper1\" is missing from the content", coordinator.LoadError);
        Assert.Contains(rig.logged, l => l.Contains("3dEnginePrefabs/GoalKeeper1") && l.Contains("stops"));
        Assert.NotNull(EngineDataMgr.Instance.BallObj);
        Assert.Null(EngineDataMgr.Instance.GoalKeeperSelf);
        Assert.Empty(EngineDataMgr.Instance.ObjPlayersSelfQue);
    }

    [Fact]
    public void MissingEffectTemplate_IsAClearError_AndTheFootballerPlaysNoEffect()
    {
        var player = new GameObject("p").AddComponent<Footballer3d>();
        AppFacade.ResetForNewWorld();
        string empty = Path.Combine(Path.GetTempPath(), "view3d-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(empty);
        try
        {
            ViewAssets.UseContentFolder(empty);
            Step();
            Assert.Null(player.playerTacticParticles);
            player.PlayTacticEffect(TacticEffect.attup);
            Assert.Contains(logged, l => l.Contains(Footballer3dBase.TacticEffectTemplate) && l.Contains("no tactic effects"));
        }
        finally
        {
            Directory.Delete(empty, true);
        }
    }

    /// <summary>A 2D panel host with the 3D view attached, handed the sample match and started.</summary>
    private (EngineStart Host, StadiumManager View) Attached()
    {
        EngineMatchMgr.Instance.RemoveAllEvents();
        var view = StadiumScene.Load();
        Step(24);
        var host = PitchPanel.Build(null, new Vector2(880f, 600f), new Tests.PanelAssets());
        host.AwakeEngine();
        StadiumScene.Attach(host, view);
        host.SetMatchInfo(Content.Text("samples/replay-full.json"));
        host.StartStadium();
        return (host, view);
    }

    [Fact]
    public void AttachedView_GivesEveryEnginePlayerHisObject_AndPlaysASecondLate_MovingThe2dTokens()
    {
        var (host, _) = Attached();
        var data = EngineDataMgr.Instance;
        var history = new List<float>();
        for (int i = 0; i < 400; i++)
        {
            Step();
            history.Add(host.Stadium!.Time);
        }
        Assert.Empty(errors);
        Assert.Equal((10, 10), (data.MyPlayerCache.Count, data.OppoPlayerCache.Count));
        Assert.Empty(data.ObjPlayersSelfQue);
        Assert.All(data.MyPlayerCache.Values.Concat(data.OppoPlayerCache.Values), p => Assert.True(p.FrameRunning, p.name));
        var moved = 0;
        foreach (var token in host.PlayerTokens)
        {
            var body = token.ThreeDPm?.pm3d;
            Assert.NotNull(body);
            Assert.Same(token.Token!.transform, body!.Transform2D);
            var at = ((RectTransform)token.Token.transform).anchoredPosition;
            var f = body.FirstFrame.V3Pos;
            // The 2D token stands where the 3D object's frame played now puts it: the panel's mapping of (x, 75 − z).
            var expected = host.MapToPanel(f.x, GameConfig.FootBallFieldWidth - f.z);
            Assert.True((at - expected).magnitude < 0.01f, $"{token.Token.name} at {at}, its 3D frame at {expected}");
            if (body.FirstFrame.V3Pos != Vector3.zero) moved++;
        }
        Assert.Equal(22, moved);
        // The 3D view's clock is the host's of 59 fixed steps ago (taken before the host's step of that frame).
        float late = data.TimeCollectObj!.FirstFrame.Time;
        Assert.InRange(history.Count - 1 - history.LastIndexOf(late), 59, 60);
        Assert.True(data.MyPlayerCache.Values.Any(p => p.NormalizedSpeed > 0.05f));
    }

    [Fact]
    public void ViewAttachedWhenTheHostWakes_PlaysTheRoundsHandedInAfterwards()
    {
        EngineMatchMgr.Instance.RemoveAllEvents();
        var view = StadiumScene.Load();
        Step(24);
        var host = PitchPanel.Build(null, new Vector2(880f, 600f), new Tests.PanelAssets());
        var woken = new List<Stadium?>();
        host.Awakened += awake =>
        {
            woken.Add(awake.Stadium);
            StadiumScene.Attach(awake, view);
        };
        host.AwakeEngine();
        Assert.Equal(new[] { host.Stadium }, woken);
        host.SetMatchInfo(Content.Text("samples/replay-full.json"));
        host.StartStadium();
        Step(200);
        Assert.Empty(errors);
        var data = EngineDataMgr.Instance;
        Assert.Equal((10, 10), (data.MyPlayerCache.Count, data.OppoPlayerCache.Count));
        Assert.All(host.PlayerTokens, token => Assert.NotNull(token.ThreeDPm?.pm3d));
    }

    [Fact]
    public void SteadyPlayback_OfTheWholeView_AllocatesNothing()
    {
        var (host, _) = Attached();
        Step(400);
        // The match holds: no events, no new frames; the view plays out its buffered second.
        host.StopStadium();
        Step(5);
        long allocated = ThreadAllocations.Measure(() => Step(30));
        Assert.True(allocated == 0, $"{allocated} bytes in 30 frames");
        Assert.True(EngineDataMgr.Instance.MyPlayerCache.Values.All(p => p.FrameRunning));
    }
}
