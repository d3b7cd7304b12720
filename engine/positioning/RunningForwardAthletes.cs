namespace Vantor.Engine;

/// <summary>The attacking side's three forward runners, one per lane.</summary>
public struct RunningForwardAthletes
{
    public Player? leftAthlete;
    public Player? centerAthlete;
    public Player? rightAthlete;
}
