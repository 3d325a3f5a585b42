namespace RescueCrew.Game.Ambulance;

/// <summary>The second mission's patient, carried without a sound of its own.</summary>
public sealed class CrossingPatientDrag : PatientDragBase<CrossingRescue>;
