/*
 * Drives single outfield players by hand: the rig's coordinator sleeps, so a player advances only
 * when a test calls EntityUpdate. A test fills his frame buffer with View3dRig.Feed or SetFrame,
 * adds events with SetEventFrame, then reads the marks in FrameCaches, his state, or the rig's
 * Relayed list. Playback needs 60 buffered frames, so a test that plays anything first fills the
 * buffer to that number.
 */
using Platform;
using Platform.Rendering;

namespace Pelko.Tests.View3d;

/// <summary>Outfield footballers mark their coming actions in the buffer and start them that many steps early, turn
/// round before their path reverses, guard the opposing carrier, wait for passes to them; their tactic effects keep
/// their places even when one is missing.</summary>
public class FootballerTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees frames or
    /// relayed events recorded by another.
    /// </summary>
    private readonly View3dRig rig = new();

    /// <summary>
    /// The world step after creation runs the player's start hook; without it he would not mark his
    /// buffer.
    /// </summary>
    private Footballer3d Started(TeamEnum team, string id)
    {
        var p = rig.Player(team, id);
        rig.Step();
        return p;
    }

    /// <summary>
    /// The event lands at index n and the mark goes a fixed distance before it: 36 for both shots,
    /// 15 for a goal, 38 for a pass, 28 for a steal. A shot at 59 marks 59 - 36 = 23, while one at
    /// 35 would need index -1 and so marks nothing. A foul has no look-ahead.
    /// </summary>
    [Theory]
    [InlineData(EventType.Shoot, 59, 23)]
    [InlineData(EventType.PenaltyShoot, 36, 0)]
    [InlineData(EventType.Goal, 59, 15)]
    [InlineData(EventType.Pass, 59, 38)]
    [InlineData(EventType.Steal, 59, 28)]
    [InlineData(EventType.Pass, 20, -1)]
    [InlineData(EventType.Shoot, 35, -1)]
    [InlineData(EventType.Foul, 59, -1)]
    public void ArrivingAction_MarksTheFrame_ItsLookAheadBefore(EventType type, int n, int marked)
    {
        var p = Started(TeamEnum.Home, "h1");
        View3dRig.Feed(p, n);
        p.SetEventFrame(type, "1 h2", null, true);
        int[] marks = p.FrameCaches.Select((f, i) => (f, i)).Where(x => x.f.CNextType != null).Select(x => x.i).ToArray();
        Assert.Equal(marked < 0 ? Array.Empty<int>() : new[] { marked }, marks);
        if (marked >= 0) Assert.Equal(type, p.FrameCaches[marked].CNextType);
    }

    [Fact]
    public void MarkedFrame_NoLongerRelaysItsOwnEvent()
    {
        var p = Started(TeamEnum.Home, "h1");
        p.SetEventFrame(EventType.Foul, null, null, true);
        // Marks index 0, the frame that already carries the foul. The foul stays as CType, but the
        // frame's propagation is switched off, so playing it below relays nothing.
        p.setAction(EventType.Shoot, 0);
        var f = p.FrameCaches[0];
        Assert.Equal((EventType.Foul, EventType.Shoot, 0f, false), (f.CType!.Value, f.CNextType!.Value, f.Scale, f.DoesPropagate));
        View3dRig.Feed(p, 59);
        p.EntityUpdate();
        Assert.Empty(rig.Relayed);
        // Index 500 lies far past the buffer; the call passes simply by not throwing.
        p.setAction(EventType.Pass, 500);
    }

    [Fact]
    public void ShotMark_FiresTheShotTrigger_ThirtySixStepsBeforeTheShotPlays()
    {
        var p = Started(TeamEnum.Home, "h1");
        var shots = new List<int>();
        int step = 0;
        rig.Relayed.Clear();
        View3dRig.Feed(p, 59, i => new Vector3(30f + i * 0.1f, 0f, 30f));
        p.SetEventFrame(EventType.Shoot, "2 k", View3dRig.Args(EventType.Shoot, TeamEnum.Home, "h1", "k"), true);
        // Stays -1 if no marked frame reaches the front, which makes the final difference wrong
        // and fails the test.
        int markPlayed = -1;
        for (step = 0; step < 60; step++)
        {
            // Read before SetFrame and EntityUpdate, because the update removes the front frame as
            // it plays it.
            bool marked = p.FrameCaches[0].CNextType == EventType.Shoot;
            p.SetFrame(new Vector3(36f, 0f, 30f), null, null);
            p.EntityUpdate();
            if (marked) markPlayed = step;
            if (rig.Relayed.Any(r => r.Type == EventType.Shoot)) break;
        }
        // The shot stands at index 59 and its mark at 23. Both move forward one place a step, so
        // the gap of 36 survives playback.
        Assert.Equal(36, step - markPlayed);
    }

    [Fact]
    public void PathAboutToReverse_IsATurn_TheOtherWayRoundIsNot()
    {
        var p = Started(TeamEnum.Home, "h1");
        // Out along +x to frame 30, then back.
        View3dRig.Feed(p, 60, i => new Vector3(i <= 30 ? i * 0.4f : (60 - i) * 0.4f, 0f, 10f));
        // Asked before the update, while he is still running; the update then has to act on the
        // same buffered path and change his state.
        Assert.True(p.checkTurn(GameConfig.TurnDelayFrame));
        p.EntityUpdate();
        Assert.Equal(PlayerStates.Turning180, p.PlayerState);
        // Only a running player turns.
        Assert.False(p.checkTurn(GameConfig.TurnDelayFrame));
        var straight = Started(TeamEnum.Home, "h2");
        View3dRig.Feed(straight, 60, i => new Vector3(i * 0.4f, 0f, 10f));
        Assert.False(straight.checkTurn(GameConfig.TurnDelayFrame));
        straight.EntityUpdate();
        Assert.Equal(PlayerStates.Moving, straight.PlayerState);
    }

    [Fact]
    public void PassToThisPlayer_MakesHimWaitForIt_UntilTheBallIsAtHisFeet()
    {
        var receiver = Started(TeamEnum.Home, "h2");
        var ball = rig.Ball();
        ball.transform.localPosition = new Vector3(40f, 0.45f, 10f);
        View3dRig.Feed(receiver, 59, _ => new Vector3(20f, 0f, 10f));
        receiver.SetEventFrame(EventType.Pass, "1 h2", null, false);
        // The pass frame is the sixtieth, so 40 steps are too few to play it: the wait must begin
        // ahead of the pass. Each turn pushes a standing frame so that the buffer does not drain.
        for (int i = 0; i < 40 && receiver.PlayerState != PlayerStates.Ready2TakePass; i++)
        {
            receiver.SetFrame(new Vector3(20f, 0f, 10f), null, null);
            receiver.EntityUpdate();
        }
        Assert.Equal(PlayerStates.Ready2TakePass, receiver.PlayerState);
        // Brings the ball from 20 m away to 0.1 m along x; a single update must then release him.
        ball.transform.localPosition = new Vector3(20.1f, 0.45f, 10f);
        receiver.SetFrame(new Vector3(20f, 0f, 10f), null, null);
        receiver.EntityUpdate();
        Assert.Equal(PlayerStates.Moving, receiver.PlayerState);
    }

    [Fact]
    public void NameAndFootRing_FollowTheFramesHighlightAndMark()
    {
        // Not taken from Started: the Head/Name and Foot/ring0 children must exist before the
        // world step runs the start hook.
        var p = rig.Player(TeamEnum.Home, "h1");
        var head = new GameObject("Head");
        head.transform.SetParent(p.transform, false);
        var name = new GameObject("Name");
        name.transform.SetParent(head.transform, false);
        name.AddComponent<TextMesh>();
        var foot = new GameObject("Foot");
        foot.transform.SetParent(p.transform, false);
        var ring = new GameObject("ring0");
        ring.transform.SetParent(foot.transform, false);
        var glow = ring.AddComponent<ParticleSystem>();
        rig.Step();
        Assert.False(ring.activeSelf);
        p.SetName("主队9号");
        p.SetName("");
        Assert.Equal("主队9号", p.TxtMesh!.text);
        for (int i = 0; i < 60; i++) p.SetFrame(new Vector3(10f, 0f, 10f), true, true, null, null, null, -1f, true);
        p.EntityUpdate();
        Assert.True(name.activeSelf && ring.activeSelf && glow.isPlaying);
        Assert.Same(p, RealTimeMatchMgr.Instance.CurrentControlBallPlayer);
        p.SetFrame(new Vector3(10f, 0f, 10f), false, false, null, null, null, -1f, true);
        // The 59 frames left from before are still highlighted and marked, so only the sixtieth
        // update plays the frame that turns both off.
        for (int i = 0; i < 60; i++) p.EntityUpdate();
        Assert.False(name.activeSelf || ring.activeSelf);
        Assert.True(glow.isPaused);
    }

    [Fact]
    public void MissingEffect_KeepsItsPlace_SoThatEveryOtherValuePlaysItsOwnEffect()
    {
        var set = new GameObject("effects").AddComponent<ParticlesOnPlayer>();
        // Leaves out attdown on purpose; Init must still give it a place, hence six entries for
        // five children.
        foreach (var e in new[] { "attup", "defup", "defdown", "conup", "condown" })
        {
            var child = new GameObject(e);
            child.transform.SetParent(set.transform, false);
            child.AddComponent<ParticleSystem>();
        }
        set.Init(Enum.GetValues<TacticEffect>());
        Assert.Contains("Can not find particle corresponding to attdown", rig.Logged);
        Assert.Equal(6, set.particleList.Count);
        set.Play((int)TacticEffect.defup, true);
        Assert.True(set.transform.Find("defup")!.gameObject.GetComponent<ParticleSystem>()!.isPlaying);
        // Choosing the effect that is missing still stops the one that was playing.
        set.Play((int)TacticEffect.attdown, true);
        Assert.False(set.transform.Find("defup")!.gameObject.GetComponent<ParticleSystem>()!.isPlaying);
        // The places run from 0 to 5, so 6 is the first index out of range.
        set.Play(6, true);
        Assert.Contains("Out of range of particleList", rig.Logged);
    }
}
