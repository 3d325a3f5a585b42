using System.Numerics;
using RescueCrew.Game.Kits.Driving;
using RescueCrew.Game.Missions.CarTransporter;
using RescueCrew.Game.Missions.RoadAccidents;
using RescueCrew.Game.Scenes;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Missions.Crossing;

/// <summary>
/// The second road accident: a girl crosses the road as a red jeep comes; it bumps her, she tumbles onto the grass
/// and the jeep speeds on into the tunnel ahead, out of sight. The ambulance comes from behind her.
/// </summary>
public static class CrossingScene
{
    private const float CarStartX = -13f;
    private const float GirlX = 2f;
    private const float CarSpeed = 7.5f;

    /// <summary>The jeep meets the girl about 3.1 s in; she is still stepping across when it does.</summary>
    private const float CrossingSeconds = 3.5f;

    /// <summary>Past the ambulance's green zone, and near enough that the speeding jeep is in it 2 s after the bump.</summary>
    private const float TunnelX = 11.2f;

    private static readonly AccidentRoad.Layout Layout = new(
        RoadStart: -25f,
        CarStartX: CarStartX,
        PatientX: GirlX + WalkingGirl.FallReach,
        HospitalX: 58f,
        AmbulancePictures.PatientGirlSitting,
        PatientScale: 0.36f,
        AmbulancePictures.PatientGirlLying,
        PhoneOnLeft: false);

    public static void Build(Scene scene, GameContent content)
    {
        CrossingMission script = AccidentRoad.Build<CrossingMission, CrossingParkingPoint, CrossingPatientDrag>(scene, content, Layout);
        CarController car = AccidentRoad.AddCar(scene, content, AccidentRoad.Car(CrossingParkingPoint.CarName, TransporterPictures.JeepRed, CarSpeed), CarStartX, out _);
        AccidentRoad.DrivenFirst(script, car);

        // The jeep's nose reaches the girl as it enters.
        AccidentRoad.AddPlace<CrossingMission, CrossingParkingPoint>(scene, script, CrossingParkingPoint.AtCrossing, GirlX - 0.6f, 0.3f);
        script.WalkingGirl = WalkingGirl.Add(scene, new Vector3(GirlX, AccidentRoad.Ground + 0.8f, 0f), CrossingSeconds);

        Platform.Rendering.Sprite tunnel = AmbulancePictures.Tunnel;
        float left = TunnelX - (AmbulancePictures.TunnelMouths.Left / Platform.Rendering.Sprite.PixelsPerUnit);
        WorldKit.AddSprite(scene, "Tunnel", tunnel, new Vector3(left + (tunnel.WorldWidth / 2f), RoadScenery.Bottom(AccidentRoad.Ground) + (tunnel.WorldHeight / 2f), 0f), 1f, 20);
    }
}
