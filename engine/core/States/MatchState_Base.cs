using System.Runtime.CompilerServices;

namespace Vantor.Engine;

/// <summary>The base of every match state; its tick is one tick of play in the fixed order that fixes the seeded draws.</summary>
public class MatchState_Base : StateAction<Match, MatchState_Base>
{
    public Match match => mEntity;

    public override void OnEnter() { }
    public override void OnLeave() { }
    public override void OnExecute() => PlayTick();

    /// <summary>Both sides' machines, then the situation update: sides, ball output, clips played, the ball owner, attackers, defenders, the ball, clips switched.</summary>
    /// <remarks>
    /// The walks over the players are methods of their own, each compiled with its own room for inlining: inlined
    /// into this one, which inlines much, the lists' indexers and the players' updates were left as calls.
    /// </remarks>
    protected void PlayTick()
    {
        var m = match;
        m.playerTeam.states.Execute();
        m.opponentTeam.states.Execute();
        m.attackTeam.Update();
        m.defenseTeam.Update();
        m.ball.ClearOutput();
        var all = m.allAthletes();
        playClips(all);
        // The thread's counts of skill writes, read once for the tick: every player's skill countdown compares with
        // them, and so do the sides' end-of-tick checks.
        var counts = SkillWriteCounts.OfThread;
        var owner = m.ball.owner;
        owner?.Update(counts);
        updateAllBut(m.attackTeam.athletesAll, owner, counts);
        var d = m.defenseTeam;
        d.updateEnemyAthleteWithBall();
        d.updatePredictedBackLine();
        d.updateNearestAthleteToMarkEnemyAthleteWithBall();
        d.updateNearestAthleteToCoverEnemyAthleteWithBall();
        updateAllBut(m.defenseTeam.athletesAll, owner, counts);
        if (!m.ballOutOfField) m.ball.Update(m.nextTime);
        adjustClips(all);
        m.judgeEndOfTickSkills(counts);
    }

    // Each player's output cleared and his clip played on. Walked as a span: nothing a clip does adds or removes a player.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void playClips(List<Player> all)
    {
        foreach (var p in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(all))
        {
            p.ClearOutput();
            p.playAnimation();
        }
    }

    // The tick of every player of a side but the ball's owner, who had his first.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void updateAllBut(List<Player> side, Player? owner, SkillWriteCounts counts)
    {
        for (int i = 0; i < side.Count; i++)
            if (side[i] != owner) side[i].Update(counts);
    }

    // Each player's clip switched once everybody has moved (a span, as for playing the clips).
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void adjustClips(List<Player> all)
    {
        foreach (var p in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(all)) p.adjustCurrentAnimation();
    }

    // The lines are built only when the engine logs at all: every change of state passes here.
    protected void LogEnter()
    {
        if (Debug.Level > Debug.LevelEnum.No) Debug.Log("MatchState", GetType().Name + " OnEnter");
    }

    protected void LogLeave()
    {
        if (Debug.Level > Debug.LevelEnum.No) Debug.Log("MatchState", GetType().Name + " OnLeave");
    }
}
