using RescueCrew.Game.Flow;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Scenes;

/// <summary>Registers every scene of the game with the engine's catalogue.</summary>
public static class GameScenes
{
    public static void Register(Engine engine, GameContent content)
    {
        SceneCatalogue catalogue = engine.Catalogue;
        catalogue.Register(SceneNames.PrivacyConsent, s => PrivacyConsentScene.Build(s, content), SceneNames.PrivacyConsentPosition);
        catalogue.Register(SceneNames.Splash, s => SplashScreenScene.Build(s, content), SceneNames.SplashPosition);
        catalogue.Register(SceneNames.MainMenu, s => MainMenuScene.Build(s, content), SceneNames.MainMenuPosition);
        catalogue.Register(SceneNames.FireBrigadeSelection, s => SelectionScene.BuildFireBrigade(s, content));
        catalogue.Register(SceneNames.AmbulanceSelection, s => SelectionScene.BuildAmbulance(s, content));
        catalogue.Register(SceneNames.CarWash, s => CarWashScene.Build(s, content));
        catalogue.Register(SceneNames.CarAssembling, s => AssemblingScene.Build(s, content));
        catalogue.Register(SceneNames.Fueling, s => FuelingScene.Build(s, content));
        catalogue.Register(SceneNames.CarTransporter, s => CarTransporterScene.Build(s, content));
        catalogue.Register(SceneNames.AmCarAccident1, s => CarAccident1Scene.Build(s, content));
        catalogue.Register(SceneNames.AmCarAccident2, s => CarAccident2Scene.Build(s, content));
        foreach (string name in SceneNames.Loop.Where(n => !catalogue.Contains(n)))
        {
            catalogue.Register(name, s => PlaceholderScene.Build(s, content));
        }
    }
}
