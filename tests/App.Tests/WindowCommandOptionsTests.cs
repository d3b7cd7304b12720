using App.Commands;

namespace App.Tests;

public class WindowCommandOptionsTests
{
    [Theory]
    [InlineData(new[] { "--update-server", "ftp://updates.example/" }, "--update-server")]
    [InlineData(new[] { "--update-server" }, "--update-server: a value is missing")]
    [InlineData(new[] { "--data" }, "--data: a value is missing")]
    [InlineData(new[] { "--data", "/tmp/x", "--frames", "0" }, "--frames")]
    [InlineData(new[] { "--nonsense" }, "client: unknown option '--nonsense'\n")]
    [InlineData(new[] { "--frames", "5", "--key", "F12@3" }, "client: unknown option '--key' (--key is an option of match watch)")]
    [InlineData(new[] { "--drag", "1,2,3,4@5" }, "client: unknown option '--drag' (--drag is an option of lua run)")]
    [InlineData(new[] { "--speed", "2" }, "client: unknown option '--speed' (--speed is an option of match host, match watch and replay watch)")]
    [InlineData(new[] { "--frames", "5", "match", "watch", "x.json" }, "client: unexpected argument 'match' (a command comes first: client match watch ...)")]
    public void BadOptions_EndWithCode2AndNameTheOption(string[] args, string expected)
    {
        var err = new StringWriter();
        int code = new WindowCommand().Run(args, TextWriter.Null, err);
        Assert.Equal(2, code);
        Assert.Contains(expected, err.ToString().Replace(Environment.NewLine, "\n"));
    }
}
