using static Vantor.Engine.TeamSkillParts;

namespace Vantor.Engine;

/// <summary>
/// A short burst of a group of the own side's abilities at every event of one kind: a set piece (20030), a high
/// pass (20031) or a swap of the attacking side (20033); a burst while one runs restarts its time.
/// </summary>
public class BurstSkill : Skill
{
    public enum Event { PlaceKick, PassHigh, SwitchRole }

    protected BurstSkill(SkillLevelData row, float duration, int group, Event trigger)
    {
        InitTeamSkill(row, coach: false);
        buff = NewTeamBuff(TimeUp, AbilityShare(group, () => addValue), duration: duration);
        // The start only shows the skill; the first burst gives the buffs.
        firstEnterStage = team =>
        {
            if (isTrigger || !InFirstHalf(team))
                return;
            isTrigger = true;
            addRatio = 0f;
            team.castTeamSkill(this, 1, 1, group, 0);
        };
        specialEnterStage = team =>
        {
            if (isTrigger)
                return;
            isTrigger = true;
            addRatio = 0f;
            team.castTeamSkill(this, 1, 0, group, 0);
        };
        Action<Team> burst = team =>
        {
            isRemoved = false;
            Refresh(team, buff);
            addRatio = addValue;
            team.castTeamSkill(this, 1, 0, group, 0);
        };
        switch (trigger)
        {
            case Event.PlaceKick: onPlaceKick = burst; break;
            case Event.PassHigh: onPassHigh = burst; break;
            default: onSwithRole = burst; break;
        }
        removeBuff = () => ReportRemoval(ownTeam!);
    }
}
