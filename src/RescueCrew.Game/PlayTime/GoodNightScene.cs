using System.Numerics;
using RescueCrew.Game.Art;
using RescueCrew.Game.Garage.Vehicles;
using RescueCrew.Game.Kits.Hints;
using RescueCrew.Game.Parents;
using RescueCrew.Game.Scenes;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Tweening;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.PlayTime;

/// <summary>
/// The garage at night: the lights down, the moon at the door, the four vehicles side by side with their eyes shut,
/// breathing slowly under drifting Zzz. Only the grown-ups' padlock in the corner is a button.
/// </summary>
public static class GoodNightScene
{
    private const float VehicleScale = 0.46f;
    private const float FloorY = -272f;
    private const float SpokenLineEverySeconds = 60f;

    private static readonly Color Night = Color.FromHex("#141633").WithAlpha(0.7f);
    private static readonly Color Moonlit = Color.FromHex("#8F9AC8");

    /// <summary>Each vehicle with the middle between its eyes and the eyes' spacing, in its own picture's pixels.</summary>
    private static readonly (VehicleArt Art, Vector2 Eyes, float Spacing, float X)[] Sleepers =
    [
        (VehicleArtCatalogue.FireTruck, new Vector2(475f, 128f), 34f, -470f),
        (VehicleArtCatalogue.TowTruck, new Vector2(446f, 140f), 32f, -160f),
        (VehicleArtCatalogue.Ambulance, new Vector2(418.5f, 132f), 31f, 145f),
        (VehicleArtCatalogue.Helicopter, new Vector2(539f, 166f), 38f, 455f),
    ];

    public static void Build(Scene scene, GameContent content)
    {
        var kit = new SceneKit(scene);
        Canvas canvas = kit.AddScreen(Pictures.BgWorkshop);
        kit.AddFullScreenImage(canvas, "Night", null, Night);
        kit.AddImage(canvas, "Moon", GoodNightPictures.NightMoon, new Vector2(560f, 150f), new Vector2(130f, 130f));

        for (int i = 0; i < Sleepers.Length; i++)
        {
            AddSleeper(kit, canvas, Sleepers[i], i);
        }

        GoodNight night = scene.CreateObject("Scene").AddComponent<GoodNight>();
        kit.AddButton(canvas, "ParentsButton", ParentsPictures.ButtonParents, new Vector2(570f, 290f), night.OnClickPadlock, new Vector2(100f, 100f));

        // The lullaby is the scene's music, so the parents' music switch holds for it as for every tune.
        SoundManager sounds = SoundSetup.Add(scene, content.Sounds);
        sounds.Background1!.Clip = content.Sounds.Clip("lullaby");
        night.Lullaby = sounds.Background1;
        AudioSource line = scene.CreateObject("SayTimeToRest", sounds.Transform).AddComponent<AudioSource>(s => s.Clip = content.Sounds.Clip("say_time_to_rest"));
        night.SceneObject.AddComponent<SpokenHint>(h => (h.Line, h.RepeatSeconds, h.FirstDelaySeconds) = (line, SpokenLineEverySeconds, 1.5f));
    }

    private static void AddSleeper(SceneKit kit, Canvas canvas, (VehicleArt Art, Vector2 Eyes, float Spacing, float X) sleeper, int index)
    {
        (VehicleArt art, Vector2 eyes, float spacing, float x) = sleeper;
        Vector2 size = art.Size * VehicleScale;
        Image vehicle = kit.AddImage(canvas, $"Sleeping {art.Key}", art.Whole, new Vector2(x, FloorY + (size.Y / 2f)), size, Moonlit);
        vehicle.SceneObject.AddComponent<IdleBreath>(b => (b.IsLevel1, b.IsLevel2) = (index % 2 == 0, index % 2 == 1));

        Vector2 fromMiddle = new Vector2(eyes.X - (art.Size.X / 2f), (art.Size.Y / 2f) - eyes.Y) * VehicleScale;
        float eyesScale = spacing / 36f * VehicleScale;
        kit.AddImage(vehicle, "Eyes", GoodNightPictures.SleepingEyes, fromMiddle, new Vector2(GoodNightPictures.SleepingEyes.PixelWidth, GoodNightPictures.SleepingEyes.PixelHeight) * eyesScale, Moonlit);

        // Each vehicle's Zzz rises and fades on a beat of its own.
        Image zzz = kit.AddImage(vehicle, "Zzz", GoodNightPictures.SleepZzz, fromMiddle + new Vector2(20f, 70f), new Vector2(64f, 64f));
        float start = zzz.Transform.LocalPosition.Y;
        zzz.Transform.TweenLocalMoveY(start + 30f, 2.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(index * 0.7f);
        zzz.TweenFade(0.35f, 2.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(index * 0.7f);
    }
}
