using Vantor.Share;

namespace Vantor.Engine;

// The steps the skill hooks share: a template handed to a whole side, silencing skills, cleansing debuffs and
// restarting running buffs.
public partial class Player
{
    /// <summary>Every player of the list, in its order, gets the template with the caster as caster.</summary>
    public static void giveToAll(List<Player> players, Buff? template, Player caster)
    {
        if (template is null)
            return;
        for (int i = 0; i < players.Count; i++)
            players[i].addBuff(template, caster);
    }

    /// <summary>
    /// Silences one of his skills drawn among those still free, takes away his buffs of its kind (its super type) or
    /// of its own variant (its sub type), and writes its id into the mark that is to name it. Without a free skill
    /// nothing is drawn and the mark names none, so it never shows a skill that was not silenced.
    /// </summary>
    public Skill? silenceOneSkill(Buff? mark, bool bySuperType)
    {
        var picked = unmarkedNonFStartSkillsInto(unmarkedSkillsBuffer).RandomSelect();
        if (picked is null)
        {
            if (mark is not null)
                mark.markedSkillId = null;
            return null;
        }
        silence(picked, mark, bySuperType);
        return picked;
    }

    /// <summary>Silences every skill still free, in his skill order, each named by a mark of its own.</summary>
    public void silenceEverySkill(Buff? mark, Player caster)
    {
        // The skills free when it starts, in a list of his own unless a silencing of his is already walking it.
        var free = silencing ? getUnmarkedNonFStartSkills() : unmarkedNonFStartSkillsInto(skillsToSilence);
        bool outer = !silencing;
        silencing = true;
        for (int i = 0; i < free.Count; i++)
        {
            silence(free[i], mark, bySuperType: false);
            if (mark is not null)
                addBuff(mark, caster);
        }
        if (outer)
        {
            silencing = false;
            free.Clear();
        }
    }

    private readonly List<Skill> skillsToSilence = Reuse.List<Skill>(8);
    private bool silencing;

    private void silence(Skill skill, Buff? mark, bool bySuperType)
    {
        skill.isDisabled = true;
        removeBuffs(bySuperType ? skill.superClass : skill.subClass);
        if (mark is not null)
            mark.markedSkillId = skill.id;
    }

    /// <summary>
    /// For every buff of his whose value is below 0, all his buffs of that buff's own variant go; every negative
    /// buff is reached, also one that comes straight after another.
    /// </summary>
    public void clearNegativeBuffs()
    {
        int i = 0;
        while (i < buffs.Count)
        {
            var group = buffs[i];
            if (ZMath.cmpf(group.value, 0f) < 0)
            {
                // The removal closes the list up over this position, so it is looked at again.
                removeBuffs(group.type.skill.subClass);
                continue;
            }
            i++;
        }
    }

    /// <summary>Every buff of his whose value is below 0 goes, one by one.</summary>
    public void removeNegativeBuffs()
    {
        int i = 0;
        while (i < buffs.Count)
        {
            if (ZMath.cmpf(buffs[i].value, 0f) < 0)
            {
                RemoveBuff(buffs[i]);
                continue;
            }
            i++;
        }
    }

    /// <summary>The first of his buffs whose value is below 0, or none.</summary>
    public BuffGroup? firstNegativeBuff()
    {
        for (int i = 0; i < buffs.Count; i++)
            if (ZMath.cmpf(buffs[i].value, 0f) < 0)
                return buffs[i];
        return null;
    }

    /// <summary>Sets the remaining time of each of his buffs of the type and remark; answers how many there were.</summary>
    public int refreshBuffs(SkillType type, string? remark, float remainingTime)
    {
        int found = 0;
        for (int i = 0; i < buffs.Count; i++)
        {
            var group = buffs[i];
            if (group.type.skill.isTypeOf(type) && RemarkMatches(group, remark))
            {
                group.remainingTime = remainingTime;
                found++;
            }
        }
        return found;
    }

    /// <summary>The first of his buffs of the type and remark (the kind or the variant), or none.</summary>
    public BuffGroup? findBuff(SkillType type, string? remark)
    {
        for (int i = 0; i < buffs.Count; i++)
            if (buffs[i].type.skill.isTypeOf(type) && RemarkMatches(buffs[i], remark))
                return buffs[i];
        return null;
    }

    /// <summary>How many applications of that very template he carries.</summary>
    public int countBuffs(Buff template)
    {
        int n = 0;
        for (int i = 0; i < buffs.Count; i++)
            if (buffs[i].type == template)
                n++;
        return n;
    }

    /// <summary>
    /// A master skill's answer to a success probability: on a won toss it is shown, its buff given, and the buff's
    /// rewrite of the probability applied; otherwise the probability stands.
    /// </summary>
    public float masterProbability(Skill? skill, float probability)
    {
        if (skill is null || !ZMath.tossCoin(skill.probability))
            return probability;
        castSkill(skill, 0f);
        if (skill.buff is null)
            return probability;
        addBuff(skill.buff, this);
        return skill.buff.successProbilityModifier?.Invoke(probability) ?? probability;
    }
}
