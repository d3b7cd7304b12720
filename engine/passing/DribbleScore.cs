namespace Vantor.Engine;

/// <summary>How good a dribble clip is, and whether it cuts inside.</summary>
public class DribbleScore
{
    public float score;
    public bool isCutting;
}
