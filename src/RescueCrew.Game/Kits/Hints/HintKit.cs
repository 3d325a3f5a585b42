using System.Numerics;
using RescueCrew.Game.Art;
using RescueCrew.Game.Interaction;
using RescueCrew.Game.Kits.Fires;
using RescueCrew.Game.Missions.OperatingRoom;
using RescueCrew.Game.Scenes;
using RescueCrew.Platform.Animation;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Hints;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Kits.Hints;

/// <summary>
/// Hints for children who cannot read: a hand that shows a drag along an arrow, or taps on the spot, each
/// with a spoken line. A hint is built hidden; its scene script shows it when it is the child's turn.
/// </summary>
public static class HintKit
{
    private const float GlideSeconds = 1.1f;
    private const float RestSeconds = 0.5f;
    private const float TapSeconds = 0.8f;
    private static readonly Vector2 HandSize = new(108f, 108f);

    // The glove points with its fingertip at the top left of its picture: the hand sits this far from the point it shows.
    private static readonly Vector2 HandFromFingertip = new(38f, -38f);

    // The fingertip in the hand's picture, from its middle, as a share of its size (y up).
    private static readonly Vector2 Fingertip = new(-0.36f, 0.4f);

    /// <summary>A hand that slides from <paramref name="from"/> to <paramref name="to"/> again and again, under a fat arrow.</summary>
    public static SceneObject Drag(SceneKit kit, Component parent, string name, Vector2 from, Vector2 to, AudioClip? line)
    {
        RectTransform hint = kit.AddHolder(parent, name, from, Vector2.Zero);
        Vector2 way = to - from;
        Image arrow = kit.AddImage(hint, $"{name}Arrow", SurgeryPictures.HintArrow, way / 2f);
        arrow.RaycastTarget = false;
        arrow.Transform.LocalRotation = Angles.FromZ(MathF.Atan2(way.Y, way.X) * 180f / MathF.PI);
        Image hand = AddHand(kit, hint, name);
        Ripple(kit, hand);
        RectTransform end = kit.AddHolder(hint, $"{name}End", way, Vector2.Zero);
        Publish(hint.SceneObject, HintKind.Drag, hint.Transform, end.Transform);
        hint.SceneObject.AddComponent<Animator>(a =>
        {
            a.AddState(new AnimationClip("glide", GlideSeconds + RestSeconds, Loop: true, (_, t) =>
            {
                float along = Smooth(Math.Min(1f, t / GlideSeconds));
                hand.Transform.LocalPosition = new Vector3(HandFromFingertip + way * along, 0f);
                hand.Color = Color.White.WithAlpha(t < GlideSeconds ? 1f : 1f - (t - GlideSeconds) / RestSeconds);
            }));
            a.DefaultState = "glide";
        });
        Speak(hint.SceneObject, line);
        hint.SceneObject.SetActive(false);
        return hint.SceneObject;
    }

    /// <summary>A hand that taps on the spot inside a growing ring; <paramref name="touch"/> is what it taps when that moves on its own.</summary>
    public static SceneObject Tap(SceneKit kit, Component parent, string name, Vector2 at, AudioClip? line, Transform? touch = null)
    {
        RectTransform hint = kit.AddHolder(parent, name, at, Vector2.Zero);
        Image ring = kit.AddImage(hint, $"{name}Ring", SurgeryPictures.TapRing, Vector2.Zero);
        ring.RaycastTarget = false;
        Image hand = AddHand(kit, hint, name);
        Publish(hint.SceneObject, HintKind.Tap, touch ?? hint.Transform);
        hint.SceneObject.AddComponent<Animator>(a =>
        {
            a.AddState(new AnimationClip("tap", TapSeconds, Loop: true, (_, t) =>
            {
                float press = MathF.Sin(t / TapSeconds * MathF.PI);
                hand.Transform.LocalPosition = new Vector3(HandFromFingertip + new Vector2(14f, 14f) * (1f - press), 0f);
                float grow = 0.8f + 0.4f * (t / TapSeconds);
                ring.Transform.LocalScale = new Vector3(grow, grow, 1f);
                ring.Color = Color.White.WithAlpha(1f - t / TapSeconds);
            }));
            a.DefaultState = "tap";
        });
        Speak(hint.SceneObject, line);
        hint.SceneObject.SetActive(false);
        return hint.SceneObject;
    }

    /// <summary>A hand on the canvas that carries one thing to another as they move; hidden until its owner shows it.</summary>
    public static HintPath Carry(SceneKit kit, Component parent, string name, Transform from, Transform to)
    {
        Image hand = kit.AddImage(parent, name, Pictures.HintHand, Vector2.Zero, HandSize);
        hand.RaycastTarget = false;
        Ripple(kit, hand);
        HintPath path = hand.SceneObject.AddComponent<HintPath>(h => (h.From, h.To) = (from, to));
        Publish(hand.SceneObject, HintKind.Drag, from, to);
        hand.SceneObject.SetActive(false);
        return path;
    }

    /// <summary>
    /// A big arrow at the screen's edge pointing the way to the nearest of the spots still waiting out of sight; it asks
    /// for the <paramref name="stick"/> to be pushed that way.
    /// </summary>
    public static void PointToNextSpot(SceneKit kit, Component parent, string name, IEnumerable<IWaitingSpot> spots, Transform stick)
    {
        Image arrow = kit.AddImage(parent, name, SurgeryPictures.HintArrow, Vector2.Zero);
        arrow.RaycastTarget = false;
        Hint shape = Publish(arrow.SceneObject, HintKind.Steer, stick);
        shape.Control = "stick";
        parent.SceneObject.AddComponent<NextSpotPointer>(p => (p.Arrow, p.Shape, p.Waiting) = (arrow.SceneObject.GetComponent<RectTransform>(), shape, [.. spots]));
    }

    /// <summary>Says in the one public shape what the hint on this object shows, for anyone who follows hints.</summary>
    public static Hint Publish(SceneObject hint, HintKind kind, Transform touch, Transform? goal = null) =>
        hint.AddComponent<Hint>(h => (h.Kind, h.Touch, h.Goal) = (kind, touch, goal));

    /// <summary>
    /// Makes the hint on this object ask for steering: hold the named control (a pedal), or push it (a stick) the given
    /// way; <paramref name="controlObject"/> is the control when the hint's hand stands elsewhere.
    /// </summary>
    public static SceneObject Steer(SceneObject hint, string control, Transform? controlObject = null, Vector2 direction = default)
    {
        Hint shape = hint.GetComponent<Hint>() ?? throw new InvalidOperationException($"'{hint.Name}' shows no hint to steer by");
        (shape.Kind, shape.Control, shape.Direction, shape.Goal) = (HintKind.Steer, control, direction, null);
        shape.Touch = controlObject ?? shape.Touch;
        return hint;
    }

    /// <summary>Gives an object a line that is said whenever it shows (after a delay, not to talk over what comes with it), and again now and then.</summary>
    public static void Speak(SceneObject hint, AudioClip? line, float firstDelaySeconds = 0f, float repeatSeconds = 9f)
    {
        if (line == null)
        {
            return;
        }

        AudioSource voice = hint.AddComponent<AudioSource>(s => s.Clip = line);
        hint.AddComponent<SpokenHint>(s => (s.Line, s.FirstDelaySeconds, s.RepeatSeconds) = (voice, firstDelaySeconds, repeatSeconds));
    }

    /// <summary>
    /// A line for a screen where every choice is the next thing to touch: said once the scene's own greeting has
    /// played, and again now and then.
    /// </summary>
    public static void Prompt(Scene scene, AudioClip line, float firstDelaySeconds, float repeatSeconds)
    {
        Speak(scene.CreateObject("SpokenPrompt"), line, firstDelaySeconds, repeatSeconds);
    }

    /// <summary>A ring rippling from the fingertip of a hand on the canvas, as a finger's tap would.</summary>
    public static void Ripple(SceneKit kit, Image hand)
    {
        Vector2 size = hand.SceneObject.GetComponent<RectTransform>()!.SizeDelta;
        Image ring = kit.AddImage(hand, $"{hand.SceneObject.Name}Ripple", SurgeryPictures.TapRing, size * Fingertip, size * 0.9f);
        ring.RaycastTarget = false;
        ring.SceneObject.AddComponent<HintRipple>();
    }

    /// <summary>A ring rippling from the fingertip of a hand in the world.</summary>
    public static void Ripple(Scene scene, SpriteRenderer hand)
    {
        Sprite picture = Pictures.HintHand;
        var at = new Vector3(new Vector2(picture.WorldWidth, picture.WorldHeight) * Fingertip, 0f);
        SpriteRenderer ring = WorldKit.AddSprite(scene, $"{hand.SceneObject.Name}Ripple", SurgeryPictures.TapRing, at, 1f, hand.SortingOrder - 1, hand.Transform);
        ring.SceneObject.AddComponent<HintRipple>(r => r.Size = picture.WorldWidth / SurgeryPictures.TapRing.WorldWidth * 0.9f);
    }

    private static Image AddHand(SceneKit kit, RectTransform hint, string name)
    {
        Image hand = kit.AddImage(hint, $"{name}Hand", Pictures.HintHand, HandFromFingertip, HandSize);
        hand.RaycastTarget = false;
        return hand;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
