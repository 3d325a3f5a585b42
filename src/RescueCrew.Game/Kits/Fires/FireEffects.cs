using System.Numerics;
using RescueCrew.Game.Interaction;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Game.Kits.FireTruck;
using RescueCrew.Game.Missions.BurningStreet;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.Kits.Fires;

/// <summary>A fire as the fire scenes place it: flames with their core, smoke and embers, a steam puff for when it goes out, and the box the water hits.</summary>
public static class FireEffects
{
    /// <summary>The tag of the boxes the hose's water hits.</summary>
    public const string FireTag = BurningStreetFireCounter.FireTag;

    private static readonly Color[] FlameColours = [Color.White, Color.FromHex("#FFD166"), Color.FromHex("#FFB703")];

    /// <summary>A fire, not yet lit, that goes out on the given hit of water.</summary>
    public static Fire Add(Scene scene, string name, Transform parent, Vector3 local, int hits)
    {
        SceneObject o = scene.CreateObject(name, parent);
        o.Transform.LocalPosition = local;
        float unscale = 1f / parent.LossyScale.X;
        o.Transform.LocalScale = new Vector3(unscale, unscale, 1f);
        (float flameRate, float coreRate) = Fire.RatesForHits(hits);
        ParticleSystem flames = o.AddComponent<ParticleSystem>(p =>
        {
            Loop(p, flameRate, FireBrigadePictures.Flame, 0.5f, 0.9f, 31);
            (p.SpeedMin, p.SpeedMax, p.Spread, p.Gravity) = (1.2f, 2.2f, 18f, -0.5f);
            (p.SizeMin, p.SizeMax, p.EndSizeFactor, p.SpinMax, p.Colors) = (0.6f, 1.0f, 0.3f, 30f, FlameColours);
        });
        ParticleSystem inner = Child(scene, o, "Core", p =>
        {
            Loop(p, coreRate, FireBrigadePictures.Flame, 1.6f, 2.2f, 32);
            (p.SpeedMin, p.SpeedMax, p.Spread) = (0.2f, 0.5f, 10f);
            (p.SizeMin, p.SizeMax, p.EndSizeFactor) = (1.3f, 1.6f, 0.6f);
        });
        ParticleSystem smoke = Child(scene, o, "Smoke", p =>
        {
            Loop(p, 6f, FireBrigadePictures.Smoke, 2f, 3f, 29);
            (p.SpeedMin, p.SpeedMax, p.Spread, p.Drag) = (1f, 1.6f, 15f, 0.3f);
            (p.SizeMin, p.SizeMax, p.EndSizeFactor) = (0.6f, 0.9f, 2.5f);
            p.Colors = [Color.FromHex("#6C757D").WithAlpha(0.8f), Color.FromHex("#495057").WithAlpha(0.7f)];
        });
        smoke.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        ParticleSystem embers = Child(scene, o, "Embers", p =>
        {
            Loop(p, 8f, null, 0.8f, 1.4f, 33);
            (p.SpeedMin, p.SpeedMax, p.Spread, p.Gravity) = (1.5f, 3f, 35f, -0.3f);
            (p.SizeMin, p.SizeMax, p.Colors) = (0.08f, 0.14f, [Color.FromHex("#FFB703"), Color.FromHex("#E63946")]);
        });
        ParticleSystem steam = Child(scene, o, "Steam", p =>
        {
            (p.Burst, p.Duration, p.Sprite, p.SortingOrder) = (14, 0.1f, FireBrigadePictures.Smoke, 34);
            (p.SpeedMin, p.SpeedMax, p.Spread, p.Drag) = (1f, 2.5f, 40f, 1f);
            (p.LifetimeMin, p.LifetimeMax, p.SizeMin, p.SizeMax, p.EndSizeFactor) = (1f, 1.6f, 0.6f, 1f, 2.2f);
            p.Colors = [Color.White.WithAlpha(0.9f), Color.FromHex("#CDEBFA")];
        });
        Fire fire = o.AddComponent<Fire>(f => (f.Flames, f.Inner, f.Smoke, f.Embers, f.Steam) = (flames, inner, smoke, embers, steam));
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

    private static void Loop(ParticleSystem p, float rate, Platform.Rendering.Sprite? sprite, float lifeMin, float lifeMax, int order)
    {
        (p.EmissionRate, p.Looping, p.Sprite, p.SortingOrder) = (rate, true, sprite, order);
        (p.LifetimeMin, p.LifetimeMax, p.Direction) = (lifeMin, lifeMax, 90f);
    }
}
