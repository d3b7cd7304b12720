namespace App.Commands;

/// <summary>What the commands say about an input file they cannot read: one short reason, the file named once by the caller.</summary>
public static class InputFile
{
    /// <summary>"cannot read the file (no such file)", and the like.</summary>
    public static string CannotRead(Exception e) => "cannot read the file (" + Reason(e) + ")";

    private static string Reason(Exception e) => e switch
    {
        FileNotFoundException => "no such file",
        DirectoryNotFoundException => "no such folder",
        UnauthorizedAccessException => "permission denied",
        _ => e.Message,
    };
}
