/*
 * Builds a scene's audio: one child object with its own source per sound, all stored in the fields
 * of a single sound manager. Local helpers look up each clip by name, create its source and
 * register the looping ones as stoppable. The confetti is set up last, with the finished manager.
 * A front screen can then turn chosen sources into quiet, single greetings, which only works on
 * sources that already exist.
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
        // Overrides what was set at creation: the siren, made looping at 0.5, ends up playing once
        // at 0.35. It stays in the stoppable list, since membership is decided when the source is
        // made. Null entries are skipped.
        foreach (AudioSource? greeting in greetings)
        {
            if (greeting != null)
            {
                greeting.Loop = false;
                greeting.Volume = GreetingVolume;
            }
        }
    }

    public static SoundManager Add(Scene scene, SoundLibrary library)
    {
        // Made before the manager component, because the sources created while that is being
        // configured are parented to this object.
        SceneObject holder = scene.CreateObject("SoundManager");
        SoundManager manager = holder.AddComponent<SoundManager>(m =>
        {
            AudioSource Source(string name, string clip, bool loop = false, float volume = 1f)
            {
                SceneObject o = scene.CreateObject(name, holder.Transform);
                AudioSource source = o.AddComponent<AudioSource>(s =>
                {
                    s.Clip = library.Clip(clip);
                    s.Loop = loop;
                    s.Volume = volume;
                });
                // Looping sources would run on until stopped, so they are listed for stopping
                // together, the music included. A sound created without loop, such as the skid, is
                // not in the list.
                if (loop)
                {
                    m.all_stoppable_sounds.Add(source);
                }

                return source;
            }

            // Makes one source per clip, numbered from one and in the order given: click_1 to
            // click_3 become "click 1" to "click 3".
            List<AudioSource> Variants(string name, params string[] clips) =>
                [.. clips.Select((clip, i) => Source($"{name} {i + 1}", clip))];

            // The object name repeats the field name, while the clip name is the library's key and
            // often differs, as with sirenSound and fire_siren. Change the two separately.
            m.bg_1 = Source("bg_1", "bg_1", loop: true, MusicVolume);
            m.bg_2 = Source("bg_2", "bg_2", loop: true, MusicVolume);
            m.bg_3 = Source("bg_3", "bg_3", loop: true, MusicVolume);
            m.bg_4 = Source("bg_4", "bg_4", loop: true, MusicVolume);
            m.bg_5 = Source("bg_5", "bg_5", loop: true, MusicVolume);
            m.ambulanceSound = Source("ambulanceSound", "ambulance_siren", loop: true, 0.5f);
            m.sirenSound = Source("sirenSound", "fire_siren", loop: true, 0.5f);
            m.showerSound = Source("showerSound", "shower", loop: true);
            m.blowerSound = Source("blowerSound", "blower", loop: true);
            m.foamSound = Source("foamSound", "foam", loop: true);
            m.rubbingSound = Source("rubbingSound", "rubbing", loop: true);
            m.rollerSound = Source("rollerSound", "roller", loop: true);
            m.truckSound = Source("truckSound", "truck", loop: true);
            m.weldingsound = Source("weldingsound", "welding", loop: true);
            m.screwingSound = Source("screwingSound", "screwing");
            m.vaccumSound = Source("vaccumSound", "vacuum", loop: true);
            m.helicopterSound = Source("helicopterSound", "helicopter", loop: true);
            m.helpVocalSound = Source("helpVocalSound", "help_kids");
            m.carCrashSound = Source("carCrashSound", "car_crash");
            m.skid_sound = Source("skid_sound", "skid");
            m.call911_sound = Source("call911_sound", "phone_ring");
            m.cellBtn_sound = Source("cellBtn_sound", "phone_button");
            m.errorSound = Source("errorSound", "error");
            m.victory_sound = Source("victory_sound", "victory");
            m.breathing_sound = Source("breathing_sound", "breathing", loop: true);
            m.oxygen_sound = Source("oxygen_sound", "oxygen", loop: true);
            m.bpPush_sound = Source("bpPush_sound", "bp_pump");
            m.thermo_sound = Source("thermo_sound", "thermometer", loop: true);
            m.thermoEnd_sound = Source("thermoEnd_sound", "thermometer_done");
            m.reverse_sound = Source("reverse_sound", "reverse_beeper", loop: true);
            m.boatSound = Source("boatSound", "boat");
            m.brakeSound = Source("brakeSound", "brake");

            m.list_click_sounds = Variants("click", "click_1", "click_2", "click_3");
            // Follows the order of the praise voices, so an index in this list matches the same
            // index there. A voice added there gets its source here without further change.
            m.list_appreciation_sounds = Variants("praise", [.. Praise.Voices.Select(static v => v.Clip)]);
            m.list_apply_sounds = Variants("apply", "apply_1", "apply_2");
            m.list_pickup_sounds = Variants("pickup", "pickup_1", "pickup_2");
            m.list_enter_sounds = Variants("enter", "enter_1", "enter_2");
            m.list_particle_sounds = Variants("sparkle", "sparkle_1", "sparkle_2");
            m.list_game_complete = Variants("game complete", "game_complete_1", "game_complete_2");
            m.wrong_drag_sound = Variants("wrong", "wrong_1", "wrong_2");
        });
        // Comes after the manager's configuration, so the celebration receives one whose sources
        // and lists are already filled.
        CelebrationSetup.Add(new SceneKit(scene), manager);
        return manager;
    }
}
