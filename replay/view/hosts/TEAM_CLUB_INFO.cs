/// <summary>One side's kit as the tokens dress it: club id and tag (for the 3D kits), outfield shirt and goalkeeper
/// shirt (for the 2D shirt images "Image/UI/MatchEngine/2buzheng_dot_" + id + "w").</summary>
public struct TEAM_CLUB_INFO
{
    public string ClubId;
    public string Tag;
    public string ClothId;
    public string GK;

    public TEAM_CLUB_INFO(string clubId, string tag, string clothId, string gk)
    {
        ClubId = clubId;
        Tag = tag;
        ClothId = clothId;
        GK = gk;
    }

    /// <summary>The home side's kit until the scripts set one: shirt 04, goalkeeper 01.</summary>
    public static TEAM_CLUB_INFO HomeDefault => new("0", "01", "04", "01");

    /// <summary>The away side's kit until the scripts set one: shirt 03, goalkeeper 02.</summary>
    public static TEAM_CLUB_INFO AwayDefault => new("0", "02", "03", "02");
}
