using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Flow;

/// <summary>The scene script of a scene that has no flow of its own; scripts with a flow derive from <see cref="SceneScript"/>.</summary>
public class GenericScene : Component;
