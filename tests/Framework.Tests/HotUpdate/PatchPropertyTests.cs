/*
 * Feeds mutated version files and manifests to PatchVersion, to PatchList and to a whole update
 * run, and checks that damaged text is either accepted as JSON or refused cleanly. The property
 * tests share one pattern: build a sound text, let Mutations.Text vary it, and judge each variant
 * inside the Sample callback. The last test serves the damaged manifest through UpdateFixture and
 * compares the files on disk with the MD5s it names. The shared seed and single thread keep a
 * failing case repeatable.
 */
using System.Text;
using CsCheck;

namespace Framework.Tests;

/// <summary>Damaged manifests, read alone and served by a loopback update server: never a crash, never a switch to garbage.</summary>
public class PatchPropertyTests
{
    private static byte[] B(string s) => Encoding.UTF8.GetBytes(s);

    private static readonly (string Name, byte[] Data)[] s_files =
    {
        ("tables/a.json", B("{\"id\":2}")), ("lua/main.lua", B("print('new')")), ("top.bin", B("top")),
        ("tables/common.table.bytes", B("common")), ("ui/sub/deep.txt", B("deep")),
    };

    private static string SoundManifest() =>
        // One entry per line, so that a repeated line repeats a key.
        UpdateFixture.ManifestJson("1.0.0", 2, s_files, "0.0.9").Replace("},\"", "},\n\"").Replace("{\"tables/a.json\"", "{\n\"tables/a.json\"");

    /// <summary>A version file is read as a version or refused with the one error the start reads as no version.</summary>
    [Fact]
    public void DamagedVersionFile_GivesAVersion_OrAFormatError()
    {
        string sound = "{\n\"largeVersion\":\"1.0.2\",\n\"smallVersion\":7,\n\"productVersion\":\"0.0.9\"\n}";
        // A return inside the callback ends one sample only, and the remaining variants still run.
        Mutations.Text(sound).Sample(text =>
        {
            try
            {
                var v = new PatchVersion(text);
                // Parsing alone is not enough: the parts are also transformed, printed and
                // compared, so an accepted version that breaks later still fails here.
                PatchVersion.Transform(v.LargeVersion);
                _ = v.ToString();
                _ = v.Compare(new PatchVersion("1.0.0", 1, "0.0.1"));
            }
            catch (Exception e) when (e is FormatException or OverflowException)
            {
                return;
            }
            Assert.True(text.Length == 0 || Mutations.IsJson(text), "a version file that is no JSON (or repeats a key) was read");
        }, seed: Mutations.Seed, iter: 1000, threads: 1);
    }

    [Fact]
    public void DamagedManifest_IsReadWhole_OrRefusedWhole()
    {
        var log = new RecordingLog();
        Mutations.Text(SoundManifest()).Sample(text =>
        {
            var list = new PatchList(log);
            try
            {
                list.Init(text);
            }
            catch (FormatException)
            {
                // Entries read before the damage must not stay behind, or a half-read list could
                // pass for a complete one.
                Assert.Empty(list.Names);
                return;
            }
            Assert.True(text.Length == 0 || Mutations.IsJson(text), "a manifest that is no JSON (or repeats a key) was read");
            // A negative size would get past the JSON check, so it is ruled out separately.
            foreach (PatchData e in list.PatchDataList.Values) Assert.InRange(e.Size, 0, int.MaxValue);
        }, seed: Mutations.Seed, iter: 500, threads: 1);
    }

    [Fact]
    public void DamagedServerManifest_EndsInAState_AndNeverSwitchesToFilesItDoesNotVouchFor()
    {
        string sound = SoundManifest();
        Mutations.Text(sound).Sample(text =>
        {
            using var f = new UpdateFixture();
            f.Package("1.0.0", 1);
            File.WriteAllText(Path.Combine(f.Data, "version.manifest"), UpdateFixture.VersionJson("1.0.0", 1));
            foreach (var (name, data) in s_files) f.Serving.Files[name] = data;
            // The server answers with the damaged text, while the files behind it stay sound.
            f.Serving.EditManifest = _ => text;
            f.Run();
            // Only this state waits for a press before downloading; the other states are already
            // where the run ends.
            if (f.UI.Last == HotupdateUI.State.Download_DiffFile)
            {
                f.UI.Press();
                f.Settle();
            }
            Assert.DoesNotContain(f.Files.Log.Lines, l => l.Contains("hot update stopped"));
            if (f.Finished == 0)
            {
                // A run that did not finish must offer a button and leave the installed version
                // file exactly as it was.
                Assert.NotNull(f.UI.Button);
                Assert.Equal(UpdateFixture.VersionJson("1.0.0", 1), f.ReadData("version.manifest"));
                return;
            }
            // Switched: every file the accepted manifest names is there with the MD5 it names.
            var accepted = new PatchList(new RecordingLog());
            // Init throws on a manifest it refuses, so having switched on an unreadable one fails
            // here too.
            accepted.Init(text);
            string folder = Path.Combine(f.Data, f.Files.Bundles.Version);
            foreach (PatchData e in accepted.PatchDataList.Values)
            {
                // The common table lands beside the version folder under a shorter name, the rest
                // inside it under their manifest names.
                string path = e.Name.Contains("common.table") ? Path.Combine(f.Data, "common.table") : Path.Combine(folder, e.Name);
                Assert.Equal(e.MD5.ToLowerInvariant(), UpdateFixture.Md5(File.ReadAllBytes(path)));
            }
        }, seed: Mutations.Seed, iter: 60, threads: 1);
    }
}
