using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Effects;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Ropes;
using RescueCrew.Platform.UI;

namespace RescueCrew.Platform.Rendering;

/// <summary>
/// Turns the scene into the list of things to draw, bottom to top: the world's pictures and particles by sorting
/// order under the main camera, then each canvas's widgets in scene order. The desktop window draws
/// the list as it stands; tests read it to see what a child would see.
/// </summary>
public static class SceneDrawer
{
    public static Color Background(Engine engine) => Camera.Main(engine)?.BackgroundColor ?? Color.Black;

    // The lists a drawing pass works in, one set per thread (tests run engines side by side), kept so a frame leaves no garbage.
    [ThreadStatic]
    private static Scratch? scratch;

    public static List<DrawCommand> Collect(Engine engine)
    {
        var commands = new List<DrawCommand>();
        Collect(engine, commands);
        return commands;
    }

    /// <summary>The same, into a list the window keeps from frame to frame.</summary>
    public static void Collect(Engine engine, List<DrawCommand> commands)
    {
        commands.Clear();
        Camera? camera = Camera.Main(engine);
        if (camera == null)
        {
            return;
        }

        Scratch lists = scratch ??= new Scratch();
        AddWorld(camera, engine, commands, lists);
        CanvasOrder.BottomToTop(engine, lists.Canvases);
        foreach (Canvas canvas in lists.Canvases)
        {
            canvas.FollowCamera();
            AddWidgets(camera, canvas.SceneObject, Vector2.Zero, 1f, commands);
        }
    }

    /// <summary>World pictures and particles, by sorting order and, among equals, in scene order.</summary>
    private static void AddWorld(Camera camera, Engine engine, List<DrawCommand> commands, Scratch lists)
    {
        List<(int Order, int Index, Component Item)> layered = lists.Layered;
        layered.Clear();
        engine.FindObjectsOfType(lists.Sprites);
        foreach (SpriteRenderer renderer in lists.Sprites)
        {
            if (renderer.Enabled && renderer.Sprite != null)
            {
                layered.Add((renderer.SortingOrder, layered.Count, renderer));
            }
        }

        engine.FindObjectsOfType(lists.Particles);
        foreach (ParticleSystem particles in lists.Particles)
        {
            // Particles on a canvas (confetti over the dialogs) are drawn with its widgets instead.
            if (particles.Enabled && particles.ParticleCount > 0 && particles.SceneObject.GetComponentInParent<Canvas>() == null)
            {
                layered.Add((particles.SortingOrder, layered.Count, particles));
            }
        }

        engine.FindObjectsOfType(lists.Ropes);
        foreach (VerletRope rope in lists.Ropes)
        {
            if (rope.Enabled && rope.Points.Count > 1)
            {
                layered.Add((rope.SortingOrder, layered.Count, rope));
            }
        }

        layered.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Index.CompareTo(b.Index));
        foreach ((_, _, Component item) in layered)
        {
            switch (item)
            {
                case SpriteRenderer renderer:
                    AddSprite(camera, renderer, commands);
                    break;
                case ParticleSystem particles:
                    AddParticles(camera, particles, commands);
                    break;
                case VerletRope rope:
                    AddRope(camera, rope, commands);
                    break;
            }
        }
    }

    private static void AddSprite(Camera camera, SpriteRenderer renderer, List<DrawCommand> commands)
    {
        Transform t = renderer.Transform;
        Vector3 scale = t.LossyScale;
        Sprite sprite = renderer.Sprite!;
        var size = new Vector2(sprite.WorldWidth * MathF.Abs(scale.X), sprite.WorldHeight * MathF.Abs(scale.Y)) * camera.PixelsPerUnit;
        AddWithEffects(renderer.SceneObject, commands, new DrawCommand(
            DrawKind.Picture,
            sprite.Name,
            camera.WorldToDesign(t.Position),
            size,
            -t.EulerAngles.Z,
            renderer.Color,
            FlipX: renderer.FlipX != scale.X < 0f));
    }

    /// <summary>
    /// A rope as a chain of pieces, each overlapping the next so the bends show no gaps. With a piece picture it is
    /// drawn in three passes, outline, body and a light streak along its top, so that no piece's outline shows
    /// across the next one.
    /// </summary>
    private static void AddRope(Camera camera, VerletRope rope, List<DrawCommand> commands)
    {
        float ppu = camera.PixelsPerUnit;
        float thickness = rope.Thickness * ppu;
        if (rope.Piece is not { } piece)
        {
            AddRopePass(camera, rope, commands, null, thickness, thickness * 0.5f, 0f, rope.Color);
            return;
        }

        float body = Math.Max(1f, thickness - (2f * rope.OutlineWidth * ppu));
        AddRopePass(camera, rope, commands, piece.Name, thickness, thickness, 0f, rope.OutlineColor);
        AddRopePass(camera, rope, commands, piece.Name, body, body, 0f, rope.Color);
        AddRopePass(camera, rope, commands, piece.Name, body * 0.28f, body * 0.3f, body * 0.2f, Color.Lerp(rope.Color, Color.White, 0.5f).WithAlpha(0.8f));
    }

    /// <summary>One pass along the rope: pieces of the given width, reaching past each point by the overlap, lifted towards the top of the screen by the rise.</summary>
    private static void AddRopePass(Camera camera, VerletRope rope, List<DrawCommand> commands, string? piece, float width, float overlap, float rise, Color color)
    {
        IReadOnlyList<Vector2> points = rope.Points;
        for (int i = 0; i < points.Count - 1; i++)
        {
            Vector2 a = camera.WorldToDesign(new Vector3(points[i], 0f));
            Vector2 b = camera.WorldToDesign(new Vector3(points[i + 1], 0f));
            Vector2 along = b - a;
            float length = along.Length();
            Vector2 up = length > 0f ? new Vector2(along.Y, -along.X) / length : new Vector2(0f, -1f);
            if (up.Y > 0f)
            {
                up = -up;
            }

            float angle = MathF.Atan2(along.Y, along.X) * 180f / MathF.PI;
            var size = new Vector2(length + overlap, width);
            Vector2 centre = ((a + b) / 2f) + (up * rise);
            commands.Add(piece == null
                ? new DrawCommand(DrawKind.FilledRectangle, rope.Name, centre, size, angle, color)
                : new DrawCommand(DrawKind.Picture, piece, centre, size, angle, color));
        }
    }

    /// <summary>A picture as its object's effects change it: a wobble in its size, a shine drawn over it.</summary>
    private static void AddWithEffects(SceneObject node, List<DrawCommand> commands, DrawCommand picture)
    {
        if (node.GetComponent<WobbleEffect>() is { IsActiveAndEnabled: true } wobble)
        {
            picture = picture with { Size = picture.Size * wobble.DrawnScale };
        }

        commands.Add(picture);
        if (node.GetComponent<ShineEffect>() is { IsActiveAndEnabled: true } shine)
        {
            commands.Add(picture with { Color = Color.White.WithAlpha(shine.GlowAlpha * picture.Color.A), Additive = true });
        }
    }

    private static void AddParticles(Camera camera, ParticleSystem system, List<DrawCommand> commands)
    {
        IReadOnlyList<Particle> particles = system.Particles;
        for (int i = 0; i < particles.Count; i++)
        {
            Particle p = particles[i];
            float progress = p.Progress;
            float size = p.Size * (1f + (system.EndSizeFactor - 1f) * progress) * camera.PixelsPerUnit;
            Color color = system.FadeOut ? p.Color.WithAlpha(p.Color.A * (1f - progress)) : p.Color;
            commands.Add(system.Sprite is { } sprite
                ? new DrawCommand(DrawKind.Picture, sprite.Name, camera.WorldToDesign(p.Position), new Vector2(size), -p.Rotation, color)
                : new DrawCommand(DrawKind.FilledRectangle, system.Name, camera.WorldToDesign(p.Position), new Vector2(size, size * 0.6f), -p.Rotation, color));
        }
    }

    /// <summary>
    /// Adds a widget and its children; a held button draws itself and its children shrunk about its middle.
    /// The shrinks of held buttons inside one another add up to one map: a point is drawn at offset + point x scale.
    /// </summary>
    private static void AddWidgets(Camera camera, SceneObject node, Vector2 pressOffset, float pressScale, List<DrawCommand> commands)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        RectTransform? rect = node.GetComponent<RectTransform>();
        if (rect != null)
        {
            Vector2 centre = camera.WorldToDesign(rect.WorldCenter);
            Button? button = node.GetComponent<Button>();
            if (button is { IsActiveAndEnabled: true } && button.PressScale != 1f)
            {
                Vector2 drawnCentre = Shrink(centre, pressOffset, pressScale);
                pressScale *= button.PressScale;
                pressOffset = drawnCentre - centre * pressScale;
            }

            AddGraphic(camera, node, rect, Shrink(centre, pressOffset, pressScale), pressScale, commands);
        }

        if (node.GetComponent<ParticleSystem>() is { Enabled: true, ParticleCount: > 0 } particles)
        {
            AddParticles(camera, particles, commands);
        }

        IReadOnlyList<Transform> children = node.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            AddWidgets(camera, children[i].SceneObject, pressOffset, pressScale, commands);
        }
    }

    private static void AddGraphic(Camera camera, SceneObject node, RectTransform rect, Vector2 centre, float pressScale, List<DrawCommand> commands)
    {
        Graphic? graphic = node.GetComponent<Graphic>();
        if (graphic is not { Enabled: true } || graphic.Color.A <= 0f)
        {
            return;
        }

        Vector3 scale = node.Transform.LossyScale;
        Vector2 size = rect.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * camera.PixelsPerUnit * pressScale;
        float rotation = -node.Transform.EulerAngles.Z;
        switch (graphic)
        {
            case Image image when image.Sprite != null:
                AddWithEffects(node, commands, new DrawCommand(DrawKind.Picture, image.Sprite.Name, centre, size, rotation, image.Color, image.FillMethod, image.FillAmount, FlipX: scale.X < 0f));
                break;
            case Image image:
                commands.Add(new DrawCommand(DrawKind.FilledRectangle, node.Name, centre, size, rotation, image.Color, image.FillMethod, image.FillAmount));
                break;
            case Text text when text.Content.Length > 0:
                float fontSize = text.FontSize * MathF.Abs(scale.Y) * camera.PixelsPerUnit * pressScale;
                float outline = text.OutlineWidth * MathF.Abs(scale.Y) * camera.PixelsPerUnit * pressScale;
                commands.Add(new DrawCommand(
                    DrawKind.Text, node.Name, centre, size, rotation, text.Color, Text: text.Content, FontSize: fontSize,
                    Alignment: text.Alignment, OutlineWidth: outline, OutlineColor: text.OutlineColor.WithAlpha(text.OutlineColor.A * text.Color.A)));
                break;
        }
    }

    private static Vector2 Shrink(Vector2 point, Vector2 offset, float scale) => offset + point * scale;

    private sealed class Scratch
    {
        public List<(int Order, int Index, Component Item)> Layered { get; } = [];

        public List<SpriteRenderer> Sprites { get; } = [];

        public List<ParticleSystem> Particles { get; } = [];

        public List<VerletRope> Ropes { get; } = [];

        public List<Canvas> Canvases { get; } = [];
    }
}
