namespace Platform;

/// <summary>What a timeline player does at the end of its timeline.</summary>
public enum DirectorWrapMode
{
    /// <summary>Stays on the last moment, playing on without moving (the default).</summary>
    Hold = 0,
    /// <summary>Starts again from the beginning.</summary>
    Loop = 1,
    /// <summary>Stops and goes back to the start.</summary>
    None = 2,
}
