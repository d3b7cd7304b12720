/*
 * Checks two kinds of text with links: TextHerf, which turns marked labels and addresses into
 * coloured, underlined links, and LinkImageText, which handles href tags and inline pictures. The
 * TextHerf tests get their text from Marked, assign orginText and read the shown text and the link
 * list straight away; underline objects need further steps. The LinkImageText tests call
 * RefreshBoxes themselves, without stepping, before they use the link boxes or pictures.
 */
using Platform.UI;

namespace UI.Tests;

public sealed class LinkTextTests : IDisposable
{
    private readonly Screen _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Builds a text with a TextHerf on it; the width decides whether a label wraps. The underline
    /// template is inactive and sits beside the text, not under it, so children counted under the
    /// text are made by the component.
    /// </summary>
    private (Text Text, TextHerf Herf) Marked(float width, bool underlines)
    {
        var t = _s.Add<Text>("notice", Vector2.zero, new Vector2(width, 200f));
        t.fontSize = 30;
        var herf = t.gameObject.AddComponent<TextHerf>();
        if (underlines)
        {
            var line = _s.Node("underline", Vector2.zero, new Vector2(10f, 10f)).gameObject;
            line.AddComponent<Image>();
            line.AddComponent<Button>();
            line.SetActive(false);
            herf.objUnderLinePrefab = line;
        }
        return (t, herf);
    }

    /// <summary>
    /// The label keeps the space that stood before its address, and spaces outside the tags turn
    /// into no-break spaces. In the second case the same link occurs twice but is listed once; in
    /// the third the two characters backslash and n become a real line break.
    /// </summary>
    [Theory]
    // marked text, shown text (no-break spaces as _), addresses
    [InlineData("Join HERFSTARTour club https://club.example/joinHERFEND today",
        "Join_<color=#BC830FFF>our_club_</color>_today", "https://club.example/join")]
    [InlineData("HERFSTARTShop http://a.example/sHERFEND and HERFSTARTShop http://a.example/sHERFEND",
        "<color=#BC830FFF>Shop_</color>_and_<color=#BC830FFF>Shop_</color>", "http://a.example/s")]
    [InlineData("Two HERFSTARTnews https://n.example/1HERFEND and HERFSTARTcup https://n.example/2HERFEND\\nend",
        "Two_<color=#BC830FFF>news_</color>_and_<color=#BC830FFF>cup_</color>\nend", "https://n.example/1 https://n.example/2")]
    public void MarkedLinks_ShowTheirLabelsInTheLinkColour_WithoutTheAddress(string marked, string shown, string urls)
    {
        var (t, herf) = Marked(900f, false);
        herf.orginText = marked;
        Assert.Equal(shown, t.text.Replace('\u00A0', '_'));
        Assert.Equal(urls, string.Join(' ', herf.lstHerf.Select(h => h.url)));
    }

    [Fact]
    public void ALinksSpan_EndsJustPastItsClosingColourMark()
    {
        var (_, herf) = Marked(900f, false);
        const string marked = "Join HERFSTARTour club https://club.example/joinHERFEND today";
        herf.orginText = marked;
        var link = Assert.Single(herf.lstHerf);
        const string coloured = "Join <color=#BC830FFF>our club </color> today";
        Assert.Equal(5, link.nIndexStart);
        // The end is exclusive: 5 for "Join ", 17 for the opening tag, 9 for "our club " and 8 for
        // the closing tag make 39. No-break spaces are one character too, so plain ones serve for
        // counting.
        Assert.Equal(coloured.IndexOf("</color>", StringComparison.Ordinal) + 8, link.nIndexEnd);
    }

    [Theory]
    // text width, underline segments of the label
    [InlineData(900f, 1)]
    [InlineData(260f, 2)]
    public void ALabelThatWraps_GetsOneUnderlinePerLine(float width, int segments)
    {
        var (t, herf) = Marked(width, true);
        herf.orginText = "Read HERFSTARTthe full transfer rules https://club.example/rulesHERFEND please";
        _s.Step();
        var v = herf.lstHerf[0].lstVerts;
        // The list holds three numbers per segment: a height, then the left and the right edge.
        Assert.Equal(segments * 3, v.Count);
        for (int k = 0; k < v.Count; k += 3) Assert.True(v[k + 2] > v[k + 1]);
        if (segments == 2) Assert.True(v[3] < v[0], "the second segment lies below the first");
        // The segments are measured by the first step; the underline objects are checked after one
        // more.
        _s.Step();
        Assert.Equal(segments, t.transform.childCount);
        var first = (RectTransform)t.transform.GetChild(0);
        Assert.Equal(40f, first.sizeDelta.y);
        // The underline's width is the segment's width with its fraction cut off.
        Assert.Equal(MathF.Truncate(v[2] - v[1]), first.sizeDelta.x);
        Assert.Equal(1, first.gameObject.GetComponent<Button>()!.onClick.ListenerCount);
    }

    [Fact]
    public void WithoutAnUnderlineTemplate_LinksAreColoured_ButNoObjectsAreMade()
    {
        var (t, herf) = Marked(900f, false);
        herf.orginText = "See HERFSTARTthe cup https://cup.exampleHERFEND";
        _s.Step(3);
        Assert.Equal(0, t.transform.childCount);
        // With no template to copy, the refresh still has to be finished and not stay pending on
        // later frames.
        Assert.False(herf.bRefresh);
        Assert.Contains("<color=#BC830FFF>", t.text);
    }

    [Fact]
    public void LinkImageText_AClickOnALinkReportsItsName_ElsewhereNotClickHerf()
    {
        var t = _s.Add<LinkImageText>("rules", Vector2.zero, new Vector2(900f, 100f));
        t.fontSize = 30;
        t.text = "Read the <href=rules>match rules<hrefend> and visit <color=#FF0000FF>the</color> <href=shop>shop<hrefend>.";
        string? link = null, other = null;
        t.onHrefClick.AddListener(n => link = n);
        t.onOtherClick.AddListener(n => other = n);
        // The boxes are worked out here by hand, since no frame is stepped in this test.
        t.RefreshBoxes();
        Assert.Equal(new[] { "rules", "shop" }, t.HrefInfos.Select(h => h.name));
        // "Read the " comes first: the label starts at the tenth shown character.
        Assert.Equal((9 * 4, (9 + 11) * 4 - 1), (t.HrefInfos[0].startIndex, t.HrefInfos[0].endIndex));
        var box = Assert.Single(t.HrefInfos[1].boxes);
        var at = t.rectTransform.TransformPoint(new Vector3(box.center.x, box.center.y, 0f));
        t.OnPointerClick(new PointerEventData { position = new Vector2(at.x, at.y) });
        Assert.Equal(("shop", (string?)null), (link, other));
        // Cleared so that the second click shows that it leaves the link event silent.
        link = null;
        // Five units in from the left edge, on the first link's line, lies "Read the ", which
        // belongs to no link.
        var start = t.rectTransform.TransformPoint(new Vector3(t.rectTransform.rect.xMin + 5f, t.HrefInfos[0].boxes[0].center.y, 0f));
        t.OnPointerClick(new PointerEventData { position = new Vector2(start.x, start.y) });
        Assert.Equal(((string?)null, "not click herf"), (link, other));
    }

    [Fact]
    public void LinkImageText_InlinePictures_GetAnImageOfTheirSize()
    {
        var t = _s.Add<LinkImageText>("chat", Vector2.zero, new Vector2(900f, 100f));
        // The loader is static, so it has to be taken away in the finally block or it would serve
        // later tests as well.
        LinkImageText.funLoadSprite = n => new Sprite(n + ".png", new Rect(0f, 0f, 32f, 32f));
        try
        {
            t.text = "Goal <quad name=ball size=40 width=1 /> for <href=p9>Hale<hrefend>";
            t.RefreshBoxes();
            var img = Assert.Single(t.GetComponentsInChildren<Image>(true));
            // The picture takes its size from the tag, 40 by 40, and not from the 32 by 32 sprite.
            Assert.Equal(("ball", new Vector2(40f, 40f), true), (img.sprite!.name, img.rectTransform.sizeDelta, img.enabled));
            Assert.Equal(new[] { "p9" }, t.HrefInfos.Select(h => h.name));
            t.text = "No pictures";
            t.RefreshBoxes();
            // The image that is no longer needed is switched off, not destroyed, so the same
            // object can still be checked.
            Assert.False(img.enabled);
        }
        finally
        {
            LinkImageText.funLoadSprite = null;
        }
    }
}
