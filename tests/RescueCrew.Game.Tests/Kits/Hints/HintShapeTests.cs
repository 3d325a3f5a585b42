/*
 * Plays each trial of ChildTrial by its script while a watcher looks for hint hands on screen,
 * both as UI images and as sprites. A hand with no shown Hint on itself or above it has its name
 * put in a set, and the set must be empty at the end. The watcher has to be in place before the
 * trial is entered, so that hands on the way in are checked too.
 */
using RescueCrew.Driver;
using RescueCrew.Game.Art;
using RescueCrew.Game.PlayThroughs;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Hints;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Tests.Kits.Hints;

/// <summary>A test player can follow only what a hint publishes: every hand the game shows must say what it shows.</summary>
public class HintShapeTests
{
    /// <summary>
    /// Labels rather than trials are passed, so each case shows a readable name; the test looks the
    /// trial up again and needs labels to be unique.
    /// </summary>
    public static TheoryData<string> Scenes() => [.. ChildTrial.All.Select(t => t.Label)];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_hand_shown_while_the_scene_is_played_publishes_the_touch_it_shows(string trialLabel)
    {
        ChildTrial trial = ChildTrial.All.Single(t => t.Label == trialLabel);
        var game = new TestGame();
        var silent = new HashSet<string>();
        var images = new List<Image>();
        var sprites = new List<SpriteRenderer>();
        int frame = 0;
        GameDriver driver = game.DriverWatching(() =>
        {
            // Looks at every sixth frame only, as searching all objects each frame would be slow.
            if (++frame % 6 != 0)
            {
                return;
            }

            game.Engine.FindObjectsOfType(images);
            game.Engine.FindObjectsOfType(sprites);
            IEnumerable<Component> hands = images.Where(i => i.Sprite == Pictures.HintHand && i.Enabled).Cast<Component>()
                .Concat(sprites.Where(s => s.Sprite == Pictures.HintHand && s.Enabled));
            foreach (Component hand in hands)
            {
                if (hand.SceneObject.GetComponentInParent<Hint>() is not { IsShown: true })
                {
                    silent.Add(hand.SceneObject.Name);
                }
            }
        });
        trial.Enter(driver);

        trial.PlayScripted(driver);

        Assert.Empty(silent);
    }
}
