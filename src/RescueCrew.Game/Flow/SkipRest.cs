using RescueCrew.Platform.Core;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Flow;

/// <summary>
/// Keeps the skip button from answering for its first seconds on screen, so that a tap meant for a scene that has
/// just come up, or for what the skip appeared beside, never skips the scene.
/// </summary>
public sealed class SkipRest : Component
{
    public const float RestSeconds = 2f;

    private float shownFor;

    protected override void OnEnable()
    {
        shownFor = 0f;
        Answer(false);
    }

    protected override void Update()
    {
        if (shownFor >= RestSeconds)
        {
            return;
        }

        // Unscaled, so that the rest is the same whatever the scene does to its clock.
        shownFor += Time.UnscaledDeltaTime;
        Answer(shownFor >= RestSeconds);
    }

    private void Answer(bool on)
    {
        if (SceneObject.GetComponent<Button>() is { } button)
        {
            button.Interactable = on;
        }
    }
}
