using RescueCrew.Platform.Core;
using RescueCrew.Platform.Physics;

namespace RescueCrew.Game.Missions.RoadAccidents;

/// <summary>
/// A place on the accident road that moves the story on when the right vehicle enters it: the ambulance next to the
/// patient or at the hospital. It fires once, and switches its own box off.
/// </summary>
public abstract class AccidentParkingPoint<TScript> : Component, ITriggerHandler2D
    where TScript : RoadAccident
{
    public const string AtPatient = "ParkingPoint1";
    public const string AtHospital = "ParkingPoint2";

    public TScript? Script;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (Script is not { } script || !Fires(other.SceneObject.Name))
        {
            return;
        }

        if (SceneObject.GetComponent<BoxCollider2D>() is { } box)
        {
            box.Enabled = false;
        }

        Entered(script);
    }

    /// <summary>Whether a vehicle of that name entering this place moves the story on.</summary>
    protected virtual bool Fires(string vehicle) => vehicle == RoadAccident.AmbulanceName && Name is AtPatient or AtHospital;

    protected virtual void Entered(TScript script)
    {
        if (Name == AtPatient)
        {
            StartRoutine(script.MoveOutStretcher());
        }
        else
        {
            script.ReachedOnHospital();
        }
    }
}
