using Platform;
using Platform.Rendering;

namespace Vantor.Display;

/// <summary>The kits a match is shown in when no kit table is at hand: red for the home side, white for the away side,
/// yellow and purple for the keepers; skins and hair vary from player to player.</summary>
public static class Kits
{
    public static readonly Kit Home = new(new Color(0.78f, 0.08f, 0.1f), Color.white, new Color(0.96f, 0.96f, 0.96f), new Color(0.78f, 0.08f, 0.1f),
        new Color(0.08f, 0.08f, 0.09f), Color.white, default, default);

    public static readonly Kit Away = new(new Color(0.95f, 0.95f, 0.95f), new Color(0.08f, 0.12f, 0.35f), new Color(0.08f, 0.12f, 0.35f), new Color(0.95f, 0.95f, 0.95f),
        new Color(0.9f, 0.9f, 0.92f), new Color(0.08f, 0.12f, 0.35f), default, default);

    public static readonly Kit HomeKeeper = new(new Color(0.95f, 0.82f, 0.1f), new Color(0.1f, 0.1f, 0.1f), new Color(0.12f, 0.12f, 0.12f), new Color(0.95f, 0.82f, 0.1f),
        new Color(0.08f, 0.08f, 0.09f), new Color(0.1f, 0.1f, 0.1f), default, default, new Color(0.2f, 0.75f, 0.3f), LongSleeves: true);

    public static readonly Kit AwayKeeper = new(new Color(0.42f, 0.18f, 0.62f), new Color(0.9f, 0.9f, 0.3f), new Color(0.3f, 0.12f, 0.45f), new Color(0.42f, 0.18f, 0.62f),
        new Color(0.08f, 0.08f, 0.09f), new Color(0.95f, 0.95f, 0.3f), default, default, new Color(0.95f, 0.95f, 0.95f), LongSleeves: true);

    private static readonly Color[] Skins =
    {
        new(0.93f, 0.76f, 0.63f), new(0.83f, 0.62f, 0.47f), new(0.62f, 0.42f, 0.29f), new(0.42f, 0.27f, 0.18f), new(0.96f, 0.8f, 0.7f),
    };

    private static readonly Color[] Hair =
    {
        new(0.12f, 0.09f, 0.07f), new(0.35f, 0.22f, 0.12f), new(0.06f, 0.05f, 0.05f), new(0.75f, 0.6f, 0.35f), new(0.2f, 0.14f, 0.1f),
    };

    /// <summary>The kit of a display id (0-10 home, 11-21 away) with that player's skin and hair; keepers wear their own.</summary>
    public static Kit For(int displayId, bool isKeeper)
    {
        bool home = displayId < 11;
        var kit = isKeeper ? (home ? HomeKeeper : AwayKeeper) : home ? Home : Away;
        int k = (displayId * 7 + 3) % Skins.Length;
        int h = (displayId * 3 + 1) % Hair.Length;
        return kit.WithLooks(Skins[k], Hair[h]);
    }
}
