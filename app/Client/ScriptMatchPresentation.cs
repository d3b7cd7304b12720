using Platform;
using Platform.SceneManagement;
using Vantor.Display;
using Vantor.Engine;

namespace App.Client;

/// <summary>The roster of the client's match scene: when a script starts a match, the 3D presentation (stadium, the 22
/// footballers of the input the script handed to MatchManager, the ball and the broadcast camera) is built into the
/// scene, once per loaded scene, so that the match shows in 3D and goes with the scene when the script unloads it.</summary>
/// <remarks>The scripts draw their own scoreboard, so the presentation's score bar stays hidden; the match's camera is the
/// only one drawing while it lives (<see cref="CameraHandover"/>).</remarks>
internal sealed class ScriptMatchPresentation : IPlayerRoster
{
    private readonly Scene scene;
    private MatchPresentation? built;

    private ScriptMatchPresentation(Scene scene) => this.scene = scene;

    /// <summary>Gives every match scene that loads in the current world this roster.</summary>
    public static void Attach()
    {
        SceneManager.sceneLoaded += (scene, _) =>
        {
            if (scene.name != MatchScene.Name || MatchHub.GetInstance() is not { } hub || hub.playerManager != null) return;
            hub.playerManager = new ScriptMatchPresentation(scene);
        };
    }

    public void ReplaceAll()
    {
        if (built != null || MatchManager.GetMatchData() is not { } input || MatchHub.GetInstance() is not { } hub) return;
        Scene before = SceneManager.GetActiveScene();
        SceneManager.SetActiveScene(scene);
        try
        {
            built = MatchPresentation.Build(hub, input, new ResourceTables());
            built.ScoreBar.gameObject.SetActive(false);
            CameraHandover.Take(built.Camera);
            // The names and banners over the heads keep clear of the script's scoreboard, banner, commentary and buttons.
            if (GameObject.Find(UIObjectClick.Root) is { } canvas) built.Labels.Covers = new ScreenPanels(canvas.transform);
        }
        catch (AnimationTableException e)
        {
            // Without the footballers' tables the match still plays; only its 3D view is missing.
            Platform.Debug.LogError("the match's 3D view could not be built: " + e.Message);
        }
        finally
        {
            SceneManager.SetActiveScene(before);
        }
    }

    public void HighlightBallOwner(int onfieldId) { }

    public void CastSkill(int onfieldId, PlayerSkill skill) { }

    public void AddBuff(int onfieldId, PlayerBuff buff) { }

    public void RemoveBuff(int onfieldId, PlayerBuff buff) { }

    public void TacticsEffect(int onfieldId) { }

    public void DisplayName(int onfieldId, string? name, bool islong) { }

    public void ShadowEffect(int onfieldId, bool isActive) { }

    /// <summary>The presentation's tables and footballer assets by name through the resource layer.</summary>
    private sealed class ResourceTables : ITableTextSource, IPictureSource
    {
        public string? LoadText(string name) => (AppFacade.Instance.ResMgr as ResourceManager)?.LoadText(name);

        public byte[]? LoadPicture(string name) => (AppFacade.Instance.ResMgr as ResourceManager)?.LoadTexture(name)?.bytes;
    }
}
