using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>One simulated footballer: his input record, role slot, place on the pitch and the per-tick output the host reads.</summary>
/// <remarks>
/// This is the part of the footballer the match spine needs; his decisions, clips and attributes are built
/// on it by the players' own code.
/// </remarks>
public partial class Player
{
    public string? nickName;
    public int id;
    public int onfieldId;
    public int role;
    public string? mainRole;
    public int number;
    public List<int>? adeptRole;
    public string? foot;
    public Team team = null!;
    public Team enemyTeam = null!;
    public Match match;
    public bool isSideAthlete;
    public float score;
    public bool graspBall;
    public Vector2 Position;
    public Vector2 BodyDirection = new(0f, 1f);
    public Vector2 Direction = new(0f, 1f);
    public Vector2 TargetPosition = new(1f, 1f);
    public string upComingAction = "";
    public OutputAction? outputActionStatus;
    public DPSAction? chosenDPSAction;
    public bool willBeOffside;
    public bool isOffsideCatch;
    public bool isCatchCornerKick;
    public int lastTouchBallRole;
    public float interceptRate;
    public float stealRate;
    public float influenceRate;
    public float saveRate;

    public Player(Match match) => this.match = match;

    /// <summary>Takes ids, name, number and slot from the input record; the on-field number is the team's count.</summary>
    public void init(PlayerData playerData, int index)
    {
        id = playerData.id;
        nickName = playerData.name;
        number = playerData.number;
        adeptRole = playerData.adeptRole;
        role = playerData.role;
        onfieldId = index;
        InitSkills(playerData.skills);
    }

    public void Dispose() { }

    /// <summary>The player's tick: buff timers and skill cool-downs (his decisions join here with his AI).</summary>
    public void Update()
    {
        updateBuff();
        updateSkillRemainingTime();
    }

    /// <summary>Clears what the host read from him after the last tick.</summary>
    public void ClearOutput()
    {
        outputActionStatus = null;
        interceptRate = stealRate = influenceRate = saveRate = 0f;
        outputStartBuffs.Clear();
        outputEndBuffs.Clear();
        outputSkills.Clear();
    }

    /// <summary>The reset when play stops: no pending offside, no planned action.</summary>
    public void resetOnChangeToAbnormalMatchState()
    {
        willBeOffside = false;
        isOffsideCatch = false;
        chosenDPSAction = null;
    }

    /// <summary>Effective attributes follow the team bonus; they come with the players' attributes.</summary>
    public void updateInitAbilities() { }

    public bool hasBall() => match.ball.owner == this;

    public bool isGoalkeeper() => role == 25;
    public bool isBack() => mainRole == "B";
    public bool isMidfield() => mainRole == "M";
    public bool isForward() => mainRole == "F";
}
