using App.Commands;

namespace App.Tests;

/// <summary>The headless client's command table, and ./run's choice of the program for a command.</summary>
public class ClientBuildTests
{
    /// <summary>Its --help and its messages about options read as the full client's: the same names and usage lines, in order.</summary>
    [Fact]
    public void HeadlessTable_ListsEveryCommandOfTheFullTable_InItsOrder()
    {
        Assert.Equal(CommandTable.Full().Select(c => (c.Name, c.Usage)), CommandTable.Headless().Select(c => (c.Name, c.Usage)));
    }

    /// <summary>What it runs is the full client's own command for each headless command, and only those.</summary>
    [Fact]
    public void HeadlessTable_RunsExactlyTheHeadlessCommands_WithTheFullClientsClasses()
    {
        var full = CommandTable.Full().ToDictionary(c => c.Name, c => c.GetType());
        var held = CommandTable.Headless().Where(c => c is not ListedCommand).ToList();
        Assert.Equal(ClientBuild.HeadlessCommands, held.Select(c => c.Name));
        foreach (var c in held) Assert.Equal(full[c.Name], c.GetType());
    }

    [Theory]
    [InlineData("lua run")]
    [InlineData("window")]
    [InlineData("match host")]
    public void AListedCommand_SaysItIsNotInTheHeadlessClient_AndExitsWith2(string name)
    {
        var command = CommandTable.Headless().Single(c => c.Name == name);
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        Assert.Equal(2, command.Run(new[] { "x" }, stdout, stderr));
        Assert.Equal("", stdout.ToString());
        Assert.Equal("client: " + name + " is not in the headless client; the full client runs it" + Environment.NewLine, stderr.ToString());
    }

    [Fact]
    public void TheFullClient_HasEveryCommand()
    {
        Assert.True(ClientBuild.AllCommands);
        Assert.DoesNotContain(CommandTable.All, c => c is ListedCommand);
    }

    /// <summary>./run starts the headless client for exactly the commands it holds.</summary>
    [Fact]
    public void RunScript_StartsTheHeadlessClient_ForExactlyItsCommands()
    {
        string script = File.ReadAllText(Checkout.PathOf("run"));
        var routed = System.Text.RegularExpressions.Regex.Match(script, @"\n  (""[a-z]+ [a-z]+""(?: \| ""[a-z]+ [a-z]+"")*)\) headless=true ;;\n");
        Assert.True(routed.Success, "./run has no case choosing the headless client");
        Assert.Equal(ClientBuild.HeadlessCommands, routed.Groups[1].Value.Split(" | ").Select(w => w.Trim('"')));
    }
}
