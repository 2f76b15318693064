using System.Collections;
using Nimbrel.Ads.Api;
using Nimbrel.Analytics.Api;
using Nimbrel.LoadingScreen.Api;
using Ravelo.Engine;

namespace Nimbrel.LoadingScreen.Impl;

/// <summary>
/// The one loading screen of the game. It lives across scene loads and, once started, serves every
/// scene change made through the loading-screen handler: it covers the screen, has the scene
/// prepared while it waits a second, loads it in the background, optionally asks for an
/// interstitial, waits and uncovers the screen.
/// While a sequence runs, further sequence requests are dropped, not queued.
/// </summary>
public sealed class LoadingScreen : Component, ILoadingScreen
{
    private static LoadingScreen? _instance;
    private const float _waitTime = 0.5f;
    private const float _adTimeOut = 0.5f;
    private const float _coverTime = 1f;
    private const float _shortestFakeWait = 1f;

    public SceneObject? _canvas;
    public SceneObject? _blackOverlay;
    public SceneObject? _background;

    private float _currentProgress;
    private ISceneLoader? _sceneLoader;
    private IAdHandler? _adHandler;
    private IAnalyticsHandler? _analyticsHandler;
    private bool _isLoading;

    /// <summary>The registered loading screen while it lives among the running engine's kept objects.</summary>
    public static LoadingScreen? Instance =>
        _instance is { IsDestroyed: false } && _instance.Owner.Scene == EngineRuntime.Current.Scenes.PersistentScene
            ? _instance
            : null;

    /// <summary>Whether the loading cover is over the game now.</summary>
    public bool Covers => _canvas is { ActiveInHierarchy: true };

    /// <summary>Progress of the running sequence in per cent.</summary>
    public float Progress => _currentProgress;

    /// <summary>Kept for the handler's contract; interstitials come from the mediation front end.</summary>
    public IAdHandler? AdHandler => _adHandler;

    protected override void OnCreated()
    {
        if (Instance != null)
        {
            World.Destroy(Owner);
            return;
        }
        _instance = this;
        Owner.KeepAcrossLoads();
    }

    // A later copy made between frames starts before its removal at the end of that frame; it must not register.
    protected override void OnStarted()
    {
        if (Instance == this)
        {
            RaveloGameManager.LoadingScreenHandler.SetLoadingScreenInstance(this);
        }
    }

    /// <summary>Gone (the engine shut down), it hands scene changes back to the null loading screen rather than leaving them to a dead component.</summary>
    protected override void OnDestroyed()
    {
        if (_instance != this) return;
        _instance = null;
        RaveloGameManager.LoadingScreenHandler.SetLoadingScreenInstance(new NullLoadingScreen());
    }

    public void Init(ISceneLoader sceneLoader, IAdHandler adHandler, IAnalyticsHandler analyticsHandler)
    {
        _sceneLoader = sceneLoader;
        _adHandler = adHandler;
        _analyticsHandler = analyticsHandler;
    }

    public void LoadSceneWithoutLoadingScreen(string name) => StartRoutine(LoadScene(name));

    public void LoadSceneAndShowLoadingScreen(string name, bool showAd)
    {
        if (!_isLoading)
        {
            StartRoutine(Loading(name, showAd));
        }
    }

    public void ShowFakeLoadingScreen(float duration, bool showAd)
    {
        if (!_isLoading)
        {
            StartRoutine(FakeLoading(duration, showAd));
        }
    }

    public void ShowLoadingScreen()
    {
        _canvas?.SetActive(true);
        ShowBackground();
    }

    /// <summary>Hides the canvas only; background and overlay keep their state.</summary>
    public void HideLoadingScreen() => _canvas?.SetActive(false);

    public void ShowBackground() => _background?.SetActive(true);

    public void HideBackground() => _background?.SetActive(false);

    public void ShowBlackOverlay() => _blackOverlay?.SetActive(true);

    public void HideBlackOverlay() => _blackOverlay?.SetActive(false);

    private IEnumerator Loading(string name, bool showAd)
    {
        Cover();
        _sceneLoader?.PrepareScene(name);
        yield return Wait(_coverTime);
        yield return LoadScene(name);
        yield return Uncover(showAd);
    }

    private IEnumerator FakeLoading(float duration, bool showAd)
    {
        Cover();
        yield return FakeWait(duration);
        yield return Uncover(showAd);
    }

    private void Cover()
    {
        _isLoading = true;
        ShowLoadingScreen();
        ShowBlackOverlay();
        _currentProgress = 0f;
    }

    // The background goes as soon as the scene is there; the overlay stays over the advertisement's request.
    private IEnumerator Uncover(bool showAd)
    {
        HideBackground();
        if (showAd)
        {
            yield return ShowAd();
        }
        yield return Wait(_waitTime);
        HideBlackOverlay();
        HideLoadingScreen();
        _isLoading = false;
    }

    private IEnumerator LoadScene(string name)
    {
        _analyticsHandler?.LogScreen(name);
        var load = _sceneLoader?.LoadSceneAsync(name, LoadMode.Single);
        while (load is { IsDone: false })
        {
            _currentProgress = load.Progress * 100f;
            yield return null;
        }
        _currentProgress = 100f;
    }

    // A fake loading screen lasts at least a second; on its last frame progress may pass 100 briefly.
    private IEnumerator FakeWait(float duration)
    {
        duration = Math.Max(duration, _shortestFakeWait);
        var counter = 0f;
        var done = false;
        while (!done)
        {
            counter += Clock.Delta;
            _currentProgress = counter / duration * 100f;
            done = counter > duration;
            yield return null;
        }
        _currentProgress = 100f;
    }

    private static IEnumerator Wait(float waitTime)
    {
        var counter = 0f;
        while (counter < waitTime)
        {
            counter += Clock.Delta;
            yield return null;
        }
    }

    // The screen does not wait for the advertisement to close, only for the request's half second.
    private static IEnumerator ShowAd()
    {
        if (CG_MediationHandler.Instance is { } mediation)
        {
            mediation.ShowInterstitial();
        }
        else
        {
            Log.Warning("LoadingScreen: no CG_MediationHandler instance, interstitial skipped");
        }
        return Wait(_adTimeOut);
    }
}
