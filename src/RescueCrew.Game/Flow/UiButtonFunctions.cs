using RescueCrew.Game.Services;
using RescueCrew.Game.Shell;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Flow;

/// <summary>
/// Knows the chain of scenes: every scene of the mission loop holds one, its navigation buttons call it,
/// and each scene script calls <see cref="OnClickNext_Skip"/> when it is done, so no script names its successor.
/// Its third child is the skip button that some missions show and hide.
/// </summary>
public sealed class UiButtonFunctions : Component
{
    public const int SkipButtonIndex = 2;

    /// <summary>Moves on from the active scene along the chain, with an ad break where the chain has one.</summary>
    public void OnClickNext_Skip()
    {
        GameManager state = GameManager.Instance;
        string scene = Engine.ActiveScene.Name;
        switch (scene)
        {
            case SceneNames.CarAssembling:
                AdBreakThenLoad(SceneNames.Fueling);
                break;
            case SceneNames.Fueling:
                AdBreakThenLoad(state.Ambulancelevels ? state.selectedLevelName : SceneNames.CharacterSelection);
                break;
            case SceneNames.CarWash:
                AdsManager.instance?.ShowInterstitial();
                Engine.Scenes.LoadScene(MoveOnToNextMission(state) ? SceneNames.CarAssembling : SceneNames.MainMenu);
                break;
            case SceneNames.CharacterSelection:
                Engine.Scenes.LoadScene(state.selectedLevelName);
                break;
            case SceneNames.AmCarAccident1 or SceneNames.AmCarAccident2:
                AdBreakThenLoad(SceneNames.Surgery1);
                break;
            case SceneNames.Surgery1 or SceneNames.FbBuildingsKidsRescue or SceneNames.FbBuildingsRescue or SceneNames.FbCarAccident
                or SceneNames.FbHelicopterFireRescue or SceneNames.FbHelicopterKids or SceneNames.FbTowTruck:
                AdBreakThenLoad(SceneNames.CarWash);
                break;
        }
    }

    public void OnClickHome()
    {
        SoundManager.instance?.PlayClickSound();
        AdBreakThenLoad(SceneNames.MainMenu);
    }

    /// <summary>Back to the selection of the line being played.</summary>
    public void OnClickBack()
    {
        SoundManager.instance?.PlayClickSound();
        AdBreakThenLoad(GameManager.Instance.Ambulancelevels ? SceneNames.AmbulanceSelection : SceneNames.FireBrigadeSelection);
    }

    public void WatchVideoToSkip()
    {
        SoundManager.instance?.PlayClickSound();
        VideoWatches();
    }

    /// <summary>Skips the active scene without an ad and without moving the line on.</summary>
    public void VideoWatches()
    {
        GameManager state = GameManager.Instance;
        switch (Engine.ActiveScene.Name)
        {
            case SceneNames.CarAssembling:
                Engine.Scenes.LoadScene(SceneNames.Fueling);
                break;
            case SceneNames.Fueling:
                Engine.Scenes.LoadScene(state.Ambulancelevels ? state.selectedLevelName : SceneNames.CharacterSelection);
                break;
            case SceneNames.CarWash:
                Engine.Scenes.LoadScene(state.Ambulancelevels ? SceneNames.AmbulanceSelection : SceneNames.FireBrigadeSelection);
                break;
            case SceneNames.CharacterSelection:
                Engine.Scenes.LoadScene(state.selectedLevelName);
                break;
            case SceneNames.AmCarAccident1 or SceneNames.AmCarAccident2:
                Engine.Scenes.LoadScene(SceneNames.Surgery1);
                break;
            case SceneNames.Surgery1:
                Engine.FindObjectOfType<Ambulance.Surgery1>()?.Skipped();
                break;
            case SceneNames.FbHelicopterFireRescue or SceneNames.FbHelicopterKids:
                Engine.Scenes.LoadScene(SceneNames.CarWash);
                break;
        }
    }

    /// <summary>The ad break comes first; the next scene loads in the same call whether or not an ad shows.</summary>
    private void AdBreakThenLoad(string scene)
    {
        AdsManager.instance?.ShowInterstitial();
        Engine.Scenes.LoadScene(scene);
    }

    /// <summary>Sets the next mission of the line as the one to play; false after the line's last mission.</summary>
    private static bool MoveOnToNextMission(GameManager state)
    {
        if (MissionLines.After(state) is not { } next)
        {
            return false;
        }

        state.selectedVehicle = next.Vehicle;
        state.selectedLevelName = next.LevelName;
        if (state.Ambulancelevels)
        {
            state.surgeryNumber = next.SurgeryNumber;
        }

        return true;
    }
}
