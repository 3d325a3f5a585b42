using RescueCrew.Platform.Core;
using RescueCrew.Platform.Physics;

namespace RescueCrew.Game.Missions.RoadAccidents;

/// <summary>On the accident car: its first touch of the parked car starts the accident; later touches are ignored.</summary>
public abstract class AccidentCarCollision<TScript> : Component, ICollisionHandler2D
    where TScript : RoadAccident
{
    public const string ParkedCarName = "Car2";

    public TScript? Script;

    private bool hasCollided;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (hasCollided || collision.Collider.SceneObject.Name != ParkedCarName)
        {
            return;
        }

        hasCollided = true;
        Script?.StartAccident(this);
    }
}
