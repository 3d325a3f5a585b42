using RescueCrew.Game.Flow;
using RescueCrew.Game.PlayThroughs;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.UI;

namespace RescueCrew.Game.Tests.Kits.Driving;

/// <summary>
/// Every vehicle a child sees stands on its wheels: the body pictures have empty arches for the tyres that turn, so
/// wherever one is drawn (driven, parked, carried, or on a card) its tyres must be drawn in them. Watched at every
/// frame of each scene's play.
/// </summary>
public class VehicleWheelsTests
{
    private const string Look = "every vehicle body shows its tyres";

    /// <summary>The pictures drawn without their wheels, and how many tyres each stands on.</summary>
    private static readonly Dictionary<string, int> WheellessBodies = new()
    {
        ["jeep_body"] = 2,
        ["jeep_body_green"] = 2,
        ["jeep_body_orange"] = 2,
        ["jeep_body_purple"] = 2,
        ["garage_fire_truck_body"] = 2,
        ["garage_ambulance_body"] = 2,
        ["garage_tow_truck_body"] = 2,
        ["transporter_truck"] = 4,
    };

    [Theory]
    [InlineData(SceneNames.AmCarAccident1, MissionLines.Ambulance)]
    [InlineData(SceneNames.AmCarAccident2, MissionLines.Ambulance)]
    [InlineData(SceneNames.FbCarAccident, MissionLines.FireTruck)]
    [InlineData(SceneNames.FbBuildingsRescue, MissionLines.FireTruck)]
    [InlineData(SceneNames.FbBuildingsKidsRescue, MissionLines.FireTruck)]
    [InlineData(SceneNames.FbTowTruck, MissionLines.TowTruck)]
    [InlineData(SceneNames.CarTransporter, MissionLines.FireTruck)]
    [InlineData(SceneNames.CarWash, MissionLines.TowTruck)]
    [InlineData(SceneNames.Fueling, MissionLines.FireTruck)]
    [InlineData(SceneNames.CarAssembling, MissionLines.Ambulance)]
    public void No_vehicle_is_drawn_without_its_wheels(string scene, int vehicle)
    {
        var game = new TestGame();
        GameManager state = game.Engine.GameState;
        (state.SelectedVehicle, state.SelectedLevelName, state.Ambulancelevels) = (vehicle, scene, vehicle == MissionLines.Ambulance);
        game.StartAt(scene);
        var play = new WatchedPlay(game, [(Look, BodiesOnTheirTyres)]);

        ScenePlay.PlayThrough(play.Driver);

        play.AssertNothingWrongIn(Look);
    }

    /// <summary>Each wheelless body drawn has at least its number of tyres drawn with their middles in its box (a car tilted on a ramp included).</summary>
    private static Func<Camera, string?> BodiesOnTheirTyres(Engine engine) => camera =>
    {
        List<(string Picture, ScreenBox Box)> drawn = [.. Drawn(engine, camera)];
        List<ScreenBox> tyres = [.. drawn.Where(d => d.Picture == "tyre").Select(d => d.Box)];
        foreach ((string picture, ScreenBox body) in drawn)
        {
            if (!WheellessBodies.TryGetValue(picture, out int wheels) || !body.Overlaps(ScreenBox.Screen))
            {
                continue;
            }

            int under = tyres.Count(t => body.Contains(new((t.Left + t.Right) / 2f, (t.Top + t.Bottom) / 2f)));
            if (under < wheels)
            {
                return $"{picture} at {body} stands on {under} of its {wheels} tyres";
            }
        }

        return null;
    };

    private static IEnumerable<(string Picture, ScreenBox Box)> Drawn(Engine engine, Camera camera)
    {
        foreach (SpriteRenderer r in engine.FindObjectsOfType<SpriteRenderer>())
        {
            if (r is { Enabled: true, Sprite: { } sprite, Color.A: > 0f } && r.SceneObject.ActiveInHierarchy)
            {
                yield return (sprite.Name, ScreenBox.Of(camera, r));
            }
        }

        foreach (Image i in engine.FindObjectsOfType<Image>())
        {
            if (i is { Enabled: true, Sprite: { } sprite, Color.A: > 0f } && i.SceneObject.ActiveInHierarchy && i.SceneObject.GetComponent<RectTransform>() is { } widget)
            {
                yield return (sprite.Name, ScreenBox.Of(camera, widget));
            }
        }
    }
}
