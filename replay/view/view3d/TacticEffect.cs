namespace Pelko;

/// <summary>The tactic effects shown above a footballer; the names are those of the effect objects under the effect template.</summary>
public enum TacticEffect
{
    attup = 0,
    attdown = 1,
    defup = 2,
    defdown = 3,
    conup = 4,
    condown = 5,
}
