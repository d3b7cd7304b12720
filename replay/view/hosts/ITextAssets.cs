namespace Pelko;

/// <summary>Text assets by resource name ("Localization/stancedata"), filled in by the host from its content.</summary>
public interface ITextAssets
{
    /// <summary>The whole text of the named asset, or null when there is none.</summary>
    string? LoadText(string name);
}
