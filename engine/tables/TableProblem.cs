namespace Vantor.Engine;

/// <summary>A table that could not be loaded, with its name and what was wrong.</summary>
public sealed record TableProblem(string Name, string Problem)
{
    public override string ToString() => Name + ": " + Problem;
}
