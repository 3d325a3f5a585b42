using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.UI;

namespace RescueCrew.Platform.Animation;

/// <summary>
/// Plays named states on its object: one clip at a time, posed every frame while enabled. It remembers
/// the pose the object and its children had when it woke, and <see cref="ResetToDefault"/> puts that back.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimationClip> states = new(StringComparer.Ordinal);
    private readonly List<(Transform Transform, Vector3 Position, Quaternion Rotation, Vector3 Scale)> defaultPose = [];
    private readonly List<(Graphic Graphic, Color Color)> defaultColours = [];
    private AnimationClip? playing;
    private float stateTime;

    /// <summary>The state that runs as soon as the animator is enabled; none to wait for <see cref="Play"/>.</summary>
    public string? DefaultState { get; set; }

    public string? CurrentState => playing?.Name;

    public void AddState(AnimationClip clip) => states[clip.Name] = clip;

    /// <summary>Starts the named state from its beginning; an unknown name is logged and changes nothing.</summary>
    public void Play(string state)
    {
        if (!states.TryGetValue(state, out AnimationClip? clip))
        {
            Engine.Log.Warning($"Animator on '{Name}' has no state '{state}'");
            return;
        }

        playing = clip;
        stateTime = 0f;
        if (IsActiveAndEnabled)
        {
            clip.Pose(SceneObject, 0f);
        }
    }

    /// <summary>Puts the object and its children back as they were when the animator woke, and returns to the default state.</summary>
    public void ResetToDefault()
    {
        foreach ((Transform t, Vector3 position, Quaternion rotation, Vector3 scale) in defaultPose)
        {
            t.LocalPosition = position;
            t.LocalRotation = rotation;
            t.LocalScale = scale;
        }

        foreach ((Graphic graphic, Color colour) in defaultColours)
        {
            graphic.Color = colour;
        }

        playing = DefaultState != null && states.TryGetValue(DefaultState, out AnimationClip? clip) ? clip : null;
        stateTime = 0f;
    }

    protected internal override void Awake()
    {
        Remember(Transform);
        if (playing == null && DefaultState != null)
        {
            states.TryGetValue(DefaultState, out playing);
        }
    }

    protected internal override void Update()
    {
        if (playing == null)
        {
            return;
        }

        stateTime += Time.DeltaTime;
        float t = playing.Loop && playing.Length > 0f ? stateTime % playing.Length : Math.Min(stateTime, playing.Length);
        playing.Pose(SceneObject, t);
    }

    private void Remember(Transform t)
    {
        defaultPose.Add((t, t.LocalPosition, t.LocalRotation, t.LocalScale));
        if (t.SceneObject.GetComponent<Graphic>() is { } graphic)
        {
            defaultColours.Add((graphic, graphic.Color));
        }

        foreach (Transform child in t.Children)
        {
            Remember(child);
        }
    }
}
