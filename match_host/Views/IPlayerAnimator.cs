namespace Vantor.Display;

/// <summary>The animation speed of one player's model, which the clock sets to 0 while it waits for the engine.</summary>
public interface IPlayerAnimator
{
    float speed { get; set; }
}
