using System.Numerics;
using RescueCrew.Game.Kits.Fires;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Input;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.Kits.FireTruck;

/// <summary>
/// The hose nozzle: while the hose is on, holding it sprays water and runs the truck's water gauge, and dragging
/// the finger away aims the water where the finger is (or at the fire pressed); letting go stops both. A finger
/// that is near a burning fire aims at the fire's middle, so a small hand that misses a little still hits it. The
/// nozzle itself keeps its seat on the truck, so a small hand always finds it there. While the hose is off it takes
/// no press.
/// </summary>
public sealed class NozzleDrag : Component, IWorldPressHandler
{
    /// <summary>How near a burning fire's middle, in world units, the finger aims at the fire (about 80 px).</summary>
    private const float FireReach = 1.5f;

    private readonly List<Fire> fires = [];

    public bool IsDraggable;
    public FireTruckController? FireTruck;
    public ParticleSystem? WaterParticles;

    /// <summary>Whether the child is holding the nozzle down now.</summary>
    public bool IsSpraying { get; private set; }

    /// <summary>The fire the child pressed to spray at, for as long as that press lasts; otherwise the water goes to the finger.</summary>
    public Fire? Target { get; set; }

    public void OnPress()
    {
        if (!IsDraggable)
        {
            return;
        }

        IsSpraying = true;
        Aim();
        WaterParticles?.Play();
        FireTruck?.ResumeWaterConsumption();
        Engine.Sounds?.ShowerSound?.Play();
    }

    public void OnHold()
    {
        if (IsDraggable && IsSpraying)
        {
            Aim();
        }
    }

    public void OnRelease()
    {
        bool wasSpraying = IsSpraying;
        (IsSpraying, Target) = (false, null);
        if (!IsDraggable || !wasSpraying)
        {
            return;
        }

        WaterParticles?.Stop();
        FireTruck?.PauseWaterConsumption();
        Engine.Sounds?.ShowerSound?.Stop();
    }

    private void Aim()
    {
        if (WaterParticles is not { } water)
        {
            return;
        }

        Vector3 target;
        if (Target != null)
        {
            target = Middle(Target);
        }
        else if (Camera.Main(Engine) is { } camera)
        {
            // A finger still on the nozzle says nothing about where to aim: the water goes on as it went.
            target = camera.ScreenToWorld(new Vector3(Engine.Pointer.Position, 0f));
            if (SceneObject.GetComponent<BoxCollider>()?.ContainsWorldPoint(target) == true)
            {
                return;
            }

            target = BurningNear(target) is { } fire ? Middle(fire) : target;
        }
        else
        {
            return;
        }

        Vector3 spout = water.Transform.Position;
        float turned = water.Transform.EulerAngles.Z;
        float speed = (water.SpeedMin + water.SpeedMax) / 2f;
        float angle = WaterArc.Angle(new Vector2(target.X - spout.X, target.Y - spout.Y), speed, water.Gravity);
        water.Direction = angle - turned;
    }

    /// <summary>The middle of the box the water puts the fire out through.</summary>
    private static Vector3 Middle(Fire fire) => fire.SceneObject.GetComponentInChildren<BoxCollider>() is { } box
        ? box.Transform.TransformPoint(box.Center)
        : fire.Transform.Position;

    private Fire? BurningNear(Vector3 finger)
    {
        Engine.FindObjectsOfType(fires);
        Fire? nearest = null;
        float nearestDistance = FireReach;
        foreach (Fire fire in fires)
        {
            float distance = Vector2.Distance(new Vector2(Middle(fire).X, Middle(fire).Y), new Vector2(finger.X, finger.Y));
            if (!fire.IsOut && distance < nearestDistance)
            {
                (nearest, nearestDistance) = (fire, distance);
            }
        }

        return nearest;
    }
}
