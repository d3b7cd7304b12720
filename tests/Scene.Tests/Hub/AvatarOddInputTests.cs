/*
 * Sends senseless commands to another user's avatar and to the player's own, then checks that both
 * still stand at finite positions. One theory takes a command by name, issues it through UIHelper
 * or the control itself, runs ten frames and applies the same checks to each case. A separate test
 * covers the harmless extreme, a walk whose target is the avatar's own position.
 */
namespace Scene.Tests;

/// <summary>Commands from the scripts that make no sense: the avatars neither vanish nor take a position, rotation
/// or walk blend that is not a number.</summary>
public sealed class AvatarOddInputTests
{
    private readonly World _world = new(new WorldOptions { PersistSettings = false });
    /// <summary>
    /// One component that is not a number is enough to spoil distances and directions, and
    /// comparisons with it are false, so a test such as "close enough" would not succeed.
    /// </summary>
    private static readonly Vector3 NoPlace = new(float.NaN, 0f, 1f);

    private static bool Finite(Vector3 v) => float.IsFinite(v.x) && float.IsFinite(v.y) && float.IsFinite(v.z);

    private static bool Finite(Quaternion q) => float.IsFinite(q.x) && float.IsFinite(q.y) && float.IsFinite(q.z) && float.IsFinite(q.w);

    /// <summary>
    /// Each name must match a case of the switch below word for word. The switch has no default, so
    /// a misspelt name would issue no command and the test would pass without checking anything.
    /// </summary>
    public static TheoryData<string> Commands => new()
    {
        "glide to no place",
        "correct to no place",
        "correct to no place while gliding",
        "other walks to no place",
        "other navigates to no place",
        "walk to no place",
        "navigate to no place",
        "look at no place",
        "stick of no number",
        "stick of infinity",
        "glide of no length at no interval and speed",
        "glide of no time while paused",
    };

    [Theory]
    [MemberData(nameof(Commands))]
    public void AnOddCommand_LeavesBothAvatarsStandingWhereTheyAre(string command)
    {
        var other = new GameObject("other");
        other.transform.position = new Vector3(1f, 0f, 2f);
        other.AddComponent<NavMeshAgent>();
        var oc = other.AddComponent<OtherPlayerControl>();
        var me = new GameObject("me");
        me.transform.position = new Vector3(-3f, 0f, 4f);
        me.AddComponent<NavMeshAgent>();
        var pc = me.AddComponent<PlayerControl>();
        // A speed other than zero matters for the stick cases: with none, a bad stick value could
        // be hidden by the avatar not moving at all.
        pc.SetSpeed(2f);
        _world.Step(0.1f);
        // Stays null for commands that return nothing, and the check after the frames then skips
        // it.
        bool? started = null;
        float dt = 0.1f;
        switch (command)
        {
            case "glide to no place": UIHelper.SetLerpPosition(other, NoPlace); break;
            case "correct to no place": UIHelper.AmendmentOtherPlayerPos(other, NoPlace); break;
            // The glide ends where the avatar already stands, so it is running when the correction
            // comes but cannot itself change the expected position.
            case "correct to no place while gliding":
                UIHelper.SetLerpPosition(other, other.transform.position);
                UIHelper.AmendmentOtherPlayerPos(other, NoPlace);
                break;
            case "other walks to no place": started = oc.GoTo(NoPlace); break;
            case "other navigates to no place": started = UIHelper.PlayerNavigatePos(other, NoPlace, 2f, 1, null); break;
            case "walk to no place": started = UIHelper.SetPlayerAutoGoToPos(me, NoPlace); break;
            case "navigate to no place": started = UIHelper.PlayerNavigatePos(me, NoPlace, 2f, 2, null); break;
            case "look at no place": UIHelper.SetPlayerLookAtPos(me, NoPlace); break;
            case "stick of no number": pc.UpdateJoyStickValue(true, float.NaN, 0.5f); break;
            case "stick of infinity": pc.UpdateJoyStickValue(true, 0.5f, float.PositiveInfinity); break;
            // Distance, interval and speed are all zero, so a walk blend worked out as distance
            // over interval times speed would be 0 / 0.
            case "glide of no length at no interval and speed":
                UIHelper.SetPlayerFrequency(other, 0f);
                UIHelper.SetPlayerSpeed(other, 0f);
                UIHelper.SetLerpPosition(other, other.transform.position);
                break;
            // A glide lasts its interval plus 0.05 s, so -0.05 makes the length zero. With frames
            // of zero time as well, the progress would be 0 / 0.
            case "glide of no time while paused":
                UIHelper.SetPlayerFrequency(other, -0.05f);
                UIHelper.SetLerpPosition(other, new Vector3(2f, 0f, 2f));
                dt = 0f;
                break;
        }
        // Ten frames give a bad value time to pass from the command into position, rotation or
        // blend.
        for (int i = 0; i < 10; i++) _world.Step(dt);

        if (started is bool s) Assert.False(s);
        Assert.False(pc.mIsAuto || oc.mIsAuto);
        Assert.True(Finite(other.transform.position) && Finite(other.transform.rotation), other.transform.position.ToString());
        Assert.True(Finite(me.transform.position) && Finite(me.transform.rotation), me.transform.position.ToString());
        Assert.True(float.IsFinite(oc.AnimValue) && float.IsFinite(pc.vdis));
        Assert.Equal(new Vector3(-3f, 0f, 4f), me.transform.position);
        // The paused glide is the only command with a real target elsewhere, so there the avatar
        // need only be at a finite position.
        if (command != "glide of no time while paused") Assert.Equal(new Vector3(1f, 0f, 2f), other.transform.position);
    }

    /// <summary>
    /// The walk is accepted, so GoTo returns true although there is no distance to cover. Five
    /// frames are run to show that the arrival is reported in one of them and not repeated in the
    /// others.
    /// </summary>
    [Fact]
    public void AWalkToWhereTheAvatarStands_ArrivesAtOnce_AndIsReportedOnce()
    {
        var me = new GameObject("me");
        me.transform.position = new Vector3(-3f, 0f, 4f);
        me.AddComponent<NavMeshAgent>();
        var pc = me.AddComponent<PlayerControl>();
        _world.Step(0.1f);
        var heard = new List<bool>();
        Assert.True(pc.GoTo(me.transform.position, 2f, (int)PCTRMoveType.MoveToPoint, heard.Add));
        for (int i = 0; i < 5; i++) _world.Step(0.1f);
        Assert.Equal(new[] { true }, heard);
        Assert.Equal(new Vector3(-3f, 0f, 4f), me.transform.position);
    }
}
