using System.Numerics;
using RescueCrew.Game.Art;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Scenes;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Kits.Driving;

/// <summary>
/// Tyres drawn in the wheel arches of a car picture that is not driven (a parked car, a car carried on a deck): the
/// body pictures leave their arches empty for the tyres that turn, so without these it would stand on nothing.
/// </summary>
public static class StandingTyres
{
    /// <summary>The layer of the tyres of the driven cars, so that a standing car's tyres cover and are covered by the same things.</summary>
    private const int TyreOrder = 11;

    public static void Add(Scene scene, SpriteRenderer body, IEnumerable<Wheel> wheels)
    {
        Sprite picture = body.Sprite!;
        foreach (Wheel wheel in wheels)
        {
            var local = new Vector2(wheel.Centre.X - (picture.PixelWidth / 2f), (picture.PixelHeight / 2f) - wheel.Centre.Y) / Sprite.PixelsPerUnit;
            if (body.FlipX)
            {
                local.X = -local.X;
            }

            SpriteRenderer tyre = WorldKit.AddSprite(scene, "Tyre", Pictures.Tyre, new Vector3(local, 0f), 1f, TyreOrder, body.Transform);
            float diameter = wheel.Diameter / Sprite.PixelsPerUnit;
            tyre.Transform.LocalScale = new Vector3(diameter / Pictures.Tyre.WorldWidth, diameter / Pictures.Tyre.WorldHeight, 1f);
        }
    }
}
