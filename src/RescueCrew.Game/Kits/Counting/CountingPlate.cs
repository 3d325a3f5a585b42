/*
 * Builds the counting plate on a mission's canvas: an image with a text, a star burst and one
 * audio source per spoken number, all handed to a GoalCounter on the same object. The caller gets
 * that counter back, to call CountOne and to set SkipOffered and Reached.
 */
using System.Numerics;
using RescueCrew.Game.Kits.Helicopters;
using RescueCrew.Game.Missions.HelicopterRescue;
using RescueCrew.Game.Scenes;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Kits.Counting;

/// <summary>The "n / 10" plate at the top of a helicopter mission: its picture names what is counted, stars burst from it and each number is said aloud.</summary>
public static class CountingPlate
{
    public static GoalCounter Add(SceneKit kit, Canvas hud, string name, Sprite plate, int goal, GameContent content)
    {
        Image image = kit.AddImage(hud, name, plate, new Vector2(0f, 290f));
        image.RaycastTarget = false;
        Text count = kit.AddText(image, "Count", $"0 / {goal}", new Vector2(30f, 0f), new Vector2(220f, 90f), 60f, Color.White).Outline(SceneKit.Ink, 4f);
        ParticleSystem stars = image.SceneObject.AddComponent<ParticleSystem>(p =>
        {
            ToolEffects.Sparkles(p);
            // Set after Sparkles, so that these two values win over whatever it chose.
            p.Sprite = HelicopterPictures.Star;
            p.SortingOrder = 50;
        });
        // The order matters: GoalCounter plays Numbers[Count - 1], so the third line is heard at a
        // count of three.
        List<AudioSource> numbers = [.. HelicopterLines.Counting.Select(line => kit.Scene.CreateObject(line, image.Transform).AddComponent<AudioSource>(s => s.Clip = content.Sounds.Clip(line)))];
        return image.SceneObject.AddComponent<GoalCounter>(c => (c.Goal, c.Plate, c.Stars, c.Numbers) = (goal, count, stars, numbers));
    }
}
