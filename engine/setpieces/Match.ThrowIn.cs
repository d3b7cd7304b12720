namespace Vantor.Engine;

public partial class Match
{
    /// <summary>Who the thrower throws to and where; set by the throw-in before the thrower's tree takes it.</summary>
    public ThrowInTarget? throwInTarget;
}
