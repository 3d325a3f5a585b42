using RescueCrew.Game.Interaction;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.Missions.RoadAccidents;

/// <summary>
/// The patient, carried by the child onto the stretcher: let go anywhere else, the patient hops back; dropped on the
/// stretcher, the patient is laid on it and can no longer be picked up.
/// </summary>
public abstract class PatientDragBase<TScript> : Drag<TScript>
    where TScript : RoadAccident
{
    protected override bool IsTarget(SceneObject other) => other.Name == RoadAccident.StretcherName;

    protected override void Reached(BoxCollider target)
    {
        target.Enabled = false;
        Script?.PlacePatientInAmbulance();
        Placed();
    }

    /// <summary>What the child hears when the patient lies on the stretcher.</summary>
    protected virtual void Placed()
    {
    }
}
