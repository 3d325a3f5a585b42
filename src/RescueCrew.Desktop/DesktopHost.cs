using System.Diagnostics;
using Raylib_cs;
using RescueCrew.Driver;
using RescueCrew.Game;
using RescueCrew.Game.Art;
using RescueCrew.Game.Parents;
using RescueCrew.Game.PlayThroughs;
using RescueCrew.Game.Services;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Input;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Storage;

namespace RescueCrew.Desktop;

/// <summary>Puts the game in a window: the data folder, the log, the saved progress, pictures, sound, and the frame loop.</summary>
public sealed class DesktopHost(CommandLineOptions options)
{
    private const string LogFileName = "rescuecrew.log";
    private const int FontAtlasSize = 96;
    private const string PicturesFolderName = "drawn-pictures";

    private int framesShown;
    private BigCursor? cursor;
    private bool pointerSeen;

    public int Run()
    {
        string dataFolder = DataFolder.Resolve(options.DataDirectory);
        EngineLog log = OpenLog(dataFolder);

        // The game is set up on another thread while the window opens: neither needs the other yet.
        Task<Engine> settingUp = Task.Run(() => SetUpGame(dataFolder, log));
        using var window = new GameWindow(GameAssets.Icon(64));
        Engine engine = settingUp.GetAwaiter().GetResult();
        engine.MakeCurrent();

        using var audio = new RaylibAudioBackend(GameAssets.Sound, log);
        if (options.Mute)
        {
            log.Info("Started muted");
        }
        else
        {
            audio.Open();
            engine.Audio.Backend = audio;
        }

        using var pictures = new PictureCache(GameAssets.Picture, new RasterCache(Path.Combine(dataFolder, PicturesFolderName), log), log);
        using FrameRenderer renderer = CreateRenderer(pictures, log);
        window.SetFullScreen(options.FullScreen ?? IsKiosk(engine));
        if (!options.SystemCursor)
        {
            Raylib.HideCursor();
            cursor = new BigCursor(pictures);
        }

        try
        {
            if (options.Autoplay)
            {
                PlayDemo(engine, window, renderer, log);
            }

            while (true)
            {
                StepAndDraw(engine, window, renderer, Raylib.GetFrameTime());
            }
        }
        catch (PlayStopped stopped)
        {
            log.Info($"Stopped: {stopped.Message}");
        }

        // Peak resident memory, so that a log tells how much the game needed at most.
        log.Info($"Peak memory {Process.GetCurrentProcess().PeakWorkingSet64 / 1e6:0.0} MB");
        return 0;
    }

    /// <summary>The engine with the saved progress and the first scene loaded; it touches no window or sound.</summary>
    private Engine SetUpGame(string dataFolder, EngineLog log)
    {
        var engine = new Engine(new EngineOptions
        {
            Log = log,
            Preferences = new FilePreferenceStore(Path.Combine(dataFolder, DataFolder.PreferenceFileName), log),
        });
        engine.WebPages.Opener = new SystemWebPageOpener();
        engine.Device.MemoryMegabytes = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
        GameSession.Start(engine, options.Scene, dataFolder, (_, settings) => new HouseAdCards(engine, settings.HouseAds));
        return engine;
    }

    private static EngineLog OpenLog(string dataFolder)
    {
        var log = new EngineLog();
        log.AddSink(new ConsoleLogSink());
        try
        {
            log.AddSink(new FileLogSink(Path.Combine(dataFolder, LogFileName)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The log cannot be written to {dataFolder} ({e.Message}); logging to the console only");
        }

        log.Info($"RescueCrew starting; data folder {dataFolder}");
        return log;
    }

    private static FrameRenderer CreateRenderer(PictureCache pictures, EngineLog log)
    {
        string? fontPath = FontLocator.FindDejaVuSansBold();
        Font font = fontPath != null ? Raylib.LoadFontEx(fontPath, FontAtlasSize, null, 0) : Raylib.GetFontDefault();
        bool own = fontPath != null && Raylib.IsFontValid(font);
        if (!own)
        {
            log.Info(fontPath == null ? "DejaVu Sans Bold not found; using the built-in font" : $"Font {fontPath} could not be loaded; using the built-in font");
            font = Raylib.GetFontDefault();
        }
        else
        {
            Image atlas = Raylib.LoadImageFromTexture(font.Texture);
            Raylib.UnloadTexture(font.Texture);
            font.Texture = PictureCache.TextureWithMipmaps(atlas);
            Raylib.UnloadImage(atlas);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        }

        var renderer = new FrameRenderer(pictures, font, own);
        foreach (Sprite sprite in Pictures.All)
        {
            renderer.KnowPicture(sprite);
        }

        return renderer;
    }

    /// <summary>Kiosk play switched on (from the start or by a grown-up) goes full screen and stays so.</summary>
    private void KeepKioskFullScreen(GameWindow window, bool kiosk)
    {
        if (kiosk && !window.FullScreenLocked && options.FullScreen != false)
        {
            window.SetFullScreen(true);
        }

        window.FullScreenLocked = kiosk && options.FullScreen != false;
    }

    private void PlayDemo(Engine engine, GameWindow window, FrameRenderer renderer, EngineLog log)
    {
        var driver = new GameDriver(engine, dt => StepAndDraw(engine, window, renderer, dt));
        try
        {
            Demo.Play(driver);
            log.Info("Demo finished; the game goes on");
        }
        catch (DriverException e)
        {
            log.Error($"Demo stopped: {e.Message}");
        }
    }

    /// <summary>Kiosk play from the command line or the parents' setting, which a grown-up may switch during play.</summary>
    private bool IsKiosk(Engine engine) => options.Kiosk || ParentsSettings.Kiosk(engine.Preferences);

    private void StepAndDraw(Engine engine, GameWindow window, FrameRenderer renderer, float seconds)
    {
        if (engine.QuitRequested)
        {
            throw new PlayStopped("the game was quit");
        }

        bool kiosk = IsKiosk(engine);
        if (window.CloseRequested)
        {
            if (!kiosk)
            {
                throw new PlayStopped("the window was closed");
            }

            // In kiosk play only a grown-up leaves: closing asks the gate, and the window stays open meanwhile.
            ParentalGate.Ask(engine, engine.Quit);
        }

        KeepKioskFullScreen(window, kiosk);
        window.Poll(engine, readPointer: !options.Autoplay);
        engine.Step(seconds);
        if (kiosk && engine.Keys.WentDown(GameKey.Back))
        {
            ParentalGate.Ask(engine, engine.Quit);
        }

        Raylib.BeginDrawing();
        renderer.Draw(window.Letterbox, SceneDrawer.Background(engine), SceneDrawer.Collect(engine));
        if (!pointerSeen)
        {
            pointerSeen = options.Autoplay ? engine.Pointer.Position != System.Numerics.Vector2.Zero : Raylib.IsCursorOnScreen();
        }
        if (cursor != null && pointerSeen)
        {
            cursor.Draw(window.Letterbox, engine.Pointer);
        }

        framesShown++;
        bool last = options.Frames is int limit && framesShown >= limit;
        if (last && options.ScreenshotPath != null)
        {
            Screenshot.Save(options.ScreenshotPath, engine.Log);
        }

        Raylib.EndDrawing();
        if (framesShown == 1)
        {
            // Counted from the process's start, so the runtime's own start-up is in the figure as the player waits for it.
            engine.Log.Info($"First frame drawn after {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms");
        }

        if (last)
        {
            throw new PlayStopped($"{framesShown} frames shown");
        }
    }
}
