namespace Vantor.Share;

/// <summary>A footballer's ten base abilities as the input gives them.</summary>
public class PlayerAbilitiesData
{
    public long dribble;
    public long shoot;
    public long launching;
    public long composure;
    public long pass;
    public long steal;
    public long save;
    public long anticipation;
    public long intercept;
    public long commanding;
}
