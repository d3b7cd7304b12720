namespace Vantor.Engine;

/// <summary>The shot estimate: the keeper facing it and the chances of a goal, of a parry rather than a catch, and of a block.</summary>
public readonly record struct CandidateShootIntercept(Player? value0, float goalProbability, float bounceProbability, float blockProbability);
