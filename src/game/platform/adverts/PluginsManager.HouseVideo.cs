/*
 * Plays the house video, one show at a time, and answers the requester from the listener's
 * notifications. InitVideo attaches the listener, LoadTrellisoVideoContent fetches a video ahead
 * of time, and ShowTrellisoVideoContent opens a HouseShow that holds both callbacks and the way to
 * restore the sound. The finished and error notifications close it through EndHouseShow. A
 * non-null _houseShow marks a show in progress, while _houseView stays behind for later analytics.
 */
using Amberlane.Sdk;

namespace Amberlane.Game;

public sealed partial class PluginsManager : IOrbikAdvertisingListener
{
    /// <summary>
    /// Null until InitVideo runs; until then loading does nothing and a show is rejected.
    /// </summary>
    private IOrbikVideoAd? _videoAd;
    private bool _isTrellisoVideoAdLoading;
    private Enums.AdType _adType;
    private HouseShow? _houseShow;

    // The latest show; the failure of a preload is reported with its marks too.
    private VideoView? _houseView;

    public bool CanShowTrellisoVideoAd => _videoAd is { CanShowContent: true };

    public void LoadTrellisoVideoContent()
    {
        if (!_isTrellisoVideoAdLoading && _videoAd is { CanShowContent: false })
        {
            // Set before LoadContent, so a notification raised during that call can clear the flag
            // without being overwritten.
            _isTrellisoVideoAdLoading = true;
            _videoAd.LoadContent();
        }
    }

    /// <summary>Plays the publisher's own video over the silenced game. Exactly one of the two callbacks runs.</summary>
    public void ShowTrellisoVideoContent(Enums.AdType adType, int dailyViewCount, Action? onResolve, Action? onReject)
    {
        _eventManager.HandleShowLoadingPopUp();
        _adType = adType;
        // A second request during a show is rejected through its own callback and leaves the
        // running show's callbacks alone.
        if (_houseShow != null || _videoAd is not { CanShowContent: true })
        {
            Log.Guard(onReject);
            GameLogger.Log("onAdvertisingLoaded: Nothing to show. Reject.");
            _eventManager.HandleHideLoadingPopUp();
            return;
        }

        GameLogger.Log("onAdvertisingLoaded: Video Content Loaded.");
        // The show must be recorded before ShowContent, because EndHouseShow finds the callbacks
        // and the sound to restore only through this field.
        _houseShow = new HouseShow(onResolve, onReject, _soundManager.Hush());
        _houseView = NewHouseView();
        _houseView.LogStart();
        _videoAd.ShowContent(Json.Write(GetServerParamsForRewardedAd(adType, dailyViewCount)));
    }

    public void onAdvertisingLoaded()
    {
        GameLogger.Log("Trelliso: onAdvertisingLoaded");
        // Loading ends only if the content can really be shown; otherwise the flag keeps its
        // value.
        _isTrellisoVideoAdLoading &= !CanShowTrellisoVideoAd;
    }

    public void onAdvertisingLoadingError()
    {
        EndHouseShow(watched: false, "onAdvertisingLoadingError: Reject.");
        (_houseView ?? NewHouseView()).LogFail(reason: null, bookId: null);
        _isTrellisoVideoAdLoading = false;
    }

    public void onAdvertisingFinished(bool skipped)
    {
        // A skip counts as not watched: skipped = true runs onReject.
        EndHouseShow(!skipped, $"onAdvertisingFinished: Skipped = {skipped}");
        _houseView?.LogCompleted();
    }

    private void InitVideo()
    {
        _videoAd = _container.Get<IOrbikVideoAd>();
        _videoAd.Listener = this;
    }

    private VideoView NewHouseView() => new(_analyticManager, "WatchAd", _adType, "Trelliso");

    /// <summary>Outside a show there is no requester to answer and no pop-up of ours to hide.</summary>
    private void EndHouseShow(bool watched, string logLine)
    {
        var show = _houseShow;
        // Emptied before the callback runs, so a further notification finds no show and cannot
        // answer the same requester twice.
        _houseShow = null;
        Log.Guard(watched ? show?.Resolve : show?.Reject);
        GameLogger.Log(logLine);
        if (show != null)
        {
            show.RestoreSound();
            _eventManager.HandleHideLoadingPopUp();
        }
    }

    private sealed record HouseShow(Action? Resolve, Action? Reject, Action RestoreSound);
}
