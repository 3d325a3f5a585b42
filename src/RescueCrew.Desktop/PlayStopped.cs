namespace RescueCrew.Desktop;

/// <summary>Ends the frame loop (and any demo play-through in it): the window was closed or the frames asked for were shown.</summary>
public sealed class PlayStopped(string reason) : Exception(reason);
