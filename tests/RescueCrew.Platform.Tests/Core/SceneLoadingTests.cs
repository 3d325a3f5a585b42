/*
 * Loads scenes by name and by build position, and checks what happens to the old scene's objects,
 * when it happens and in which order. The constructor registers three scenes, two of which carry a
 * Recorder writing into the one shared journal, so calls from the old and the new scene can be
 * read as a single sequence. Tests clear the journal after their set-up when only the later calls
 * matter.
 */
using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Tests.Core;

public sealed class SceneLoadingTests
{
    private readonly Engine engine = TestEngine.Create();
    private readonly MemoryLogSink sink = new();
    private readonly List<string> journal = [];

    public SceneLoadingTests()
    {
        engine.Log.AddSink(sink);
        // The callback hands over the journal before the component wakes; otherwise Awake would be
        // written to the recorder's own list and be missing here.
        engine.Catalogue.Register("Menu", scene => scene.CreateObject("Title").AddComponent<Recorder>(r => r.Journal = journal), 0);
        engine.Catalogue.Register("Harbour", scene => scene.CreateObject("Boat").AddComponent<Recorder>(r => r.Journal = journal), 1);
        // Registered without a build position, so its BuildIndex reads -1 and it is loaded by
        // name.
        engine.Catalogue.Register("Credits", scene => scene.CreateObject("Names"));
    }

    [Theory]
    [InlineData("Harbour", 1)]
    [InlineData("Credits", -1)]
    public void A_scene_loads_by_name(string name, int buildIndex)
    {
        engine.Scenes.LoadScene(name);

        Assert.Equal(name, engine.ActiveScene.Name);
        Assert.Equal(buildIndex, engine.ActiveScene.BuildIndex);
    }

    [Fact]
    public void A_scene_loads_by_build_position()
    {
        engine.Scenes.LoadScene(1);

        Assert.Equal("Harbour", engine.ActiveScene.Name);
        Assert.NotNull(engine.Find("Boat"));
    }

    /// <summary>
    /// Covers a name that was not registered, a position past the registered 0 and 1, and -1, which
    /// Credits reports as its index but which does not load it.
    /// </summary>
    [Theory]
    [InlineData("Moon", -1)]
    [InlineData(null, 7)]
    [InlineData(null, -1)]
    public void An_unknown_scene_is_logged_and_changes_nothing(string? name, int buildIndex)
    {
        engine.Scenes.LoadScene("Menu");
        SceneObject title = engine.Find("Title")!;
        int loads = engine.Scenes.LoadCount;

        if (name != null)
        {
            engine.Scenes.LoadScene(name);
        }
        else
        {
            engine.Scenes.LoadScene(buildIndex);
        }

        // A frame is played so that a load put off until the frame's end would show up too.
        engine.StepFrames(1);

        Assert.Single(sink.Entries, e => e.Level == LogLevel.Error);
        Assert.Equal("Menu", engine.ActiveScene.Name);
        Assert.Equal(loads, engine.Scenes.LoadCount);
        Assert.False(title.IsDestroyed);
    }

    [Theory]
    [InlineData("Harbour", "Credits")]
    [InlineData("Menu", "Menu")]
    [InlineData("Credits", "Credits")]
    public void A_scene_about_to_load_can_be_swapped_for_another_and_an_unknown_swap_keeps_the_asked_one(string asked, string loaded)
    {
        // Harbour becomes Credits, Menu stays itself, and Credits is sent to the unregistered
        // Moon, so the load falls back to Credits.
        engine.Scenes.LoadInstead = name => name switch
        {
            "Harbour" => "Credits",
            "Credits" => "Moon",
            _ => name,
        };

        engine.Scenes.LoadScene(asked);

        Assert.Equal(loaded, engine.ActiveScene.Name);
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_happens_when_the_frame_ends_and_the_new_scene_starts_before_it_is_drawn()
    {
        engine.Scenes.LoadScene("Menu");
        Recorder title = engine.FindObjectOfType<Recorder>()!;
        bool asked = false;
        title.OnUpdate = r =>
        {
            if (!asked)
            {
                asked = true;
                engine.Scenes.LoadScene("Harbour");
                // Written after LoadScene returns: had the load run at once, Title.OnDisable would
                // stand before this entry.
                r.Journal.Add("Title.AskedForHarbour");
            }
        };
        journal.Clear();

        engine.StepFrames(1);

        // The title still gets its LateUpdate before it is torn down. The boat is started in the
        // same frame but has no Update yet.
        Assert.Equal(
            ["Title.Start", "Title.Update", "Title.AskedForHarbour", "Title.LateUpdate", "Title.OnDisable", "Title.OnDestroy", "Boat.Awake", "Boat.OnEnable", "Boat.Start"],
            journal);
        Assert.Equal("Harbour", engine.ActiveScene.Name);
    }

    [Fact]
    public void A_load_between_frames_happens_at_once_and_destroys_the_old_scene()
    {
        engine.Scenes.LoadScene("Menu");
        SceneObject title = engine.Find("Title")!;
        engine.StepFrames(1);
        journal.Clear();

        engine.Scenes.LoadScene("Harbour");

        // No Boat.Start here, since that waits for the next frame to be stepped.
        Assert.Equal(["Title.OnDisable", "Title.OnDestroy", "Boat.Awake", "Boat.OnEnable"], journal);
        Assert.True(title.IsDestroyed);
        Assert.Null(engine.Find("Title"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kept_objects_survive_a_load_whole_even_when_a_child_was_asked_to_be_kept(bool keepThroughChild)
    {
        engine.Scenes.LoadScene("Menu");
        SceneObject music = engine.CreateObject("Music");
        SceneObject speaker = engine.CreateObject("Speaker", music.Transform);
        Recorder player = speaker.AddComponent<Recorder>(r => r.Journal = journal);
        // Asking for the child keeps the whole tree: the speaker stays under its parent and both
        // live on.
        engine.DontDestroyOnLoad(keepThroughChild ? speaker : music);
        journal.Clear();

        engine.Scenes.LoadScene("Harbour");
        engine.Scenes.LoadScene("Credits");

        Assert.False(music.IsDestroyed);
        Assert.Same(music.Transform, speaker.Transform.Parent);
        Assert.Same(engine.PersistentScene, speaker.Scene);
        Assert.DoesNotContain("Speaker.OnDestroy", journal);
        // Title and Boat went with their scenes and Credits has no recorder, so the kept player is
        // the one left to find.
        Assert.Same(player, engine.FindObjectOfType<Recorder>());
        Assert.Same(speaker, engine.Find("Speaker"));
    }

    [Fact]
    public void Reloading_the_same_scene_builds_fresh_objects()
    {
        engine.Scenes.LoadScene("Menu");
        SceneObject first = engine.Find("Title")!;

        engine.Scenes.LoadScene("Menu");
        SceneObject second = engine.Find("Title")!;

        Assert.NotSame(first, second);
        Assert.True(first.IsDestroyed);
        // The old title is destroyed before the new one wakes. Neither has a Start because no
        // frame was played.
        Assert.Equal(["Title.Awake", "Title.OnEnable", "Title.OnDisable", "Title.OnDestroy", "Title.Awake", "Title.OnEnable"], journal);
    }
}
