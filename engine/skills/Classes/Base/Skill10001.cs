namespace Vantor.Engine;

/// <summary>KingInTheBox: a first-time finish of a pass received off the ball, shot harder.</summary>
public class Skill10001 : Skill
{
    public Skill10001(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        addShootMultiply = row.GetAddValue();
        buff = NewBuff(BuffEnds.AtTheShotOrOnDefence);
        getTip = TipOf("进攻+", row.addValue);
    }
}
