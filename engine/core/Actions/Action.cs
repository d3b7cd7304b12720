namespace Vantor.Engine;

/// <summary>The common base of the ball's next task and a player's action.</summary>
public class Action
{
}
