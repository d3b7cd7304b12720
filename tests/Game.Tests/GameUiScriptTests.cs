using Platform.UI;

namespace Game.Tests;

/// <summary>The screens' line fitting (GameUi.textEm, which fitLine sizes a one-line label by): a line's estimated width
/// is never under what the font draws, so a fitted line never wraps over the one below it, and not far over it, so that
/// a line is not drawn needlessly small.</summary>
public class GameUiScriptTests
{
    [Theory]
    [InlineData("00'  Harbour: Break the Deadlock · Quarry All abilities +100%")]
    [InlineData("00'  Quarry: Shooting Practice · Harbour Attack and defence -14%")]
    [InlineData("88'  Goal for Harbour! Kieran Wilde makes it 10 - 10")]
    [InlineData("WWWWWWWWMMMMMMMM mmmm")]
    [InlineData("00'  石场：打破僵局 · 海港防守-14%")]
    [InlineData("45'  半场结束：海港 3 - 1 石场")]
    [InlineData("")]
    public void ALinesEstimatedWidth_CoversWhatTheFontDraws(string line)
    {
        string dir = Path.Combine(Path.GetTempPath(), "football-club-fit-" + Guid.NewGuid().ToString("N"));
        try
        {
            string quoted = "\"" + line.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"";
            var lines = ClubScriptTests.RunCheck(dir, "local GameUi = require \"GameUi\"\nprint(string.format(\"EM %.4f\", GameUi.textEm(" + quoted + ")))\nPlatformHelper.quitGame()\n");
            float estimate = float.Parse(lines.Single(l => l.StartsWith("EM ", StringComparison.Ordinal))[3..], System.Globalization.CultureInfo.InvariantCulture);
            float drawn = UIFonts.WidthEm(line);
            Assert.True(estimate >= drawn, $"'{line}': estimated {estimate} em, drawn {drawn} em: a fitted line would wrap");
            Assert.True(estimate <= drawn * 1.3f + 0.01f, $"'{line}': estimated {estimate} em, drawn {drawn} em: drawn needlessly small");
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
