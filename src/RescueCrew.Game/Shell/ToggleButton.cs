using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Shell;

/// <summary>A button that is on or off, its picture showing which: the helicopters' ladder and shower, the truck's panel.</summary>
public sealed class ToggleButton : Component
{
    public Sprite? OnPicture;
    public Sprite? OffPicture;

    public bool IsOn { get; private set; }

    public void Set(bool on)
    {
        IsOn = on;
        if (SceneObject.GetComponent<Image>() is { } image && (on ? OnPicture : OffPicture) is { } picture)
        {
            image.Sprite = picture;
        }
    }
}
