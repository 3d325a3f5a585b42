namespace RescueCrew.Driver;

/// <summary>A play-through could not go on: what it waited for never came, or what it looked for is not there.</summary>
public sealed class DriverException(string message) : Exception(message);
