using RescueCrew.Platform.Core;
using RescueCrew.Platform.Physics;

namespace RescueCrew.Game.Missions.BurningCar;

/// <summary>
/// On the car that crashes: the first time it meets the parked car, "Car2", by a bump or by driving into the box
/// around it (so that a car that slips past cannot drive on for ever), the crash happens, once.
/// </summary>
public sealed class CarAccidentCollision : Component, ICollisionHandler2D, ITriggerHandler2D
{
    public const string ParkedCar = "Car2";

    public BurningCarMission? Script;
    public bool HasCollided;

    public void OnCollisionEnter2D(Collision2D collision) => Met(collision.Collider.SceneObject);

    public void OnTriggerEnter2D(Collider2D other) => Met(other.SceneObject);

    private void Met(SceneObject other)
    {
        if (other.Name != ParkedCar || HasCollided)
        {
            return;
        }

        HasCollided = true;
        Script?.CarCollided();
    }
}
