namespace RescueCrew.Services;

/// <summary>Keeps the addresses the game asked to open, for tests and headless runs.</summary>
public sealed class RecordingWebPageOpener : IWebPageOpener
{
    private readonly List<Uri> opened = [];

    public IReadOnlyList<Uri> Opened => opened;

    public void Open(Uri address) => opened.Add(address);
}
