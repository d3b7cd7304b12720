using Platform;

namespace Vantor.Game;

/// <summary>The match scene's engine component: loads the engine's tables when the scene creates it and stops the engine thread when the scene goes.</summary>
public sealed class GameEntry : MonoBehaviour
{
    protected override void Awake() => GameController.LoadTables();

    protected override void Start() { }

    protected override void OnDestroy() => GameController.StopEngineThread();
}
