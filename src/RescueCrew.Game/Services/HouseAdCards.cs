using System.Numerics;
using RescueCrew.Game.Art;
using RescueCrew.Game.Scenes;
using RescueCrew.Platform.Core;
using RescueCrew.Platform.Rendering;
using RescueCrew.Platform.UI;
using RescueCrew.Services;

namespace RescueCrew.Game.Services;

/// <summary>
/// Draws the house ads as a full-screen card over everything, kept across scene loads because an ad break
/// comes just as the next scene loads. While a card shows, the game under it takes no taps.
/// </summary>
public sealed class HouseAdCards(Engine engine, HouseAdSettings settings) : IHouseAdPresenter
{
    private HouseAdCard? showing;

    public bool IsShowing => showing is { IsDestroyed: false, Enabled: true };

    public void ShowInterstitialCard(Action onClosed) => Show(settings.CardSeconds, closeAfter: 1.5f, onFinished: null, onClosed);

    public void ShowRewardedCard(Action onWatchedToEnd, Action onClosed) =>
        Show(settings.RewardedCardSeconds, closeAfter: 0f, onWatchedToEnd, onClosed);

    private void Show(float seconds, float closeAfter, Action? onFinished, Action onClosed)
    {
        if (IsShowing)
        {
            // A second ad while one is on screen is not shown; its caller hears it closed.
            onClosed();
            return;
        }

        showing = engine.Build(() => BuildCard(seconds, closeAfter, onFinished, onClosed));
    }

    private HouseAdCard BuildCard(float seconds, float closeAfter, Action? onFinished, Action onClosed)
    {
        var kit = new SceneKit(engine.PersistentScene);
        Canvas canvas = kit.AddCanvas("HouseAd", sortingOrder: 1000);
        kit.AddFullScreenImage(canvas, "Backdrop", null, SceneKit.Ink.WithAlpha(0.7f));
        Image poster = kit.AddImage(canvas, "Poster", Pictures.HouseAdCard, new Vector2(0f, 20f), new Vector2(792f, 468f));
        Image frame = kit.AddImage(canvas, "Progress", Pictures.LoadingBarFrame, new Vector2(0f, -280f), new Vector2(480f, 48f));
        Image fill = kit.AddImage(frame, "ProgressFill", Pictures.LoadingBarFill, Vector2.Zero, new Vector2(465f, 33f));
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;

        HouseAdCard card = canvas.SceneObject.AddComponent<HouseAdCard>(c =>
        {
            c.Seconds = seconds;
            c.CloseAfterSeconds = closeAfter;
            c.Progress = fill;
            c.OnFinished = onFinished;
            c.OnClosed = onClosed;
        });
        Button close = kit.AddButton(poster, "CloseAd", Pictures.ButtonClose, new Vector2(380f, 220f), card.Close, new Vector2(96f, 96f));
        card.CloseButton = close.SceneObject;
        close.SceneObject.SetActive(closeAfter <= 0f);
        return card;
    }
}
