namespace Pelko;

/// <summary>Who a playback footballer is: shirt number, id, card, knock and status.</summary>
public class PlayerData
{
    public Player? player;
    public int num;
    public string playerID;
    public Card card;
    public Hurt hurt;
    public int status;

    public PlayerData(Player? player, int num, string playerID, Card card, Hurt hurt, int status)
    {
        this.player = player;
        this.num = num;
        this.playerID = playerID;
        this.card = card;
        this.hurt = hurt;
        this.status = status;
    }

    public int Num { get => num; set => num = value; }
    public string PlayerID { get => playerID; set => playerID = value; }
    public Card Card { get => card; set => card = value; }
    public Hurt Hurt { get => hurt; set => hurt = value; }
    public int Status { get => status; set => status = value; }

    // The slots each role covers; the roles not listed here never match.
    private static readonly (Role role, int[] ids)[] RoleSlots =
    {
        (Role.GK, new[] { 2 }),
        (Role.DL, new[] { 10 }),
        (Role.DC, new[] { 11, 12, 13 }),
        (Role.DR, new[] { 14 }),
        (Role.WBL, new[] { 20 }),
        (Role.WBR, new[] { 24 }),
        (Role.DMC, new[] { 21, 22, 23 }),
        (Role.MC, new[] { 31, 32, 33 }),
        (Role.ML, new[] { 30 }),
        (Role.MR, new[] { 34 }),
        (Role.AMC, new[] { 41, 42, 43 }),
        (Role.AML, new[] { 40 }),
        (Role.AMR, new[] { 44 }),
        (Role.ST, new[] { 51, 52, 53 }),
        (Role.WFL, new[] { 50 }),
        (Role.WFR, new[] { 54 }),
    };

    /// <summary>Whether the player's current slot belongs to the role; false while he holds no slot.</summary>
    public bool IsA(Role role)
    {
        Grid? grid = player?.Grid;
        if (grid == null) return false;
        foreach ((Role r, int[] ids) in RoleSlots)
        {
            if (r == role) return Array.IndexOf(ids, grid.GetPosId()) >= 0;
        }
        return false;
    }

    /// <summary>The role of the player's current slot; GK when he holds none or no role matches.</summary>
    public Role GetRole()
    {
        Grid? grid = player?.Grid;
        if (grid == null) return Role.GK;
        foreach ((Role r, int[] ids) in RoleSlots)
        {
            if (Array.IndexOf(ids, grid.GetPosId()) >= 0) return r;
        }
        return Role.GK;
    }
}
