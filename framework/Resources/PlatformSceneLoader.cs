using Platform.SceneManagement;

/// <summary>Scene loading through the platform's scenes built in code by name.</summary>
public sealed class PlatformSceneLoader : ISceneLoader
{
    public void LoadScene(string sceneName) => SceneManager.LoadScene(sceneName);

    public object LoadSceneAsync(string sceneName) => SceneManager.LoadSceneAsync(sceneName);
}
