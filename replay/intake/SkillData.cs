namespace Pelko;

/// <summary>A skill shown during a round: who uses it, whom it touches, how both light up, and when it shows.</summary>
public class SkillData
{
    public int subject;
    public int subTeam;
    public int objTeam;
    public int subjectShine;
    public int subjectColor;
    public List<int> objects = new();
    public int objectShine;
    public int objectColor;
    public string sid = "";
    /// <summary>0 at the round's start, 100 with the scoring shot, 200 with a pass, 300 in a duel.</summary>
    public int ac;
}
