using System.Numerics;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Tweening;

namespace RescueCrew.Game.Garage.Vehicles;

/// <summary>
/// A vehicle in a garage scene: its tyres, the markers it drives between, the dirt and parts the car wash
/// works on, and the inlets the fueling uses. It spins its tyres and drives itself out of the scene.
/// </summary>
public sealed class Vehicle : Component
{
    private const float BackUpSeconds = 2f;
    private const float DriveOffSeconds = 3f;

    public List<SceneObject> Tyres = [];
    public Transform? VehicleScenePosition;
    public Transform? VehicleBackPosition;
    public Transform? VehicleForwardPosition;
    public SceneObject? FuelCover;
    public Transform? FuelHandlePositionUp;
    public Transform? FuelHandlePositionDown;
    public SceneObject? WaterCover;
    public Transform? WaterHandlePositionUp;
    public Transform? WaterHandlePositionDown;
    public SceneObject? LeavesParent;
    public SceneObject? SoapBubblesParent;
    public SceneObject? DustParent;
    public List<SceneObject> PolishableParts = [];
    public ParticleSystem? ShineParticles;
    public bool IsFireBrigade = true;
    public bool IsHelicopter = true;

    /// <summary>A whole number of turns a pass, so the endless restart is seamless.</summary>
    public void RotateTyresForward() => Spin(-36000f, 45f);

    public void RotateTyresBackward() => Spin(36000f, 120f);

    public void StopTyres()
    {
        foreach (SceneObject tyre in Tyres)
        {
            Engine.Tweens.Kill(tyre.Transform);
        }
    }

    /// <summary>
    /// Backs up, then drives off out of view. The engine runs all the way: it dies away as the vehicle drives off
    /// and stops when it has gone.
    /// </summary>
    public void MoveVehicleOut()
    {
        RotateTyresBackward();
        AudioSource? engine = Engine.Sounds?.TruckSound;
        engine?.Play();
        Vector3 back = VehicleBackPosition?.Position ?? Transform.Position;
        Transform.TweenMove(back, BackUpSeconds).OnComplete(() =>
        {
            RotateTyresForward();
            Vector3 away = VehicleForwardPosition?.Position ?? Transform.Position;
            Transform.TweenMove(away, DriveOffSeconds);
            if (engine != null)
            {
                DieAway(engine, DriveOffSeconds);
            }
        });
    }

    /// <summary>The engine grows quieter with the distance, to silence as the vehicle goes; its own volume comes back once it stops.</summary>
    private void DieAway(AudioSource engine, float seconds)
    {
        float volume = engine.Volume;
        Engine.Tweens.To(engine, () => engine.Volume, v => engine.Volume = v, 0f, seconds).SetEase(Ease.InQuad).OnComplete(() =>
        {
            engine.Stop();
            engine.Volume = volume;
        });
    }

    private void Spin(float degrees, float seconds)
    {
        foreach (SceneObject tyre in Tyres)
        {
            Engine.Tweens.Kill(tyre.Transform);
            tyre.Transform.TweenRotateBy(new Vector3(0f, 0f, degrees), seconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
        }
    }
}
