using Platform;

namespace Vantor.Display;

/// <summary>The stadium's tactic tips and the arrow that shows where a tactic sends the play.</summary>
public interface IStadiumView
{
    void ShowTacticsTip(string? tag, int attack, int defence);
    void ShowArrow(int tactics, Vector3 start, Vector3 end);
    void HideArrow();
}
