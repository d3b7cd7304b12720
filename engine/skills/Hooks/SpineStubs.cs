namespace Vantor.Engine;

// Stand-ins for the members of the match spine that the skills and quest conditions use; each goes
// when the spine's own member lands.

public partial class Player
{
    public Match? match => team?.match;
    public bool hasBall() => match is not null && match.ball.owner == this;
    public bool isBack() => role >= 15 && role <= 24;
}

public partial class Team
{
    public List<Player> athletesAll = new();
    public Team enemyTeam = null!;
    public int score;
    public string role = "";
    public int getGoalCountByGoalWay(GoalWayType goalWayType, int dist, List<int>? roles) => 0;
    public int getActionNormalCountByActionNoal(ActionNormalType actionNormalType, List<int>? roles) => 0;
    public int getShootSkillGoalCount(SkillType skillSuperType) => 0;
}

public partial class Match
{
    public int buffId;
    public int guideId;
    public Team playerTeam = null!;
    public Team opponentTeam = null!;
    public void checkQuestConditionBySkillId(string id) { }
}

public enum ActionNormalType { Assis = 0, Pass = 1, Freekcik = 2 }

public static partial class Constants
{
    public const float TIME_STEP = 0.1f;
}
