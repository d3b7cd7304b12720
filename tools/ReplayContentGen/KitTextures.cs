namespace ReplayContentGen;

/// <summary>The kit pictures of the replay's 3D view: shirts, shorts, socks and gloves of both sides and both keepers in
/// the colours of the 2D panel's shirts (home red, away blue, keepers yellow and black), and a grey "Default" in each
/// folder for a kit the content lacks.</summary>
/// <remarks>A footballer's body maps a picture round each part (across it once) and from its foot to its top, so a
/// shirt's stripes run up and down the body.</remarks>
public static class KitTextures
{
    public const string Folder = "3dEnginePrefabs/player/texture/";
    public const int Size = 64;

    private static Rgba Kit(string id) => Rgba.Hex(PanelPictures.Kits.Single(k => k.Id == id).Colour);

    private static readonly Rgba White = new(242, 242, 242);
    private static readonly Rgba Navy = Rgba.Hex(0x1B2A5C);
    private static readonly Rgba Black = new(34, 34, 40);
    private static readonly Rgba Grey = new(150, 152, 158);

    /// <summary>Every picture by its path under the content folder.</summary>
    public static SortedDictionary<string, Picture> All()
    {
        Rgba home = Kit("04"), away = Kit("03"), homeKeeper = Kit("01"), awayKeeper = Kit("02");
        var all = new SortedDictionary<string, Picture>(StringComparer.Ordinal);
        void Clothes(string name, Picture p) => all[Folder + "clothes/" + name + ".png"] = p;
        // The clubs' kits by tag and club ("01_0" home, "02_0" away), the keepers' with "_gk_".
        Clothes("up01_0", Shirt(home, White));
        Clothes("down01_0", Plain(White, home));
        Clothes("sock01_0", Sock(home, White));
        Clothes("up02_0", Shirt(away, White));
        Clothes("down02_0", Plain(Navy, away));
        Clothes("sock02_0", Sock(away, Navy));
        Clothes("up01_gk_0", Shirt(homeKeeper, Black));
        Clothes("down01_gk_0", Plain(Black, homeKeeper));
        Clothes("sock01_gk_0", Sock(homeKeeper, Black));
        Clothes("up02_gk_0", Shirt(awayKeeper, new Rgba(120, 220, 90)));
        Clothes("down02_gk_0", Plain(Black, awayKeeper));
        Clothes("sock02_gk_0", Sock(awayKeeper, new Rgba(120, 220, 90)));
        Clothes("glove01_0", Glove(new Rgba(60, 200, 90), White));
        Clothes("glove02_0", Glove(new Rgba(245, 130, 30), Black));
        Clothes("Default", Plain(Grey, Grey));
        // The keepers' kits the view dresses them in before their side's kit arrives.
        all[Folder + "uniform_up/un_up_001_12.png"] = Shirt(homeKeeper, Black);
        all[Folder + "uniform_up/un_up_001_11.png"] = Shirt(awayKeeper, new Rgba(120, 220, 90));
        all[Folder + "uniform_up/Default.png"] = Plain(Grey, Grey);
        all[Folder + "uniform_dn/un_dn_001_17.png"] = Plain(Black, homeKeeper);
        all[Folder + "uniform_dn/un_dn_001_16.png"] = Plain(Black, awayKeeper);
        all[Folder + "uniform_dn/Default.png"] = Plain(Grey, Grey);
        all[Folder + "socks/sock_000_13.png"] = Sock(homeKeeper, Black);
        all[Folder + "socks/sock_000_12.png"] = Sock(awayKeeper, Black);
        all[Folder + "socks/Default.png"] = Plain(Grey, Grey);
        return all;
    }

    // A weave of the cloth: a faint, fixed pattern that keeps a flat colour from looking like plastic.
    private static double Weave(int x, int y) => ((x * 7 + y * 13) % 5 - 2) * 0.012 + ((x / 2 + y / 2) % 2 == 0 ? 0.01 : -0.01);

    private static Picture Fill(Func<int, int, Rgba> colour)
    {
        var p = new Picture(Size, Size);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                p.Set(x, y, colour(x, y).Scaled(1.0 + Weave(x, y)));
        return p;
    }

    /// <summary>A shirt: the side's colour with thin pinstripes of its second colour, and darker side panels.</summary>
    public static Picture Shirt(Rgba main, Rgba second) => Fill((x, y) =>
    {
        if (x % 16 == 7) return Mix(main, second, 0.35);
        bool side = x is >= 14 and < 18 or >= 46 and < 50;
        return side ? main.Scaled(0.82) : main;
    });

    /// <summary>Shorts: one colour with a stripe of the trim down each side.</summary>
    public static Picture Plain(Rgba main, Rgba trim) => Fill((x, _) => x is >= 15 and < 17 or >= 47 and < 49 ? trim : main);

    /// <summary>A sock: the colour with two bands of the second colour near its top.</summary>
    public static Picture Sock(Rgba main, Rgba band) => Fill((_, y) => y is >= 8 and < 12 or >= 16 and < 19 ? band : main);

    /// <summary>A glove: its colour with a strap of the second one at the wrist.</summary>
    public static Picture Glove(Rgba main, Rgba strap) => Fill((_, y) => y >= 44 && y < 54 ? strap : main);

    private static Rgba Mix(Rgba a, Rgba b, double t) =>
        new((byte)Math.Round(a.R + (b.R - a.R) * t), (byte)Math.Round(a.G + (b.G - a.G) * t), (byte)Math.Round(a.B + (b.B - a.B) * t));
}
