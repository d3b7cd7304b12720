namespace Vantor.Share;

/// <summary>The reply of the match-log download: a match input JSON.</summary>
public class DownloadData
{
    public bool success;
    public string? matchStr;
}
