using System.Numerics;
using RescueCrew.Game.Kits.Fires;
using RescueCrew.Game.Missions.BurningStreet;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Tests.Kits.Driving;

/// <summary>
/// What a driving scene shows that the child must see, and what of the display lies over the scene: the touch
/// areas of the controls and the speedometer. Found as a child would find them on the screen, not by the scene's own lists.
/// </summary>
internal static class ThingsToSee
{
    /// <summary>The marks on the road and the signs over them that say where to stop, the patient to fetch, the pump and the hydrant.</summary>
    private static readonly string[] MarkNames = ["StopHere", "Band", "Sign", "Marker", "Patient", "Pump", "Hydrant"];

    /// <summary>A control drawn fainter than this lets the child see what lies under it.</summary>
    private const float SeeThrough = 0.5f;

    /// <summary>A widget as big as half the screen is a card or a shade over the whole scene, not a control in it; the dialogs have a canvas of their own.</summary>
    private const float CardSize = 0.5f;

    /// <summary>
    /// No control's touch area drawn solid, nor the speedometer, lies over a burning fire, a waiting child's window, a
    /// parking mark or a goal on the screen: what comes into view under a control shows through it.
    /// </summary>
    public static Func<Camera, string?> NothingUnderTheControls(Engine engine) => camera =>
    {
        List<(string Name, ScreenBox Box)> covers = Covers(engine, camera);
        foreach ((string thing, ScreenBox box) in Seen(engine, camera))
        {
            if (!box.Overlaps(ScreenBox.Screen))
            {
                continue;
            }

            foreach ((string cover, ScreenBox over) in covers)
            {
                if (over.Overlaps(box))
                {
                    return $"{cover} {over} lies over {thing} {box}";
                }
            }
        }

        return null;
    };

    private static List<(string Name, ScreenBox Box)> Covers(Engine engine, Camera camera)
    {
        List<(string, ScreenBox)> covers = [.. engine.FindObjectsOfType<Graphic>()
            .Where(g => g is { Enabled: true, RaycastTarget: true, Color.A: >= SeeThrough } && g.SceneObject.ActiveInHierarchy && g.SceneObject.GetComponentInParent<Canvas>()?.Name == "Hud")
            .Select(g => (g.Name, Box: ScreenBox.Of(camera, g.SceneObject.GetComponent<RectTransform>()!)))
            .Where(c => c.Box.Right - c.Box.Left < ViewScreen.DesignWidth * CardSize && c.Box.Bottom - c.Box.Top < ViewScreen.DesignHeight * CardSize)];
        if (engine.Find("Speedometer")?.GetComponent<Image>() is { Color.A: >= SeeThrough } dial)
        {
            covers.Add(("Speedometer", ScreenBox.Of(camera, dial.SceneObject.GetComponent<RectTransform>()!)));
        }

        return covers;
    }

    private static IEnumerable<(string Name, ScreenBox Box)> Seen(Engine engine, Camera camera)
    {
        foreach (Fire fire in engine.FindObjectsOfType<Fire>().Where(f => !f.IsOut && f.Flames is { IsEmitting: true }))
        {
            // The box the water aims at is where the flames burn.
            yield return (fire.Name, World(camera, fire.SceneObject.GetComponentInChildren<BoxCollider>()!.WorldBounds()));
        }

        foreach (KidRescuePoint window in engine.FindObjectsOfType<KidRescuePoint>().Where(w => !w.IsRescued))
        {
            yield return ("a waiting child's window", ScreenBox.Of(camera, window.Mask!.GetComponent<SpriteRenderer>()!));
        }

        foreach (SpriteRenderer mark in engine.FindObjectsOfType<SpriteRenderer>().Where(r => r.Enabled && MarkNames.Contains(r.Name)))
        {
            yield return (mark.Name, ScreenBox.Of(camera, mark));
        }

        // A car to tow has green arrows sliding down onto it.
        foreach (ParticleSystem arrows in engine.FindObjectsOfType<ParticleSystem>().Where(p => p.IsEmitting && p.Name.StartsWith("GreenZone", StringComparison.Ordinal)))
        {
            yield return ($"the car to tow under {arrows.Name}", ScreenBox.Of(camera, arrows.Transform.Parent!.SceneObject.GetComponent<SpriteRenderer>()!));
        }

        if (engine.Find("Hospital")?.GetComponent<SpriteRenderer>() is { } hospital)
        {
            yield return ("the hospital's roof sign", RoofSign(ScreenBox.Of(camera, hospital)));
        }
    }

    /// <summary>The red cross on the hospital's roof: 424..536 of the picture's 960 px across, its top 104 of 640 px down.</summary>
    private static ScreenBox RoofSign(ScreenBox hospital)
    {
        float width = hospital.Right - hospital.Left, height = hospital.Bottom - hospital.Top;
        return new ScreenBox(hospital.Left + (width * 424f / 960f), hospital.Top, hospital.Left + (width * 536f / 960f), hospital.Top + (height * 104f / 640f));
    }

    private static ScreenBox World(Camera camera, (Vector2 Min, Vector2 Max) bounds)
    {
        Vector2 topLeft = camera.WorldToDesign(new Vector3(bounds.Min.X, bounds.Max.Y, 0f));
        Vector2 bottomRight = camera.WorldToDesign(new Vector3(bounds.Max.X, bounds.Min.Y, 0f));
        return new ScreenBox(topLeft.X, topLeft.Y, bottomRight.X, bottomRight.Y);
    }
}
