/*
 * Checks the typewriter effect: when characters appear, how colour tags are handled, and when the
 * finish event fires. Each test starts a text with WordByWord, steps frames of 1/30 s and looks at
 * what the label shows. Watch turns those frames into a list of lengths and times, and the
 * constructor's listener counts finished texts in a field. xUnit builds a new instance for each
 * test, so that count starts at 0.
 */
using Platform.UI;

namespace UI.Tests;

public sealed class TyperWriterTests : IDisposable
{
    private readonly Screen _s = new();
    private readonly Text _label;
    private readonly TyperWriter _typer;
    private int _finished;

    public TyperWriterTests()
    {
        _label = _s.Add<Text>("line", Vector2.zero, new Vector2(800f, 100f));
        _typer = _label.gameObject.AddComponent<TyperWriter>();
        _typer.onFinished.AddListener(() => _finished++);
    }

    public void Dispose() => _s.Dispose();

    /// <summary>Steps frames until the text is typed; returns when (seconds after the first shown character) each length first showed.</summary>
    private List<(int Length, float At)> Watch(int frames = 120)
    {
        var seen = new List<(int, float)>();
        float start = float.NaN;
        int last = 0;
        for (int i = 0; i < frames; i++)
        {
            _s.Step();
            int len = _label.text.Length;
            if (len > last)
            {
                // The unscaled clock is read because typing has to go on when the game's time
                // scale is 0.
                if (float.IsNaN(start)) start = Time.unscaledTime;
                seen.Add((len, Time.unscaledTime - start));
                last = len;
            }
        }
        return seen;
    }

    [Fact]
    public void Typing_ShowsACharacterEachTwentiethOfASecond_AndPausesAfterSpaces()
    {
        _label.supportRichText = false;
        _typer.WordByWord("ab cd");
        var seen = Watch();
        // Twenty characters a second gives steps of 0.05 s; after the space at 0.10 comes one more
        // second, so "c" is due at 0.10 + 0.05 + 1 = 1.15.
        var expected = new[] { 0f, 0.05f, 0.10f, 1.15f, 1.20f };
        Assert.Equal(5, seen.Count);
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(i + 1, seen[i].Length);
            // Text changes only on a frame, so a character may come up to one frame late, but
            // never early.
            Assert.InRange(seen[i].At, expected[i] - 0.001f, expected[i] + Screen.Frame + 0.001f);
        }
        Assert.Equal(1, _finished);
        Assert.True(_typer.isComplete);
    }

    [Fact]
    public void RateBelowOne_TypesOneCharacterASecond()
    {
        // A rate of 0 is treated as 1, so the third character is due 2 s after the first.
        _typer.charsPerSecond = 0;
        _typer.WordByWord("abc");
        var seen = Watch(100);
        Assert.Equal(3, seen.Count);
        Assert.InRange(seen[2].At, 2f - 0.001f, 2f + Screen.Frame);
    }

    [Fact]
    public void EmptyText_FinishesInTheNextUpdate()
    {
        _typer.WordByWord("");
        // Finishing waits for the update, so listeners are not called from inside WordByWord here.
        Assert.Equal(0, _finished);
        _s.Step();
        Assert.Equal((1, ""), (_finished, _label.text));
    }

    [Fact]
    public void TwoTextsInOneFrame_TheFirstShowsWholeAndFinishes_TheSecondIsTyped()
    {
        _typer.WordByWord("first");
        // Two frames are 0.067 s, too short for five characters, so "first" is still being typed
        // when the next text arrives.
        _s.Step(2);
        _typer.WordByWord("second");
        // The interrupted text is completed and its finish event raised inside the call itself;
        // the new text shows from the next step.
        Assert.Equal("first", _label.text);
        Assert.Equal(1, _finished);
        _s.Step();
        Assert.Equal("s", _label.text);
    }

    [Fact]
    public void ANewTextStartedWhenTheLastOneFinishes_IsTyped()
    {
        var lines = new Queue<string>(new[] { "cd", "ef" });
        // Starts the next text from inside the finish event. The typer must not mark that new text
        // as done when the event returns; three texts have to finish: "ab", "cd" and "ef".
        _typer.onFinished.AddListener(() =>
        {
            if (lines.Count > 0) _typer.WordByWord(lines.Dequeue());
        });
        _label.supportRichText = false;
        _typer.WordByWord("ab");
        _s.Step(60);
        Assert.Equal(("ef", 3), (_label.text, _finished));
        Assert.True(_typer.isComplete);
        Assert.False(_typer.isActive);
    }

    [Fact]
    public void RichText_TypesTheContentOfAColourTag_InsideTheTag()
    {
        // At 30 characters a second one character falls on each frame, so the stages in between
        // can be seen.
        _typer.charsPerSecond = 30;
        _typer.WordByWord("ab<color=#FF0000FF>cd</color>e");
        var shown = new List<string>();
        for (int i = 0; i < 40; i++)
        {
            _s.Step();
            if (shown.Count == 0 || shown[^1] != _label.text) shown.Add(_label.text);
        }
        // The closing tag is added while the content is still partial, so the label never holds an
        // open tag.
        Assert.Contains("ab<color=#FF0000FF>c</color>", shown);
        Assert.Contains("ab<color=#FF0000FF>cd</color>", shown);
        Assert.Equal("ab<color=#FF0000FF>cd</color>e", shown[^1]);
        // A tag cut off halfway would show its raw characters on screen.
        Assert.DoesNotContain(shown, s => s.EndsWith("<col", StringComparison.Ordinal) || s.EndsWith("<", StringComparison.Ordinal));
    }

    [Fact]
    public void RichTextOff_AColourOpeningTagShowsInOneStep()
    {
        _label.supportRichText = false;
        _typer.charsPerSecond = 30;
        _typer.WordByWord("a<color=#FF0000FF>b</color>");
        // The opening tag has 17 characters, so "a", the tag and "b" make 19; a length of 5 would
        // mean a tag cut in the middle. The closing tag's 8 characters bring the total to 27.
        var lengths = Watch(60).Select(x => x.Length).ToList();
        Assert.Contains(1, lengths);
        Assert.Contains(19, lengths);
        Assert.DoesNotContain(5, lengths);
        // The closing tag is typed character by character.
        Assert.Contains(20, lengths);
        Assert.Equal(27, lengths[^1]);
    }

    [Fact]
    public void ColourTagAtTheVeryEnd_StopsAtTheEndOfTheText()
    {
        _label.supportRichText = false;
        // No character follows the tag, so the step that skips it has to stop at length 19 and not
        // run past the end.
        _typer.WordByWord("ab<color=#FF0000FF>");
        Watch(30);
        Assert.Equal("ab<color=#FF0000FF>", _label.text);
        Assert.Equal(1, _finished);
    }

    [Fact]
    public void GameTimeScaleZero_DoesNotStopTheTyping()
    {
        // Four characters need 0.15 s of unscaled time, well within the 30 frames, which last one
        // second.
        _s.World.Clock.timeScale = 0f;
        _typer.WordByWord("abcd");
        Watch(30);
        Assert.Equal("abcd", _label.text);
    }
}
