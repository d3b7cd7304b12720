namespace Pelko;

/// <summary>One player of a line-up as the server sends it.</summary>
public struct SPlayerData
{
    public int num;
    public string playerId;
    /// <summary>Formation slot as line and lateral slot.</summary>
    public int[] pos;
    public Card card;
    public Hurt hurt;
    public int status;
}
