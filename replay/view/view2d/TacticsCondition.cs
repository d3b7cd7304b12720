using Pelko;

/// <summary>The tactics effect a token shows; only its type is used (1: none).</summary>
public sealed class TacticsCondition
{
    public int Type = 1;
    public Role[] UpRoles = Array.Empty<Role>();
    public Role[] DownRoles = Array.Empty<Role>();
}
