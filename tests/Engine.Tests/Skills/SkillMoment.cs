using Engine.Tests.Core;

namespace Engine.Tests.Skills;

/// <summary>
/// A started match set up for one moment of play with skills: the user's side (4-4-2, north, sign +1) attacks
/// towards −y, the opponent (4-3-3, south) defends. Skills are built by their classes from a row whose columns
/// all differ, and given to players ahead of the long shot that every player owns.
/// </summary>
internal sealed class SkillMoment
{
    public readonly Match Match;

    public Team Attack => Match.attackTeam;
    public Team Defense => Match.defenseTeam;

    public SkillMoment()
    {
        Match = MatchInputs.Started();
        Match.attackTeam = Match.playerTeam;
        Match.defenseTeam = Match.opponentTeam;
        Match.playerTeam.role = "Attack";
        Match.opponentTeam.role = "Defend";
        Match.ball.owner = null;
        Match.ball.nextTask = null;
        Match.isFrozen = false;
        Match.frozenType = FrozenType.None;
        foreach (var p in Match.allAthletes())
        {
            p.Position = new Vector2(p.team == Attack ? -30f : 30f, p.team.getSign() * (p.role % 25));
            // As for a player whose input lists no skill: the long shot alone.
            p.skills.Clear();
            p.skills.Add(SkillConfig.CreateSkillLongShot());
            p.buffs.Clear();
            p.outputSkills.Clear();
            p.outputStartBuffs.Clear();
            p.outputEndBuffs.Clear();
        }
    }

    public Player A(int role) => Attack.getAthleteOfRole(role) ?? throw new ArgumentException("no attacker in slot " + role);
    public Player D(int role) => Defense.getAthleteOfRole(role) ?? throw new ArgumentException("no defender in slot " + role);

    /// <summary>
    /// A row whose columns all differ, so a field read from the wrong column shows: probability 41, addValue 23,
    /// addRatio 17, ex1Probability 31, ex1EffectRatio 13, ex2Probability 29, ex2EffectRatio 11, addMore 7.
    /// </summary>
    public static SkillLevelData Row(int id, int level = 3) => new()
    {
        skillId = id,
        skillLv = level,
        skillName = "Skill " + id,
        probability = 41,
        addValue = 23,
        addRatio = 17,
        ex1Probability = 31,
        ex1EffectRatio = 13,
        ex2Probability = 29,
        ex2EffectRatio = 11,
        addMore = 7,
    };

    /// <summary>A new skill of the class the id names, built from that row.</summary>
    public static Skill Build(int id, int level = 3) => Build(Row(id, level));

    public static Skill Build(SkillLevelData row)
    {
        var type = typeof(Skill).Assembly.GetType("Vantor.Engine.Skill" + row.skillId)
            ?? throw new ArgumentException("no class for " + row.skillId);
        return (Skill)Activator.CreateInstance(type, row)!;
    }

    /// <summary>Gives the player a skill of that id, ahead of his other skills (and of the long shot).</summary>
    public static Skill Give(Player p, int id, int level = 3)
    {
        var skill = Build(id, level);
        p.skills.Insert(0, skill);
        return skill;
    }

    /// <summary>Every player of the match forgets this tick's casts and buff events.</summary>
    public void ClearOutput()
    {
        foreach (var p in Match.allAthletes())
        {
            p.outputSkills.Clear();
            p.outputStartBuffs.Clear();
            p.outputEndBuffs.Clear();
        }
    }

    public static int Casts(Player p, Skill s) => p.outputSkills.Count(o => o.id == s.id);

    public static int Groups(Player p, Buff? template) => template is null ? 0 : p.buffs.Count(g => g.type == template);
}
