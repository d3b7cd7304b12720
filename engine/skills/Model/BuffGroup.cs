using Vantor.Share;

namespace Vantor.Engine;

/// <summary>One application of a buff template to one player, with its value and remaining time.</summary>
public class BuffGroup : IStockRecord
{
    public int id;
    public Buff type = null!;
    public float value;
    public Player caster = null!;
    public string? markedSkillId;

    /// <summary>Flagged to leave the list at the owner's next sweep.</summary>
    public bool toBeRemoved
    {
        get => flagged;
        set
        {
            flagged = value;
            if (value)
                owner?.NoteBuffFlagged();
        }
    }

    private bool flagged;
    public int buffType;

    /// <summary>The time left: one time step less at each of the owner's buff ticks while above 0.</summary>
    /// <remarks>
    /// While the group is in its owner's list, the owner's ticks are counted and not each applied at once: the steps
    /// they stand for are taken when the time is read, one subtraction each, as each tick would have taken them.
    /// </remarks>
    public float remainingTime
    {
        get
        {
            if (owner is not null)
                CatchUp(owner.BuffTicksSeenBy(this));
            return time;
        }
        set
        {
            time = value;
            endTick = UnknownEnd;
            if (owner is not null)
            {
                ticks = owner.BuffTicksSeenBy(this);
                owner.NoteBuffTimeWritten(this);
            }
        }
    }

    private float time;
    // The owner's buff ticks that the time stands after; the owner while the group counts down on his ticks.
    private int ticks;
    private Player? owner;
    // The owner's buff tick at which the time first reads 0 or less, worked out from the time and its tick when asked.
    private int endTick = UnknownEnd;
    private const int UnknownEnd = -1;

    /// <summary>The group counts down on the owner's ticks from his tick count now, with the time it has.</summary>
    internal void CountOn(Player player, int tickCount)
    {
        owner = player;
        if (flagged)
            player.NoteBuffFlagged();
        ticks = tickCount;
        endTick = UnknownEnd;
    }

    /// <summary>The group leaves its owner: its time stays as it reads now.</summary>
    internal void Leave(int tickCount)
    {
        CatchUp(tickCount);
        owner = null;
    }

    internal bool CountsOn(Player player) => ReferenceEquals(owner, player);

    /// <summary>The time after the owner's tick count given: each tick not yet taken takes a step off while above 0.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    internal float TimeAt(int tickCount)
    {
        CatchUp(tickCount);
        return time;
    }

    /// <summary>A tick of a group that does not count on its holder's ticks: one step off while above 0.</summary>
    internal float StepOnce()
    {
        if (time > 0f)
            time -= Constants.TIME_STEP;
        return time;
    }

    private void CatchUp(int tickCount)
    {
        if (ticks >= tickCount)
            return;
        // The steps taken on locals, written back once: a long catch-up does not go through memory at each step.
        float t = time;
        int n = ticks;
        while (n < tickCount)
        {
            // A time at 0 or below (or not a number) stays as it is.
            if (!(t > 0f))
            {
                n = tickCount;
                break;
            }
            t -= Constants.TIME_STEP;
            n++;
        }
        time = t;
        ticks = n;
    }

    /// <summary>
    /// The owner's tick after which the time first reads 0 or less (the tick a time-up end ends it), or a tick before
    /// it, asked at his tick count <paramref name="now"/>: a short time is counted out step by step; for a longer one
    /// the tick by which nine tenths of it have run is answered (the steps' rounding takes far less), and the end is
    /// looked for again from there once that tick has come.
    /// </summary>
    internal int TimeUpTick(int now)
    {
        if (endTick != UnknownEnd && (endFound || endTick > now))
            return endTick;
        CatchUp(now);
        float steps = time / Constants.TIME_STEP;
        if (steps > CountedSteps)
        {
            endFound = false;
            endTick = ticks + (int)MathF.Min(steps * 0.9f, 1 << 20);
            return endTick;
        }
        endFound = true;
        endTick = ticks + StepsToEnd(time);
        return endTick;
    }

    // Times of up to this many steps are counted out.
    private const int CountedSteps = 1024;

    /// <summary>The ticks after which a time of at most <see cref="CountedSteps"/> steps first reads 0 or less, as counted out.</summary>
    /// <remarks>
    /// Most times counted out are the durations of a few templates, as they were written: the count of a time is kept
    /// by its bits, in a table every thread reads (an entry is written in one store, with the bits it is for; what it
    /// holds is the count of those bits whoever wrote it).
    /// </remarks>
    internal static int StepsToEnd(float time)
    {
        int bits = BitConverter.SingleToInt32Bits(time);
        ref long slot = ref CountsOut[(int)(((uint)bits * 0x9E3779B1u) >> (32 - CountsOutBits))];
        long kept = slot;
        // A count is never 0, so an empty slot is no entry for the bits 0.
        if ((int)(kept >> 32) == bits && (int)kept != 0)
            return (int)kept;
        int k = CountOut(time);
        slot = ((long)bits << 32) | (uint)k;
        return k;
    }

    /// <summary>The count of <see cref="StepsToEnd"/>, one step at a time: one step off while above 0, until it reads 0 or less.</summary>
    internal static int CountOut(float time)
    {
        float t = time;
        int k = 0;
        do
        {
            k++;
            if (t > 0f)
                t -= Constants.TIME_STEP;
        }
        while (ZMath.cmpf(t, 0f) > 0);
        return k;
    }

    private const int CountsOutBits = 9;
    private static readonly long[] CountsOut = new long[1 << CountsOutBits];

    // Whether the end tick is the time's end, not a tick before it.
    private bool endFound;

    /// <summary>Every field as a new record's.</summary>
    public void Renew()
    {
        id = 0;
        type = null!;
        value = 0f;
        caster = null!;
        markedSkillId = null;
        time = 0f;
        ticks = 0;
        owner = null;
        endTick = UnknownEnd;
        endFound = false;
        flagged = false;
        buffType = 0;
    }
}
