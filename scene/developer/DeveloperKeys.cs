/// <summary>Whether the developer key aids answer: in debug builds only.</summary>
public static class DeveloperKeys
{
#if DEBUG
    public static bool Enabled = true;
#else
    public static bool Enabled = false;
#endif
}
