using Platform;

/// <summary>The body of the message "DestroyWindow": the window object to destroy.</summary>
public class DestroyWndData
{
    /// <summary>Carried for the scripts; the window view does not read it.</summary>
    public string? WndName { get; set; }

    public GameObject? Object { get; set; }
}
