/*
 * Checks that Animations.LerpDelta, asked through a clip or through a record's clipSteps, returns
 * the same bits as a plain reading of the clip's move and turn lists. MotionByLists is that plain
 * reading, Times supplies the moments to sample, and AssertSameBits compares the two results. The
 * tests run this over the loaded table, over lists of unequal or missing length, over a record
 * whose clip is swapped or cleared, and over a copy whose time is changed.
 */
using static Engine.Tests.Players.Motion.MotionFixtures;

namespace Engine.Tests.Players.Motion;

/// <summary>A clip's steps, its frames' motion side by side, against the motion read from its two lists as they are.</summary>
public class ClipStepsTests
{
    // The motion of the frame played at an elapsed time read plainly from the lists, a missing frame moving nothing.
    private static (Vector2 Move, float Turn) MotionByLists(RawData clip, float elapsed)
    {
        // Nothing has been played at zero or before it; the first frame's motion belongs to 0.1 s.
        if (ZMath.cmpf(elapsed, 0f) <= 0)
            return (Vector2.zero, 0f);
        // Frames are a tenth of a second long: 0.3 gives floor(3.001) - 1 = 2, the third frame.
        // The 0.001 keeps a product that lands just under a whole number from slipping back a
        // frame. At 0.05 the index is -1, which the range checks below turn into no motion.
        int i = (int)MathF.Floor(elapsed * 10f + 0.001f) - 1;
        var moves = clip.deltaPosition;
        var turns = clip.deltaRotation;
        // Each list has its own range check, so a frame with a move but no turn still moves.
        return (moves != null && i >= 0 && i < moves.Count ? moves[i] : Vector2.zero,
            turns != null && i >= 0 && i < turns.Count ? turns[i] : 0f);
    }

    // Every frame and a little either side, at the ticks and at times between them.
    private static IEnumerable<float> Times(RawData clip, System.Random random)
    {
        // The longer list decides how far to sample, so the stretch where only one list has
        // entries is covered too.
        int frames = Math.Max(clip.deltaPosition?.Count ?? 0, clip.deltaRotation?.Count ?? 0);
        for (int k = -2; k <= frames + 2; k++)
            yield return k * 0.1f;
        // Twenty random times over the same span as above: for 8 frames, from -0.2 up to 1.0.
        for (int k = 0; k < 20; k++)
            yield return (float)(random.NextDouble() * (frames + 4) * 0.1 - 0.2);
    }

    /// <summary>
    /// Bits are compared because == treats 0 and -0 as equal and would let a lost sign through.
    /// </summary>
    private static void AssertSameBits((Vector2 Move, float Turn) expected, Vector2 move, float turn, string what)
    {
        Assert.True(BitConverter.SingleToInt32Bits(expected.Move.x) == BitConverter.SingleToInt32Bits(move.x)
            && BitConverter.SingleToInt32Bits(expected.Move.y) == BitConverter.SingleToInt32Bits(move.y)
            && BitConverter.SingleToInt32Bits(expected.Turn) == BitConverter.SingleToInt32Bits(turn),
            $"{what}: ({expected.Move.x}, {expected.Move.y}, {expected.Turn}) by the lists, ({move.x}, {move.y}, {turn}) by the steps");
    }

    [Fact]
    public void EveryTableClip_PlaysTheMotionOfItsLists_BitForBit()
    {
        LoadClips();
        var random = new System.Random(7);
        // With an empty table the loop below would check nothing and the test would still pass.
        Assert.NotEmpty(RawConfig.Parts);
        foreach (var (name, clip) in RawConfig.Parts)
        {
            // The clip is read both directly and through a record, since a record hands out its
            // steps by its own property.
            var record = new Animation { animationInfo = clip };
            foreach (float t in Times(clip, random))
            {
                var expected = MotionByLists(clip, t);
                Animations.LerpDelta(clip, t, out var move, out float turn);
                AssertSameBits(expected, move, turn, name + " at " + t);
                Animations.LerpDelta(record.clipSteps, t, out move, out turn);
                AssertSameBits(expected, move, turn, name + "'s record at " + t);
            }
        }
    }

    [Theory]
    // moves and turns recorded; -1: that list missing
    [InlineData(10, 10)]
    [InlineData(10, 4)]     // fewer turns than moves
    [InlineData(3, 9)]      // fewer moves than turns
    [InlineData(-1, 6)]
    [InlineData(6, -1)]
    [InlineData(0, 5)]
    [InlineData(0, 0)]
    [InlineData(-1, -1)]
    public void ListsOfAnyLengths_OrNone_GiveTheirMotion_AndNothingBeyond(int moves, int turns)
    {
        // The seed comes from the two lengths, so a failing row repeats with the same numbers; for
        // 10 and 4 it is 314.
        var random = new System.Random(moves * 31 + turns);
        // Turns 0, 3, 6 and so on are -0f, a value that only the bitwise comparison can tell from
        // a frame with no turn.
        var clip = new RawData
        {
            name = "Uneven",
            deltaPosition = moves < 0 ? null : Enumerable.Range(0, moves).Select(_ => new Vector2((float)random.NextDouble() - 0.5f, (float)random.NextDouble())).ToList(),
            deltaRotation = turns < 0 ? null : Enumerable.Range(0, turns).Select(k => k % 3 == 0 ? -0f : (float)random.NextDouble() - 0.5f).ToList(),
        };
        foreach (float t in Times(clip, random))
        {
            Animations.LerpDelta(clip, t, out var move, out float turn);
            AssertSameBits(MotionByLists(clip, t), move, turn, "at " + t);
        }
    }

    [Fact]
    public void ARecord_PlaysTheStepsOfTheClipItWasLastGiven_AndNoneWhenCleared()
    {
        var walk = Clip("Walk", 10, new Vector2(0f, 1f));
        var turn = Clip("Turn", 5, new Vector2(0.5f, 0f), turn: 0.2f);
        var record = new Animation { animationInfo = walk };
        Animations.LerpDelta(record.clipSteps, 0.3f, out var move, out float r);
        AssertSameBits(MotionByLists(walk, 0.3f), move, r, "the first clip");
        // Giving the record another clip has to replace its steps as well; stale ones would still
        // play the walk, which has other moves.
        record.animationInfo = turn;
        Animations.LerpDelta(record.clipSteps, 0.3f, out move, out r);
        AssertSameBits(MotionByLists(turn, 0.3f), move, r, "the second clip");
        // After Clear the steps can still be asked for and give zero motion, so a caller needs no
        // check of its own.
        record.Clear();
        Animations.LerpDelta(record.clipSteps, 0.3f, out move, out r);
        AssertSameBits((Vector2.zero, 0f), move, r, "a cleared record");
    }

    [Fact]
    public void ARetimedCopy_PlaysItsSourcesMotion()
    {
        var source = Clip("Stand", 8, new Vector2(0.1f, 0.2f), turn: 0.05f);
        var copy = new RawData();
        copy.CopyFrom(source);
        // Eight frames last 0.8 s, and the copy now claims 3 s. The motion must still go by frame,
        // not be stretched over the new time.
        copy.time = 3f;
        var random = new System.Random(3);
        foreach (float t in Times(source, random))
        {
            Animations.LerpDelta(copy, t, out var move, out float turn);
            AssertSameBits(MotionByLists(source, t), move, turn, "at " + t);
        }
        // Renewing must drop the copied steps too; 0.2 s fell on a moving frame before, so
        // leftovers would show.
        copy.Renew();
        Animations.LerpDelta(copy, 0.2f, out var none, out float noTurn);
        AssertSameBits((Vector2.zero, 0f), none, noTurn, "a renewed copy");
    }
}
