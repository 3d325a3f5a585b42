/*
 * Builds the confetti that goes with praise: a canvas of its own holding two particle systems, one
 * low on each side. Add makes the canvas, has Cannon build each system with the same settings but
 * its own place and direction, and puts both in the sound manager's Confetti list, through which
 * that manager reaches them.
 */
using System.Numerics;
using RescueCrew.Game.Interaction;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Particles;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Scenes;

/// <summary>Two confetti cannons in the bottom corners, above everything else, for the sound manager's praise.</summary>
public static class CelebrationSetup
{
    private static readonly Color[] ConfettiColours =
        [Color.FromHex("#E63946"), Color.FromHex("#FFB703"), Color.FromHex("#06D6A0"), Color.FromHex("#1D70B8"), Color.FromHex("#FB8500"), Color.FromHex("#FF70A6")];

    public static void Add(SceneKit kit, SoundManager sounds)
    {
        // The order 500 lies above the in-game overlay's 200, so confetti also falls in front of
        // an open dialog.
        Canvas top = kit.AddCanvas("Celebration", sortingOrder: 500);
        sounds.Confetti.Add(Cannon(kit, top, "ConfettiLeft", new Vector2(-600f, -380f), direction: 68f));
        // The right cannon mirrors the left: x changes sign and the direction is 180 - 68 = 112,
        // so both lean 22 degrees from upright towards the middle. Change the two together.
        sounds.Confetti.Add(Cannon(kit, top, "ConfettiRight", new Vector2(600f, -380f), direction: 112f));
    }

    private static ParticleSystem Cannon(SceneKit kit, Canvas canvas, string name, Vector2 at, float direction)
    {
        RectTransform holder = kit.AddHolder(canvas, name, at, Vector2.Zero);
        return holder.SceneObject.AddComponent<ParticleSystem>(p =>
        {
            // With a duration of a hundredth of a second, the 90 pieces leave as one bang and not
            // as a stream.
            p.Burst = 90;
            p.Duration = 0.01f;
            p.Direction = direction;
            p.Spread = 16f;
            p.SpeedMin = 9f;
            p.SpeedMax = 15f;
            p.Gravity = 7f;
            p.Drag = 0.7f;
            p.LifetimeMin = 2.2f;
            p.LifetimeMax = 3.2f;
            p.SizeMin = 0.14f;
            p.SizeMax = 0.26f;
            p.SpinMax = 420f;
            p.Colors = ConfettiColours;
        });
    }
}
