using System.Numerics;
using RescueCrew.Game.Interaction;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Game.Kits.FireTruck;
using RescueCrew.Game.Missions.BurningStreet;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.Kits.Fires;

/// <summary>
/// A fire as the fire scenes place it, drawn with few large pictures: one flickering flame with a few tongues licking up
/// from it, a few soft smoke puffs that grow and fade, a handful of embers, a steam puff for when it goes out, and the
/// box the water hits.
/// </summary>
public static class FireEffects
{
    /// <summary>The tag of the boxes the hose's water hits.</summary>
    public const string FireTag = BurningStreetFireCounter.FireTag;

    // Where the flame stands, just under the box the water hits.
    private const float FlameBase = -0.45f;

    private static readonly Color[] TongueColours = [Color.White, Color.FromHex("#FFD166")];

    /// <summary>A fire, not yet lit, that goes out on the given hit of water.</summary>
    public static Fire Add(Scene scene, string name, Transform parent, Vector3 local, int hits)
    {
        SceneObject o = scene.CreateObject(name, parent);
        o.Transform.LocalPosition = local;
        float unscale = 1f / parent.LossyScale.X;
        o.Transform.LocalScale = new Vector3(unscale, unscale, 1f);
        (float flameRate, float coreRate) = Fire.RatesForHits(hits);

        // The flames' and the core's rates count the hits that are left; what they throw is capped, so the count
        // no longer decides how much is drawn: three tongues, and the core's glow is the flame picture's bright heart.
        ParticleSystem flames = o.AddComponent<ParticleSystem>(p =>
        {
            Loop(p, flameRate, FireBrigadePictures.Flame, 0.5f, 0.7f, 32);
            (p.MaxParticles, p.SpeedMin, p.SpeedMax, p.Spread, p.Gravity) = (3, 2.4f, 3.2f, 12f, -0.5f);
            (p.SizeMin, p.SizeMax, p.EndSizeFactor, p.SpinMax, p.Colors) = (0.45f, 0.6f, 0.2f, 40f, TongueColours);
        });
        ParticleSystem inner = Child(scene, o, "Core", p =>
        {
            Loop(p, coreRate, null, 1f, 1f, 32);
            p.MaxParticles = 0;
        });
        ParticleSystem smoke = Child(scene, o, "Smoke", p =>
        {
            Loop(p, 1.6f, FirePictures.SmokePuff, 2.4f, 3f, 29);
            (p.SpeedMin, p.SpeedMax, p.Spread, p.Drag) = (0.9f, 1.3f, 12f, 0.2f);
            (p.SizeMin, p.SizeMax, p.EndSizeFactor, p.SpinMax) = (0.9f, 1.1f, 2.2f, 15f);
            p.Colors = [Color.FromHex("#6C757D").WithAlpha(0.9f), Color.FromHex("#495057").WithAlpha(0.85f)];
        });
        smoke.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        ParticleSystem embers = Child(scene, o, "Embers", p =>
        {
            Loop(p, 3f, FirePictures.Ember, 0.9f, 1.3f, 33);
            (p.SpeedMin, p.SpeedMax, p.Spread, p.Gravity) = (1.5f, 2.6f, 35f, -0.3f);
            (p.SizeMin, p.SizeMax) = (0.16f, 0.26f);
        });
        ParticleSystem steam = Child(scene, o, "Steam", p =>
        {
            (p.Burst, p.Duration, p.Sprite, p.SortingOrder) = (6, 0.1f, FireBrigadePictures.Smoke, 34);
            (p.SpeedMin, p.SpeedMax, p.Spread, p.Drag) = (1f, 2.2f, 40f, 1f);
            (p.LifetimeMin, p.LifetimeMax, p.SizeMin, p.SizeMax, p.EndSizeFactor) = (1f, 1.5f, 0.7f, 1f, 2f);
            p.Colors = [Color.White.WithAlpha(0.9f), Color.FromHex("#CDEBFA")];
        });
        Fire fire = o.AddComponent<Fire>(f => (f.Flames, f.Inner, f.Smoke, f.Embers, f.Steam) = (flames, inner, smoke, embers, steam));
        scene.CreateObject("Flame", o.Transform)
            .AddComponent<SpriteRenderer>(r => (r.Sprite, r.SortingOrder, r.Enabled) = (FirePictures.Flame1, 31, false))
            .SceneObject.AddComponent<FlickeringFlame>(f => (f.Fire, f.Frames, f.BaseHeight) = (fire, FirePictures.FlameFrames, FlameBase));
        o.AddComponent<InSight>(s => s.While = () => flames.IsEmitting && !fire.IsOut);
        return fire;
    }

    /// <summary>The box the water hits for this fire, under it so that it goes where the burning car goes.</summary>
    public static BoxCollider AddBox(Scene scene, string name, Fire fire)
    {
        SceneObject o = scene.CreateObject(name, fire.Transform);
        o.Tag = FireTag;
        o.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        return o.AddComponent<BoxCollider>(b => b.Size = new Vector3(1.4f, 1.6f, 1f));
    }

    private static ParticleSystem Child(Scene scene, SceneObject fire, string name, Action<ParticleSystem> configure) =>
        scene.CreateObject(name, fire.Transform).AddComponent(configure);

    private static void Loop(ParticleSystem p, float rate, Sprite? sprite, float lifeMin, float lifeMax, int order)
    {
        (p.EmissionRate, p.Looping, p.Sprite, p.SortingOrder) = (rate, true, sprite, order);
        (p.LifetimeMin, p.LifetimeMax, p.Direction) = (lifeMin, lifeMax, 90f);
    }
}
