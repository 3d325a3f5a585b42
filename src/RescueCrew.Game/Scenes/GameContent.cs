using RescueCrew.Game.Sound;

namespace RescueCrew.Game.Scenes;

/// <summary>What the scene builders draw on beyond the engine: the sound library.</summary>
public sealed record GameContent(SoundLibrary Sounds);
