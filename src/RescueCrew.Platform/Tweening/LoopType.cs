namespace RescueCrew.Platform.Tweening;

/// <summary>What a looping tween does after each play.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start and plays again.</summary>
    Restart,

    /// <summary>Plays backwards, then forwards again, and so on.</summary>
    Yoyo,

    /// <summary>Plays on from where the last play ended, by the same change again.</summary>
    Incremental,
}
