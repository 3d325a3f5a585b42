using System.Numerics;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Scenes;
using RescueCrew.Platform.Animation;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Kits.Helicopters;

/// <summary>A helicopter in side view as the helicopter missions fly it: a body that bobs while it hovers, under turning blades.</summary>
public static class FlyingHelicopter
{
    public const string BodyName = "Body";

    /// <summary>The body of <paramref name="helicopter"/>, with its hover motion as its animator.</summary>
    public static SceneObject AddBody(Scene scene, Transform helicopter, float scale, int order)
    {
        SceneObject body = WorldKit.AddSprite(scene, BodyName, HelicopterPictures.HelicopterFlying, Vector3.Zero, scale, order, helicopter).SceneObject;
        if (VehicleKinds.Helicopter.Art is { Rotor: { } rotor } art)
        {
            SpriteRenderer blades = WorldKit.AddSprite(scene, "Rotor", rotor.Picture, new Vector3(art.FromCentre(rotor.Hub) / Sprite.PixelsPerUnit, 0f), 1f, order + 1, body.Transform);
            Spin(blades.SceneObject);
        }

        body.AddComponent<Animator>(a =>
        {
            a.AddState(new AnimationClip("hover", 1.6f, Loop: true, (o, t) => o.Transform.LocalPosition = new Vector3(0f, 0.08f * MathF.Sin(t / 1.6f * MathF.Tau), 0f)));
            a.DefaultState = "hover";
        });
        return body;
    }

    /// <summary>Seen from the side the blades turn by shrinking and growing across.</summary>
    private static void Spin(SceneObject blades) =>
        blades.AddComponent<Animator>(a =>
        {
            a.AddState(new AnimationClip("spin", 0.16f, Loop: true, (o, t) => o.Transform.LocalScale = new Vector3(0.25f + (0.75f * MathF.Abs(MathF.Cos(t / 0.16f * MathF.PI))), 1f, 1f)));
            a.DefaultState = "spin";
        });
}
