namespace Vantor.Share;

/// <summary>What the match-log upload sends: the match input and the user's description of the problem.</summary>
public class UploadData
{
    public string? matchId;
    public string? matchStr;
    public string? desc;
}
