using RescueCrew.Game.Missions.RoadAccidents;

namespace RescueCrew.Game.Missions.Crossing;

/// <summary>The second mission's patient, carried without a sound of its own.</summary>
public sealed class CrossingPatientDrag : PatientDragBase<CrossingMission>;
