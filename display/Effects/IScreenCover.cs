using Platform;

namespace Vantor.Display;

/// <summary>What a screen draws over the match picture (a scoreboard, a banner, the commentary, buttons): the texts over
/// the footballers' heads keep clear of it, so that none stands under a panel.</summary>
public interface IScreenCover
{
    /// <summary>Appends the covered rectangles of a screen of the size (pixels, y up from the lower left).</summary>
    void Collect(int screenWidth, int screenHeight, List<Rect> into);
}
