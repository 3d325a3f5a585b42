namespace RescueCrew.Game.Kits.FireTruck;

/// <summary>The scene script of a fire-fighting scene, told once when its last fire is out.</summary>
public interface IFireFight
{
    void AllFireExtinguished();
}
