/*
 * Builds either line's selection screen from its mission list: one card per mission in a grid,
 * with a lock on every card but the first. The selection script is created before the cards,
 * because each card calls its SelectLevel and is added to its lists. When the scene starts, that
 * script picks the next mission's card by index, and each lock either removes itself or disables
 * the card beneath it.
 */
using System.Numerics;
using RescueCrew.Game.Art;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Kits.Hints;
using RescueCrew.Game.Scenes;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.FrontScreens;

/// <summary>
/// A line's mission choice: a card per mission, locks over the ones not reached yet, the line's crew member
/// waving, and a Home button. Both lines are built by this one builder with their own pictures and scripts.
/// </summary>
public static class SelectionScene
{
    private static readonly Vector2 CardSize = new(300f, 220f);

    /// <summary>
    /// The lock prefix becomes part of a saved preference key, so changing it would forget the
    /// locks already opened by video.
    /// </summary>
    public static void BuildFireBrigade(Scene scene, GameContent content) => Build<FireBrigadeMissionSelection, FireBrigadeLevelUnlock>(
        scene, content, Pictures.BgSelectionFire, (Pictures.BoyBody, Pictures.BoyArm), "FB_Lock_", MissionLines.FireBrigadeLine, columns: 3);

    public static void BuildAmbulance(Scene scene, GameContent content) => Build<AmbulanceMissionSelection, AmbulanceLevelUnlock>(
        scene, content, Pictures.BgSelectionAmbulance, (Pictures.ParamedicBody, Pictures.ParamedicArm), "AM_Lock_", MissionLines.AmbulanceLine, columns: 2);

    private static void Build<TSelection, TLock>(Scene scene, GameContent content, Sprite background, (Sprite Body, Sprite Arm) crew, string lockPrefix, IReadOnlyList<Mission> missions, int columns)
        where TSelection : MissionSelection, new()
        where TLock : LevelUnlock, new()
    {
        var kit = new SceneKit(scene);
        Canvas canvas = kit.AddScreen(background);
        TSelection selection = scene.CreateObject("Scene").AddComponent<TSelection>();
        selection.Boy = WavingCrewMember.Add(kit, canvas, new Vector2(-520f, -175f), crew.Body, crew.Arm);

        RectTransform cards = kit.AddGroup(canvas, "Missions");
        for (int n = 0; n < missions.Count; n++)
        {
            // Each click handler needs its own copy: the loop variable is shared, so every card
            // would otherwise pass the final count.
            int mission = n;
            Vector2 at = CardPosition(n, columns);
            Button card = kit.AddButton(cards, $"Mission{n + 1}", missions[n].Card, at, () => selection.SelectLevel(mission), CardSize);
            card.SceneObject.AddComponent<Popup>(p =>
            {
                p.AutoAnimate = true;
                p.Seconds = 0.6f;
                // The pulse waits switched off until the selection's Start enables it on the next
                // mission's card.
                p.Enabled = false;
            });
            // Buttons and CardHints must keep the order of the missions, since Start looks both up
            // by the saved progress.
            selection.Buttons.Add(card.SceneObject);
            selection.CardHints.Add(HintKit.Tap(kit, card, $"Mission{n + 1}Hint", Vector2.Zero, line: null));
            if (n > 0)
            {
                AddLock<TLock>(kit, card, lockPrefix + (n + 1), n + 1);
            }
        }

        RouterSetup.Add(kit, canvas, home: true, back: false, next: false);
        SoundSetup.PlayOnceSoftly(SoundSetup.Add(scene, content.Sounds).SirenSound);
        HintKit.Prompt(scene, content.Sounds.Clip("say_pick_a_mission"), firstDelaySeconds: 2.5f, repeatSeconds: 12f);
    }

    /// <summary>
    /// Cards fill the rows from left to right. With three columns, n = 4 gives column 1, row 1, and
    /// so the position (90, -140).
    /// </summary>
    private static Vector2 CardPosition(int n, int columns)
    {
        const float gapX = 340f, gapY = 255f, rightShift = 90f;
        int column = n % columns, row = n / columns;
        // Dividing by 2f keeps the half for an even column count: two columns lie at -0.5 and +0.5
        // gaps around the shift.
        float x = (column - (columns - 1) / 2f) * gapX + rightShift;
        return new Vector2(x, 115f - row * gapY);
    }

    private static void AddLock<TLock>(SceneKit kit, Button card, string name, int missionNumber) where TLock : LevelUnlock, new()
    {
        // The cover must be a direct child of the card, because LevelUnlock switches the Button on
        // its parent.
        Image cover = kit.AddImage(card, name, null, Vector2.Zero, CardSize - new Vector2(16f, 16f), SceneKit.Ink.WithAlpha(0.5f));
        // The lock looks for this Button in its Awake to attach the video request, so it is added
        // first.
        cover.SceneObject.AddComponent<Button>();
        kit.AddImage(cover, "Padlock", Pictures.Padlock, new Vector2(0f, 12f), new Vector2(90f, 105f));
        kit.AddImage(cover, "Video", Pictures.VideoBadge, new Vector2(98f, -62f), new Vector2(76f, 76f));
        cover.SceneObject.AddComponent<TLock>(l => l.LevelNumber = missionNumber);
    }
}
