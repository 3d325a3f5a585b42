namespace RescueCrew.Platform.Storage;

/// <summary>
/// What a read of the preference file found: the usable values and the rejected ones, or, for a file that is not
/// one JSON object, why not (then nothing in it is used).
/// </summary>
/// <param name="RejectedCount">All values rejected; <paramref name="Rejected"/> holds only the first few of them.</param>
internal sealed record PreferenceScan(Dictionary<string, int> Values, IReadOnlyList<RejectedPreference> Rejected, int RejectedCount, string? Problem);
