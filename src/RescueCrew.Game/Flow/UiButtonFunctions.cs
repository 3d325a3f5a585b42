using RescueCrew.Game.FrontScreens;
using RescueCrew.Game.Scenes;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Flow;

/// <summary>
/// Knows the chain of scenes: every scene of the mission loop holds one, its navigation buttons call it,
/// and each scene script calls <see cref="OnClickNextSkip"/> when it is done, so no script names its successor.
/// The moves themselves are the scene table's.
/// </summary>
public sealed class UiButtonFunctions : Component
{
    /// <summary>The skip (Next) button, which some missions show and hide.</summary>
    public SceneObject? SkipButton;

    /// <summary>The script whose skip jumps ahead within its own scene; only a scene whose row has no skip has one.</summary>
    public ISkipWithinScene? SkipsWithinScene { get; set; }

    /// <summary>Where this scene is going, once one request has moved it on.</summary>
    private string? movingTo;

    /// <summary>Moves on from the active scene along the chain, with an ad break where the chain has one.</summary>
    public void OnClickNextSkip()
    {
        if (ActiveRow() is { Next: { } next } row)
        {
            MoveOn(nameof(OnClickNextSkip), row.AdBreakOnNext, next);
        }
    }

    public void OnClickHome()
    {
        Engine.Sounds?.PlayClickSound();
        MoveOn(nameof(OnClickHome), adBreak: true, GameScene.To(SceneNames.MainMenu));
    }

    /// <summary>Back to the selection of the line being played.</summary>
    public void OnClickBack()
    {
        Engine.Sounds?.PlayClickSound();
        MoveOn(nameof(OnClickBack), adBreak: true, static state => state.Ambulancelevels ? SceneNames.AmbulanceSelection : SceneNames.FireBrigadeSelection);
    }

    public void WatchVideoToSkip()
    {
        Engine.Sounds?.PlayClickSound();
        VideoWatches();
    }

    /// <summary>Skips the active scene without an ad and without moving the line on, or skips ahead within it where its script does.</summary>
    public void VideoWatches()
    {
        if (ActiveRow()?.Skip is { } skip)
        {
            MoveOn(nameof(VideoWatches), adBreak: false, skip);
        }
        else
        {
            SkipsWithinScene?.Skipped();
        }
    }

    protected override void Awake() => Engine.Services.Set(this);

    private GameScene? ActiveRow() => GameScenes.Named(Engine.ActiveScene.Name);

    /// <summary>
    /// The ad break comes first, then the move (which may set the next mission), and the next scene loads in the
    /// same call whether or not an ad shows. A scene moves on once: a button tapped in the frame its script
    /// moves on would otherwise move the line on a second time.
    /// </summary>
    private void MoveOn(string request, bool adBreak, Func<GameManager, string> destination)
    {
        if (movingTo != null)
        {
            Engine.Log.Warning($"{request} in '{Engine.ActiveScene.Name}' ignored: the scene already moves on to '{movingTo}'");
            return;
        }

        if (adBreak)
        {
            Engine.Ads?.ShowInterstitial();
        }

        movingTo = destination(Engine.GameState);
        if (GameScenes.Named(movingTo) == null)
        {
            movingTo = FirstMissionInstead(movingTo);
        }

        Engine.Scenes.LoadScene(movingTo);
    }

    /// <summary>
    /// A mission name that names no scene (none chosen yet, or a stale one) would leave the child on a faded screen
    /// that goes nowhere: the line starts over from its first mission instead.
    /// </summary>
    private string FirstMissionInstead(string asked)
    {
        Mission first = MissionLines.StartOver(Engine.GameState);
        Engine.Log.Warning($"'{Engine.ActiveScene.Name}' was to go on to '{asked}', which is no scene of the game; the line starts over at its first mission '{first.LevelName}'");
        return first.LevelName;
    }
}
