namespace Vantor.Engine;

/// <summary>A candidate or chosen with-ball action: dribble, pass or shot.</summary>
public sealed class DPSAction : OutputAction
{
    public DPSAction(string name) : base(name) { }

    public new DPSAction Clone() => (DPSAction)MemberwiseClone();
}
