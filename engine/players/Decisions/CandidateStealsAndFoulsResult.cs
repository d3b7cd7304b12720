namespace Vantor.Engine;

/// <summary>The steals and fouls open against a dribble, as the candidate search found them.</summary>
public readonly record struct CandidateStealsAndFoulsResult(List<CandidateStealTarget> steals, List<CandidateFoulTarget> fouls);
