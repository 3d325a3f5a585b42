/*
 * Fills in the settings of the particle systems that CarCrashScene adds, each method being passed
 * as the set-up step for its component. The bang is a single burst that the mission starts with
 * Play. The wisp loops on an object kept hidden until the crash.
 */
using RescueCrew.Game.Interaction;
using RescueCrew.Game.Kits.Fires;
using RescueCrew.Game.Missions.RoadAccidents;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;

namespace RescueCrew.Game.Missions.CarCrash;

/// <summary>The puffs of the car crash: a soft bang of fire and smoke, and the wisp that rises from a dented bonnet after.</summary>
public static class AccidentEffects
{
    private static readonly Color[] Fire = [Color.FromHex("#FFB703"), Color.FromHex("#FB8500"), Color.FromHex("#FFE066"), Color.FromHex("#F8F9FA"), Color.FromHex("#ADB5BD")];
    private static readonly Color[] Smoke = [Color.FromHex("#ADB5BD"), Color.FromHex("#CED4DA"), Color.FromHex("#E9ECEF")];

    public static void Bang(ParticleSystem p)
    {
        p.Burst = 28;
        p.Duration = 0.01f;
        p.Direction = 90f;
        p.Spread = 180f;
        (p.SpeedMin, p.SpeedMax) = (1.5f, 4.5f);
        (p.LifetimeMin, p.LifetimeMax) = (0.7f, 1.3f);
        (p.SizeMin, p.SizeMax) = (0.5f, 1f);
        // Puffs born 0.5 to 1 in size end at 1.1 to 2.2.
        p.EndSizeFactor = 2.2f;
        p.Drag = 2.5f;
        p.Gravity = -1.5f;
        p.SpinMax = 90f;
        p.Colors = Fire;
        p.Sprite = AmbulancePictures.SmokePuff;
        p.SortingOrder = 30;
    }

    public static void Wisp(ParticleSystem p)
    {
        p.Looping = true;
        // Nothing calls Play on the wisp, so it has to start by itself when the mission shows its
        // object.
        p.PlayOnAwake = true;
        // With lives of 1.6 to 2.4 seconds, about 8 to 12 puffs are in the air at once.
        p.EmissionRate = 5f;
        p.Direction = 100f;
        p.Spread = 18f;
        (p.SpeedMin, p.SpeedMax) = (0.5f, 0.9f);
        (p.LifetimeMin, p.LifetimeMax) = (1.6f, 2.4f);
        (p.SizeMin, p.SizeMax) = (0.25f, 0.4f);
        p.EndSizeFactor = 3f;
        p.Gravity = -0.3f;
        p.SpinMax = 40f;
        p.Colors = Smoke;
        p.Sprite = AmbulancePictures.SmokePuff;
        p.SortingOrder = 20;
    }
}
