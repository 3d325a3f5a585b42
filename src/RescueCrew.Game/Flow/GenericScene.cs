using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Flow;

/// <summary>The scene script of a scene that has no flow of its own.</summary>
public class GenericScene : Component;
