using Platform.UI;

namespace Display.Tests;

/// <summary>A picture or text swapped in the store-review mode only.</summary>
public sealed class ReviewReplacerTests : IDisposable
{
    private readonly World _world = new(new WorldOptions { PersistSettings = false });

    public ReviewReplacerTests() => _world.MakeCurrent();

    public void Dispose() => AppConst.IsIOSReview = false;

    [Theory]
    // review mode, a replacement picture given: the picture shown and its alpha
    [InlineData(false, true, "own", 1f)]
    [InlineData(true, true, "review", 1f)]
    [InlineData(true, false, null, 0f)]
    public void APicture_ShowsItsReplacementInReviewOnly_AndGoesClearWithoutOne(bool review, bool given, string? shown, float alpha)
    {
        AppConst.IsIOSReview = review;
        var go = new GameObject("Logo", typeof(RectTransform));
        var image = go.AddComponent<Image>();
        image.sprite = new Sprite("own.png", new Rect(0, 0, 4, 4));
        var swap = go.AddComponent<ReviewReplacer>();
        if (given) swap.spRep = new Sprite("review.png", new Rect(0, 0, 4, 4));
        _world.Step(0.02f);
        Assert.Equal(shown, image.sprite?.name);
        Assert.Equal(alpha, image.color.a);
        if (!review) Assert.Null(swap.spRep);
    }

    [Theory]
    [InlineData(false, "Buy now")]
    [InlineData(true, "Free")]
    public void AText_ReadsItsReplacementInReviewOnly(bool review, string expected)
    {
        AppConst.IsIOSReview = review;
        var go = new GameObject("Label", typeof(RectTransform));
        var text = go.AddComponent<Text>();
        text.text = "Buy now";
        go.AddComponent<ReviewReplacer>().strRep = "Free";
        _world.Step(0.02f);
        Assert.Equal(expected, text.text);
    }
}
