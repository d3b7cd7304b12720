/*
 * Runs the replay command in process on sample files and on small faulty ones, and checks the exit
 * code, standard output and standard error together. The cases go through one Run helper, which
 * switches the working folder for the length of the call. The rule they pin is that unusable input
 * ends with code 2, while a match that merely stops early still prints a result with code 0.
 */
using App.Commands;

namespace App.Tests.Commands;

/// <summary>"client replay run": its output, its exit codes and its messages.</summary>
public class ReplayRunCommandTests
{
    /// <summary>
    /// The working folder belongs to the whole process, so it is saved first and restored in the
    /// finally block even if the command throws. Callers' arguments are evaluated before the
    /// switch, so their sample paths are looked up from the original folder.
    /// </summary>
    private static (int code, string stdout, string stderr) Run(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        string cwd = Directory.GetCurrentDirectory();
        // The runner finds the content folder above the working folder, as it does from the repository.
        Directory.SetCurrentDirectory(Path.GetDirectoryName(Platform.ContentFolder.Require())!);
        try
        {
            int code = HeadlessClientCheck.Run(new ReplayRunCommand(), args, stdout, stderr);
            return (code, stdout.ToString(), stderr.ToString());
        }
        finally
        {
            Directory.SetCurrentDirectory(cwd);
        }
    }

    [Fact]
    public void WholeMatch_PrintsFinishedResults_Repeatably()
    {
        (int code, string output, string errors) = Run(Platform.ContentFolder.PathOf("samples/replay-full.json"));
        Assert.Equal(0, code);
        Assert.Equal("", errors);
        Assert.StartsWith("{\"finished\":true,\"score\":[3,2],", output);
        Assert.Contains("\"formations\":{\"home\":{\"switchCount\":", output);
        // A second run in the same process must give identical text, so nothing left over from the
        // first may leak into the result.
        Assert.Equal(output, Run(Platform.ContentFolder.PathOf("samples/replay-full.json")).stdout);
    }

    [Fact]
    public void Pieces_AreFedInOrder_LikeTheWholeMatch()
    {
        string folder = Platform.ContentFolder.PathOf("samples/replay-split");
        // GetFiles promises no order. The names start with 01-, 02- and so on, so an ordinal sort
        // puts the rounds in playing order whatever the culture.
        string[] pieces = Directory.GetFiles(folder).OrderBy(p => p, StringComparer.Ordinal).ToArray();
        Assert.Equal(Run(Platform.ContentFolder.PathOf("samples/replay-full.json")).stdout, Run(pieces).stdout);
    }

    [Fact]
    public void MatchWithoutItsLastRound_IsReportedIncomplete()
    {
        (int code, string output, string errors) = Run(Platform.ContentFolder.PathOf("samples/replay-split/01-rounds-00-06.json"));
        // A missing end is no failure: the result is printed with finished set to false, and the
        // notice goes to standard error, which leaves standard output parseable.
        Assert.Equal(0, code);
        Assert.StartsWith("{\"finished\":false,", output);
        Assert.Contains("incomplete", errors);
    }

    [Theory]
    [InlineData("[{\"ri\":0}]", "element 0")]
    [InlineData("{\"ri\":0", "")]
    public void UnreadableFile_EndsWithCode2_NamingTheFile(string text, string element)
    {
        // The random name keeps the rows and parallel test runs from sharing a file.
        string path = Path.Combine(Path.GetTempPath(), "replay-run-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(path, text);
        try
        {
            (int code, string output, string errors) = Run(Platform.ContentFolder.PathOf("samples/replay-split/01-rounds-00-06.json"), path);
            Assert.Equal(2, code);
            // The first file given is readable, yet nothing may be printed: one bad file stops the
            // whole run before any output, and the message names that file and not the good one.
            Assert.Equal("", output);
            Assert.StartsWith(path + ": ", errors);
            Assert.Contains(element, errors);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// These texts are all valid JSON, unlike a cut-off file. An empty array, with or without
    /// spaces, is reported as holding no rounds, and a single round outside an array as the wrong
    /// shape.
    /// </summary>
    [Theory]
    [InlineData("[]", "holds no rounds")]
    [InlineData("  [ ]\n", "holds no rounds")]
    [InlineData("{\"ri\":0}", "array of rounds")]
    public void FileWithoutRounds_EndsWithCode2_NamingTheFile(string text, string problem)
    {
        string path = Path.Combine(Path.GetTempPath(), "replay-run-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(path, text);
        try
        {
            (int code, string output, string errors) = Run(path);
            Assert.Equal(2, code);
            Assert.Equal("", output);
            Assert.StartsWith(path + ": ", errors);
            Assert.Contains(problem, errors);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void RoundsWithoutTheSetUpRound_EndWithCode2()
    {
        // The second piece of the sample on its own: play rounds, but no line-ups and no clock.
        string piece = Platform.ContentFolder.PathOf("samples/replay-split/02-rounds-07-12.json");
        (int code, string output, string errors) = Run(piece);
        // Compare the first piece alone, which ends with code 0: a match may lack its end, but not
        // its beginning.
        Assert.Equal(2, code);
        Assert.Equal("", output);
        Assert.Contains("no set-up round", errors);
    }

    /// <summary>
    /// Only the code is checked here, for a path that does not exist and for an empty argument
    /// list.
    /// </summary>
    [Fact]
    public void MissingFile_OrNoFile_EndsWithCode2()
    {
        Assert.Equal(2, Run("/no/such/rounds.json").code);
        Assert.Equal(2, Run().code);
    }
}
