using Platform;
using Platform.SceneManagement;

/// <summary>On the back key, loads the school menu scene in place of the open ones.</summary>
public class SceneExit : MonoBehaviour
{
    public const string MenuScene = "SchoolSceneMenu";

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) SceneManager.LoadScene(MenuScene);
    }
}
