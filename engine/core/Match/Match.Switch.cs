namespace Vantor.Engine;

public partial class Match
{
    /// <summary>Attack and defence change sides.</summary>
    public void switchRole()
    {
        (attackTeam, defenseTeam) = (defenseTeam, attackTeam);
    }
}
