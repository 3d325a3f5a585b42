using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Kits.Counting;

/// <summary>
/// Counts towards a mission's goal the same way in every mission that counts: its plate shows "n / goal", stars
/// burst and the number is said at each one, the skip is offered from the fifth, and reaching the goal is told once.
/// The goal is what the builder made (the children on the roofs, the fires in the woods).
/// </summary>
public sealed class GoalCounter : Component
{
    public const int SkipFrom = 5;

    public int Goal;
    public Text? Plate;
    public ParticleSystem? Stars;

    /// <summary>The spoken numbers from one on; a count past the last is shown but not said.</summary>
    public List<AudioSource> Numbers = [];

    public Action SkipOffered = static () => { };
    public Action Reached = static () => { };

    public int Count { get; private set; }

    public bool IsReached => Count >= Goal;

    public void CountOne()
    {
        if (IsReached)
        {
            return;
        }

        Count++;
        Stars?.Play();
        Show();
        if (Count <= Numbers.Count)
        {
            Numbers[Count - 1].Play();
        }

        if (Count == Math.Min(SkipFrom, Goal))
        {
            SkipOffered();
        }

        if (IsReached)
        {
            Reached();
        }
    }

    protected override void Start() => Show();

    private void Show()
    {
        if (Plate != null)
        {
            Plate.Content = $"{Count} / {Goal}";
        }
    }
}
