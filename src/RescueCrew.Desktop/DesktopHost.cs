using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RescueCrew.Desktop.Placement;
using RescueCrew.Driver;
using RescueCrew.Game;
using RescueCrew.Game.Art;
using RescueCrew.Game.Flow;
using RescueCrew.Game.Parents;
using RescueCrew.Game.PlayThroughs;
using RescueCrew.Game.PlayTime;
using RescueCrew.Game.Services;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Storage;

namespace RescueCrew.Desktop;

/// <summary>Puts the game in a window: the data folder, the log, the saved progress, pictures, sound, and the frame loop.</summary>
public sealed class DesktopHost(CommandLineOptions options)
{
    private const string LogFileName = "rescuecrew.log";
    private const int FontAtlasSize = 96;
    private const string PicturesFolderName = "drawn-pictures";

    private const string DataFolderName = "RescueCrew";

    // What each frame may spend on its step and on handing pictures drawn ahead of time to the graphics card.
    private static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(6);

    // Outside a scene's opening, measured demo rounds draw one frame in this many (every frame of the opening is drawn).
    private const int StepsPerDrawnFrame = 16;

    private int framesShown;

    // The frames --frames counts: all of them, or with --from those since the scene asked for was gone on to.
    private int framesCounted;
    private bool demoPlayed;

    // Measured demo rounds: steps since the last frame drawn, and the scene load that frame showed.
    private int stepsUndrawn;
    private int drawnLoad;
    private bool screenshotFailed;
    private BigCursor? cursor;
    private SceneRunLog? sceneRuns;
    private long lastFrameEnd;
    private SceneArrival? arrival;

    // Where a second start on the same data folder asks this copy's window to come to the front.
    private FrontCall? front;

    // Filled afresh each frame; kept so that drawing leaves no garbage.
    private readonly List<DrawCommand> commands = [];

    // Set from the signal handler's thread when the system asks the program to end (a log-out, a plain kill).
    private volatile bool endAsked;

    public int Run()
    {
        string dataFolder = DataFolder.Resolve(DataFolderName, options.DataDirectory);

        // Taken before anything is written, the log included: a second copy leaves every file to the first.
        using DataFolderLock folderLock = DataFolderLock.Take(dataFolder);
        if (folderLock.State == FolderLockState.HeldByAnotherCopy)
        {
            string answer = FrontCall.Call(dataFolder) ? " it was asked to come to the front, and" : "";
            Console.WriteLine($"RescueCrew is already open on the data folder {dataFolder};{answer} this copy closes and leaves the game to the one that is open.");
            return 0;
        }

        string? problem = folderLock.Problem;
        bool writable = folderLock.State == FolderLockState.Held && DataFolder.TryPrepare(dataFolder, out problem);
        EngineLog log = OpenLog(dataFolder, writable);
        NativeAllocator.GiveBigBlocksBack(log);
        if (!writable)
        {
            // Logged as a warning, so it reaches standard error too: with the folder unwritable there is no log file.
            log.Warning($"The data folder {dataFolder} cannot be written ({problem}); the game plays on and keeps progress and pictures in memory until it closes");
        }

        // The game is set up on another thread while the window opens: neither needs the other yet.
        Task<Engine> settingUp = Task.Run(() => SetUpGame(dataFolder, writable, log));
        GameWindow window;
        try
        {
            window = new GameWindow(GameAssets.Icon(64), new RememberedWindow(Path.Combine(dataFolder, RememberedWindow.FileName), log, saves: writable), log);
        }
        catch (NoDisplayException)
        {
            Console.Error.WriteLine(NoDisplayException.Advice);
            return 1;
        }

        using var windowOpen = window;
        front = FrontCall.Open(dataFolder, log);
        using var frontOpen = front;
        Engine engine = settingUp.GetAwaiter().GetResult();
        var rules = new WindowRules(engine, options.Kiosk, options.FullScreen);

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

        using var pictures = new PictureCache(GameAssets.Picture, new RasterCache(writable ? Path.Combine(dataFolder, PicturesFolderName) : null, log), log);
        using FrameRenderer renderer = CreateRenderer(pictures, log);
        window.SetFullScreen(rules.StartsFullScreen);
        if (!options.SystemCursor)
        {
            Raylib.HideCursor();
            cursor = new BigCursor(pictures);
        }

        // Ended by the system, the game closes as if its window were closed: the window's place is kept.
        using var terminated = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal => (signal.Cancel, endAsked) = (true, true));
        sceneRuns = new SceneRunLog(log, () => Process.GetCurrentProcess().PeakWorkingSet64);
        arrival = options.From != null ? new SceneArrival(options.Scene!) : null;
        var running = new Running(engine, window, new SceneOpening(pictures, renderer), pictures, rules);
        if (options.Autoplay)
        {
            PlayDemo(running, log);
        }

        while (!Stopping(running))
        {
            StepAndDraw(running, Raylib.GetFrameTime());
        }

        sceneRuns.Finish();
        log.Info(engine.QuitRequested ? "Stopped: the game was quit" : endAsked ? "Stopped: the system asked the program to end" : $"Stopped: {framesShown} frames shown");

        // Peak resident memory, so that a log tells how much the game needed at most.
        log.Info($"Peak memory {Process.GetCurrentProcess().PeakWorkingSet64 / 1e6:0.0} MB");

        // A screenshot asked for and not saved fails the run, so that a script taking it knows.
        return screenshotFailed ? 1 : 0;
    }

    /// <summary>The engine with the saved progress and the first scene loaded; it touches no window or sound.</summary>
    private Engine SetUpGame(string dataFolder, bool writable, EngineLog log)
    {
        // Progress is every key the parents' reset erases: on disk it only ever grows, except by that reset.
        var saved = new FilePreferenceStore(
            Path.Combine(dataFolder, DataFolder.PreferenceFileName), log, readOnly: !writable, onlyGrows: static key => !PreferenceKeys.KeptOnReset.Contains(key));
        var engine = new Engine(new EngineOptions
        {
            Log = log,
            Preferences = options.Autoplay ? DemoProgress.UnlockedCopy(saved) : saved,
        });
        engine.WebPages.Opener = new SystemWebPageOpener();
        engine.Device.MemoryMegabytes = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
        GameSession.Start(engine, options.From ?? options.Scene, dataFolder, (_, settings) => new HouseAdCards(engine, settings.HouseAds), dataFolderReadOnly: !writable);
        return engine;
    }

    private static EngineLog OpenLog(string dataFolder, bool writable)
    {
        var log = new EngineLog();
        log.AddSink(new ConsoleLogSink());
        try
        {
            if (writable)
            {
                log.AddSink(new FileLogSink(Path.Combine(dataFolder, LogFileName)));
            }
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
            font.Texture = PictureCache.TextureWithMipmaps(ref atlas);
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

    private void PlayDemo(Running running, EngineLog log)
    {
        Action<float> frame = seconds => StepAndDraw(running, seconds);
        Action<GameDriver> play = Demo.Play;
        if (options.Rounds is int rounds)
        {
            // Measured rounds are played unpaced, drawing every frame of a scene's opening and one in a few after it.
            Raylib.SetTargetFPS(0);
            frame = seconds => StepQuickly(running, seconds);
            play = driver => Demo.Play(driver, rounds);
        }

        var driver = new GameDriver(running.Engine, frame);
        try
        {
            if (driver.Play(play, stopWhen: () => Stopping(running)))
            {
                demoPlayed = options.Rounds != null;
                log.Info(demoPlayed ? $"Demo played {options.Rounds} rounds" : "Demo finished; the game goes on");
            }
        }
        catch (DriverException e)
        {
            log.Error($"Demo stopped: {e.Message}");
        }
    }

    private void StepQuickly(Running running, float seconds)
    {
        int load = running.Engine.Scenes.LoadCount;
        if (running.Opening.InOpening || load != drawnLoad || ++stepsUndrawn >= StepsPerDrawnFrame)
        {
            StepAndDraw(running, seconds);
            (stepsUndrawn, drawnLoad) = (0, load);
            return;
        }

        Step(running, seconds);
    }

    /// <summary>The game was quit (or the window closed outside kiosk play), the system asked, the rounds asked for were played, or the frames shown.</summary>
    private bool Stopping(Running running) => running.Engine.QuitRequested || endAsked || demoPlayed || (options.Frames is int limit && framesCounted >= limit);

    private void Step(Running running, float seconds)
    {
        (Engine engine, GameWindow window, SceneOpening opening, _, WindowRules rules) = running;
        window.HoldFullScreen(rules.HoldsFullScreen);
        if (front!.TakeCall())
        {
            engine.Log.Info("A second start asked for the game; its window comes to the front");
            window.BringToFront();
        }

        // The demo's touches go straight to the engine, so under the demo the scene runs on beneath the cover rather than miss one.
        if (opening.StepsScene || options.Autoplay)
        {
            bool closeAsked = window.CloseRequested;
            window.Poll(engine, readPointer: !options.Autoplay);

            // The demo is no child's play: it counts nothing of the day's play time.
            PlayTimeClock.Of(engine)!.WindowShown = !options.Autoplay && !Raylib.IsWindowMinimized() && !Raylib.IsWindowHidden();
            engine.Step(opening.StepSeconds(seconds));
            rules.AfterStep(closeAsked);
            arrival?.AfterStep(engine, opening);
        }
    }

    private void StepAndDraw(Running running, float seconds)
    {
        long frameStart = Stopwatch.GetTimestamp();
        Step(running, seconds);
        (Engine engine, GameWindow window, SceneOpening opening, PictureCache pictures, _) = running;

        // A frame whose step took its time (a scene's first) leaves the uploads to the next.
        pictures.UploadReady(UploadBudget - Stopwatch.GetElapsedTime(frameStart));
        SceneDrawer.Collect(engine, commands);
        int scenesShown = opening.ScenesShown;
        opening.Look(engine, window.Letterbox, commands);
        Raylib.BeginDrawing();
        opening.Draw(engine, window.Letterbox, commands);

        // The glove waits for the real pointer rather than standing at a guessed place (over a corner button).
        bool pointerKnown = options.Autoplay ? engine.Pointer.Position != System.Numerics.Vector2.Zero : window.PointerSeen && window.PointerOverWindow;
        if (cursor != null && pointerKnown)
        {
            cursor.Draw(window.Letterbox, engine.Pointer);
        }

        framesShown++;
        framesCounted += arrival is { Arrived: false } ? 0 : 1;
        if (options.Frames == framesCounted && options.ScreenshotPath != null)
        {
            screenshotFailed = !Screenshot.Save(options.ScreenshotPath, engine.Log);
        }

        Raylib.EndDrawing();
        long frameEnd = Stopwatch.GetTimestamp();
        if (lastFrameEnd != 0)
        {
            sceneRuns!.Frame(engine.ActiveScene.Name, engine.Scenes.LoadCount, (float)Stopwatch.GetElapsedTime(lastFrameEnd, frameEnd).TotalMilliseconds, opening.InOpening, opening.Waiting, FrameLoad.Of(commands));
        }

        lastFrameEnd = frameEnd;
        // Counted from the process's start, so the runtime's own start-up is in the figures as the player waits for it.
        if (framesShown == 1)
        {
            engine.Log.Info($"First frame drawn after {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms");
        }

        if (scenesShown == 0 && opening.ScenesShown == 1)
        {
            engine.Log.Info($"First pictures shown after {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms");
        }
    }

    /// <summary>What each frame works with once everything is set up.</summary>
    private sealed record Running(Engine Engine, GameWindow Window, SceneOpening Opening, PictureCache Pictures, WindowRules Rules);
}
