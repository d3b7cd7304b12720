using System.Globalization;
using System.Text;
using Engine.Tests.Core;

namespace Engine.Tests.Skills;

/// <summary>
/// Plays a script of match events to the team and coach skills of a started match and writes down, after every
/// event and every tick, the sides' cast and removal records and how many team-skill buffs started and ended.
/// </summary>
/// <remarks>
/// The events are the ones the sides' skills answer, called as the match calls them; a tick is the skills'
/// part of a tick of play: both sides' team update (attacking side first), then every player's buff countdown.
/// Commands, separated by ";":
/// <list type="bullet">
/// <item>"kickoff": the first half's kick-off (both sides' stage hooks, then the first kick-off's);</item>
/// <item>"half": the second half's kick-off at minute 45; "stage N": the match moves to stage N;</item>
/// <item>"special M A:B" (or "special M A:B kickoff"): a special start at minute M with the score A:B, at a
/// kick-off its stage hooks first;</item>
/// <item>"tick N": N ticks; "at M": ticks until the match minute is M;</item>
/// <item>"goal home|away": a goal of that side (the side takes the ball first when it has not got it);</item>
/// <item>"swap": the attacking side changes; "setpiece": the attacking side takes a set piece;</item>
/// <item>"high|ground|catch|miss|assist home|away": a high or ground pass, a catch, a missed shot, an assist;</item>
/// <item>"out home|away N": the side's player N (line-up order) leaves the pitch.</item>
/// </list>
/// A record reads "tick side cast target,anim,type1,type2 nCOUNT ADD/SUB", "tick side off target" or
/// "tick side +N" / "-N" (team-skill buffs started or ended); records are joined by " | ".
/// </remarks>
internal sealed class TeamSkillScript
{
    public readonly Match Match;
    public readonly Team Home;
    public readonly Team Away;
    private readonly List<string> records = new();
    private int clock;

    public TeamSkillScript()
    {
        Match = MatchInputs.Started();
        Home = Match.playerTeam;
        Away = Match.opponentTeam;
        Match.setOpeningTeamState();
        Match.displayTimeOffset = 0f;
        foreach (var p in Match.allAthletes())
        {
            p.skills.Clear();
            p.buffs.Clear();
            p.ClearOutput();
        }
        Home.teamSkills.Clear();
        Away.teamSkills.Clear();
        SetClock(0);
    }

    /// <summary>A team-table row: level, effect value and effect-more in whole percentages.</summary>
    public static SkillLevelData Row(int id, int addValue, int addMore, int level = 1) => new()
    {
        isTeam = true,
        skillId = id,
        level = level,
        name = "Team " + id,
        addValue = addValue,
        addMore = addMore,
    };

    /// <summary>Gives the side a team or coach skill of the id's class, built from that row, after its other ones.</summary>
    public Skill Give(Team side, int id, int addValue, int addMore, int level = 1)
    {
        var skill = SkillMoment.Build(Row(id, addValue, addMore, level));
        skill.ownTeam = side;
        side.teamSkills.Add(skill);
        return skill;
    }

    public Team Side(string name) => name == "home" ? Home : name == "away" ? Away : throw new ArgumentException("no side " + name);

    /// <summary>Runs the script and answers its records.</summary>
    public string Run(string script)
    {
        foreach (var raw in script.Split(';'))
        {
            var w = raw.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (w.Length == 0)
                continue;
            switch (w[0])
            {
                case "kickoff":
                    Match.stage = AIConfig.Stage_FIRST_HALF_STAGE;
                    Match.attackTeam.enterStage();
                    Match.defenseTeam.enterStage();
                    Match.firstEnterStage();
                    break;
                case "half":
                    Match.stage = AIConfig.Stage_SECOND_HALF_STAGE;
                    SetClock(45 * 20);
                    Match.attackTeam.enterStage();
                    Match.defenseTeam.enterStage();
                    break;
                case "stage":
                    Match.stage = Int(w[1]);
                    break;
                case "special":
                    Special(Int(w[1]), w[2], w.Length > 3 && w[3] == "kickoff");
                    break;
                case "tick":
                    for (int n = w.Length > 1 ? Int(w[1]) : 1; n > 0; n--)
                        Tick();
                    break;
                case "at":
                    while (ZMath.cmpf(Match.getActualTime(), Int(w[1])) < 0)
                        Tick();
                    break;
                case "goal":
                    Goal(Side(w[1]));
                    break;
                case "swap":
                    Match.switchRole();
                    break;
                case "setpiece":
                    Match.attackTeam.onPlaceKick();
                    break;
                case "high":
                    Side(w[1]).onPassHigh();
                    break;
                case "ground":
                    Side(w[1]).onPassGround();
                    break;
                case "catch":
                    Side(w[1]).onCatch();
                    break;
                case "miss":
                    Side(w[1]).onShootMiss();
                    break;
                case "assist":
                    Assist(Side(w[1]));
                    break;
                case "out":
                    Side(w[1]).athletesAll[Int(w[2])].onfieldId = 0;
                    break;
                default:
                    throw new ArgumentException("unknown command: " + raw);
            }
            Collect();
        }
        return string.Join(" | ", records);
    }

    /// <summary>How many groups of the skill's templates each player of the side holds, in line-up order.</summary>
    public static int[] Held(Team side, Skill skill) =>
        side.athletesAll.Select(p => p.buffs.Count(g => g.type.skill == skill)).ToArray();

    private void Special(int minute, string score, bool atKickOff)
    {
        var parts = score.Split(':');
        Home.score = Int(parts[0]);
        Away.score = Int(parts[1]);
        Match.stage = minute >= 105 ? AIConfig.Stage_SECOND_OVERTIME_STAGE
            : minute >= 90 ? AIConfig.Stage_FIRST_OVERTIME_STAGE
            : minute >= 45 ? AIConfig.Stage_SECOND_HALF_STAGE
            : AIConfig.Stage_FIRST_HALF_STAGE;
        SetClock(minute * 20);
        if (atKickOff)
        {
            Match.attackTeam.enterStage();
            Match.defenseTeam.enterStage();
        }
        Match.specialEnterStage();
    }

    private void Goal(Team scorer)
    {
        if (Match.attackTeam != scorer)
        {
            Match.switchRole();
            Collect();
        }
        Match.onGoal();
    }

    // As a goal with an assist books it: the assist is counted, then the side's assist hooks run.
    private void Assist(Team side)
    {
        if (!side.actionNormalCountByActionNormal.TryGetValue(ActionNormalType.Assis, out var count))
            side.actionNormalCountByActionNormal[ActionNormalType.Assis] = count = new ActionNormalCount();
        count.count++;
        side.onAssister();
    }

    private void Tick()
    {
        SetClock(clock + 1);
        Match.attackTeam.Update();
        Match.defenseTeam.Update();
        foreach (var team in new[] { Match.attackTeam, Match.defenseTeam })
            foreach (var p in team.athletesAll)
                p.updateBuffRemainingTime();
        Collect();
    }

    private void SetClock(int ticks)
    {
        clock = ticks;
        Match.currentTime = Constants.TIME_STEP * ticks;
    }

    private void Collect()
    {
        foreach (var (name, side) in new[] { ("home", Home), ("away", Away) })
        {
            foreach (var o in side.castTeamSkills)
                records.Add(string.Create(CultureInfo.InvariantCulture,
                    $"{clock} {name} cast {o.target},{o.parameter3},{o.type1},{o.type2} n{o.parameter1} {o.parameter2}/{o.parameter4}"));
            foreach (var o in side.removeTeamSkills)
                records.Add(string.Create(CultureInfo.InvariantCulture, $"{clock} {name} off {o.target}"));
            side.castTeamSkills.Clear();
            side.removeTeamSkills.Clear();
            int started = 0, ended = 0;
            foreach (var p in side.athletesAll)
            {
                started += p.outputStartBuffs.Count(g => g.type.skill.isTeamSkill);
                ended += p.outputEndBuffs.Count(g => g.type.skill.isTeamSkill);
                p.ClearOutput();
            }
            if (started > 0)
                records.Add(string.Create(CultureInfo.InvariantCulture, $"{clock} {name} +{started}"));
            if (ended > 0)
                records.Add(string.Create(CultureInfo.InvariantCulture, $"{clock} {name} -{ended}"));
        }
    }

    private static int Int(string s) => int.Parse(s, CultureInfo.InvariantCulture);
}
