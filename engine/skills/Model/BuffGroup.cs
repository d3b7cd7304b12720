namespace Vantor.Engine;

/// <summary>One application of a buff template to one player, with its value and remaining time.</summary>
public class BuffGroup : IStockRecord
{
    public int id;
    public Buff type = null!;
    public float value;
    public Player caster = null!;
    public string? markedSkillId;
    public float remainingTime;
    public bool toBeRemoved;
    public int buffType;

    /// <summary>Every field as a new record's.</summary>
    public void Renew()
    {
        id = 0;
        type = null!;
        value = 0f;
        caster = null!;
        markedSkillId = null;
        remainingTime = 0f;
        toBeRemoved = false;
        buffType = 0;
    }
}
