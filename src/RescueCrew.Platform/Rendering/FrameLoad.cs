using System.Numerics;

namespace RescueCrew.Platform.Rendering;

/// <summary>
/// How much a frame asks to be drawn: the things in its draw list, and the pixels they cover counted in screens
/// (each thing's shown part clipped to the view; overlapping things count each time, as each is drawn).
/// </summary>
public readonly record struct FrameLoad(int Things, float ScreensCovered)
{
    public static FrameLoad Of(IReadOnlyList<DrawCommand> commands)
    {
        var view = new Vector2(ViewScreen.DesignWidth, ViewScreen.DesignHeight);
        float covered = 0f;
        for (int i = 0; i < commands.Count; i++)
        {
            DrawCommand c = commands[i];
            Vector2 half = Vector2.Abs(c.Size) / 2f;
            Vector2 min = Vector2.Max(c.Center - half, Vector2.Zero);
            Vector2 max = Vector2.Min(c.Center + half, view);
            if (max.X > min.X && max.Y > min.Y)
            {
                float shown = c.FillMethod == FillMethod.None ? 1f : Math.Clamp(c.Fill, 0f, 1f);
                covered += (max.X - min.X) * (max.Y - min.Y) * shown;
            }
        }

        return new FrameLoad(commands.Count, covered / (view.X * view.Y));
    }
}
