namespace RescueCrew.Services;

public interface IFallbackBanner
{
    void Load();

    void Show();

    void Hide();

    void Destroy();
}
