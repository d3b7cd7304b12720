namespace Pelko.Tests;

/// <summary>The checked-in content's texts by resource name, as the hosts load them.</summary>
internal sealed class ContentAssets : ITextAssets
{
    public static readonly ContentAssets Instance = new();

    public string? LoadText(string name) => Content.LoadText(name);
}
