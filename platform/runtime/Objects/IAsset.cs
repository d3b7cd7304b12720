namespace Platform;

/// <summary>A loaded asset (a template, a picture, a table) that objects refer to: copies of an object share it.</summary>
public interface IAsset
{
    /// <summary>The asset's name, by which templates refer to it.</summary>
    string name { get; }
}
