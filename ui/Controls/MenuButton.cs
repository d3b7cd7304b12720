using Platform;
using Platform.SceneManagement;

/// <summary>A button that loads a scene (bound to its click in the template); holding the escape key quits.</summary>
public sealed class MenuButton : MonoBehaviour
{
    public string SceneName = "";

    public void ButtonClick() => SceneManager.LoadScene(SceneName);

    protected override void Update()
    {
        if (Input.GetKey(KeyCode.Escape)) Application.Quit();
    }
}
