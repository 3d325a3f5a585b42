using RescueCrew.Platform.Input;

namespace RescueCrew.Platform.UI;

/// <summary>
/// A widget that runs its press listeners when tapped: pressed and released over the same button.
/// While held it shrinks a little and springs back on release; the shrink is drawn, not written to the
/// transform, so it never fights a pulse or a move on the same object.
/// </summary>
public sealed class Button : Core.Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private const float HeldScale = 0.9f;
    private const float Springiness = 30f;

    private readonly List<Action> listeners = [];
    private bool held;
    private float pressScale = 1f;
    private float pressVelocity;

    public bool Interactable { get; set; } = true;

    /// <summary>How much smaller than its rectangle the button and its children are drawn right now.</summary>
    public float PressScale => pressScale;

    public void AddListener(Action onPress) => listeners.Add(onPress);

    public void OnPointerDown(PointerEvent pointer) => held = Interactable;

    public void OnPointerUp(PointerEvent pointer) => held = false;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!Interactable || !IsActiveAndEnabled)
        {
            return;
        }

        foreach (Action listener in listeners.ToArray())
        {
            Engine.Guard(this, "a press listener", listener);
        }
    }

    protected internal override void OnDisable()
    {
        held = false;
        pressScale = 1f;
        pressVelocity = 0f;
    }

    protected internal override void Update()
    {
        // A damped spring, so the release gives a small happy bounce.
        float target = held ? HeldScale : 1f;
        float dt = Math.Min(Time.UnscaledDeltaTime, 1f / 30f);
        pressVelocity += ((target - pressScale) * Springiness * Springiness - pressVelocity * Springiness * 0.9f) * dt;
        pressScale += pressVelocity * dt;
    }
}
