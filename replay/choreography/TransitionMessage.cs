namespace Pelko;

/// <summary>What happens on the way to a stance: the carrier's pending goal and whether his shot is due.</summary>
public class TransitionMessage
{
    public BallerGoal? currentGoal;
    /// <summary>The shooting carrier has reached his shooting point; his next turn shoots.</summary>
    public bool end;
    public bool last;
}
