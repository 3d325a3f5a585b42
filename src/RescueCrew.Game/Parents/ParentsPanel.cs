using System.Numerics;
using RescueCrew.Game.Art;
using RescueCrew.Game.Flow;
using RescueCrew.Game.PlayTime;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Parents;

/// <summary>
/// The grown-ups' settings, reached through the gate from the main menu: music, sounds, the house ads and kiosk play
/// switch on and off at a press and the day's play time steps through its limits, green when on and grey when off; "reset progress" first says what it erases.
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

        GrownUpsCard card = GrownUpsCard.Open(engine, ObjectName, 880, Vector2.Zero, new Vector2(840f, 580f));
        card.Canvas.SceneObject.AddComponent<ParentsPanel>().Build(card);
    }

    public void Close()
    {
        Engine.Sounds?.PlayClickSound();
        Engine.Destroy(SceneObject);
    }

    private void Build(GrownUpsCard card)
    {
        card.AddTitle("Grown-ups' settings");
        Toggle(card, "MusicSwitch", "Music", 0, (ParentsPictures.SwitchMusicOn, ParentsPictures.SwitchMusicOff), () => AudioSwitches.IsMusicOn(Engine), on => AudioSwitches.SetMusic(Engine, on));
        Toggle(card, "SoundSwitch", "Sounds", 1, (ParentsPictures.SwitchSoundOn, ParentsPictures.SwitchSoundOff), () => AudioSwitches.IsSoundOn(Engine), on => AudioSwitches.SetSound(Engine, on));
        Toggle(card, "AdsSwitch", "Ads", 2, (ParentsPictures.ButtonAdsOn, ParentsPictures.ButtonAdsOff), () => !ParentsSettings.HouseAdsOff(Engine.Preferences), on => ParentsSettings.Set(Engine.Preferences, PreferenceKeys.ParentsHouseAdsOff, !on));
        Toggle(card, "KioskSwitch", "Kiosk", 3, (ParentsPictures.ButtonKioskOn, ParentsPictures.ButtonKioskOff), () => ParentsSettings.Kiosk(Engine.Preferences), on => ParentsSettings.Set(Engine.Preferences, PreferenceKeys.ParentsKiosk, on));

        // Each press steps the day's limit on (15, 30, 45, 60 minutes) and back to none.
        Switch(card, "PlayTimeSwitch", 4, (ParentsPictures.ButtonPlayTimeOn, ParentsPictures.ButtonPlayTimeOff), () => PlayTimeLimit.Minutes(Engine.Preferences) > 0, StepPlayTime, PlayTimeLabel);

        card.AddLabelledButton("ResetProgress", ParentsPictures.ButtonResetProgress, new Vector2(0f, -150f), () =>
        {
            Engine.Sounds?.PlayClickSound();
            ResetProgressCard.Open(Engine);
        }, "Reset progress");
        card.Kit.AddButton(card.Panel, "ParentsClose", Pictures.ButtonClose, new Vector2(385f, 255f), Close, new Vector2(100f, 100f));
    }

    private void Toggle(GrownUpsCard card, string name, string label, int slot, (Sprite On, Sprite Off) pictures, Func<bool> isOn, Action<bool> set) =>
        Switch(card, name, slot, pictures, isOn, () =>
        {
            set(!isOn());
            Engine.Log.Info($"Parents' setting {label}: {(isOn() ? "on" : "off")}");
        }, () => label);

    private void StepPlayTime()
    {
        int minutes = PlayTimeLimit.Next(Engine.Preferences);
        Engine.Log.Info($"Parents' setting play time: {(minutes > 0 ? $"{minutes} minutes a day" : "no limit")}");
    }

    /// <param name="label">The word under the switch, read again after every press.</param>
    private void Switch(GrownUpsCard card, string name, int slot, (Sprite On, Sprite Off) pictures, Func<bool> isOn, Action press, Func<string> label)
    {
        var at = new Vector2((slot - 2f) * Step, 70f);
        Button button = null!;
        button = card.AddLabelledButton(name, isOn() ? pictures.On : pictures.Off, at, () =>
        {
            Engine.Sounds?.PlayClickSound();
            press();
            button.SceneObject.GetComponent<Image>()!.Sprite = isOn() ? pictures.On : pictures.Off;
            button.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!.Content = label();
        }, label());
    }

    private string PlayTimeLabel() => PlayTimeLimit.Minutes(Engine.Preferences) is int minutes and > 0 ? $"Play {minutes} min" : "Play: no limit";
}
