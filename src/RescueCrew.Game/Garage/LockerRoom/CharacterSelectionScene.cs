using System.Numerics;
using RescueCrew.Game.Art;
using RescueCrew.Game.Kits.Hints;
using RescueCrew.Game.Scenes;
using RescueCrew.Platform.Animation;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Hints;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Tweening;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Garage.LockerRoom;

/// <summary>
/// The fire station's locker room: the boy and the girl in their everyday clothes, an arrow over each and a voice
/// asking which one goes; then the uniform button beside the chosen one, who thinks of the uniform; the door to the
/// truck hall on the left, where the dressed firefighter walks off. Home and Back at the top, the skip at the bottom.
/// </summary>
public static class CharacterSelectionScene
{
    public const string PickLine = "say_pick_firefighter";
    public const string DressLine = "say_tap_uniform";

    /// <summary>The first question waits until the room is there; the second until the praise for the choice, which comes with it, is over.</summary>
    private const float SettleSeconds = 0.6f;
    private const float PraiseSeconds = 1.4f;

    private const float FloorY = -300f;
    private const float StartScale = 0.8f;
    private const float CentreScale = 1.05f;
    private static readonly Vector2 BoyStart = new(-330f, FloorY);
    private static readonly Vector2 GirlStart = new(250f, FloorY);
    private static readonly Vector2 CentreStage = new(-90f, FloorY);

    // Out through the door on the left, wholly off the screen.
    private static readonly Vector2 Exit = new(-1000f, FloorY);

    private static readonly Vector2 UniformButtonAt = new(290f, -40f);
    private static readonly Vector2 ThoughtAt = new(158f, 222f);

    private static readonly Vector2 FigureSize = new(300f, 460f);
    private static readonly Vector2 FeetPivot = new(0.5f, 0f);
    private static readonly Color FarSide = new(0.72f, 0.72f, 0.8f);

    public static void Build(Scene scene, GameContent content)
    {
        var kit = new SceneKit(scene);
        Canvas canvas = kit.AddScreen(CharacterPictures.BgLockerRoom);
        CharacterSelection selection = scene.CreateObject("Scene").AddComponent<CharacterSelection>();

        (selection.BoyFigure, selection.BoyPreviousDress, selection.BoyNewDress) = AddFirefighter(
            kit, canvas, "boy", BoyStart, CharacterPictures.BoyFront, CharacterPictures.BoyEverydayClothes, CharacterPictures.BoySide,
            CharacterSelection.BoyFrontPose, CharacterSelection.BoySidePose, () => selection.OnClickCharacterSelection(CharacterSelection.Boy));
        (selection.GirlFigure, selection.GirlPreviousDress, selection.GirlNewDress) = AddFirefighter(
            kit, canvas, "girl", GirlStart, CharacterPictures.GirlFront, CharacterPictures.GirlEverydayClothes, CharacterPictures.GirlSide,
            CharacterSelection.GirlFrontPose, CharacterSelection.GirlSidePose, () => selection.OnClickCharacterSelection(CharacterSelection.Girl));

        selection.CenterPosition = Marker(kit, canvas, "CenterPos", CentreStage, CentreScale);
        selection.OutPosition = Marker(kit, canvas, "OutPos", Exit, CentreScale);

        selection.ChooseCharacterText = AddPickPrompt(kit, canvas, content, selection.BoyFigure.Transform, selection.GirlFigure.Transform);
        selection.ClickToApplyText = AddDressPrompt(kit, canvas, content);
        selection.DummyDressButton = AddUniformButton(kit, canvas, selection);

        // The two firefighters and the uniform button take the middle and the right: the skip waits in the bottom left corner.
        RouterSetup.PlaceSkip(RouterSetup.Add(kit, canvas, home: true, back: true, next: true, onNext: router => router.WatchVideoToSkip), RouterSetup.SkipBottomLeft);
        Image fade = kit.AddFullScreenImage(canvas, "FadingLayer", null, Color.Black.WithAlpha(0f));
        fade.RaycastTarget = false;
        selection.FadingLayer = fade;
        SoundSetup.Add(scene, content.Sounds);
    }

    /// <summary>
    /// A child standing on its feet and pressed as a whole: the front view (child 0) of the child with the everyday
    /// clothes and the uniform drawn over it, and the walking side view (child 1), hidden until the walk.
    /// </summary>
    private static (SceneObject Firefighter, SceneObject Everyday, SceneObject Uniform) AddFirefighter(
        SceneKit kit, Canvas canvas, string name, Vector2 at, Sprite child, Sprite everyday, Sprite side, string standing, string walking, Action onPress)
    {
        RectTransform firefighter = kit.AddHolder(canvas, name, at, FigureSize);
        firefighter.Pivot = FeetPivot;
        firefighter.Transform.LocalScale = new Vector3(StartScale, StartScale, 1f);
        firefighter.SceneObject.AddComponent<Button>().AddListener(onPress);

        RectTransform front = StandOnFeet(kit.AddHolder(firefighter, FirefighterPoses.FrontView, Vector2.Zero, FigureSize));
        kit.AddImage(front, $"{name}Child", child, Vector2.Zero, FigureSize);
        Image clothes = kit.AddImage(front, $"{name}EverydayClothes", everyday, Vector2.Zero, FigureSize);
        Image uniform = kit.AddImage(front, $"{name}Uniform", CharacterPictures.UniformFront, Vector2.Zero, FigureSize);
        uniform.SceneObject.SetActive(false);

        RectTransform sideView = StandOnFeet(kit.AddHolder(firefighter, FirefighterPoses.SideView, Vector2.Zero, FigureSize));
        AddLimb(kit, sideView, FirefighterPoses.FarArm, CharacterPictures.Arm, CharacterPictures.ArmShoulder, CharacterPictures.SideShoulder, FarSide);
        AddLimb(kit, sideView, FirefighterPoses.FarLeg, CharacterPictures.Leg, CharacterPictures.LegHip, CharacterPictures.SideHip, FarSide);
        kit.AddImage(sideView, $"{name}Walking", side, Vector2.Zero, FigureSize);
        AddLimb(kit, sideView, FirefighterPoses.NearLeg, CharacterPictures.Leg, CharacterPictures.LegHip, CharacterPictures.SideHip, Color.White);
        AddLimb(kit, sideView, FirefighterPoses.NearArm, CharacterPictures.Arm, CharacterPictures.ArmShoulder, CharacterPictures.SideShoulder, Color.White);
        sideView.SceneObject.SetActive(false);

        firefighter.SceneObject.AddComponent<Animator>(a =>
        {
            a.AddState(FirefighterPoses.Standing(standing));
            a.AddState(FirefighterPoses.Walking(walking));
        });
        return (firefighter.SceneObject, clothes.SceneObject, uniform.SceneObject);
    }

    /// <summary>A view inside a firefighter turns and grows about the feet, as the firefighter does.</summary>
    private static RectTransform StandOnFeet(RectTransform view)
    {
        view.Pivot = FeetPivot;
        view.AnchoredPosition = new Vector2(0f, -FigureSize.Y / 2f);
        return view;
    }

    /// <summary>An arm or a leg that turns about its joint, placed where that joint is in the side view's picture.</summary>
    private static void AddLimb(SceneKit kit, RectTransform sideView, string name, Sprite limb, Vector2 joint, Vector2 inSideView, Color tint)
    {
        var size = new Vector2(limb.PixelWidth, limb.PixelHeight);
        Image image = kit.AddImage(sideView, name, limb, Vector2.Zero, size, tint);
        RectTransform rect = image.SceneObject.GetComponent<RectTransform>()!;
        rect.Pivot = new Vector2(joint.X / size.X, 1f - joint.Y / size.Y);
        rect.AnchoredPosition = new Vector2(inSideView.X - FigureSize.X / 2f, FigureSize.Y / 2f - inSideView.Y);
    }

    private static Transform Marker(SceneKit kit, Canvas canvas, string name, Vector2 at, float scale)
    {
        RectTransform marker = kit.AddHolder(canvas, name, at, Vector2.Zero);
        marker.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return marker.Transform;
    }

    /// <summary>An arrow bobbing over each child's head, and the voice asking who goes today.</summary>
    private static SceneObject AddPickPrompt(SceneKit kit, Canvas canvas, GameContent content, Transform boy, Transform girl)
    {
        RectTransform prompt = kit.AddGroup(canvas, "ChoosePrompt");
        float overHeads = FloorY + FigureSize.Y * StartScale + 80f;
        Image overBoy = kit.AddImage(prompt, "ArrowOverBoy", CharacterPictures.PointerArrow, new Vector2(BoyStart.X, overHeads));
        Image overGirl = kit.AddImage(prompt, "ArrowOverGirl", CharacterPictures.PointerArrow, new Vector2(GirlStart.X, overHeads));
        overBoy.RaycastTarget = false;
        overGirl.RaycastTarget = false;
        HintKit.Publish(overBoy.SceneObject, HintKind.Tap, boy);
        HintKit.Publish(overGirl.SceneObject, HintKind.Tap, girl);
        prompt.SceneObject.AddComponent<Animator>(a =>
        {
            a.AddState(new AnimationClip("bob", 0.9f, Loop: true, (_, t) =>
            {
                float lift = 18f * MathF.Abs(MathF.Sin(t / 0.9f * MathF.PI));
                overBoy.Transform.LocalPosition = new Vector3(BoyStart.X, overHeads + lift, 0f);
                overGirl.Transform.LocalPosition = new Vector3(GirlStart.X, overHeads + lift, 0f);
            }));
            a.DefaultState = "bob";
        });
        Speak(prompt.SceneObject, content, PickLine, SettleSeconds);
        return prompt.SceneObject;
    }

    /// <summary>The chosen child dreams of the uniform, and the voice says to tap it.</summary>
    private static SceneObject AddDressPrompt(SceneKit kit, Canvas canvas, GameContent content)
    {
        RectTransform prompt = kit.AddGroup(canvas, "DressPrompt");
        Image bubble = kit.AddImage(prompt, "UniformThought", CharacterPictures.ThoughtBubbleUniform, ThoughtAt);
        bubble.RaycastTarget = false;
        prompt.SceneObject.AddComponent<Animator>(a =>
        {
            a.AddState(new AnimationClip("float", 2f, Loop: true, (_, t) =>
                bubble.Transform.LocalPosition = new Vector3(ThoughtAt.X, ThoughtAt.Y + 8f * MathF.Sin(t / 2f * MathF.Tau), 0f)));
            a.DefaultState = "float";
        });
        Speak(prompt.SceneObject, content, DressLine, PraiseSeconds);
        prompt.SceneObject.SetActive(false);
        return prompt.SceneObject;
    }

    /// <summary>The uniform button, hidden until a child is chosen; its first child holds its three hints: a glow, a tapping hand and an arrow.</summary>
    private static SceneObject AddUniformButton(SceneKit kit, Canvas canvas, CharacterSelection selection)
    {
        Button button = kit.AddButton(canvas, "UniformButton", CharacterPictures.ButtonUniform, UniformButtonAt, selection.ApplyDress);

        // Once the uniform is on, the button has done its work: it shrinks away rather than wait there to be tapped for nothing.
        button.AddListener(() => button.Transform.TweenScale(0f, 0.4f).SetEase(Ease.InBack).OnComplete(() => button.SceneObject.SetActive(false)));
        RectTransform hints = kit.AddGroup(button, "Hints");
        Image glow = kit.AddImage(hints, "HintGlow", CharacterPictures.GlowRing, Vector2.Zero);
        Image hand = kit.AddImage(hints, "HintHand", Pictures.HintHand, Vector2.Zero, new Vector2(110f, 110f));
        Image arrow = kit.AddImage(hints, "HintArrow", CharacterPictures.PointerArrow, Vector2.Zero);
        foreach (Image hint in (Image[])[glow, hand, arrow])
        {
            hint.RaycastTarget = false;
        }

        HintKit.Publish(hand.SceneObject, HintKind.Tap, button.Transform);

        hints.SceneObject.AddComponent<Animator>(a =>
        {
            a.AddState(new AnimationClip("hint", 1.2f, Loop: true, (_, t) =>
            {
                float beat = t / 1.2f;
                float swell = 0.85f + 0.3f * beat;
                glow.Transform.LocalScale = new Vector3(swell, swell, 1f);
                glow.Color = Color.White.WithAlpha(1f - beat);

                // The glove's fingertip is its top left corner: it presses in towards the middle and lifts again.
                float press = MathF.Sin(beat * MathF.PI);
                hand.Transform.LocalPosition = new Vector3(new Vector2(60f, -50f) - new Vector2(22f, -22f) * press, 0f);
                arrow.Transform.LocalPosition = new Vector3(0f, 190f + 16f * MathF.Abs(MathF.Cos(beat * MathF.PI)), 0f);
            }));
            a.DefaultState = "hint";
        });
        button.SceneObject.SetActive(false);
        return button.SceneObject;
    }

    /// <summary>The prompt says its line a moment after it shows.</summary>
    private static void Speak(SceneObject prompt, GameContent content, string line, float afterSeconds)
    {
        AudioSource voice = prompt.AddComponent<AudioSource>(s => s.Clip = content.Sounds.Clip(line));
        prompt.AddComponent<SpokenHint>(s =>
        {
            s.Line = voice;
            s.FirstDelaySeconds = afterSeconds;
        });
    }
}
