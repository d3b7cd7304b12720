/*
 * Runs the reference, solution, partial-type and public-type rules over the projects and sources
 * of the checkout; each rule returns its faults as lines of text, which go to Tree.AssertNone with
 * a label naming what was checked.
 */
namespace Architecture.Tests;

/// <summary>The written rules of the layout, checked on the checkout as it is.</summary>
public sealed class LayoutTests
{
    [Fact]
    public void ProjectFiles_ReferenceOnlyWhatTheTableOfProjectsAllows_AndNothingTwice() =>
        Tree.AssertNone(ReferenceRules.Faults(Tree.Projects), "project references");

    /// <summary>
    /// The solution is compared as text, so nothing has to be built.
    /// </summary>
    [Fact]
    public void EveryProjectFile_IsBuiltByTheSolution() =>
        Tree.AssertNone(ReferenceRules.SolutionFaults(Tree.Projects, File.ReadAllText(Checkout.PathOf("client.sln"))), "client.sln");

    [Fact]
    public void EveryPartialType_ListsItsPartsInItsMainFilesSummary() =>
        Tree.AssertNone(PartialTypeRules.Faults(Tree.Sources), "partial types");

    [Fact]
    public void ProductFiles_HoldOnePublicTopLevelTypeEach_ButTheListedOnes() =>
        Tree.AssertNone(PublicTypeRules.Faults(Tree.Sources, MultiTypeFiles.Allowed), "one public type per file");
}
