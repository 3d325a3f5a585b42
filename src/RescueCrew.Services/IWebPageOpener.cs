namespace RescueCrew.Services;

/// <summary>Opens an address in the desktop's browser. Only ever handed checked http or https addresses.</summary>
public interface IWebPageOpener
{
    void Open(Uri address);
}
