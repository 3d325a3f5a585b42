using System.Diagnostics;
using Raylib_cs;
using RescueCrew.Platform.Core;

namespace RescueCrew.Desktop;

/// <summary>
/// Textures of the game's pictures, drawn from their SVG files at the size the window shows them and kept drawn
/// between runs. Pictures are drawn (or read back from the kept copies) on worker threads when asked for ahead of
/// time, and handed to the graphics card a few each frame, so that a scene opens without a pause. What a scene no
/// longer uses is let go. A missing or broken picture shows a checked placeholder and is logged once.
/// </summary>
public sealed class PictureCache(Func<string, string> pathOf, RasterCache kept, EngineLog log) : IDisposable
{
    private const float MaxRasterScale = 2f;

    // Sixteenth steps keep a resize from drawing every picture again for each pixel the window grows by.
    private const float ScaleStep = 1f / 16f;

    // A picture drawn up to this much bigger than its texture (a wobble, a short zoom) is not drawn again for it.
    private const float GrowthKept = 1.25f;

    // A few workers at most: each holds a whole picture's pixels while it draws, and the frame loop needs a core too.
    private static readonly TaskScheduler Workers = new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Math.Clamp(Environment.ProcessorCount - 1, 1, 3)).ConcurrentScheduler;

    // A drawing's pixels are held until the graphics card has its own copy, and the card takes them more slowly than the
    // workers draw: drawings start while less than this is drawn or drawing and not yet handed over, so a scene's
    // opening never holds all its pictures twice.
    private const long BytesInHandAtMost = 4 << 20;

    private readonly Dictionary<string, Entry> entries = [];
    private readonly Queue<Entry> waitingToDraw = [];
    private long bytesInHand;
    private Texture2D? placeholder;
    private int generation;

    /// <summary>The picture's texture, drawn now if it is not ready (the pause that asking ahead avoids).</summary>
    /// <param name="designWidth">The picture's size in design pixels.</param>
    /// <param name="viewScale">Real pixels per design pixel as the picture is drawn now.</param>
    public Texture2D Get(string name, float designWidth, float designHeight, float viewScale)
    {
        Entry entry = Want(name, designWidth, designHeight, viewScale);

        // A sharper copy on its way does not hold up a frame that has a texture to show meanwhile.
        if (entry.Texture is { } shown && (entry.Drawing == null || !entry.Drawing.IsCompleted))
        {
            return shown;
        }

        if (entry.Drawing != null)
        {
            Upload(name, entry);
        }

        return entry.Texture!.Value;
    }

    /// <summary>
    /// Starts drawing the picture on a worker thread unless a texture or drawing big enough is there, and marks it in
    /// use; true when it has a texture to show now.
    /// </summary>
    public bool Prepare(string name, float designWidth, float designHeight, float viewScale) => Want(name, designWidth, designHeight, viewScale).Texture != null;

    /// <summary>
    /// Like <see cref="Prepare"/> for a picture the scene may show later: one it has already asked for keeps the size
    /// it is drawn at, rather than being drawn again at its full design size (a button drawn small would cost twice the memory).
    /// </summary>
    public void PrepareAhead(string name, float designWidth, float designHeight, float viewScale)
    {
        if (!entries.TryGetValue(name, out Entry? entry) || entry.UsedIn != generation)
        {
            Want(name, designWidth, designHeight, viewScale);
        }
    }

    private Entry Want(string name, float designWidth, float designHeight, float viewScale)
    {
        if (!entries.TryGetValue(name, out Entry? entry))
        {
            entry = new Entry();
            entries[name] = entry;
        }

        entry.UsedIn = generation;
        float scale = RasterScale(viewScale);
        float have = entry.Drawing != null ? entry.DrawingScale : entry.Texture != null ? entry.Scale : 0f;
        if (have * GrowthKept < scale || have == 0f)
        {
            if (entry.Drawing is { } underWay)
            {
                // Only one drawing per picture runs: the sharper one is asked for again once the smaller one has landed.
                if (!underWay.IsCompleted)
                {
                    return entry;
                }

                Upload(name, entry);
                return Want(name, designWidth, designHeight, viewScale);
            }

            StartDrawing(entry, name, designWidth, designHeight, scale);
        }

        return entry;
    }

    // Apart from the look-up that every drawn picture makes each frame, so the drawing's closure is made only when a drawing starts.
    private void StartDrawing(Entry entry, string name, float designWidth, float designHeight, float scale)
    {
        int width = Math.Max(1, (int)MathF.Round(designWidth * scale));
        int height = Math.Max(1, (int)MathF.Round(designHeight * scale));
        string path = pathOf(name);
        entry.DrawingScale = scale;
        entry.Drawing = new Task<Drawn>(() => Draw(path, width, height));

        // With its smaller copies a picture takes a third more than its own pixels.
        entry.DrawingBytes = (long)width * height * 4 * 4 / 3;
        waitingToDraw.Enqueue(entry);
        StartDrawings();
    }

    /// <summary>Whether the picture on the card has no see-through pixel (unknown until it is there).</summary>
    public bool IsOpaque(string name) => entries.TryGetValue(name, out Entry? entry) && entry.Texture != null && entry.Opaque;

    /// <summary>Hands finished drawings to the graphics card while the time given lasts: none when there is none left.</summary>
    public void UploadReady(TimeSpan budget)
    {
        long start = Stopwatch.GetTimestamp();
        foreach ((string name, Entry entry) in entries)
        {
            if (Stopwatch.GetElapsedTime(start) >= budget)
            {
                break;
            }

            if (entry.Drawing is { IsCompleted: true })
            {
                Upload(name, entry);
            }
        }

        StartDrawings();
    }

    /// <summary>Whether every picture asked for since the scene began has a texture to show.</summary>
    public bool SceneReady()
    {
        foreach (Entry entry in entries.Values)
        {
            if (entry.UsedIn == generation && entry.Texture == null)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>From now on, pictures count as in use only when asked for again.</summary>
    public void BeginScene() => generation++;

    /// <summary>Lets go of every texture not asked for since the scene began (a drawing still under way is kept).</summary>
    public void ReleaseUnused()
    {
        List<string>? unused = null;
        foreach ((string name, Entry entry) in entries)
        {
            if (entry.UsedIn != generation && entry.Drawing == null)
            {
                (unused ??= []).Add(name);
            }
        }

        foreach (string name in unused ?? [])
        {
            Unload(entries[name].Texture);
            entries.Remove(name);
        }
    }

    public void Dispose()
    {
        foreach (Entry entry in entries.Values)
        {
            if (entry.Drawing is { Status: not TaskStatus.Created } drawing)
            {
                drawing.Result.Free();
            }

            Unload(entry.Texture);
        }

        if (placeholder is { } p)
        {
            Raylib.UnloadTexture(p);
        }

        entries.Clear();
    }

    /// <summary>
    /// The smaller copies that keep a picture smooth when drawn small are made here rather than by the graphics driver:
    /// a software driver takes a tenth of a second for what this does in a few milliseconds. They are added to the
    /// image itself, so no second copy of its pixels is held while a scene loads.
    /// </summary>
    public static Texture2D TextureWithMipmaps(ref Image image)
    {
        Raylib.ImageMipmaps(ref image);
        return Raylib.LoadTextureFromImage(image);
    }

    private static float RasterScale(float viewScale) => Math.Clamp(MathF.Ceiling(viewScale / ScaleStep) * ScaleStep, ScaleStep, MaxRasterScale);

    /// <summary>The drawing, its smaller copies added to its own pixels.</summary>
    private static Drawn WithMipmaps(Image image)
    {
        bool opaque = IsOpaque(image);
        Raylib.ImageMipmaps(ref image);
        return new Drawn(image, null, opaque);
    }

    /// <summary>On a worker thread: the picture read back from its kept copy, or drawn from its SVG and kept, with its smaller copies.</summary>
    private Drawn Draw(string svgPath, int width, int height)
    {
        try
        {
            return DrawOrReadBack(svgPath, width, height);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return new Drawn(null, e.Message, false);
        }
    }

    private unsafe Drawn DrawOrReadBack(string svgPath, int width, int height)
    {
        if (kept.TryLoad(svgPath, width, height) is { } keptImage)
        {
            return WithMipmaps(keptImage);
        }

        var image = new Image
        {
            Data = Raylib.MemAlloc((uint)(width * height * 4)),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        string? problem;
        try
        {
            problem = SvgRasterizer.RasterizeInto(svgPath, width, height, (nint)image.Data);
            if (problem == null)
            {
                kept.Store(svgPath, image);
                return WithMipmaps(image);
            }
        }
        catch
        {
            Raylib.UnloadImage(image);
            throw;
        }

        Raylib.UnloadImage(image);
        return new Drawn(null, problem, false);
    }

    private void Upload(string name, Entry entry)
    {
        // A picture needed this very frame does not wait its turn.
        Start(entry);
        Drawn drawn = entry.Drawing!.Result;
        entry.Drawing = null;
        bytesInHand -= entry.DrawingBytes;
        if (drawn.Image is not { } image)
        {
            if (entry.Texture == null)
            {
                log.Warning($"Picture '{name}' could not be drawn ({drawn.Problem}); showing a placeholder");
                entry.Texture = Placeholder();
                entry.Scale = MaxRasterScale;
            }

            return;
        }

        Texture2D texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);

        // Repeating (the default) lets filtering at one edge pick up the opposite edge: a faint line along a picture's top.
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        Unload(entry.Texture);
        entry.Texture = texture;
        entry.Scale = entry.DrawingScale;
        entry.Opaque = drawn.Opaque;
    }

    /// <summary>Starts waiting drawings in the order they were asked for, while few enough pixels are in hand (always one).</summary>
    private void StartDrawings()
    {
        while (waitingToDraw.TryPeek(out Entry? next) && (bytesInHand == 0 || bytesInHand + next.DrawingBytes <= BytesInHandAtMost))
        {
            Start(waitingToDraw.Dequeue());
        }
    }

    /// <summary>Hands the entry's drawing to a worker, unless it is under way already (started out of turn).</summary>
    private void Start(Entry entry)
    {
        if (entry.Drawing is { Status: TaskStatus.Created } drawing)
        {
            bytesInHand += entry.DrawingBytes;
            drawing.Start(Workers);
        }
    }

    /// <summary>Whether every pixel of the RGBA image is fully opaque.</summary>
    private static unsafe bool IsOpaque(Image image)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8)
        {
            return false;
        }

        var pixels = new ReadOnlySpan<uint>(image.Data, image.Width * image.Height);
        foreach (uint pixel in pixels)
        {
            // The alpha byte is the last of each pixel, the top byte of the little-endian word.
            if (pixel < 0xFF000000u)
            {
                return false;
            }
        }

        return true;
    }

    private void Unload(Texture2D? texture)
    {
        if (texture is { } t && !IsPlaceholder(t))
        {
            Raylib.UnloadTexture(t);
        }
    }

    private bool IsPlaceholder(Texture2D texture) => placeholder is { } p && p.Id == texture.Id;

    private Texture2D Placeholder()
    {
        if (placeholder is { } known)
        {
            return known;
        }

        Image checks = Raylib.GenImageChecked(64, 64, 16, 16, new Raylib_cs.Color(255, 105, 180, 255), new Raylib_cs.Color(255, 255, 255, 255));
        Texture2D texture = Raylib.LoadTextureFromImage(checks);
        Raylib.UnloadImage(checks);
        placeholder = texture;
        return texture;
    }

    /// <summary>One picture: its texture on the card, the drawing under way, and the last scene that asked for it.</summary>
    private sealed class Entry
    {
        public Texture2D? Texture { get; set; }

        public float Scale { get; set; }

        public Task<Drawn>? Drawing { get; set; }

        public float DrawingScale { get; set; }

        public long DrawingBytes { get; set; }

        public int UsedIn { get; set; }

        public bool Opaque { get; set; }
    }

    /// <summary>A finished drawing: the pixels with their smaller copies, or why there are none.</summary>
    private readonly record struct Drawn(Image? Image, string? Problem, bool Opaque)
    {
        public void Free()
        {
            if (Image is { } image)
            {
                Raylib.UnloadImage(image);
            }
        }
    }
}
