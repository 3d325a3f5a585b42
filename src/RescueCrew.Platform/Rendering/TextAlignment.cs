/*
 * Places a text command's words; DrawCommand defaults to Center, though the zero value is Left.
 */
namespace RescueCrew.Platform.Rendering;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}
