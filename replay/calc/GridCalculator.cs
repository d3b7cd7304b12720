namespace Pelko;

/// <summary>One formation slot of a side in calculation, with the player in it and its kick-off spot.</summary>
public class GridCalculator
{
    private int posId;
    private int[] pos = { 0, 0 };
    private PlayerCalculator? player;

    public void SetPos(int x, int y)
    {
        pos = new[] { x, y };
        posId = x * 10 + y;
    }

    public int[] Pos => pos;

    public int PosId => posId;

    /// <summary>Seats a player; seating none only empties the slot, the former holder keeps naming it.</summary>
    public void SetPlayer(PlayerCalculator? player)
    {
        this.player = player;
        player?.SetGrid(this);
    }

    public PlayerCalculator? GetPlayer() => player;

    public void RemovePlayer()
    {
        if (player == null) return;
        player.SetGrid(null);
        player = null;
    }

    /// <summary>The slot's spot behind the halfway line at a centre kick-off; <paramref name="kickoff"/> is true for
    /// the home side, whose spots are stated as written; the away side's are mirrored.</summary>
    public CVector3 GetAMiddleKickOffPoint(bool kickoff)
    {
        float j = EntityConfig.PLAYER_RADIUS * (float)Match.random.NextDouble();
        float k = EntityConfig.PLAYER_RADIUS * (float)Match.random.NextDouble();
        float x, y;
        switch (posId)
        {
            case 2: x = 8f + 4f * (float)Match.random.NextDouble(); y = FieldConfig.FIELD_Y * 0.5f; break;
            case 10: x = 35f + j; y = 17f + k; break;
            case 11: x = 31f + j; y = 27f + k; break;
            case 12: x = 28f + j; y = 37f + k; break;
            case 13: x = 31f + j; y = 47f + k; break;
            case 14: x = 35f + j; y = 58f + k; break;
            case 20: x = 40f + j; y = 13f + k; break;
            case 21: x = 40f + j; y = 25f + k; break;
            case 22: x = 32f + j; y = 37f + k; break;
            case 23: x = 40f + j; y = 50f + k; break;
            case 24: x = 40f + j; y = 62f + k; break;
            case 30: x = 46f + j; y = 10f + k; break;
            case 31: x = 46f + j; y = 18f + k; break;
            case 32: x = 38f + j; y = 37f + k; break;
            case 33: x = 46f + j; y = 57f + k; break;
            case 34: x = 46f + j; y = 65f + k; break;
            case 40: x = 54f + j; y = 9f + k; break;
            case 41: x = 47f + j; y = 30f + k; break;
            case 42: x = 44f + j; y = 37f + k; break;
            case 43: x = 47f + j; y = 45f + k; break;
            case 44: x = 54f + j; y = 66f + k; break;
            case 50: x = 54f + j; y = 20f + k; break;
            case 51: x = 54f + j; y = 27f + k; break;
            case 52: x = 51f - 3f * (float)Match.random.NextDouble(); y = 29f + k; break;
            case 53: x = 54f + j; y = 48f + k; break;
            case 54: x = 54f + j; y = 55f + k; break;
            default: x = 0f; y = 0f; break;
        }
        if (!kickoff)
        {
            x = FieldConfig.FIELD_X - x;
            y = FieldConfig.FIELD_Y - y;
        }
        return new CVector3(x, y, 0f);
    }
}
