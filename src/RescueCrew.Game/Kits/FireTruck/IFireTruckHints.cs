namespace RescueCrew.Game.Kits.FireTruck;

/// <summary>A scene script that shows hints on the truck's buttons, told when the child has pressed them so they go.</summary>
public interface IFireTruckHints
{
    void HoseSwitchedOn()
    {
    }

    void LadderRaised()
    {
    }
}
