namespace RescueCrew.Game.Flow;

/// <summary>
/// What the game carries from one scene to the next while it runs: the mission line, the next mission,
/// the vehicle the garage prepares, the surgery variant and the ad pacing. It is lost when the game closes.
/// </summary>
public sealed class GameManager
{
    public bool Ambulancelevels;
    public string SelectedLevelName = string.Empty;
    public int SurgeryNumber;
    public int SelectedVehicle;
    public int ManagerAdCounter = 3;

    /// <summary>A copy to look ahead with: where the game would go next, without moving this one on.</summary>
    public GameManager Copy() => (GameManager)MemberwiseClone();
}
