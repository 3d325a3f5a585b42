namespace RescueCrew.Platform.Audio;

/// <summary>A sound the game can play: its name in the sound catalogue and how long it lasts.</summary>
public sealed record AudioClip(string Name, float LengthSeconds);
