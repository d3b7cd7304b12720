namespace Architecture.Tests;

/// <summary>A row of the table of projects: a product project, the folder it lives in, and what it may use.</summary>
/// <param name="Uses">The projects it may use (and, through them, what they may use).</param>
/// <param name="Packages">The packages it may reference, beyond those of what it may use.</param>
/// <param name="UsesEverythingBefore">It may use every project before it in the table.</param>
public sealed record ProjectRow(string Name, string Folder, string[] Uses, string[]? Packages = null, bool UsesEverythingBefore = false);
