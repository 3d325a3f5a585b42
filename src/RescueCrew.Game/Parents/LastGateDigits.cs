namespace RescueCrew.Game.Parents;

/// <summary>The digits the parental gate asked for at its last opening in this run, so that the next opening asks for others.</summary>
internal sealed record LastGateDigits(IReadOnlyList<int> Digits);
