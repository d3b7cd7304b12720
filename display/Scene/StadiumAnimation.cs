using Platform;
using Platform.Rendering;

namespace Vantor.Display;

/// <summary>The stadium's animation: its state "Match_Game" shows the tactic boards for a few seconds, then hides them and
/// the objects listed to go with them (the arrows).</summary>
public sealed class StadiumAnimation : MonoBehaviour
{
    public const float GameSeconds = 3.5f;
    public GameObject? boards;
    public readonly List<GameObject?> hideAtEnd = new();
    private float _left;

    /// <summary>The state playing now, or null.</summary>
    public string? Playing { get; private set; }

    /// <summary>Plays a state from its start; a state the stadium does not have plays nothing.</summary>
    public void Play(string state)
    {
        if (state != StadiumManager.GameState) return;
        Playing = state;
        _left = GameSeconds;
        boards?.SetActive(true);
    }

    protected override void Update()
    {
        if (Playing == null) return;
        _left -= Time.deltaTime;
        if (_left > 0f) return;
        Playing = null;
        boards?.SetActive(false);
        foreach (var go in hideAtEnd) go?.SetActive(false);
    }
}
