namespace RescueCrew.Platform.Storage;

/// <summary>A value of the preference file that could not be used: its name and its text, both cut short, and why.</summary>
internal readonly record struct RejectedPreference(string Key, string Shown, string Why);
