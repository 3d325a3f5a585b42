using RescueCrew.Game.Kits.Hints;
using System.Globalization;
using System.Numerics;
using RescueCrew.Game.Art;
using RescueCrew.Game.Scenes;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Hints;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Missions.RoadAccidents;

/// <summary>
/// The phone the child calls for help on, beside the accident: a keypad of faint digits where the next key to press
/// lights up with a hand pointing at it, says its digit when pressed and shows it on the screen; then the green call
/// button lights. The phone picture is the panel's first child, which pops.
/// </summary>
public static class AccidentPhone
{
    public static readonly int[] EmergencyNumber = [9, 1, 1];

    private const float ScreenDigitGap = 62f;

    public static SceneObject Add(SceneKit kit, Canvas hud, Vector2 at, RoadAccident script, GameContent content)
    {
        RectTransform panel = kit.AddGroup(hud, "CellPhonePanel");
        Sprite picture = AmbulancePictures.Phone;
        Image phone = kit.AddImage(panel, "Phone", picture, at);
        for (int digit = 1; digit <= 9; digit++)
        {
            kit.AddText(phone, $"Key{digit}", Digit(digit), OnPhone(AmbulancePictures.PhoneKey(digit)), new Vector2(80f, 80f), 46f, SceneKit.Ink.WithAlpha(0.35f));
        }

        for (int i = 0; i < EmergencyNumber.Length; i++)
        {
            Vector2 slot = OnPhone(AmbulancePictures.PhoneScreen) + new Vector2((i - 1) * ScreenDigitGap, 0f);
            Text shown = kit.AddText(phone, $"ScreenDigit{i}", Digit(EmergencyNumber[i]), slot, new Vector2(60f, 84f), 70f);
            shown.SceneObject.SetActive(false);
            script.OnScreenNumbers.Add(shown.SceneObject);
        }

        for (int i = 0; i < EmergencyNumber.Length; i++)
        {
            int digit = EmergencyNumber[i];
            Button key = Lit(kit, phone, $"PhoneButton{i}", AmbulancePictures.PhoneKeyLit, OnPhone(AmbulancePictures.PhoneKey(digit)), script);
            kit.AddText(key, "Digit", Digit(digit), Vector2.Zero, new Vector2(90f, 90f), 64f, Color.White).Outline(SceneKit.Ink, 4f);
            key.AddListener(Voice(kit.Scene, panel, content, digit).Play);
            script.CellPhoneButtons.Add(key.SceneObject);
        }

        script.CellPhoneButtons.Add(Lit(kit, phone, "CallButton", AmbulancePictures.PhoneCallButton, OnPhone(AmbulancePictures.PhoneCall), script).SceneObject);
        script.CellPhoneButtons[0].SetActive(true);
        panel.SceneObject.SetActive(false);
        return panel.SceneObject;
    }

    /// <summary>A lit button, hidden until its turn, pulsing under a pointing hand.</summary>
    private static Button Lit(SceneKit kit, Image phone, string name, Sprite picture, Vector2 at, RoadAccident script)
    {
        Button button = kit.AddButton(phone, name, picture, at, script.OnClickPhoneBtn);
        button.SceneObject.AddComponent<Popup>(p => (p.AutoAnimate, p.Seconds) = (true, 0.4f));
        Image hand = kit.AddImage(button, "Hand", Pictures.HintHand, new Vector2(picture.PixelWidth * 0.32f, -picture.PixelHeight * 0.42f), new Vector2(80f, 80f));
        hand.RaycastTarget = false;
        HintKit.Ripple(kit, hand);
        HintKit.Publish(hand.SceneObject, HintKind.Tap, button.Transform);
        button.SceneObject.SetActive(false);
        return button;
    }

    /// <summary>The digit said aloud; it sits on the panel, which stays up a moment after the last press.</summary>
    private static AudioSource Voice(Scene scene, RectTransform panel, GameContent content, int digit) =>
        scene.CreateObject($"Say{digit}", panel.Transform).AddComponent<AudioSource>(s => s.Clip = content.Sounds.Clip($"say_digit_{digit}"));

    private static Vector2 OnPhone(Vector2 pixel) =>
        new(pixel.X - (AmbulancePictures.Phone.PixelWidth / 2f), (AmbulancePictures.Phone.PixelHeight / 2f) - pixel.Y);

    private static string Digit(int digit) => digit.ToString(CultureInfo.InvariantCulture);
}
