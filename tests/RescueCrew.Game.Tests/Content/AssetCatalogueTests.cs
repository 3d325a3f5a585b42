/*
 * Checks that the shipped pictures, sounds and icons exist on disk and have the form the game
 * counts on. Pictures are compared with the catalogue one by one, sounds are reached by building
 * the sound setup in a real engine, and icons are read as raw PNG bytes. The tests share no state,
 * so each can run alone.
 */
using System.Xml.Linq;
using RescueCrew.Game.Art;
using RescueCrew.Game.Scenes;
using RescueCrew.Game.Sound;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;

namespace RescueCrew.Game.Tests.Content;

public class AssetCatalogueTests
{
    /// <summary>
    /// Hands over names rather than sprites, so each picture becomes its own test case and a
    /// failure names the picture; the test looks the sprite up again.
    /// </summary>
    public static TheoryData<string> PictureNames => [.. Pictures.All.Select(p => p.Name)];

    /// <summary>The headless layout relies on these sizes; a picture drawn at another size would be stretched.</summary>
    [Theory]
    [MemberData(nameof(PictureNames))]
    public void Every_picture_is_an_svg_of_the_size_the_catalogue_gives(string name)
    {
        // Single also throws when two catalogue entries share a name.
        Sprite sprite = Pictures.All.Single(p => p.Name == name);
        string path = GameAssets.Picture(name);
        Assert.True(File.Exists(path), $"{path} is missing");

        XElement svg = XDocument.Load(path).Root!;
        Assert.Equal(sprite.PixelWidth.ToString(), (string?)svg.Attribute("width"));
        Assert.Equal(sprite.PixelHeight.ToString(), (string?)svg.Attribute("height"));
        Assert.Equal($"0 0 {sprite.PixelWidth} {sprite.PixelHeight}", (string?)svg.Attribute("viewBox"));
    }

    [Fact]
    public void Every_sound_a_scene_asks_for_is_there_and_plays_for_a_while()
    {
        var log = new EngineLog();
        var lines = new MemoryLogSink();
        log.AddSink(lines);
        var engine = new Engine(new EngineOptions { Log = log, CatchComponentErrors = false });
        var library = new SoundLibrary(log);

        var manager = SoundSetup.Add(engine.ActiveScene, library);

        // The sink takes entries of every level, so even an informational line logged during setup
        // fails the test.
        Assert.Empty(lines.Entries);
        // Sources on inactive objects count too, since a sound may belong to something not yet
        // switched on.
        var sources = manager.SceneObject.GetComponentsInChildren<Platform.Audio.AudioSource>(includeInactive: true);
        Assert.NotEmpty(sources);
        Assert.All(sources, s => Assert.True(s.Clip!.LengthSeconds > 0.02f, $"{s.Clip.Name} lasts {s.Clip.LengthSeconds} s"));
    }

    [Theory]
    [InlineData(16)]
    [InlineData(64)]
    [InlineData(256)]
    public void The_icon_is_a_square_png_of_each_size_the_window_and_the_desktop_menu_use(int pixels)
    {
        byte[] png = File.ReadAllBytes(GameAssets.Icon(pixels));

        // A PNG's header chunk holds its width and height, big-endian, from byte 16.
        Assert.Equal("\x89PNG", System.Text.Encoding.Latin1.GetString(png, 0, 4));
        // For the 256 icon both fields hold the bytes 0, 0, 1, 0.
        Assert.Equal((pixels, pixels), (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20))));
    }
}
