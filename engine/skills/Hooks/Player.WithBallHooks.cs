namespace Vantor.Engine;

// The skill hooks of the with-ball tasks: dribbles, break-throughs and the metronome. Each is called at its fixed
// moment of play; until the skill classes it answers to exist, each is neutral: it does nothing and draws nothing.
public partial class Player
{
    /// <summary>FootballElves on the first tick of a dribble or a pass.</summary>
    public void judgeFootballElves() { }

    /// <summary>WingWizard on the first tick of a dribble.</summary>
    public void judgeWingWizard() { }

    /// <summary>WindChasingBoyEx when a break-through starts (kind 1) or has succeeded (kind 2).</summary>
    public void judgeWindChasingBoyEx(int kind) { }

    /// <summary>BreakThroughEx1 after a successful break-through past the defender.</summary>
    public void judgeBreakThroughEx1AfterBreakThrough(Player defender) { }

    /// <summary>MetronomeEx1 on the metronome player after his metronome skill step.</summary>
    public void judgeMetronomeEx1() { }

    /// <summary>Emotional on a player who receives a side-wide buff of the skill.</summary>
    public void judgeEmotional(Skill skill) { }

    /// <summary>TeamSoul on a player who receives a side-wide buff of the skill.</summary>
    public void judgeTeamSoul(Skill skill) { }
}
