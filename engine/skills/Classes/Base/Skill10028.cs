namespace Vantor.Engine;

/// <summary>Diving: a dive near an opponent in the danger zones that wins a foul.</summary>
public class Skill10028 : Skill
{
    public Skill10028(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        buff = NewBuff(BuffEnds.AfterOneTick);
        getTip = EmptyTip;
    }
}
