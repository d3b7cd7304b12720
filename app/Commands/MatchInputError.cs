namespace App.Commands;

/// <summary>An input file that cannot be played: the file, the field and the problem, shown as one line.</summary>
public sealed class MatchInputError : Exception
{
    public string File { get; }
    public string Field { get; }
    public string Problem { get; }

    /// <param name="field">The JSON path of the field at fault; empty when the fault is the file's as a whole (it cannot be read).</param>
    public MatchInputError(string file, string field, string problem) : base(file + ": " + (field.Length > 0 ? field + ": " : "") + problem)
    {
        File = file;
        Field = field;
        Problem = problem;
    }
}
