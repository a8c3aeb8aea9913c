namespace Reachout.Fuzz;

/// <summary>One input made from a seed: its bytes, which seed it came from and what was done to it.</summary>
public sealed record Mutant(int Seed, byte[] Bytes, string What);
