namespace RescueCrew.Game.Shell;

/// <summary>The praise the game says aloud, each voice clip with the words it speaks, so a card can write what is heard.</summary>
public static class Praise
{
    public static readonly IReadOnlyList<(string Clip, string Words)> Voices =
    [
        ("praise_great_job", "Great job!"),
        ("praise_well_done", "Well done!"),
        ("praise_super", "Super!"),
        ("praise_awesome", "Awesome!"),
        ("praise_you_did_it", "You did it!"),
        ("praise_hooray", "Hooray!"),
    ];

    /// <summary>The words of a praise clip, or none for a clip that is not praise.</summary>
    public static string? WordsOf(string clip) => Voices.FirstOrDefault(v => v.Clip == clip).Words;
}
