namespace RescueCrew.Services;

/// <summary>One unit's house ad: loaded once, then handed out for one show, after which it must be loaded again.</summary>
internal sealed class HouseAdSlot(string unitId, HouseAdLoader loader)
{
    private bool isLoading;

    public bool IsReady { get; private set; }

    /// <summary>A load while one is under way is dropped: that one answers. An ad already there answers at once (next frame).</summary>
    public void Load(bool initialised, Action? onLoaded = null, Action<string>? onFailed = null)
    {
        if (isLoading)
        {
            return;
        }

        if (IsReady)
        {
            loader.Clock.After(0f, () => onLoaded?.Invoke());
            return;
        }

        isLoading = true;
        loader.Load(
            unitId,
            initialised,
            () =>
            {
                isLoading = false;
                IsReady = true;
                onLoaded?.Invoke();
            },
            error =>
            {
                isLoading = false;
                onFailed?.Invoke(error);
            });
    }

    /// <summary>Takes the ad for a show: null when its card may be presented, otherwise why not.</summary>
    public string? TakeForShow(IHouseAdPresenter presenter)
    {
        string? problem = presenter.IsShowing ? HouseAdErrors.AnotherAdShowing
            : !IsReady ? HouseAdErrors.NotReady
            : null;
        if (problem == null)
        {
            IsReady = false;
            if (loader.Settings.FailDisplay)
            {
                problem = HouseAdErrors.DisplayFailed;
            }
        }

        if (problem == null)
        {
            loader.Log.Info($"House {loader.Kind} '{unitId}' shown");
        }
        else
        {
            loader.Log.Warning($"House {loader.Kind} '{unitId}' not shown: {problem}");
        }

        return problem;
    }
}
