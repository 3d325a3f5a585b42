/*
 * Decides whether a draw command's Name is a sprite's or only its object's.
 */
namespace RescueCrew.Platform.Rendering;

public enum DrawKind
{
    Picture,
    FilledRectangle,
    Text,
}
