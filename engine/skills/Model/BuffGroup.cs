namespace Vantor.Engine;

/// <summary>One application of a buff template to one player, with its value and remaining time.</summary>
public class BuffGroup
{
    public int id;
    public Buff type = null!;
    public float value;
    public Player caster = null!;
    public string? markedSkillId;
    public float remainingTime;
    public bool toBeRemoved;
    public int buffType;
}
