/*
 * Pairs an event's name with its text parameters; record equality doesn't itself compare the
 * dictionary's entries.
 */
namespace RescueCrew.Services;

public sealed record AnalyticsEvent(string Name, IReadOnlyDictionary<string, string> Parameters);
