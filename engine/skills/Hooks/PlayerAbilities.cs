namespace Vantor.Engine;

/// <summary>A footballer's ten abilities by key ("dribble", "shoot", ..., "commanding").</summary>
/// <remarks>The abilities belong to the player simulation; the skills only hand copies to buff modifiers.</remarks>
public partial class PlayerAbilities
{
}
