namespace Vantor.Engine;

/// <summary>One row of a skill table at one level; percentages are whole numbers read × 0.01.</summary>
public class SkillLevelData
{
    public bool isTeam;
    public int id;
    public int skillId;
    public int addValue;
    public string? skillName;
    public int skillLv;
    public string? skillIcon;
    public int probability;
    public int addRatio;
    public int quality;
    public int type;
    public int ex1Probability;
    public int ex1EffectRatio;
    public int ex2Probability;
    public int ex2EffectRatio;
    public string? name;
    public int level;
    public string? icon;
    public int addMore;

    /// <summary>The skill id as text; the same string for every skill built from the row.</summary>
    public string GetSkillId()
    {
        var text = idText;
        if (text is null || text.Of != skillId)
            idText = text = new IdText(skillId, skillId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return text.Text;
    }

    // The text of the id it was made for, kept so that the skills of every match share one string a row.
    private IdText? idText;

    private sealed record IdText(int Of, string Text);

    public string? GetName() => isTeam ? name : skillName;
    public int GetLevel() => isTeam ? level : skillLv;
    public string? GetIcon() => isTeam ? icon : skillIcon;

    // Percent columns become fractions in single precision, as the skills store them.
    public float GetProbability() => probability * 0.01f;
    public float GetAddValue() => addValue * 0.01f;
    public float GetAddRatio() => addRatio * 0.01f;
    public float GetAddMore() => addMore * 0.01f;
    public float GetEx1Probability() => ex1Probability * 0.01f;
    public float GetEx1EffectRatio() => ex1EffectRatio * 0.01f;
    public float GetEx2Probability() => ex2Probability * 0.01f;
    public float GetEx2EffectRatio() => ex2EffectRatio * 0.01f;
    public int GetQuality() => quality;
    public int GetSkillType() => type;

    /// <summary>Kit skills carry ids 40001 to 49999.</summary>
    public bool IsClothSkill() => skillId >= 40001 && skillId <= 49999;
}
