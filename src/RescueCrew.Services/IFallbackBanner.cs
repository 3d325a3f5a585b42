namespace RescueCrew.Services;

public interface IFallbackBanner
{
    void Load();

    void Destroy();
}
