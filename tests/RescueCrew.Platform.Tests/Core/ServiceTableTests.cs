/*
 * Checks how an engine's service table hands out one object per type, and how scene services
 * compete for that place. Plain lists go in through Set or GetOrCreate, while SoundService claims
 * its place from Awake, so adding the component is already the step under test. xUnit builds the
 * class anew for each test, so nothing set on the engine field in one test reaches another.
 */
using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Tests.Core;

public sealed class ServiceTableTests
{
    private readonly Engine engine = TestEngine.Create();

    [Fact]
    public void Engines_side_by_side_keep_their_own_statics()
    {
        Engine other = TestEngine.Create();
        var record = new List<string> { "stars" };

        engine.Services.Set(record);

        Assert.Same(record, engine.Services.Get<List<string>>());
        Assert.Null(other.Services.Get<List<string>>());
    }

    [Fact]
    public void A_component_reads_back_as_null_once_its_object_is_destroyed()
    {
        SoundService sound = engine.CreateObject("Sound").AddComponent<SoundService>();
        engine.Services.Set(sound);

        sound.SceneObject.Destroy();

        Assert.Null(engine.Services.Get<SoundService>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_service_waking_while_the_first_lives_destroys_its_own_object(bool wakesDuringFrame)
    {
        SoundService first = engine.CreateObject("Sound").AddComponent<SoundService>();
        SoundService? second = null;
        if (wakesDuringFrame)
        {
            // The second service is created inside another component's Update, so it wakes and is
            // turned away in the middle of a frame. The ??= keeps it to one service however often
            // Update runs.
            engine.CreateObject("Spawner").AddComponent<Recorder>(r => r.OnUpdate = _ =>
                second ??= engine.CreateObject("Sound (2)").AddComponent<SoundService>());
            engine.StepFrames(1);
        }
        else
        {
            second = engine.CreateObject("Sound (2)").AddComponent<SoundService>();
        }

        Assert.True(first.Claimed);
        Assert.False(second!.Claimed);
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.Same(first, engine.Services.Get<SoundService>());
    }

    /// <summary>
    /// Beach's service holds the place until Forest loads. If it still counted as alive when
    /// Forest's service woke, the newcomer would destroy itself and Claimed would stay false.
    /// </summary>
    [Fact]
    public void After_a_scene_load_the_next_scenes_service_claims_the_reference()
    {
        engine.Catalogue.Register("Beach", scene => scene.CreateObject("Sound").AddComponent<SoundService>());
        engine.Catalogue.Register("Forest", scene => scene.CreateObject("Sound").AddComponent<SoundService>());
        engine.Scenes.LoadScene("Beach");
        SoundService beach = engine.Services.Get<SoundService>()!;

        engine.Scenes.LoadScene("Forest");
        SoundService? forest = engine.Services.Get<SoundService>();

        Assert.NotNull(forest);
        Assert.NotSame(beach, forest);
        Assert.True(forest.Claimed);
        Assert.False(forest.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_kept_service_stays_the_holder_and_the_next_scenes_copy_removes_itself()
    {
        engine.Catalogue.Register("Beach", scene => scene.CreateObject("Sound").AddComponent<SoundService>());
        engine.Scenes.LoadScene("Beach");
        SoundService kept = engine.Services.Get<SoundService>()!;
        // Carries the holder over the load, so the second Beach wakes its copy while the place is
        // taken.
        engine.DontDestroyOnLoad(kept.SceneObject);

        engine.Scenes.LoadScene("Beach");

        Assert.Same(kept, engine.Services.Get<SoundService>());
        Assert.Single(engine.FindObjectsOfType<SoundService>());
    }

    [Fact]
    public void GetOrCreate_makes_the_record_once()
    {
        // Counts runs of the factory, because a second list that was made and thrown away would
        // still pass the Same check.
        int made = 0;
        List<string> Make()
        {
            made++;
            return [];
        }

        List<string> first = engine.Services.GetOrCreate(Make);
        List<string> second = engine.Services.GetOrCreate(Make);

        Assert.Same(first, second);
        Assert.Equal(1, made);
    }
}
