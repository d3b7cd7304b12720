namespace Pelko;

/// <summary>The phase of the match as the calculator holds it; nothing in the round calculation moves it on from
/// <see cref="Void"/>.</summary>
public enum MatchState
{
    Void = 0,
}
