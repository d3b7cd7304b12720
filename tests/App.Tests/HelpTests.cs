/*
 * Checks that the printed help contains the usage of each registered command, and that looking up
 * unknown words gives null instead of a command.
 */
using App.Commands;

namespace App.Tests;

public class HelpTests
{
    [Fact]
    public void Help_ListsEveryRegisteredCommand()
    {
        var w = new StringWriter();
        CommandTable.PrintHelp(w);
        var text = w.ToString();
        Assert.Contains("--help", text);
        foreach (var c in CommandTable.All)
            Assert.Contains(c.Usage, text);
    }

    [Fact]
    public void UnknownCommand_IsNotFound()
    {
        Assert.Null(CommandTable.Find(new[] { "no", "such" }, out _));
    }
}
