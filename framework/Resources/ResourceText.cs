/// <summary>Reads a text asset by name through the registered resource manager (null when none is registered or found).</summary>
internal static class ResourceText
{
    public static string? Load(string name) => (AppFacade.Instance.ResMgr as ResourceManager)?.LoadText(name);
}
