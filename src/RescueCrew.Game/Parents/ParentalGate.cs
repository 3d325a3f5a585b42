using System.Numerics;
using RescueCrew.Game.Art;
using RescueCrew.Game.Scenes;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Parents;

/// <summary>
/// Stands before everything that leaves the game or changes what a child should not: four digits are written out as
/// words, and only pressing them in order on the keypad lets the action through. A wrong key, a tap beside the panel,
/// the close button or half a minute without a press closes the gate with nothing done.
/// </summary>
public sealed class ParentalGate : Component
{
    public const string ObjectName = "ParentalGate";

    private const float GiveUpSeconds = 30f;
    private const float KeySize = 112f;
    private const float KeyStep = 128f;

    private static readonly Color Done = Color.FromHex("#06D6A0");
    private static readonly Color Open = Color.FromHex("#F8F9FA");

    private readonly List<Image> slots = [];
    private GateChallenge? challenge;
    private Action? onPassed;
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
        var challenge = GateChallenge.Random(bound => engine.Random.Range(0, bound));
        card.Canvas.SceneObject.AddComponent<ParentalGate>(g => (g.challenge, g.onPassed) = (challenge, onPassed)).Build(card);
        engine.Log.Info("Parental gate opened");
    }

    /// <summary>Presses a key of the keypad, as a finger would.</summary>
    public void Press(int digit)
    {
        if (challenge == null)
        {
            return;
        }

        idle = 0f;
        switch (challenge.Press(digit))
        {
            case GateOutcome.Passed:
                Close("passed");
                onPassed?.Invoke();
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
        idle += Time.UnscaledDeltaTime;
        if (idle >= GiveUpSeconds)
        {
            Abandon();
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
        kit.AddText(panel, "GateWords", challenge!.Words, new Vector2(0f, 208f), new Vector2(560f, 60f), 42f);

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
            kit.AddText(key, "Digit", digit.ToString(System.Globalization.CultureInfo.InvariantCulture), Vector2.Zero, new Vector2(KeySize, KeySize), 60f, Color.White)
                .Outline(SceneKit.Ink, 3f);
        }

        kit.AddButton(panel, "GateClose", Pictures.ButtonClose, new Vector2(285f, 300f), Abandon, new Vector2(100f, 100f));
    }
}
