namespace Vantor.Engine;

/// <summary>The host's store of engine tables: the whole text of a table by its name, or null when it has none.</summary>
public interface ITableTextSource
{
    string? LoadText(string name);
}
