using System.Collections;

namespace Vantor.Engine;

/// <summary>A player's clips waiting to be played, in order: the head and the length held in place, the rest in a list;
/// beside them the clip he plays and the one he blends from.</summary>
/// <remarks>
/// It is a field of the player (<see cref="Player.animationQueue"/>) beside the place and facing that every tick
/// reads, so that the questions asked most, the length and the head, read nothing beyond the player's own line. Only
/// that field is the queue: a copy shares its list and is for reading at once, never for changing. Indexes, adds and
/// removals answer as a <see cref="List{T}"/>'s do.
/// </remarks>
public struct ClipQueue : IReadOnlyList<Animation>
{
    private Animation? head;
    private int count;
    // The clips behind the head, in order.
    private readonly List<Animation> rest;
    // The clip he plays (Player.currentAnimation), which the head may be, and whether it had the ball when it became
    // the one he plays (a record's hasBall is set when it is made, before it is pushed): held beside the head, so that
    // the end of his tick, which asks whether the head takes over and whether the clip he plays has the ball, reads
    // this one line for it. No change of the queue changes them.
    private Animation? playing;
    // The clip he blends from (Player.lastAnimation), read with the clip he plays as each frame is played.
    private Animation? blendingFrom;
    private bool playingHasBall;

    /// <summary>An empty queue that keeps the clips behind its head in that list (empty, the player's own).</summary>
    public ClipQueue(List<Animation> rest)
    {
        this.rest = rest;
        head = null;
        count = 0;
    }

    public readonly int Count => count;

    /// <summary>The clip he plays (<see cref="PlayerTickFields.currentAnimation"/>).</summary>
    internal readonly Animation? Playing => playing;

    /// <summary>The clip he blends from (<see cref="PlayerTickFields.lastAnimation"/>); no change of the queue changes it.</summary>
    internal Animation? BlendingFrom
    {
        readonly get => blendingFrom;
        set => blendingFrom = value;
    }

    /// <summary>Whether <see cref="Playing"/> had the ball when it became the clip he plays.</summary>
    internal readonly bool PlayingHasBall => playingHasBall;

    /// <summary>Makes the clip the one he plays.</summary>
    internal void Play(Animation? clip)
    {
        playing = clip;
        playingHasBall = clip is { hasBall: true };
    }

    /// <summary>The first clip; null when the queue is empty.</summary>
    public readonly Animation? Head => head;

    public readonly Animation this[int index]
    {
        get
        {
            if ((uint)index >= (uint)count)
                ThrowIndex(index);
            return index == 0 ? head! : rest[index - 1];
        }
    }

    public void Add(Animation clip)
    {
        if (count == 0)
            head = clip;
        else
            rest.Add(clip);
        count++;
    }

    public void Clear()
    {
        if (count > 1)
            rest.Clear();
        head = null;
        count = 0;
    }

    public void RemoveAt(int index)
    {
        if ((uint)index >= (uint)count)
            ThrowIndex(index);
        if (index > 0)
            rest.RemoveAt(index - 1);
        else if (count > 1)
        {
            head = rest[0];
            rest.RemoveAt(0);
        }
        else
            head = null;
        count--;
    }

    /// <summary>Whether some queued clip passes the test, as <see cref="List{T}.Exists"/>.</summary>
    public readonly bool Exists(Predicate<Animation> match)
    {
        for (int i = 0; i < count; i++)
            if (match(this[i]))
                return true;
        return false;
    }

    /// <summary>Room for that many clips without growing.</summary>
    public readonly void EnsureCapacity(int capacity) => rest.EnsureCapacity(Math.Max(capacity - 1, 0));

    public readonly Enumerator GetEnumerator() => new(this);

    readonly IEnumerator<Animation> IEnumerable<Animation>.GetEnumerator() => GetEnumerator();

    readonly IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static void ThrowIndex(int index) =>
        throw new ArgumentOutOfRangeException(nameof(index), index, "Index was out of range. Must be non-negative and less than the size of the collection.");

    /// <summary>The queued clips in order; the queue must not change meanwhile.</summary>
    public struct Enumerator : IEnumerator<Animation>
    {
        private readonly ClipQueue queue;
        private int index;

        internal Enumerator(ClipQueue queue)
        {
            this.queue = queue;
            index = -1;
        }

        public readonly Animation Current => queue[index];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext() => ++index < queue.count;

        public void Reset() => index = -1;

        public readonly void Dispose() { }
    }
}
