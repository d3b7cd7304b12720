namespace Vantor.Engine;

/// <summary>A dribble clip on offer with the family it was offered under ("Dribble", "Cutting", ...).</summary>
public class AnimationAndType : IStockRecord
{
    public RawData? animation;
    public string? type;

    /// <summary>Every field as a new record's.</summary>
    public void Renew()
    {
        animation = null;
        type = null;
    }
}
