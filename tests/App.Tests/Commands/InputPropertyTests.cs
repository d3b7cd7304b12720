/*
 * Feeds damaged copies of two sample files to the match reader and the replay command, and checks
 * that each is either refused in the expected form or worked out. Mutations.Text makes the damaged
 * texts, and CsCheck's Sample runs the check on each. The cases run on one thread because they
 * share a temporary file and, in one test each, counters or the process's current folder.
 */
using App.Commands;
using CsCheck;
using Framework.Tests;
using Vantor.Share;

namespace App.Tests.Commands;

/// <summary>
/// Damaged inputs, as a new user's mistakes or a broken download make them: the commands never crash and never end in
/// success on garbage. Seeded, with a fixed number of cases.
/// </summary>
public class InputPropertyTests
{
    private static string Sample(string name) => Platform.ContentFolder.PathOf("samples/" + name);

    [Fact]
    public void DamagedMatchInputs_AreRefusedNamingAField_OrPlayedToTheEnd()
    {
        string sound = File.ReadAllText(Sample("match-default.json"));
        string file = Path.Combine(Path.GetTempPath(), "match-fuzz-" + Guid.NewGuid().ToString("N") + ".json");
        int played = 0, refused = 0;
        try
        {
            Mutations.Text(sound).Sample(text =>
            {
                MatchData data;
                try
                {
                    // The reader gets the text itself, so the file need not exist yet; its path
                    // shows up in the message. Any exception but MatchInputError escapes and fails
                    // the case.
                    data = MatchInputReader.ReadMatch(file, text);
                }
                catch (MatchInputError e)
                {
                    Assert.StartsWith(file + ": $", e.Message);
                    refused++;
                    return;
                }
                Assert.True(Mutations.IsJson(text), "a text that is no JSON (or repeats a key) was taken as a match input");
                // A few of the accepted ones are played whole: the engine takes whatever the reader lets through.
                if (played >= 4 || text == sound) return;
                // Playing a match whole is the slow part, so it stops after four, and the
                // undamaged text does not use up a place.
                played++;
                File.WriteAllText(file, text);
                var o = new StringWriter();
                var e2 = new StringWriter();
                int rc = new MatchRunCommand().Run(new[] { file }, o, e2);
                Assert.True(rc == 0, e2.ToString());
                Assert.StartsWith("{\"matchId\"", o.ToString());
            }, seed: Mutations.Seed, iter: 400, threads: 1);
        }
        finally
        {
            // File.Delete accepts a missing file, which matters when no case got as far as writing
            // it.
            File.Delete(file);
        }
        // Guards against a test that proves nothing because nearly all the texts were accepted.
        Assert.True(refused > 100, $"only {refused} of 400 damaged inputs were refused");
    }

    [Fact]
    public void DamagedRoundTexts_AreRefused_OrWorkedOut_NeverCrash()
    {
        string sound = File.ReadAllText(Sample("replay-full.json"));
        string file = Path.Combine(Path.GetTempPath(), "rounds-fuzz-" + Guid.NewGuid().ToString("N") + ".json");
        string cwd = Directory.GetCurrentDirectory();
        // The current folder belongs to the whole process, so the old one is kept and put back
        // even when a case fails.
        Directory.SetCurrentDirectory(Path.GetDirectoryName(Platform.ContentFolder.Require())!);
        try
        {
            Mutations.Text(sound).Sample(text =>
            {
                File.WriteAllText(file, text);
                var o = new StringWriter();
                var e = new StringWriter();
                int rc = new ReplayRunCommand().Run(new[] { file }, o, e);
                Assert.InRange(rc, 0, 2);
                // A repeated key still counts as JSON here, unlike in the match test, so such a
                // text may end with any of the three codes.
                if (!Mutations.IsJson(text, distinctKeys: false)) Assert.Equal(2, rc);
                if (rc == 0) Assert.StartsWith("{\"finished\":", o.ToString());
                else Assert.StartsWith(file + ": ", e.ToString());
            }, seed: Mutations.Seed, iter: 150, threads: 1);
        }
        finally
        {
            Directory.SetCurrentDirectory(cwd);
            File.Delete(file);
        }
    }
}
