/*
 * Lets a caller load and destroy a fallback banner without knowing its implementation.
 */
namespace RescueCrew.Platform.Services;

public interface IFallbackBanner
{
    void Load();

    void Destroy();
}
