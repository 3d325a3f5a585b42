namespace RescueCrew.Platform.Hints;

/// <summary>What a hint asks the child's finger to do.</summary>
public enum HintKind
{
    /// <summary>Touch the thing and let go.</summary>
    Tap,

    /// <summary>Keep a finger on the thing for as long as the hint asks.</summary>
    Hold,

    /// <summary>Pick the thing up and carry it to where the hint goes.</summary>
    Drag,

    /// <summary>Drive or fly: hold the named pedal, or push the stick the hint's way.</summary>
    Steer,
}
