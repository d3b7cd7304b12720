using System.Runtime.CompilerServices;

namespace Engine.Tests.Players;

/// <summary>
/// Where the runtime puts a player's fields: the tick reads a few of them for all 22 players, and those are declared
/// together, in the record at the head of his (<see cref="PlayerTickFields"/>), so that they share cache lines. These
/// cases fail when the runtime stops keeping the order of declaration within a kind of field or a base's fields before
/// the derived class's, or when a declaration moves a hot field away from the others.
/// </summary>
public class PlayerLayoutTests
{
    // Any object's first field: a reference to it is where the object's fields begin.
    private sealed class RawObject
    {
        public byte first;
    }

    private static long Offset<T>(Player p, ref T field) =>
        (long)Unsafe.ByteOffset(ref Unsafe.As<RawObject>(p).first, ref Unsafe.As<T, byte>(ref field));

    // The store of his on-field number, which a property stands for.
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "onfield")]
    private static extern ref int OnfieldOf(PlayerTickFields p);

    // The flag most ticks of his buff countdown read alone.
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "buffsMayHold")]
    private static extern ref bool BuffsMayHoldOf(PlayerTickFields p);

    // His AI's agent, which the first steps of his tick read.
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "aiAgent")]
    private static extern ref PlayerNormalAgent? AgentOf(PlayerTickFields p);

    // The first and the last field of each group the tick reads, as declared: the structs run from his runs' cool-downs,
    // over the record his skill countdown reads first (64 bytes), to his zone; the buff countdown's record comes after.
    private static (long first, long last) Group(Player p, string group) => group switch
    {
        "references" => (Offset(p, ref p.blockEnemy), Offset(p, ref p.breakThroughDefendInfo)),
        "4-byte values" => (Offset(p, ref p.interceptRate), Offset(p, ref p.moveStatus)),
        "flags" => (Offset(p, ref p.isEntryModifierExecuted), Offset(p, ref BuffsMayHoldOf(p))),
        "structs" => (Offset(p, ref p.moveStatusRemainingTime), Offset(p, ref p.area)),
        _ => throw new ArgumentException(group),
    };

    [Theory]
    [InlineData("references", 20 * 8)]
    [InlineData("4-byte values", 10 * 4)]
    [InlineData("flags", 6)]
    [InlineData("structs", 8 + 64 + 40 + 7 * 8)]
    public void FieldsOfEveryTick_LieTogether_InTheOrderDeclared(string group, int size)
    {
        var p = new Player(new Match());
        var (first, last) = Group(p, group);
        Assert.True(last > first, group + " are not laid out in the order declared");
        Assert.True(last - first < size, $"{group} spread over {last - first} bytes");
    }

    [Fact]
    public void NeighboursDeclaredTogether_AreNeighboursInMemory()
    {
        var p = new Player(new Match());
        Assert.Equal(8, Offset(p, ref p.team) - Offset(p, ref p.enemyTeam));
        Assert.Equal(8, Offset(p, ref p.BodyDirection) - Offset(p, ref p.Position));
        // The clip queue's length and head, the clip he plays and the one he blends from, asked many times a tick, right
        // before his place.
        Assert.Equal(40, Offset(p, ref p.Position) - Offset(p, ref p.animationQueue));
    }

    [Fact]
    public void FirstStepsOfEveryTick_ReadTwoCacheLinesAndAHalf()
    {
        // His output's clear, his buff and skill countdowns, his runs' cool-downs and his agent read from his agent's
        // link over the output and the flags to the end of the skill countdown's record, which his direction and the clip
        // queue follow.
        var p = new Player(new Match());
        long from = Offset(p, ref AgentOf(p));
        Assert.True(Offset(p, ref p.outputActionStatus) > from && Offset(p, ref BuffsMayHoldOf(p)) > from);
        Assert.True(Offset(p, ref p.moveStatusRemainingTime) > Offset(p, ref BuffsMayHoldOf(p)));
        Assert.True(Offset(p, ref p.animationQueue) > Offset(p, ref p.Direction));
        long span = Offset(p, ref p.Direction) - from;
        Assert.True(span <= 8 + 8 + 48 + 8 + 8 + 64, $"the first steps of the tick read over {span} bytes");
    }

    [Fact]
    public void RecordOfEveryTick_LiesAtTheHead_BeforeTheFieldsReadNowAndThen()
    {
        var p = new Player(new Match());
        // From the first reference of the record to its last struct: eight cache lines at most.
        long span = Offset(p, ref p.area) + 24 - Offset(p, ref p.blockEnemy);
        Assert.True(span <= 8 * 64, $"the record spreads over {span} bytes");
        Assert.True(Offset(p, ref OnfieldOf(p)) < Offset(p, ref p.id));
        foreach (long cold in new[] { Offset(p, ref p.nickName), Offset(p, ref p.id), Offset(p, ref p.isSideAthlete),
                     Offset(p, ref p.staggerStartBodyDirection) })
            Assert.True(cold > Offset(p, ref p.area), "a field read now and then lies within the record of every tick");
    }

    // The tree runtime's resume path, the first of its fields that a tick reads.
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_path")]
    private static extern ref int[] PathOf(Platform.BehaviorTree.Agent a);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "ownBall")]
    private static extern ref Ball BallOf(AgentTickFields a);

    // The agent's task state, read now and then.
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "interceptStartedFor")]
    private static extern ref BallAction? InterceptStartedFor(PlayerNormalAgent a);

    [Fact]
    public void AgentsFieldsOfEveryTick_LieInFortyBytes_BeforeItsTaskState()
    {
        // The runtime's path, tree and flags, then his player and ball: what every tick of the agent reads.
        var a = new PlayerNormalAgent(new Player(new Match()));
        long At<T>(ref T field) => (long)Unsafe.ByteOffset(ref Unsafe.As<RawObject>(a).first, ref Unsafe.As<T, byte>(ref field));
        long span = At(ref BallOf(a)) + 8 - At(ref PathOf(a));
        Assert.True(span <= 40, $"the agent's tick reads over {span} bytes");
        Assert.True(At(ref a.mPlayer) < At(ref InterceptStartedFor(a)));
    }

    // Matches on other threads make their players new in the same heap: none of a player's own fields may share the
    // two cache lines at his head with the end of an object just before him.
    private sealed class Guarded : OwnLines
    {
        public object? reference;
        public long wide;
        public int value;
        public bool flag;
        public Platform.Vector2 pair;
    }

    [Fact]
    public void OwnFields_BeginTwoCacheLinesAfterTheHead()
    {
        var g = new Guarded();
        long At<T>(ref T field) => (long)Unsafe.ByteOffset(ref Unsafe.As<RawObject>(g).first, ref Unsafe.As<T, byte>(ref field));
        Assert.Equal(128, new[] { At(ref g.reference), At(ref g.wide), At(ref g.value), At(ref g.flag), At(ref g.pair) }.Min());
        Assert.IsAssignableFrom<OwnLines>(new Player(new Match()));
    }
}
