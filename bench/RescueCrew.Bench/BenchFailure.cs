namespace RescueCrew.Bench;

/// <summary>A figure could not be measured: a build failed, or a program did not start or answer as it should.</summary>
internal sealed class BenchFailure(string message) : Exception(message);
