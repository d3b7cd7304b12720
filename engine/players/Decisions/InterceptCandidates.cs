using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>
/// One player's possible interceptors of one search (the pass he starts, a keeper's claim, a skill's reading of the
/// pass), refilled search after search instead of made anew. Its records are read while the search's caller looks at
/// them and never kept: whoever keeps an interception copies its key out (<see cref="Player.selectedIntercept"/>).
/// Each caller has a list of its own, so a search started while another caller reads its list never refills that one.
/// </summary>
public sealed class InterceptCandidates
{
    // Kept for the match: a match given back hands them to its thread for the next.
    private readonly List<CandidateIntercept> records = Reuse.List<CandidateIntercept>();
    private readonly List<CandidateIntercept> found = Reuse.List<CandidateIntercept>();

    public int Count => found.Count;

    /// <summary>Makes room for that many candidates, so that a search finding no more builds nothing.</summary>
    public void Presize(int n)
    {
        records.EnsureCapacity(n);
        found.EnsureCapacity(n);
    }

    public CandidateIntercept this[int index] => found[index];

    /// <summary>Starts a search: nothing found yet.</summary>
    public void Clear() => found.Clear();

    /// <summary>Adds a possible interceptor; every field of the record and of its key is set, as on a new one.</summary>
    public void Add(Player? athlete, Vector2 interceptPosition, bool isCornerkick, bool isCrossLow, float affectiveSqrDistance)
    {
        CandidateIntercept record;
        if (found.Count < records.Count)
            record = records[found.Count];
        else
        {
            record = RecordStock.Take<CandidateIntercept>();
            records.Add(record);
        }
        var key = record.key ??= RecordStock.Take<CandidateInterceptKey>();
        key.athlete = athlete;
        key.interceptPosition = interceptPosition;
        key.isCornerkick = isCornerkick;
        key.isCrossLow = isCrossLow;
        record.affectiveSqrDistance = affectiveSqrDistance;
        found.Add(record);
    }

    /// <summary>Keeps the n nearest, nearest first; candidates that compare equal keep the order they were found in.</summary>
    public void KeepNearest(int n)
    {
        // Insertion sort with the tolerant comparator: stable, so equal distances come out in search order on every run.
        for (int i = 1; i < found.Count; i++)
        {
            var item = found[i];
            float s = item.affectiveSqrDistance;
            int j = i - 1;
            while (j >= 0 && ZMath.cmpf(found[j].affectiveSqrDistance, s) > 0)
            {
                found[j + 1] = found[j];
                j--;
            }
            found[j + 1] = item;
        }
        int keep = Math.Max(0, Math.Min(n, found.Count));
        if (keep < found.Count) found.RemoveRange(keep, found.Count - keep);
    }

    /// <summary>The candidates as a list of records of their own, for a caller that keeps them.</summary>
    public List<CandidateIntercept> ToList()
    {
        var list = new List<CandidateIntercept>(found.Count);
        for (int i = 0; i < found.Count; i++)
        {
            var k = found[i].key!;
            list.Add(new CandidateIntercept
            {
                key = new CandidateInterceptKey { athlete = k.athlete, interceptPosition = k.interceptPosition, isCornerkick = k.isCornerkick, isCrossLow = k.isCrossLow },
                affectiveSqrDistance = found[i].affectiveSqrDistance,
            });
        }
        return list;
    }
}
