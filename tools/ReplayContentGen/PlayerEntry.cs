namespace ReplayContentGen;

/// <summary>One player of a sample line-up: id, shirt number and formation slot (60 and up on the bench).</summary>
public sealed record PlayerEntry(string Id, int Number, int PosId);
