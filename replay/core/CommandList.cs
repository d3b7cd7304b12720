using System.Buffers;
using System.Collections;

namespace Pelko;

/// <summary>One round of one entity's movement commands, handed out in order as playback reaches them.</summary>
/// <remarks>
/// Kept small, as a match holds some fifteen thousand commands: a footballer's move that starts exactly where the
/// move before it has taken him by then (position, velocity and facing), and whose times to full speed and to the
/// wished facing follow from its kind, keeps only its time, kind and wished direction; reading it works the rest
/// out again from the move before, with the same arithmetic that made it, so it reads back bit for bit. Every
/// other command, the first of a round and every ball command among them, is kept whole.
/// </remarks>
public sealed class CommandList : IEnumerable<Command>, ITimelinePeriod
{
    private const int KindMask = 0xFF;
    private const int WholeFlag = 0x100;
    private const int WholeShift = 9;

    private struct Entry
    {
        public float time;
        public float toX;
        public float toY;
        // The kind; for a command kept whole, the flag and its position among the whole ones.
        public int info;
    }

    [ThreadStatic] private static CVector3[]? scratch;
    // The command last worked out by an index, so that reading on in order costs one step a command.
    [ThreadStatic] private static CommandList? readList;
    [ThreadStatic] private static int readIndex;
    [ThreadStatic] private static Command read;

    private Entry[] entries;
    private int count;
    private Command[] whole;
    private int wholeCount;
    // Whether the two arrays came from the shared pool (a packed copy's are its own).
    private bool entriesPooled, wholePooled;
    // Position of the last command released; -1 before the first.
    private int index = -1;

    public CommandList() : this(0) { }

    public CommandList(int seqIndex, float endTime = 0f)
    {
        Index = seqIndex;
        EndTime = endTime;
        entries = Array.Empty<Entry>();
        whole = Array.Empty<Command>();
    }

    public float EndTime { get; set; }

    public int Index { get; set; }

    public int Count => count;

    /// <summary>Position of the last command released; -1 before the first.</summary>
    public int Cursor => index;

    public Command this[int i]
    {
        get
        {
            if ((uint)i >= (uint)count) throw new ArgumentOutOfRangeException(nameof(i));
            Command c = ReferenceEquals(readList, this) ? Get(i, read, readIndex) : Get(i, default, -1);
            readList = this;
            readIndex = i;
            read = c;
            return c;
        }
    }

    /// <summary>Appends a command, kept whole.</summary>
    public void Add(in Command command) => AddWhole(command);

    /// <summary>Appends a footballer's move.</summary>
    /// <param name="carriesOn">The move starts where the last command appended puts the player at its time: position,
    /// velocity and facing are exactly what <see cref="PlayerCalculator.ExeStep"/> of that command gives then, from
    /// zero vectors.</param>
    /// <param name="paced">Its times to full speed and to the wished facing are those <see cref="ActionRun.Pace"/>
    /// works out for its kind.</param>
    public void AddMove(in Command command, bool carriesOn, bool paced)
    {
        if (count == 0 || !carriesOn || !paced || command.turnTo.Z != 0f || float.IsNegative(command.turnTo.Z)
            || !command.evnEffect || (uint)command.actionType > KindMask)
        {
            AddWhole(command);
            return;
        }
        Grow();
        entries[count++] = new Entry
        {
            time = command.time, toX = command.turnTo.X, toY = command.turnTo.Y, info = (int)command.actionType,
        };
    }

    /// <summary>Empties the list for another round, keeping its room.</summary>
    public void Restart(int seqIndex)
    {
        Index = seqIndex;
        EndTime = 0f;
        count = 0;
        wholeCount = 0;
        index = -1;
        if (ReferenceEquals(readList, this)) readList = null;
    }

    /// <summary>A copy of the commands so far in a list of exactly their size, ending at <paramref name="endTime"/>.</summary>
    public CommandList Pack(float endTime)
    {
        var packed = new CommandList(Index, endTime);
        if (count > 0)
        {
            packed.entries = entries.AsSpan(0, count).ToArray();
            packed.count = count;
        }
        if (wholeCount > 0)
        {
            packed.whole = whole.AsSpan(0, wholeCount).ToArray();
            packed.wholeCount = wholeCount;
        }
        return packed;
    }

    public void Reset() => index = -1;

    /// <summary>Releases the commands that have become due and gives the last of them; false when none is due.</summary>
    /// <remarks>Commands leave strictly in the order they were added: the first one not yet due holds back every
    /// one behind it.</remarks>
    public bool ReleaseLastUntil(float time, out Command last) => ReleaseLastUntil(time, default, -1, out last);

    /// <summary>As <see cref="ReleaseLastUntil(float, out Command)"/>, for a reader who holds command
    /// <paramref name="knownIndex"/> of this list already (-1: none), so that only the commands after it are worked
    /// out.</summary>
    public bool ReleaseLastUntil(float time, in Command known, int knownIndex, out Command last)
    {
        int at = index;
        while (at + 1 < count && entries[at + 1].time <= time) at++;
        if (at == index)
        {
            last = default;
            return false;
        }
        index = at;
        last = Get(at, known, knownIndex);
        return true;
    }

    /// <summary>The time of command <paramref name="i"/>, without working the command out.</summary>
    public float TimeAt(int i) => entries[i].time;

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<Command> IEnumerable<Command>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // Command i, worked out from command knownIndex (when it lies before i) or from the last one kept whole.
    private Command Get(int i, in Command known, int knownIndex)
    {
        if (i == knownIndex) return known;
        int from;
        Command c;
        if (knownIndex >= 0 && knownIndex < i)
        {
            from = knownIndex;
            c = known;
        }
        else
        {
            from = i;
            while ((entries[from].info & WholeFlag) == 0) from--;
            c = whole[entries[from].info >> WholeShift];
        }
        for (int k = from + 1; k <= i; k++) c = Next(c, k);
        return c;
    }

    // Command k, given command k - 1.
    private Command Next(in Command before, int k)
    {
        Entry e = entries[k];
        return (e.info & WholeFlag) != 0 ? whole[e.info >> WholeShift] : CarryOn(before, e);
    }

    // The move of entry e, starting where the move before it has taken the player by then.
    private static Command CarryOn(in Command before, Entry e)
    {
        CVector3[] s = scratch ??= new[] { new CVector3(), new CVector3(), new CVector3() };
        s[0].Zero();
        s[1].Zero();
        s[2].Zero();
        PlayerCalculator.ExeStep(before, s[0], s[1], s[2], e.time);
        var c = new Command((ActionType)(e.info & KindMask), Vec3.Of(s[0]), Vec3.Of(s[1]), Vec3.Of(s[2]),
            new Vec3(e.toX, e.toY, 0f), e.time);
        ActionRun.Pace(ref c);
        return c;
    }

    private void AddWhole(in Command command)
    {
        Grow();
        if (wholeCount == whole.Length)
        {
            Command[] grown = ArrayPool<Command>.Shared.Rent(Math.Max(4, whole.Length * 2));
            whole.AsSpan(0, wholeCount).CopyTo(grown);
            if (wholePooled) ArrayPool<Command>.Shared.Return(whole);
            whole = grown;
            wholePooled = true;
        }
        whole[wholeCount] = command;
        entries[count++] = new Entry
        {
            time = command.time, toX = command.turnTo.X, toY = command.turnTo.Y,
            info = WholeFlag | (wholeCount << WholeShift),
        };
        wholeCount++;
    }

    // A footballer's round rarely holds more than 64 commands: room for them at once. The room of a list that is
    // filled round after round and handed over as copies comes from the shared pool (see <see cref="Release"/>).
    private void Grow()
    {
        if (count < entries.Length) return;
        Entry[] grown = ArrayPool<Entry>.Shared.Rent(Math.Max(64, entries.Length * 2));
        entries.AsSpan(0, count).CopyTo(grown);
        if (entriesPooled) ArrayPool<Entry>.Shared.Return(entries);
        entries = grown;
        entriesPooled = true;
    }

    /// <summary>Empties the list and gives its room back to the shared pool, for the next match's lists; the list
    /// can be filled again afterwards.</summary>
    /// <remarks>Only for a list that is handed over as copies (<see cref="Pack"/>): a packed copy has room of its
    /// own.</remarks>
    public void Release()
    {
        Restart(Index);
        if (entriesPooled) ArrayPool<Entry>.Shared.Return(entries);
        if (wholePooled) ArrayPool<Command>.Shared.Return(whole);
        entries = Array.Empty<Entry>();
        whole = Array.Empty<Command>();
        entriesPooled = false;
        wholePooled = false;
    }

    /// <summary>Reads the commands in order, one step a command.</summary>
    public struct Enumerator : IEnumerator<Command>
    {
        private readonly CommandList list;
        private int at;
        private Command current;

        internal Enumerator(CommandList list)
        {
            this.list = list;
            at = -1;
            current = default;
        }

        public readonly Command Current => current;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (at + 1 >= list.count) return false;
            at++;
            current = list.Next(current, at);
            return true;
        }

        public void Reset()
        {
            at = -1;
            current = default;
        }

        public readonly void Dispose() { }
    }
}
