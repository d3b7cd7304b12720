namespace Vantor.Display;

/// <summary>A team or coach skill cast on (state 0) or removed from (state 1) a side; team 1 is home, 0 away.</summary>
public struct TeamSkill
{
    public float Time;
    public int Target;
    public string? SkillId;
    public int Level;
    public int Reserved1;
    public int Reserved2;
    public int Reserved3;
    public int Reserved4;
    public int State;
    public int Team;
    public int Type1;
    public int Type2;
}
