/// <summary>The platform's scene loading, used once a scene's bundle is loaded.</summary>
public interface ISceneLoader
{
    /// <summary>Loads the scene in place of the open scenes.</summary>
    void LoadScene(string sceneName);

    /// <summary>Starts loading the scene in place of the open scenes; returns the platform's load operation.</summary>
    object LoadSceneAsync(string sceneName);
}
