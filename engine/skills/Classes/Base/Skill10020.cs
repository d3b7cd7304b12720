namespace Vantor.Engine;

/// <summary>Catenaccio: every pass the opponents receive adds a buff to each defender who owns it, more with more owners.</summary>
public class Skill10020 : Skill
{
    public Skill10020(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: false);
        addRatio = row.GetAddRatio();
        extraAddConfig = row.GetAddValue();
        buff = NewBuff(BuffEnds.OnAttack, (caster, _) => addRatio + extraAddConfig * (caster.team.catenaccioCount - 1));
        int ratio = row.addRatio, value = row.addValue;
        // The tip's text is made once for each number it shows, shared as every tip of a label and number is: the
        // defenders' casts of one pass each show a number one step higher than the last.
        getTip = viewer => TipOf("全属性+", ratio + value * (viewer.team.catenaccioCount - 1))(viewer);
    }
}
