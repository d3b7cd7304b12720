namespace Vantor.Display;

/// <summary>An animation table of the presentation could not be loaded or holds contradictory rows; names the table and the fault.</summary>
public sealed class AnimationTableException : Exception
{
    public AnimationTableException(string table, string fault, Exception? inner = null) : base(table + ": " + fault, inner)
    {
        Table = table;
    }

    public string Table { get; }
}
