/*
 * Checks that ScenePictures.Of gathers the sprites a scene holds, whether or not they are on show
 * at that moment. One scene mixes a visible sprite, an inactive object, a particle system on an
 * object kept across scene loads, and a script that holds sprites in its properties. The set that
 * comes back is compared by sprite name.
 */
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Tests.UI;
using RescueCrew.Platform.UI;

namespace RescueCrew.Platform.Tests.Rendering;

/// <summary>What the window gets ready when a scene opens: every picture the scene can come to show.</summary>
public sealed class ScenePicturesTests
{
    private static readonly Sprite Road = new("road", 1280f, 200f);
    private static readonly Sprite Star = new("star", 64f, 64f);
    private static readonly Sprite Spark = new("spark", 16f, 16f);
    private static readonly Sprite Empty = new("fuel-empty", 80f, 200f);
    private static readonly Sprite Full = new("fuel-full", 80f, 200f);
    private static readonly Sprite Happy = new("face-happy", 90f, 90f);

    [Fact]
    public void Hidden_objects_kept_objects_and_pictures_held_by_scripts_are_all_found_once()
    {
        var stage = new UiStage();
        Engine engine = stage.Engine;
        engine.CreateObject("Road").AddComponent<SpriteRenderer>(r => r.Sprite = Road);
        SceneObject hidden = engine.CreateObject("Reward");
        stage.Widget("Star", stage.Canvas, default, new(64f, 64f)).SceneObject.AddComponent<Image>(i => i.Sprite = Star);
        // The same star is also on an active widget, so two holders must give one entry.
        hidden.AddComponent<Image>(i => i.Sprite = Star);
        hidden.SetActive(false);
        SceneObject kept = engine.CreateObject("Sparks");
        kept.AddComponent<ParticleSystem>(p => p.Sprite = Spark);
        engine.DontDestroyOnLoad(kept);
        engine.CreateObject("Gauge").AddComponent<PictureSwapper>(s => (s.Levels, s.Faces, s.Spare) = ([Empty, Full], [Happy], null));

        HashSet<Sprite> found = ScenePictures.Of(engine);

        // A set has no fixed order, so the names are sorted first.
        Assert.Equal(["face-happy", "fuel-empty", "fuel-full", "road", "spark", "star"], found.Select(s => s.Name).Order());
    }

    /// <summary>
    /// Draws nothing itself, so its sprites can be found only by looking into its properties: an
    /// array, a list and a single one left null, which must add no entry.
    /// </summary>
    private sealed class PictureSwapper : Component
    {
        public Sprite[] Levels { get; set; } = [];

        public List<Sprite> Faces { get; set; } = [];

        public Sprite? Spare { get; set; }
    }
}
