using RescueCrew.Platform.Core;
using RescueCrew.Platform.Effects;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.Garage.Washing;

/// <summary>
/// The polish timer of one body part: while the towel rubs it, its shine wanders between random strengths
/// and the timer grows; after 120 frames of rubbing in all the part is polished.
/// </summary>
public sealed class PolishEffect : Component
{
    private const float TimerStep = 0.005f;
    private const float Done = 0.6f;

    public CarWash? Script;
    public float EffectValue = 0.5f;
    public float TargetValue = 1.5f;
    public float Timer;

    /// <summary>How fast the shine wanders towards its next strength, per frame.</summary>
    private float frameGap = 0.04f;

    protected override void Update()
    {
        if (EffectValue < TargetValue - 0.1f)
        {
            EffectValue += frameGap;
        }
        else if (EffectValue > TargetValue + 0.1f)
        {
            EffectValue -= frameGap;
        }
        else
        {
            TargetValue = Engine.Random.Range(0.5f, 1.5f);
        }

        ShineEffect? shine = SceneObject.GetComponent<ShineEffect>();
        if (shine != null)
        {
            shine.Intensity = EffectValue;
        }

        Timer += TimerStep;

        // A hundred and twenty float steps of 0.005 come to a hair under 0.6: half a step's allowance lets the
        // hundred and twentieth frame finish the part, not the one after.
        if (Timer >= Done - TimerStep / 2f)
        {
            if (SceneObject.GetComponent<BoxCollider>() is { } box)
            {
                box.Enabled = false;
            }

            if (shine != null)
            {
                shine.Enabled = false;
            }

            Enabled = false;
            Script?.PolishDoneOnPart();
        }
    }
}
