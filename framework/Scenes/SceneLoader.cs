/// <summary>One scene asked for by the scene-load manager: its name, whether its load has ended, the bundle it came from while loading, and what to run once it is there.</summary>
public class SceneLoader
{
    public string SceneName = "";
    public bool Finish;
    public AssetBundle? Res;
    public Action? LoadedCallback;
}
