using System.Numerics;
using RescueCrew.Game.Art;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Scenes;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Parents;

/// <summary>
/// The grown-ups' settings, reached through the gate from the main menu: music, sounds, the house ads and kiosk play
/// switch on and off at a press; "reset progress" asks the gate once more before it forgets the child's missions.
/// </summary>
public sealed class ParentsPanel : Component
{
    public const string ObjectName = "ParentsPanel";

    private const float Step = 150f;

    /// <summary>Opens the panel behind the gate; nothing happens for a child who cannot pass it.</summary>
    public static void AskAndOpen(Engine engine) => ParentalGate.Ask(engine, () => Open(engine));

    public static void Open(Engine engine)
    {
        if (engine.FindObjectOfType<ParentsPanel>() != null)
        {
            return;
        }

        GrownUpsCard card = GrownUpsCard.Open(engine, ObjectName, 880, Vector2.Zero, new Vector2(760f, 480f));
        card.Canvas.SceneObject.AddComponent<ParentsPanel>().Build(card.Kit, card.Panel);
    }

    public void Close()
    {
        SoundManager.instance?.PlayClickSound();
        Engine.Destroy(SceneObject);
    }

    private void Build(SceneKit kit, Image panel)
    {

        Switch(kit, panel, "MusicSwitch", "Music", 0, (Pictures.ButtonMusicOn, Pictures.ButtonMusicOff), () => AudioSwitches.IsMusicOn(Engine), on => AudioSwitches.SetMusic(Engine, on));
        Switch(kit, panel, "SoundSwitch", "Sounds", 1, (Pictures.ButtonSoundOn, Pictures.ButtonSoundOff), () => AudioSwitches.IsSoundOn(Engine), on => AudioSwitches.SetSound(Engine, on));
        Switch(kit, panel, "AdsSwitch", "Ads", 2, (ParentsPictures.ButtonAdsOn, ParentsPictures.ButtonAdsOff), () => !ParentsSettings.HouseAdsOff(Engine.Preferences), on => ParentsSettings.Set(Engine.Preferences, PreferenceKeys.ParentsHouseAdsOff, !on));
        Switch(kit, panel, "KioskSwitch", "Kiosk", 3, (ParentsPictures.ButtonKioskOn, ParentsPictures.ButtonKioskOff), () => ParentsSettings.Kiosk(Engine.Preferences), on => ParentsSettings.Set(Engine.Preferences, PreferenceKeys.ParentsKiosk, on));

        Button reset = kit.AddButton(panel, "ResetProgress", ParentsPictures.ButtonResetProgress, new Vector2(0f, -120f), ResetProgress, new Vector2(110f, 110f));
        Label(kit, reset, "Reset progress");
        kit.AddButton(panel, "ParentsClose", Pictures.ButtonClose, new Vector2(365f, 225f), Close, new Vector2(90f, 90f));
    }

    private void ResetProgress() => ParentalGate.Ask(Engine, () =>
    {
        ParentsSettings.ResetProgress(Engine.Preferences);
        Engine.Log.Info("Progress reset by a parent; consent and settings kept");
        SoundManager.instance?.PlayAppreciationSound();
    });

    private void Switch(SceneKit kit, Image panel, string name, string label, int slot, (Sprite On, Sprite Off) pictures, Func<bool> isOn, Action<bool> set)
    {
        var at = new Vector2((slot - 1.5f) * Step, 70f);
        Button button = null!;
        button = kit.AddButton(panel, name, isOn() ? pictures.On : pictures.Off, at, () =>
        {
            SoundManager.instance?.PlayClickSound();
            bool now = !isOn();
            set(now);
            button.SceneObject.GetComponent<Image>()!.Sprite = now ? pictures.On : pictures.Off;
            Engine.Log.Info($"Parents' setting {label}: {(now ? "on" : "off")}");
        }, new Vector2(110f, 110f));
        Label(kit, button, label);
    }

    private static void Label(SceneKit kit, Component under, string text) =>
        kit.AddText(under, "Label", text, new Vector2(0f, -80f), new Vector2(200f, 36f), 26f);
}
