using Platform;
using Platform.SceneManagement;
using Vantor.Game;

namespace Vantor.Display;

/// <summary>The scene "Match" as this build ships it, built in code: the display hub with the engine's entry component, and the two goals.</summary>
/// <remarks>The 3D presentation adds its players, ball, roster, stadium and cameras to the same scene.</remarks>
public static class MatchScene
{
    public const string Name = "Match";

    /// <summary>Makes the scene loadable by name in the current world.</summary>
    public static void Register() => SceneManager.RegisterScene(Name, _ => Build());

    private static void Build()
    {
        var goal1 = new GameObject("Goal1");
        goal1.transform.position = new Vector3(0f, 0f, 55f);
        var goal2 = new GameObject("Goal2");
        goal2.transform.position = new Vector3(0f, 0f, -55f);
        var root = new GameObject("MatchHub");
        var hub = root.AddComponent<MatchHub>();
        hub.goal1 = goal1.transform;
        hub.goal2 = goal2.transform;
        root.AddComponent<GameEntry>();
    }
}
