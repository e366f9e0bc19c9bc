namespace Orebound.Fuzz;

/// <summary>A broken promise found by a fuzz target: thrown so that the fuzzer records the input as a crash.</summary>
public sealed class FuzzFault(string message) : Exception(message);
