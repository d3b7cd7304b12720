using App.Commands;

namespace App.Tests;

public class WindowCommandOptionsTests
{
    [Theory]
    [InlineData(new[] { "--update-server", "ftp://updates.example/" }, "--update-server")]
    [InlineData(new[] { "--update-server" }, "--update-server: a value is missing")]
    [InlineData(new[] { "--data" }, "--data: a value is missing")]
    [InlineData(new[] { "--data", "/tmp/x", "--frames", "0" }, "--frames")]
    [InlineData(new[] { "--nonsense" }, "unknown window option '--nonsense'")]
    public void BadOptions_EndWithCode2AndNameTheOption(string[] args, string expected)
    {
        var err = new StringWriter();
        int code = new WindowCommand().Run(args, TextWriter.Null, err);
        Assert.Equal(2, code);
        Assert.Contains(expected, err.ToString());
    }
}
