using System.Numerics;
using RescueCrew.Game.Art;
using RescueCrew.Game.PlayTime;
using RescueCrew.Game.Scenes;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Parents;

/// <summary>
/// Stands before everything that leaves the game or changes what a child should not: four digits are written out as
/// words, and only pressing them in order on the keypad lets the action through. A wrong key, a tap beside the panel,
/// the close button or half a minute without a press closes the gate with nothing done. After a few wrong answers in
/// a row the gate rests instead: a calm picture, the keypad greyed and deaf, and no sound of failure to enjoy.
/// </summary>
public sealed class ParentalGate : Component
{
    public const string ObjectName = "ParentalGate";

    private const float GiveUpSeconds = 30f;
    private const float KeySize = 112f;
    private const float KeyStep = 128f;

    private const string RestingWords = "Resting a little while:\nplease try again soon";

    private static readonly Color Done = Color.FromHex("#06D6A0");
    private static readonly Color Open = Color.FromHex("#F8F9FA");
    private static readonly Color Greyed = Color.FromHex("#ADB5BD");

    private readonly List<Image> slots = [];
    private readonly List<Button> keys = [];
    private GateChallenge? challenge;
    private GateRest rest = new();
    private Action? onPassed;
    private Text? words;
    private Image? calm;
    private bool shownResting;
    private float idle;

    /// <summary>The gate that is open in the active scene, if any.</summary>
    public static ParentalGate? Current(Engine engine) => engine.FindObjectOfType<ParentalGate>();

    /// <summary>Opens the gate; <paramref name="onPassed"/> runs only if a grown-up gets through. One gate at a time.</summary>
    public static void Ask(Engine engine, Action onPassed)
    {
        if (Current(engine) != null)
        {
            return;
        }

        GrownUpsCard card = GrownUpsCard.Open(engine, ObjectName, 900, new Vector2(0f, -10f), new Vector2(600f, 640f));
        GateRest rest = engine.Services.GetOrCreate(static () => new GateRest());
        card.Canvas.SceneObject.AddComponent<ParentalGate>(g => (g.rest, g.onPassed) = (rest, onPassed)).Build(card);
        engine.Log.Info(rest.IsResting(engine.Time.UnscaledTime) ? "Parental gate opened, resting" : "Parental gate opened");
    }

    /// <summary>Whether the gate rests now: its keypad takes no press.</summary>
    public bool IsResting => rest.IsResting(Time.UnscaledTime);

    /// <summary>Presses a key of the keypad, as a finger would.</summary>
    public void Press(int digit)
    {
        if (challenge == null || IsResting)
        {
            return;
        }

        idle = 0f;
        switch (challenge.Press(digit))
        {
            case GateOutcome.Passed:
                rest.Passed();
                Close("passed");
                onPassed?.Invoke();
                break;
            case GateOutcome.Failed when rest.Wrong(Time.UnscaledTime):
                Engine.Log.Info($"Parental gate resting after {GateRest.WrongAnswersBeforeRest} wrong answers in a row");
                ShowResting(true);
                break;
            case GateOutcome.Failed:
                Engine.Sounds?.PlayWrongDragSound();
                Close("a wrong key was pressed");
                break;
            default:
                Engine.Sounds?.PlayClickSound();
                slots[challenge.Pressed - 1].Color = Done;
                break;
        }
    }

    public void Abandon() => Close("left without an answer");

    protected override void Update()
    {
        if (shownResting && !IsResting)
        {
            ShowResting(false);
        }

        idle += Time.UnscaledDeltaTime;
        if (idle >= GiveUpSeconds)
        {
            Abandon();
        }
    }

    /// <summary>The calm, greyed keypad of a rest; or, after it, a fresh challenge with keys that answer.</summary>
    private void ShowResting(bool resting)
    {
        shownResting = resting;
        if (!resting)
        {
            LastGateDigits? last = Engine.Services.Get<LastGateDigits>();
            challenge = GateChallenge.Random(bound => Engine.Random.Range(0, bound), last?.Digits);
            Engine.Services.Set(new LastGateDigits(challenge.Digits));
        }

        words!.Content = resting ? RestingWords : challenge!.Words;
        calm!.SceneObject.SetActive(resting);
        foreach (Image slot in slots)
        {
            slot.Color = Open;
            slot.SceneObject.SetActive(!resting);
        }

        foreach (Button key in keys)
        {
            key.Interactable = !resting;
            key.SceneObject.GetComponent<Image>()!.Color = resting ? Greyed : Color.White;
        }
    }

    private void Close(string how)
    {
        challenge = null;
        Engine.Log.Info($"Parental gate closed: {how}");
        Engine.Destroy(SceneObject);
    }

    private void Build(GrownUpsCard card)
    {
        // Taps beside the panel close the gate; taps on the card that miss a key do nothing.
        card.Shade.SceneObject.AddComponent<TapCatcher>(t => t.Tapped = Abandon);
        (SceneKit kit, Image panel) = (card.Kit, card.Panel);

        kit.AddText(panel, "GateAsk", "Grown-ups, please tap", new Vector2(0f, 262f), new Vector2(480f, 44f), 30f);
        words = kit.AddText(panel, "GateWords", string.Empty, new Vector2(0f, 208f), new Vector2(560f, 60f), 42f);

        // The slots only show how far the grown-up has got: a numeral here would be a child's to copy.
        for (int i = 0; i < GateChallenge.Length; i++)
        {
            var at = new Vector2((i - 1.5f) * 76f, 144f);
            slots.Add(kit.AddImage(panel, $"Slot{i + 1}", Pictures.TraySlot, at, new Vector2(56f, 56f), Open));
        }

        for (int digit = 1; digit <= 9; digit++)
        {
            int row = (digit - 1) / 3, column = (digit - 1) % 3;
            var at = new Vector2((column - 1) * KeyStep, 44f - (row * KeyStep));
            int pressed = digit;
            Button key = kit.AddButton(panel, $"Key{digit}", ParentsPictures.GateKey, at, () => Press(pressed), new Vector2(KeySize, KeySize));
            keys.Add(key);
            kit.AddText(key, "Digit", digit.ToString(System.Globalization.CultureInfo.InvariantCulture), Vector2.Zero, new Vector2(KeySize, KeySize), 60f, Color.White)
                .Outline(SceneKit.Ink, 3f);
        }

        kit.AddButton(panel, "GateClose", Pictures.ButtonClose, new Vector2(285f, 300f), Abandon, new Vector2(100f, 100f));
        calm = kit.AddImage(panel, "GateResting", GoodNightPictures.NightMoon, new Vector2(0f, 144f), new Vector2(110f, 110f));
        ShowResting(IsResting);
    }
}
