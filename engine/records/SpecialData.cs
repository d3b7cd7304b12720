namespace Vantor.Share;

/// <summary>A special start of a match: a set piece at a given minute and score.</summary>
public class SpecialData
{
    public int type;
    public int startTime;
    public int field;
    public int ballX;
    public int ballY;
    public int playerScore;
    public int opponentScore;

    public SpecialData Clone() => new()
    {
        type = type, startTime = startTime, field = field, ballX = ballX, ballY = ballY,
        playerScore = playerScore, opponentScore = opponentScore,
    };
}
