using System.Runtime.CompilerServices;
using Platform;
using Vantor.Share;

namespace Vantor.Engine;

// The links between defenders and opponents: who marks, covers, closes down and fills in against whom,
// and the goal-side marking geometry.
public partial class Player
{
    // ---- labels (marking, covering) ----

    /// <summary>Moves this player's marking or covering label to an opponent (or to nobody) and keeps the opponent's back list.</summary>
    public void setLabel(Player? athlete, string label, string backLabel)
    {
        bool isMarking = label == "marking";
        bool backIsMarked = backLabel == "markedBy";
        var previous = isMarking ? marking : covering;
        if (previous != null) (backIsMarked ? previous.markedBy : previous.coveredBy).Remove(this);
        if (isMarking) marking = athlete;
        else covering = athlete;
        if (athlete == null) return;
        var back = backIsMarked ? athlete.markedBy : athlete.coveredBy;
        if (!back.Contains(this)) back.Add(this);
    }

    /// <summary><see cref="setLabel"/> of "marking" and "markedBy", without looking the labels up.</summary>
    /// <remarks>Nobody to nobody, asked of most defenders every tick, changes nothing and is settled here.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void setMark(Player? athlete)
    {
        if (athlete != null || marking != null) moveMark(athlete);
    }

    private void moveMark(Player? athlete)
    {
        // The man he marks already: he stays on the man's list, which no reader asks in any order (they take its
        // count, whom it holds or the nearest of them), rather than being taken off it and put back at its end.
        if (athlete is not null && ReferenceEquals(athlete, marking))
        {
            if (!holds(athlete.markedBy, this)) athlete.markedBy.Add(this);
            return;
        }
        if (marking != null) removeFirst(marking.markedBy, this);
        marking = athlete;
        if (athlete != null && !holds(athlete.markedBy, this)) athlete.markedBy.Add(this);
    }

    /// <summary><see cref="setLabel"/> of "covering" and "coveredBy", without looking the labels up.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void setCover(Player? athlete)
    {
        if (athlete != null || covering != null) moveCover(athlete);
    }

    private void moveCover(Player? athlete)
    {
        if (covering != null) removeFirst(covering.coveredBy, this);
        covering = athlete;
        if (athlete != null && !holds(athlete.coveredBy, this)) athlete.coveredBy.Add(this);
    }

    // List.Contains and List.Remove for the back lists, by reference (a player is equal only to himself): the list's
    // own search goes through the shared comparer, which asks each listed player for his type before comparing, and
    // so reads a line of each of them that nothing else on these paths reads.
    private static bool holds(List<Player> list, Player p)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list);
        for (int i = 0; i < span.Length; i++)
            if (ReferenceEquals(span[i], p)) return true;
        return false;
    }

    // Takes the first entry of him off the list, keeping the others in their order, as List.Remove does.
    private static void removeFirst(List<Player> list, Player p)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list);
        for (int i = 0; i < span.Length; i++)
            if (ReferenceEquals(span[i], p))
            {
                list.RemoveAt(i);
                return;
            }
    }

    /// <summary>One defender closes down one carrier: the pair is kept on both sides and earlier partners are released.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void setClosingDown(Player? athlete)
    {
        // The pair he is in already (asked again every tick he closes the same carrier) is left as it is.
        if (ReferenceEquals(closing, athlete) && (athlete is null || ReferenceEquals(athlete.closedBy, this))) return;
        if (closing != null) closing.closedBy = null;
        if (athlete == null)
        {
            closing = null;
            return;
        }
        if (athlete.closedBy != null) athlete.closedBy.closing = null;
        closing = athlete;
        athlete.closedBy = this;
    }

    /// <summary>One defender fills in against one carrier, kept like the closing-down pair.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void setFillingIn(Player? athlete)
    {
        if (ReferenceEquals(fillingIn, athlete) && (athlete is null || ReferenceEquals(athlete.filledInBy, this))) return;
        if (fillingIn != null) fillingIn.filledInBy = null;
        if (athlete == null)
        {
            fillingIn = null;
            return;
        }
        if (athlete.filledInBy != null) athlete.filledInBy.fillingIn = null;
        fillingIn = athlete;
        athlete.filledInBy = this;
    }

    private List<Player> backList(string backLabel) => backLabel == "markedBy" ? markedBy : coveredBy;

    public bool isNotLabeled(string backLabel) => backList(backLabel).Count == 0;

    public bool isLabeledBy(Player p, string backLabel) => backList(backLabel).Contains(p);

    /// <summary>Whether p's back list holds this player and nobody else.</summary>
    public bool isOnlyLabeledBy(Player p, string backLabel)
    {
        List<Player> list;
        if (backLabel == "markedBy") list = p.markedBy;
        else if (backLabel == "coveredBy") list = p.coveredBy;
        else return false;
        return list.Count == 1 && list[0] == this;
    }

    public bool isNotMarked() => isNotLabeled("markedBy");
    public bool isMarkedBy(Player p) => isLabeledBy(p, "markedBy");
    public bool isOnlyMarkedBy(Player p) => isOnlyLabeledBy(p, "markedBy");
    public bool isNotCovered() => isNotLabeled("coveredBy");
    public bool isCoveredBy(Player p) => isLabeledBy(p, "coveredBy");
    public bool isOnlyCoveredBy(Player p) => isOnlyLabeledBy(p, "coveredBy");

    /// <summary>The distance to the nearest player marking this one, himself left out; the largest float without one.</summary>
    public float nearestMarkDistanceExcept()
    {
        float best = float.MaxValue;
        for (int i = 0; i < markedBy.Count; i++)
        {
            if (markedBy[i] == this) continue;
            float d = ZMath.dist(Position, markedBy[i].Position);
            if (d < best) best = d;
        }
        return best;
    }

    /// <summary>Whether all his skills are disabled, low-power or medal skills (also for a player without skills).</summary>
    public bool isFullyMarked()
    {
        for (int i = 0; i < skills.Count; i++)
        {
            var k = skills[i];
            if (k.isDisabled || k.id.StartsWith('F') || k.id.StartsWith('M')) continue;
            return false;
        }
        return true;
    }

    // ---- marking geometry ----

    /// <summary>The direction from a point to the own goal line at 0.54 of its x: the goal-side of the man.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector2 markNorm(Player athlete, Vector2 point)
    {
        var g = athlete.team.goal.center;
        return ZMath.norm(ZMath.sub(new Vector2(0.54f * point.x, g.y), point));
    }

    /// <summary>
    /// How far goal-side of a point the marker stands: 1.8 m near the goal growing to 4.5 m far from it, plus up
    /// to 8 m more while he is still 5 to 15 m away.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float markClamp(Player athlete, Vector2 point)
    {
        var g = athlete.team.goal.center;
        return Math.Clamp(ZMath.dist(g, point) * 0.06f + 0.8f, 1.8f, 4.5f) +
               Math.Clamp(ZMath.sqrdist(athlete.Position, point) * 0.04f - 1f, 0f, 8f);
    }

    /// <summary>Where his current clip takes him, or where he stands when he plays none.</summary>
    internal Vector2 currentClipTargetPosition() => currentAnimation?.targetPosition ?? Position;

    /// <summary>Where a marker standing goal-side of p looks: along the line from p towards his goal.</summary>
    private Vector2 markFacingPoint(Vector2 p, Vector2 n) =>
        ZMath.add(p, ZMath.mul(n, ZMath.angle(n, ZMath.sub(ZMath.sub(Position, p), n))));
}
