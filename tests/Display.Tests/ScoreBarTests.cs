using Platform.UI;
using Vantor.Display;

namespace Display.Tests;

/// <summary>The score bar's short names: each stays in its place beside its side's colour, in whatever script.</summary>
public sealed class ScoreBarTests
{
    [Theory]
    [InlineData("Harbour", "Quarry", true)]
    [InlineData("海港", "石场联合足球俱乐部", false)]
    [InlineData("Wolves", "WWW Wanderers", false)]
    [InlineData("石场联合足球俱乐部", "Ölgrün", false)]
    public void EachShortName_StaysBetweenItsColourAndTheScore(string home, string away, bool fullSize)
    {
        var world = new World(new WorldOptions { PersistSettings = false });
        world.MakeCurrent();
        var bar = ScoreBar.Build(home, away, Color.red, Color.blue);
        float Left(string name) => Corner(bar.transform.Find(name)!, 0).x;
        float Right(string name) => Corner(bar.transform.Find(name)!, 2).x;
        foreach (var (name, next) in new[] { ("HomeName", "ScoreBox"), ("AwayName", "AwayColour") })
        {
            var text = bar.transform.Find(name)!.GetComponent<Text>()!;
            Assert.True(Left(name) + text.preferredWidth <= Left(next),
                $"{text.text} is {text.preferredWidth} wide at size {text.fontSize}: it runs into {next}");
            Assert.True(text.fontSize >= 12);
            if (fullSize) Assert.Equal(22, text.fontSize);
        }
        Assert.True(Right("HomeColour") <= Left("HomeName"));
    }

    private static Vector3 Corner(Transform t, int i)
    {
        var c = new Vector3[4];
        ((RectTransform)t).GetWorldCorners(c);
        return c[i];
    }
}
