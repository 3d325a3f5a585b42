using RescueCrew.Game.Flow;
using RescueCrew.Game.FrontScreens;
using RescueCrew.Game.Parents;
using RescueCrew.Platform.Audio;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.PlayTime;

/// <summary>
/// The end of the day's play: a lullaby in the dark garage and a goodbye for tomorrow. Nothing here answers a
/// child; the padlock asks the grown-ups' gate, and a grown-up who passes it gives a quarter of an hour more.
/// </summary>
public sealed class GoodNight : Component
{
    public AudioSource? Lullaby;

    public void OnClickPadlock()
    {
        Engine.Sounds?.PlayClickSound();
        ParentalGate.Ask(Engine, PlayOn);
    }

    protected override void Start()
    {
        Engine.Log.Info("Good night: the day's play is over");
        Lullaby?.Play();
    }

    private void PlayOn()
    {
        PlayTimeClock.Of(Engine)?.AddExtraTime();
        Engine.Scenes.LoadScene(SceneNames.MainMenu);
    }
}
