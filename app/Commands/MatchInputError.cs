namespace App.Commands;

/// <summary>An input file that cannot be played: the file, the field and the problem, shown as one line.</summary>
public sealed class MatchInputError : Exception
{
    public string File { get; }
    public string Field { get; }
    public string Problem { get; }

    public MatchInputError(string file, string field, string problem) : base(file + ": " + field + ": " + problem)
    {
        File = file;
        Field = field;
        Problem = problem;
    }
}
