using System.Numerics;

namespace RescueCrew.Platform.Rendering;

/// <summary>
/// What a frame can leave out: everything drawn before an opaque panel that covers the whole screen, as a fade at its
/// darkest or brightest does. Pictures hidden that way are neither loaded nor drawn until they show.
/// </summary>
public static class CoveredDrawing
{
    /// <summary>The index of the first command that can be seen: the last whole-screen opaque panel, else 0.</summary>
    public static int FirstSeen(IReadOnlyList<DrawCommand> commands)
    {
        for (int i = commands.Count - 1; i > 0; i--)
        {
            if (CoversScreen(commands[i]))
            {
                return i;
            }
        }

        return 0;
    }

    /// <summary>The colour of the last opaque panel over the whole screen, when there is one: what a scene change waits under.</summary>
    public static Core.Color? Cover(IReadOnlyList<DrawCommand> commands)
    {
        int first = FirstSeen(commands);
        return commands.Count > 0 && CoversScreen(commands[first]) ? commands[first].Color : null;
    }

    private static bool CoversScreen(in DrawCommand c) => c.Kind == DrawKind.FilledRectangle && FillsScreen(c);

    /// <summary>Whether the thing, drawn untinted and unturned, fills the whole screen: a picture with no see-through pixel then hides what is under it.</summary>
    public static bool FillsScreen(in DrawCommand c)
    {
        if (c.Color.A < 1f || c.Rotation != 0f || c.Additive || (c.FillMethod != FillMethod.None && c.Fill < 1f))
        {
            return false;
        }

        Vector2 topLeft = c.Center - (c.Size / 2f);
        Vector2 bottomRight = c.Center + (c.Size / 2f);
        return topLeft.X <= 0f && topLeft.Y <= 0f && bottomRight.X >= ViewScreen.DesignWidth && bottomRight.Y >= ViewScreen.DesignHeight;
    }
}
