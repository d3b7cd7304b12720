using Engine.Tests.Core;

namespace Engine.Tests.Positioning;

/// <summary>
/// A started match whose players are placed by hand. The user's side (field north, sign +1, 4-4-2) attacks
/// towards −y; the opponent (field south, sign −1, 4-3-3) defends the goal at y = −55; another input may line
/// the sides up otherwise.
/// Everybody starts parked where he touches nothing a test looks at: attackers deep in their own half,
/// defenders on the attackers' side of the halfway line.
/// </summary>
internal sealed class PositioningPitch
{
    public readonly Match match;
    public Team attack => match.attackTeam;
    public Team defense => match.defenseTeam;

    public PositioningPitch(bool userAttacks = true, bool clips = false, MatchData? input = null)
    {
        // Decisions that move players need the checked-in clip table.
        if (clips) Engine.Tests.Tables.TableState.LoadContent();
        match = MatchInputs.Started(input);
        var a = userAttacks ? match.playerTeam : match.opponentTeam;
        var d = a.enemyTeam;
        match.attackTeam = a;
        match.defenseTeam = d;
        a.role = "Attack";
        d.role = "Defend";
        match.ball.owner = null;
        match.ball.isFree = true;
        match.isFrozen = false;
        match.ballOutOfField = false;
        match.isGoal = false;
        Park();
    }

    public void Park()
    {
        float sa = attack.getSign();
        for (int i = 0; i < attack.athletesAll.Count; i++)
        {
            var p = attack.athletesAll[i];
            p.Position = new Vector2(-30f + 6f * i, 52f * sa);
            p.marking = null;
        }
        for (int i = 0; i < defense.athletesAll.Count; i++)
        {
            var p = defense.athletesAll[i];
            p.Position = new Vector2(-30f + 6f * i, 30f * sa);
            p.marking = null;
        }
    }

    /// <summary>
    /// Past the kick-off placement, unfrozen by hand (the kick-off itself is not played), players spread out over
    /// the pitch and the attack's number 11 on the ball.
    /// </summary>
    public static PositioningPitch OpenPlay()
    {
        var pitch = new PositioningPitch(clips: true);
        var m = pitch.match;
        m.Step();
        m.unfreeze(null, null);
        foreach (var p in m.allAthletes()) p.upComingAction = "";
        foreach (var t in new[] { pitch.attack, pitch.defense })
            for (int i = 0; i < t.athletesAll.Count; i++)
            {
                var p = t.athletesAll[i];
                p.Position = Frame(t, -30f + 6f * i, -40f + 7f * i);
                p.TargetPosition = p.Position;
            }
        pitch.GiveBall(pitch.A(11));
        return pitch;
    }

    public Player A(int role) => attack.getAthleteOfRole(role) ?? throw new ArgumentException("no attacker in slot " + role);
    public Player D(int role) => defense.getAthleteOfRole(role) ?? throw new ArgumentException("no defender in slot " + role);

    /// <summary>A point given in a side's own frame: depth into the half it attacks, lateral to its right.</summary>
    public static Vector2 Frame(Team t, float lateral, float depth) => new(-t.getSign() * lateral, -t.getSign() * depth);

    public void GiveBall(Player p)
    {
        match.ball.owner = p;
        match.ball.Position = p.Position;
        match.ball.isFree = false;
    }
}
