namespace Vantor.Engine;

/// <summary>ProvingInconclusive: the goalkeeper's quality distribution; each pass he plays to a team-mate lends him a buff.</summary>
public class Skill10010 : Skill
{
    public Skill10010(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        addLaunchingultiply = row.GetAddValue();
        selfAddRatio = row.GetAddRatio();
        selfBuff = NewBuff(BuffEnds.ForTheMatch, SkillValue.SelfAddRatio, remark: "ignoreCannotAddBuffDebuff", persistent: true);
        // The receiver's share: the keeper's launching against the receiver's whole ability sum.
        passTargetBuff = NewBuff(BuffEnds.ForTheMatch, (caster, owner) => PassTargetValue(caster, owner), persistent: true);
        enterField = owner =>
        {
            owner.castSkill(this, 0f);
            if (selfBuff is not null)
                owner.addBuff(selfBuff, owner);
        };
        getTip = TipOf("全属性+", row.addRatio);
    }

    private float PassTargetValue(Player caster, Player owner)
    {
        float launching = caster.initAbilities?.launching ?? 0f;
        return owner.initAbilitiesSum > 0f ? launching * addLaunchingultiply / owner.initAbilitiesSum : 0f;
    }
}
