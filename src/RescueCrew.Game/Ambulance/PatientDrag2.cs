namespace RescueCrew.Game.Ambulance;

/// <summary>The second mission's patient, carried without a sound of its own.</summary>
public sealed class PatientDrag2 : PatientDragBase<AM_Accident2>;
