using System.Numerics;
using RescueCrew.Game.Art;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Parents;

/// <summary>
/// Asks the grown-up, before the child's progress goes, whether they mean it: it says what is erased and what stays,
/// beside a picture of a mission locking again. Erasing also asks the gate, so a child who finds the card cannot.
/// </summary>
public sealed class ResetProgressCard : Component
{
    public const string ObjectName = "ResetProgressCard";

    public static void Open(Engine engine)
    {
        if (engine.FindObjectOfType<ResetProgressCard>() != null)
        {
            return;
        }

        GrownUpsCard card = GrownUpsCard.Open(engine, ObjectName, 890, Vector2.Zero, new Vector2(860f, 620f));
        card.Canvas.SceneObject.AddComponent<ResetProgressCard>().Build(card);
    }

    public void Keep()
    {
        Engine.Sounds?.PlayClickSound();
        Engine.Log.Info("Progress reset called off; nothing erased");
        Engine.Destroy(SceneObject);
    }

    private void Erase() => ParentalGate.Ask(Engine, () =>
    {
        ParentsSettings.ResetProgress(Engine.Preferences);
        Engine.Log.Info("Progress reset by a parent; consent and settings kept");
        Engine.Sounds?.PlayAppreciationSound();
        Engine.Destroy(SceneObject);
    });

    private void Build(GrownUpsCard card)
    {
        card.Shade.SceneObject.AddComponent<TapCatcher>(t => t.Tapped = Keep);
        card.AddTitle("Erase your child's progress?");
        card.Kit.AddImage(card.Panel, "LocksClosing", ParentsPictures.ResetProgressLocks, new Vector2(0f, 105f));
        card.Kit.AddText(
            card.Panel,
            "WhatIsErased",
            "All missions are locked again, as on the first day,\nand missions opened with a video are locked too.\nMusic, sounds, ads and kiosk settings stay as they are.",
            new Vector2(0f, -52f),
            new Vector2(780f, 110f),
            24f);
        card.AddLabelledButton("ResetKeep", Pictures.ButtonBack, new Vector2(-160f, -172f), Keep, "Keep");
        card.AddLabelledButton("ResetErase", ParentsPictures.ButtonResetProgress, new Vector2(160f, -172f), Erase, "Erase");
    }
}
