using System.Numerics;
using RescueCrew.Game.Interaction;
using RescueCrew.Game.Kits.Hints;
using RescueCrew.Game.Scenes;
using RescueCrew.Game.Shell;
using RescueCrew.Game.Sound;
using RescueCrew.Platform.Animation;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Triggers;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Missions.OperatingRoom;

/// <summary>
/// What differs from patient to patient: the close-up of her sore part (tapped to open the X-ray), and the
/// X-ray itself with the broken bone's empty places, the tray of bone pieces, a hint and the scanner's laser.
/// All four are built hidden; the script shows the one of the patient being treated.
/// </summary>
public static class SurgeryPatients
{
    private static readonly Vector2 ViewAt = new(40f, 130f);
    private static readonly Vector2 XRayAt = new(-60f, 0f);
    private static readonly Vector2 TrayFromXRay = new(470f, 0f);
    private const float LaserTravel = 200f;

    // Where the pieces lie in the tray, in the order pieces 1 to 4 take them: mixed up, so the tray never gives the answer away.
    private static readonly int[] TrayOrder = [2, 0, 3, 1];
    private static readonly Vector2[] TrayRows = [new(0f, 150f), new(0f, 50f), new(0f, -50f), new(0f, -150f)];
    private static readonly Vector2[] TrayGrid = [new(-52f, 105f), new(52f, 105f), new(-52f, -105f), new(52f, -105f)];

    private static readonly Color EmptyPlace = Color.White.WithAlpha(0.5f);

    public static void Add(SceneKit kit, Canvas canvas, Surgery surgery, SoundLibrary sounds)
    {
        foreach (PatientArt patient in SurgeryPictures.Patients)
        {
            surgery.AllSurgeryParents.Add(SoreView(kit, canvas, surgery, patient));
        }

        surgery.SurgeryIndicator = HintKit.Tap(kit, canvas, "SorePartHint", ViewAt + new Vector2(40f, -30f), sounds.Clip(SurgeryLines.SorePart));
        foreach (PatientArt patient in SurgeryPictures.Patients)
        {
            (SceneObject frame, SceneObject slots) = XRay(kit, canvas, surgery, patient, sounds);
            surgery.AllXRayFrames.Add(frame);
            surgery.AllBoneSetParents.Add(slots);
        }
    }

    /// <summary>The close-up bubble; the sore part inside it is the button that opens the X-ray.</summary>
    private static SceneObject SoreView(SceneKit kit, Canvas canvas, Surgery surgery, PatientArt patient)
    {
        RectTransform view = kit.AddHolder(canvas, $"SurgeryView_{patient.Part}", ViewAt, Vector2.Zero);
        kit.AddButton(view, "SorePart", patient.View, Vector2.Zero, surgery.OpenXrayPanel);
        view.SceneObject.SetActive(false);
        return view.SceneObject;
    }

    /// <summary>
    /// The X-ray with, in this order, what the scan reveals (the broken bone's places, the tray of pieces, the
    /// hint) and the laser; returns the frame and the broken bone, whose children are the pieces' places.
    /// </summary>
    private static (SceneObject Frame, SceneObject Slots) XRay(SceneKit kit, Canvas canvas, Surgery surgery, PatientArt patient, SoundLibrary sounds)
    {
        Image frame = SurgeryScene.Decoration(kit, canvas, $"XRay_{patient.Part}", patient.XRay, XRayAt);

        RectTransform bone = kit.AddHolder(frame, Surgery.BoneTarget, Vector2.Zero, Vector2.Zero);
        (Vector2 min, Vector2 max) = Bounds(patient.Bones);
        bone.SceneObject.AddComponent<BoxCollider>(b => (b.Center, b.Size) = (new Vector3((min + max) / 2f, 0f), new Vector3(max - min + new Vector2(60f, 60f), 1f)));
        for (int i = 0; i < patient.Bones.Count; i++)
        {
            SurgeryScene.Decoration(kit, bone, $"BonePlace{i + 1}", patient.Bones[i].Picture, patient.Bones[i].Slot, EmptyPlace);
        }

        Image tray = SurgeryScene.Decoration(kit, frame, "BoneTray", SurgeryPictures.BoneTray, TrayFromXRay);
        Vector2[] spots = patient.Bones.All(static b => b.Picture.PixelHeight > b.Picture.PixelWidth) ? TrayGrid : TrayRows;
        var pieces = new List<(BoneDrag Piece, Transform Place)>();
        for (int i = 0; i < patient.Bones.Count; i++)
        {
            Sprite picture = patient.Bones[i].Picture;
            Image piece = SurgeryScene.Decoration(kit, tray, $"Bone{i + 1}", picture, spots[TrayOrder[i]]);
            piece.SceneObject.AddComponent<BoxCollider>(b => b.Size = new Vector3(MathF.Max(picture.PixelWidth, 96f), MathF.Max(picture.PixelHeight, 96f), 1f));
            int place = i;
            pieces.Add((piece.SceneObject.AddComponent<BoneDrag>(d => (d.Script, d.BoneNumber) = (surgery, place)), bone.Transform.GetChild(i)));
            piece.SceneObject.AddComponent<Popup>(p => (p.AutoAnimate, p.Seconds) = (true, 0.5f));
        }

        // The hand carries the next piece still in the tray to its own place, piece after piece.
        RectTransform hints = kit.AddHolder(frame, "BoneHints", Vector2.Zero, Vector2.Zero);
        HintPath hand = HintKit.Carry(kit, hints, "BoneHint", tray.Transform, tray.Transform);
        HintKit.Speak(hints.SceneObject, sounds.Clip(SurgeryLines.Bones));
        hints.SceneObject.AddComponent<CarryHint>(h => (h.Hand, h.Next) = (hand, () => NextPiece(pieces)));
        Laser(kit, frame);
        foreach (Transform revealed in frame.Transform.Children)
        {
            revealed.SceneObject.SetActive(false);
        }

        frame.SceneObject.SetActive(false);
        return (frame.SceneObject, bone.SceneObject);
    }

    private static (Transform Thing, Transform Place)? NextPiece(List<(BoneDrag Piece, Transform Place)> pieces)
    {
        foreach ((BoneDrag piece, Transform place) in pieces)
        {
            if (piece.IsDraggable)
            {
                return (piece.Transform, place);
            }
        }

        return null;
    }

    /// <summary>The scanner's line, sweeping down the film and back while its animator runs.</summary>
    private static void Laser(SceneKit kit, Image frame)
    {
        Image laser = SurgeryScene.Decoration(kit, frame, "Laser", SurgeryPictures.Laser, new Vector2(0f, LaserTravel));
        laser.SceneObject.AddComponent<Animator>(a =>
        {
            a.AddState(new AnimationClip("sweep", 1.5f, Loop: true, static (o, t) =>
                o.Transform.LocalPosition = new Vector3(0f, LaserTravel * MathF.Cos(t / 1.5f * MathF.Tau), 0f)));
            a.DefaultState = "sweep";
            a.Enabled = false;
        });
    }

    private static (Vector2 Min, Vector2 Max) Bounds(IReadOnlyList<BonePiece> bones)
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (BonePiece piece in bones)
        {
            var half = new Vector2(piece.Picture.PixelWidth, piece.Picture.PixelHeight) / 2f;
            min = Vector2.Min(min, piece.Slot - half);
            max = Vector2.Max(max, piece.Slot + half);
        }

        return (min, max);
    }
}
