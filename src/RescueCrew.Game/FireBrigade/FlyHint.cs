using RescueCrew.Platform.Core;

namespace RescueCrew.Game.FireBrigade;

/// <summary>Shows how to steer when the mission starts, and puts the hint away for good once the helicopter has flown a little way.</summary>
public sealed class FlyHint : Component
{
    public const float FlownEnough = 2f;

    public SceneObject? hint;
    public SceneObject? helicopter;
    private float startX;

    protected override void Start()
    {
        startX = helicopter?.Transform.Position.X ?? 0f;
        hint?.SetActive(true);
    }

    protected override void Update()
    {
        if (helicopter != null && MathF.Abs(helicopter.Transform.Position.X - startX) >= FlownEnough)
        {
            hint?.SetActive(false);
            Enabled = false;
        }
    }
}
