namespace Vantor.Engine;

/// <summary>A table text that is not the data its loader expects; names the table and the fault.</summary>
public sealed class TableLoadException : Exception
{
    public string TableName { get; }
    public string Problem { get; }

    public TableLoadException(string tableName, string problem, Exception? inner = null)
        : base(tableName + ": " + problem, inner)
    {
        TableName = tableName;
        Problem = problem;
    }
}
