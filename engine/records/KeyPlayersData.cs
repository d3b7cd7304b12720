namespace Vantor.Share;

/// <summary>Role slots of a team's captain and set-piece takers.</summary>
public class KeyPlayersData
{
    public int captain;
    public int leftCorner;
    public int rightCorner;
    public int penalty;
    public int freeKickShoot;
    public int freeKickPass;
    public int kickoff;
    public int kickoffPass;
    public int leftThrowIn;
    public int rightThrowIn;
}
