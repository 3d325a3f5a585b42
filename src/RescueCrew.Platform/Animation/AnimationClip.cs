using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Animation;

/// <summary>
/// A named motion: given the animated object and the time since the state began (wrapped for loops,
/// held at the end otherwise), it poses the object and its children.
/// </summary>
public sealed record AnimationClip(string Name, float Length, bool Loop, Action<SceneObject, float> Pose);
