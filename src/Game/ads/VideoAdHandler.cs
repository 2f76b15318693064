using Ravelo.Engine;
using Ravelo.Ads.Sdk;

/// <summary>
/// The one entry point through which a step asks for a rewarded video and learns that the viewer
/// earned the reward. It shows the video held by <see cref="CG_MediationHandler.Instance"/> and listens
/// to its reward and close events for as long as the video is on screen. At most one request is
/// pending: a new one replaces the stored actions, which belong to the process, not to one scene.
/// </summary>
public sealed class VideoAdHandler : Component
{
    [NotEditorSet] public static VideoAdHandler? Instance;
    [NotEditorSet] public static Action? callBack;
    [NotEditorSet] public static Action? failedCallback;
    [NotEditorSet] public static Action? startCallback;

    protected override void OnCreated()
    {
        Instance = this;
        Owner.KeepAcrossLoads();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>True when the front end has started and its rewarded video is loaded; no side effects.</summary>
    public bool IsRewardedVideoAvailable() => CG_MediationHandler.Instance?.rewardBasedVideo?.IsLoaded() == true;

    /// <summary>Asks the front end to load a rewarded video, so a later press finds one.</summary>
    public void RequestRewardedVideo() => CG_MediationHandler.Instance?.RequestRewardBasedVideo();

    /// <summary>Shows the video and runs <paramref name="cb"/> once when the reward is earned; without a video it asks for one and drops <paramref name="cb"/>.</summary>
    public void ShowRewardVideo(Action cb)
    {
        if (IsRewardedVideoAvailable()) ShowRewardVideo(cb, null, null);
        else CG_MediationHandler.Instance?.RequestRewardBasedVideo();
    }

    public void ShowRewardVideo(Action? onComplete, Action? onFail, Action? onStart)
    {
        var frontEnd = CG_MediationHandler.Instance;
        if (frontEnd?.rewardBasedVideo is not { } video || !video.IsLoaded())
        {
            frontEnd?.RequestRewardBasedVideo();
            return;
        }
        callBack = onComplete;
        failedCallback = onFail;
        video.OnAdRewarded += OnVideoCompleted;
        video.OnAdClosed += OnVideoClosed;
        frontEnd.ShowRewardBasedVideo();
        if (onStart != null) startCallback = onStart;
    }

    public void OnVideoCompleted(object? sender, Reward reward)
    {
        callBack?.Invoke();
        ClearActions();
    }

    /// <summary>Stops listening to the shared video, the one every front end shows, and has the current front end load the next.</summary>
    public void OnVideoClosed(object? sender, EventArgs args)
    {
        var video = MainThreadRewardedVideo.Shared;
        video.OnAdRewarded -= OnVideoCompleted;
        video.OnAdClosed -= OnVideoClosed;
        CG_MediationHandler.Instance?.RequestRewardBasedVideo();
        Log.Info("VideAdhandler: -OnVideoCompleted");
    }

    public void OnStartCallback(string value)
    {
        startCallback?.Invoke();
        startCallback = null;
    }

    public void OnVideoFailed(string name)
    {
        failedCallback?.Invoke();
        ClearActions();
    }

    private static void ClearActions()
    {
        callBack = null;
        failedCallback = null;
        startCallback = null;
    }
}
