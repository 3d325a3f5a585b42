using System.Numerics;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.Triggers;

namespace RescueCrew.Game.Kits.FireTruck;

/// <summary>
/// The water as a child can follow it: one unbroken arc from the nozzle along the path its drops fly, ending where
/// it lands, on a fire's box or on the road, with spray there and steam over a fire. It grows out from the nozzle as
/// the water starts, and goes when the spraying stops. A few stretched pieces a frame draw it, in three layers
/// (outline, water, a light streak) so that no piece's edge shows across the next.
/// </summary>
public sealed class WaterJet : Component
{
    /// <summary>How many pieces make the arc: enough for a smooth curve on screen, few enough to cost nothing.</summary>
    public const int Pieces = 12;

    private const float Overlap = 0.12f;

    /// <summary>How finely the flight is searched for the first burning fire it meets.</summary>
    private const int Search = 64;

    public ParticleSystem? Water;
    public ParticleSystem? Splash;
    public ParticleSystem? Steam;

    /// <summary>The pieces of each layer, bottom layer first, each with <see cref="Pieces"/> pieces and its width in world units.</summary>
    public List<(List<SpriteRenderer> Pieces, float Width)> Layers = [];

    /// <summary>The road's height: water that reaches it lands there.</summary>
    public float Ground;

    private readonly Vector2[] path = new Vector2[Pieces + 1];
    private readonly List<BoxCollider> boxes = [];
    private float sprayingFor;
    private bool shown;

    protected override void LateUpdate()
    {
        if (Water is not { IsEmitting: true } water)
        {
            Hide();
            sprayingFor = 0f;
            Splash?.Stop();
            Steam?.Stop();
            return;
        }

        sprayingFor += Engine.Time.DeltaTime;
        (bool landed, bool onFire) = Trace(water);
        Place();
        Follow(Splash, landed);
        Follow(Steam, onFire);
    }

    /// <summary>
    /// The drops' middle path from the spout, as far as they have flown yet or until they land, in even steps of
    /// flight time: whether it landed, and on a burning fire.
    /// </summary>
    private (bool Landed, bool OnFire) Trace(ParticleSystem water)
    {
        float angle = (water.Direction + water.Transform.EulerAngles.Z) * MathF.PI / 180f;
        float speed = (water.SpeedMin + water.SpeedMax) / 2f;
        var from = new Vector2(water.Transform.Position.X, water.Transform.Position.Y);
        var velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
        float gravity = water.Gravity;
        Vector2 At(float t) => from + (velocity * t) - new Vector2(0f, gravity * t * t / 2f);

        float flight = MathF.Min(sprayingFor, (water.LifetimeMin + water.LifetimeMax) / 2f);
        bool landed = false;
        if (gravity > 0f && from.Y > Ground)
        {
            float toGround = (velocity.Y + MathF.Sqrt((velocity.Y * velocity.Y) + (2f * gravity * (from.Y - Ground)))) / gravity;
            (flight, landed) = toGround <= flight ? (toGround, true) : (flight, false);
        }

        bool onFire = false;
        Engine.FindObjectsOfType(boxes);
        for (int i = 1; i <= Search; i++)
        {
            float t = flight * i / Search;
            if (BurningBoxAt(water.HitTag, At(t)))
            {
                (flight, landed, onFire) = (t, true, true);
                break;
            }
        }

        for (int i = 0; i <= Pieces; i++)
        {
            path[i] = At(flight * i / Pieces);
        }

        return (landed, onFire);
    }

    private bool BurningBoxAt(string? tag, Vector2 at)
    {
        if (tag == null)
        {
            return false;
        }

        foreach (BoxCollider box in boxes)
        {
            if (box.IsActiveAndEnabled && box.SceneObject.CompareTag(tag) && box.ContainsWorldPoint(new Vector3(at, 0f)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Each layer's pieces along the path, stretched from point to point.</summary>
    private void Place()
    {
        shown = true;
        foreach ((List<SpriteRenderer> pieces, float width) in Layers)
        {
            for (int i = 0; i < pieces.Count; i++)
            {
                SpriteRenderer piece = pieces[i];
                piece.Enabled = true;
                if (piece.Sprite is not { } picture)
                {
                    continue;
                }

                Vector2 along = path[i + 1] - path[i];
                Transform t = piece.Transform;
                t.Position = new Vector3((path[i] + path[i + 1]) / 2f, 0f);
                t.LocalRotation = Angles.FromZ(MathF.Atan2(along.Y, along.X) * 180f / MathF.PI);
                t.LocalScale = new Vector3((along.Length() + Overlap + width) / picture.WorldWidth, width / picture.WorldHeight, 1f);
            }
        }
    }

    private void Hide()
    {
        if (!shown)
        {
            return;
        }

        shown = false;
        foreach ((List<SpriteRenderer> pieces, _) in Layers)
        {
            pieces.ForEach(p => p.Enabled = false);
        }
    }

    private void Follow(ParticleSystem? effect, bool on)
    {
        if (effect == null)
        {
            return;
        }

        effect.Transform.Position = new Vector3(path[Pieces], 0f);
        if (on && !effect.IsEmitting)
        {
            effect.Play();
        }
        else if (!on && effect.IsEmitting)
        {
            effect.Stop();
        }
    }
}
