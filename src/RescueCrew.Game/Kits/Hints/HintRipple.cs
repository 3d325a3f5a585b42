using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Kits.Hints;

/// <summary>
/// The ripple at a hint hand's fingertip: a ring that grows and fades over and over. The pointer never ripples, so a
/// child can tell the game's hand from their own glove.
/// </summary>
public sealed class HintRipple : Component
{
    private const float Seconds = 0.9f;

    /// <summary>The ring's scale at its widest, against its picture.</summary>
    public float Size = 1f;

    private float elapsed;

    protected override void OnEnable()
    {
        elapsed = 0f;
        Show();
    }

    protected override void Update()
    {
        elapsed += Time.DeltaTime;
        Show();
    }

    private void Show()
    {
        float beat = elapsed % Seconds / Seconds;
        float size = Size * (0.25f + (0.75f * beat));
        Transform.LocalScale = new Vector3(size, size, 1f);
        Color colour = Color.White.WithAlpha(1f - beat);
        if (SceneObject.GetComponent<Image>() is { } image)
        {
            image.Color = colour;
        }
        else if (SceneObject.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.Color = colour;
        }
    }
}
