/*
 * Builds a SoundManager whose fields point to ready-made AudioSource components, so that game code
 * can use a sound without knowing its clip. Add creates the holder object first, then fills the
 * fields through two local helpers: Source makes one child object with one clip, and Variants
 * makes a list of them. The confetti comes last because it is given the finished manager.
 * PlayOnceSoftly is a separate step that changes sources which already exist, so a scene calls it
 * after Add.
 */
using RescueCrew.Game.Shell;
using RescueCrew.Game.Sound;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Scenes;

/// <summary>Gives a scene its sound manager with every named source and list, each on a child object of its own, and its confetti.</summary>
public static class SoundSetup
{
    private const float MusicVolume = 0.7f;
    private const float GreetingVolume = 0.35f;

    /// <summary>A greeting on a front screen plays once, softly, under the music, where elsewhere it would loop.</summary>
    public static void PlayOnceSoftly(params AudioSource?[] greetings)
    {
        foreach (AudioSource? greeting in greetings)
        {
            // Null entries are skipped, so a scene may pass manager fields that hold no source.
            // Only the settings change here; nothing starts playing.
            if (greeting != null)
            {
                greeting.Loop = false;
                greeting.Volume = GreetingVolume;
            }
        }
    }

    public static SoundManager Add(Scene scene, SoundLibrary library)
    {
        SceneObject holder = scene.CreateObject("SoundManager");
        SoundManager manager = holder.AddComponent<SoundManager>(m =>
        {
            // The name labels the child object, while the clip is the key looked up in the
            // library; the two often differ, as with "sirenSound" and "fire_siren". Without
            // further arguments a source plays once at full volume.
            AudioSource Source(string name, string clip, bool loop = false, float volume = 1f)
            {
                SceneObject o = scene.CreateObject(name, holder.Transform);
                AudioSource source = o.AddComponent<AudioSource>(s =>
                {
                    s.Clip = library.Clip(clip);
                    s.Loop = loop;
                    s.Volume = volume;
                });
                return source;
            }

            // Numbers the objects from 1 in the order of the clips: "click" with three clips gives
            // "click 1", "click 2" and "click 3", at list indexes 0 to 2.
            List<AudioSource> Variants(string name, params string[] clips) =>
                [.. clips.Select((clip, i) => Source($"{name} {i + 1}", clip))];

            m.Background1 = Source("bg_1", "bg_1", loop: true, MusicVolume);
            m.Background2 = Source("bg_2", "bg_2", loop: true, MusicVolume);
            m.Background3 = Source("bg_3", "bg_3", loop: true, MusicVolume);
            m.Background4 = Source("bg_4", "bg_4", loop: true, MusicVolume);
            m.Background5 = Source("bg_5", "bg_5", loop: true, MusicVolume);
            // Both sirens run at half volume, below the music at 0.7 and the other effects at 1.
            m.AmbulanceSound = Source("ambulanceSound", "ambulance_siren", loop: true, 0.5f);
            m.SirenSound = Source("sirenSound", "fire_siren", loop: true, 0.5f);
            // A looping source does not end by itself, so whoever starts one of these must also
            // stop it.
            m.ShowerSound = Source("showerSound", "shower", loop: true);
            m.BlowerSound = Source("blowerSound", "blower", loop: true);
            m.FoamSound = Source("foamSound", "foam", loop: true);
            m.RubbingSound = Source("rubbingSound", "rubbing", loop: true);
            m.RollerSound = Source("rollerSound", "roller", loop: true);
            m.TruckSound = Source("truckSound", "truck", loop: true);
            m.WeldingSound = Source("weldingsound", "welding", loop: true);
            m.ScrewingSound = Source("screwingSound", "screwing");
            m.VacuumSound = Source("vaccumSound", "vacuum", loop: true);
            m.HelicopterSound = Source("helicopterSound", "helicopter", loop: true);
            m.HelpVocalSound = Source("helpVocalSound", "help_kids");
            m.CarCrashSound = Source("carCrashSound", "car_crash");
            m.SkidSound = Source("skid_sound", "skid");
            m.Call911Sound = Source("call911_sound", "phone_ring");
            m.CellButtonSound = Source("cellBtn_sound", "phone_button");
            m.ErrorSound = Source("errorSound", "error");
            m.VictorySound = Source("victory_sound", "victory");
            m.BreathingSound = Source("breathing_sound", "breathing", loop: true);
            m.OxygenSound = Source("oxygen_sound", "oxygen", loop: true);
            m.BloodPressurePushSound = Source("bpPush_sound", "bp_pump");
            m.ThermometerSound = Source("thermo_sound", "thermometer", loop: true);
            m.ThermometerEndSound = Source("thermoEnd_sound", "thermometer_done");
            m.ReverseSound = Source("reverse_sound", "reverse_beeper", loop: true);

            m.ListClickSounds = Variants("click", "click_1", "click_2", "click_3");
            // One source for each entry of Praise.Voices, in the same order, so an index into this
            // list also fits that one.
            m.ListAppreciationSounds = Variants("praise", [.. Praise.Voices.Select(static v => v.Clip)]);
            m.ListApplySounds = Variants("apply", "apply_1", "apply_2");
            m.ListPickupSounds = Variants("pickup", "pickup_1", "pickup_2");
            m.ListEnterSounds = Variants("enter", "enter_1", "enter_2");
            m.ListParticleSounds = Variants("sparkle", "sparkle_1", "sparkle_2");
            m.WrongDragSound = Variants("wrong", "wrong_1", "wrong_2");
        });
        CelebrationSetup.Add(new SceneKit(scene), manager);
        return manager;
    }
}
