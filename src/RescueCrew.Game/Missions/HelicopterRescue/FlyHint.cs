using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Missions.HelicopterRescue;

/// <summary>Shows how to steer when the mission starts, and puts the hint away for good once the helicopter has flown a little way.</summary>
public sealed class FlyHint : Component
{
    public const float FlownEnough = 2f;

    public SceneObject? Hint;
    public SceneObject? Helicopter;
    private float startX;

    protected override void Start()
    {
        startX = Helicopter?.Transform.Position.X ?? 0f;
        Hint?.SetActive(true);
    }

    protected override void Update()
    {
        if (Helicopter != null && MathF.Abs(Helicopter.Transform.Position.X - startX) >= FlownEnough)
        {
            Hint?.SetActive(false);
            Enabled = false;
        }
    }
}
