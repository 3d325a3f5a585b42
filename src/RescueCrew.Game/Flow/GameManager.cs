using System.Numerics;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Flow;

/// <summary>
/// What the game carries from one scene to the next while it runs: the mission line, the next mission,
/// the vehicle the garage prepares, the surgery variant and the ad pacing. It is lost when the game closes.
/// </summary>
public sealed class GameManager
{
    public bool Ambulancelevels;
    public string selectedLevelName = string.Empty;
    public int surgeryNumber;
    public int selectedVehicle;
    public int ManagerAdCounter = 3;
    public Vector3 is_old_position;
    public bool isWaterableVehicle;

    /// <summary>The one record of the running game, made on first access.</summary>
    public static GameManager Instance => Engine.Current.Statics.GetOrCreate(static () => new GameManager());

    public static GameManager instance => Instance;
}
