/*
 * Checks the icon files checked in under the content folder against what the generator produces
 * now, byte for byte. It then looks at the pixels of four sample icons and compares a group of
 * icons with one another. The first and last tests take their names from the skill tables through
 * the shared content path, while the badge test draws straight from a name.
 */
using DisplayContentGen;
using Platform;
using Platform.Rendering;
using Vantor.Display;

namespace DisplayContentGen.Tests;

/// <summary>Every icon name of the skill tables has its generated, checked-in picture: a round badge, one of its own.</summary>
public sealed class SkillIconTests
{
    private static readonly string Content = ContentFolder.Require();

    [Fact]
    public void EveryIconOfTheSkillTables_HasItsCheckedInPicture_AsTheGeneratorMakesIt()
    {
        var names = SkillIcons.IconNames(Content);
        // Player skills, kit skills, team and coach skills: the 330 ids the engine builds.
        Assert.True(names.Count >= 330, $"only {names.Count} icon names");
        var files = SkillIcons.Files(Content);
        // Equal counts, together with the lookup of each name below, also catch files generated
        // for no listed name.
        Assert.Equal(names.Count, files.Count);
        foreach (var name in names)
        {
            string relative = SkillIcon.PathOf(name) + ".png";
            string path = Path.Combine(Content, relative);
            Assert.True(File.Exists(path), $"{relative} is missing; run tools/DisplayContentGen");
            Assert.True(File.ReadAllBytes(path).AsSpan().SequenceEqual(files[relative]), $"{relative} differs from the generator's output; run tools/DisplayContentGen");
        }
    }

    [Theory]
    [InlineData("skill_10001")]
    [InlineData("skill_40013")]
    [InlineData("team_skill_20001")]
    [InlineData("team_skill_50024")]
    public void AnIcon_IsARoundBadgeWithAMark(string name)
    {
        var t = Texture2D.FromPng(name, SkillIcons.Picture(name));
        Assert.Equal((SkillIcons.Size, SkillIcons.Size), (t.width, t.height));
        // Clear corners, an opaque middle and a light mark on a coloured ground.
        Assert.Equal(0, t.GetAlpha(0, 0));
        Assert.Equal(0, t.GetAlpha(t.width - 1, t.height - 1));
        Assert.Equal(255, t.GetAlpha(t.width / 2, t.height / 2));
        int light = 0, coloured = 0;
        // The 8-pixel margin keeps the outer border out of both counts.
        for (int y = 8; y < t.height - 8; y++)
            for (int x = 8; x < t.width - 8; x++)
            {
                var c = t.GetPixel(x, y);
                // Near-white is tested first; otherwise a pixel counts as coloured when its
                // strongest and weakest channels differ by more than 0.25, so greys count as
                // neither.
                if (c.r > 0.9f && c.g > 0.9f && c.b > 0.9f) light++;
                else if (Math.Max(c.r, Math.Max(c.g, c.b)) - Math.Min(c.r, Math.Min(c.g, c.b)) > 0.25f) coloured++;
            }
        Assert.True(light > 200 && coloured > 800, $"{name}: {light} light and {coloured} coloured pixels");
    }

    [Fact]
    public void SkillsOfOneFamily_GetDifferentPictures()
    {
        var pictures = new HashSet<string>();
        var names = SkillIcons.IconNames(Content).Where(n => n.StartsWith("skill_1", StringComparison.Ordinal)).Take(21).ToList();
        // Byte arrays compare by reference in a set, so the Base64 text is what makes equal
        // pictures collapse into one entry.
        foreach (var n in names) pictures.Add(Convert.ToBase64String(SkillIcons.Picture(n)));
        Assert.Equal(names.Count, pictures.Count);
    }
}
