/*
 * Turns sprites and widgets into boxes in one set of screen coordinates, so that the driving
 * display's checks can compare things drawn by different means. Both forms of Of work out a size
 * in pixels and a centre and leave the edges to Around.
 */
using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Tests.Kits.Driving;

/// <summary>Where a picture or a widget is drawn on the screen, in design pixels (1280x720, top left origin, y down).</summary>
internal readonly record struct ScreenBox(float Left, float Top, float Right, float Bottom)
{
    public static readonly ScreenBox Screen = new(0f, 0f, ViewScreen.DesignWidth, ViewScreen.DesignHeight);

    public static ScreenBox Of(Camera camera, SpriteRenderer picture)
    {
        Vector3 scale = picture.Transform.LossyScale;
        // The scale's sign is dropped because a mirrored picture has a negative one, which would
        // put Left beyond Right. A sprite 2 units wide at scale -1.5 and 50 pixels per unit is 150
        // wide.
        var size = new Vector2(picture.Sprite!.WorldWidth * MathF.Abs(scale.X), picture.Sprite.WorldHeight * MathF.Abs(scale.Y)) * camera.PixelsPerUnit;
        return Around(camera.WorldToDesign(picture.Transform.Position), size);
    }

    public static ScreenBox Of(Camera camera, RectTransform widget)
    {
        Vector3 scale = widget.Transform.LossyScale;
        Vector2 size = widget.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * camera.PixelsPerUnit;
        return Around(camera.WorldToDesign(widget.WorldCenter), size);
    }

    /// <summary>
    /// Boxes that only share an edge do not overlap, whereas Contains counts a point on the edge as
    /// inside.
    /// </summary>
    public bool Overlaps(ScreenBox other) => Left < other.Right && other.Left < Right && Top < other.Bottom && other.Top < Bottom;

    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Top && point.Y <= Bottom;

    /// <summary>Inside the other, give or take a pixel.</summary>
    public bool Within(ScreenBox other) => Left >= other.Left - 1f && Right <= other.Right + 1f && Top >= other.Top - 1f && Bottom <= other.Bottom + 1f;

    public override string ToString() => $"({Left:0}..{Right:0}, {Top:0}..{Bottom:0})";

    /// <summary>
    /// With y running down, the top is the smaller number: centre (100, 50) and size (40, 20) give
    /// 80..120 across and 40..60 down.
    /// </summary>
    private static ScreenBox Around(Vector2 centre, Vector2 size) =>
        new(centre.X - (size.X / 2f), centre.Y - (size.Y / 2f), centre.X + (size.X / 2f), centre.Y + (size.Y / 2f));
}
