using System.Collections;
using System.Globalization;
using Ravelo.Engine;

/// <summary>
/// Choice panels with reward-locked choices. A locked choice is covered by its lock overlay and can be
/// neither pressed nor dragged; pressing the overlay offers a rewarded video, and a video watched to
/// its reward unlocks the choice for good under "REWARD" + <see cref="LevelName"/> + the choice's
/// identifier. Every step with such a panel derives from this class, names its choice items and says,
/// through the virtual members, where its overlays wait while locked and what else an unlock does.
/// A press while no video is loaded asks for one and shows the waiting pop-up; the moment the video
/// arrives the waiting pop-up gives way to the offer, so a failed first load never leaves a lock dead.
/// </summary>
public abstract class RewardLockedChoices : Component
{
    /// <summary>Sound number of a choice freed (docs/sounds.md).</summary>
    public const int UnlockSound = 15;

    public bool isRewardAvailable;
    public SceneObject[] RewardButtons = [];
    public SceneObject[] AdPopups = [];
    public SceneObject RewardButtonParent = null!;
    public int[] RewardLockID = [];
    public string LevelName = "";

    /// <summary>The overlay pressed last; the unlock applies to it.</summary>
    [NotEditorSet] public SceneObject? curRewardButton;

    /// <summary>The choice items of the panel now shown, by position; each is named with its choice identifier.</summary>
    protected abstract SceneObject[] ChoiceItems { get; }

    /// <summary>Where the overlay at <paramref name="position"/> covering choice <paramref name="identifier"/> waits while its choice is locked.</summary>
    protected virtual SceneObject LockedOverlayParent(int position, int identifier) => RewardButtonParent;

    /// <summary>Whether a new filling of the panel parks every overlay under <see cref="RewardButtonParent"/> before hiding it.</summary>
    protected virtual bool ParksOverlaysOnCheck => true;

    /// <summary>Runs first in <see cref="LockItem"/>.</summary>
    protected virtual void BeforeLock(int position) { }

    /// <summary>Runs in <see cref="RewardUnlock"/> right after the unlock has been stored.</summary>
    protected virtual void AfterUnlockStored(SceneObject overlay) { }

    /// <summary>Runs in <see cref="RewardUnlock"/> just before the overlay is parked.</summary>
    protected virtual void BeforeOverlayParked(SceneObject overlay) { }

    public static string UnlockKey(string levelName, int identifier) =>
        "REWARD" + levelName + identifier.ToString(CultureInfo.InvariantCulture);

    /// <summary>Covers the locked choices now shown; every other choice is free again.</summary>
    public void CheckRewardLocks()
    {
        foreach (var overlay in RewardButtons)
        {
            if (ParksOverlaysOnCheck) overlay.SetParent(RewardButtonParent);
            overlay.SetActive(false);
        }
        var items = ChoiceItems;
        items.EnableDrag(true);
        for (var position = 0; position < items.Length; position++)
        {
            var identifier = IdentifierOf(items[position]);
            foreach (var locked in RewardLockID)
                if (locked == identifier && Prefs.GetInt(UnlockKey(LevelName, identifier)) == 0)
                    LockItem(items[position], position);
        }
    }

    /// <summary>Covers choice item <paramref name="obj"/> at <paramref name="id"/> with its overlay and stops it being pressed or dragged.</summary>
    public void LockItem(SceneObject obj, int id)
    {
        BeforeLock(id);
        var overlay = RewardButtons[id];
        overlay.Position = ChoiceItems[id].Position;
        overlay.SetParent(LockedOverlayParent(id, IdentifierOf(obj)));
        overlay.SetActive(true);
        overlay.Name = obj.Name;
        obj.EnableDrag(false);
    }

    /// <summary>An overlay was pressed: offers the video, or asks for one and says it is on its way.</summary>
    public void RewardButtonClick(SceneObject obj)
    {
        SettingsManager.Instance?.BtnClickSnd();
        obj.popUp(0.85f, 1f, 0.35f);
        curRewardButton = obj;
        var available = VideoAdHandler.Instance?.IsRewardedVideoAvailable() == true;
        AdPopups[available ? 0 : 1].SetActive(true);
        if (available) return;
        VideoAdHandler.Instance?.RequestRewardedVideo();
        StartRoutine(OfferWhenLoaded());
    }

    /// <summary>While the waiting pop-up shows, a video that arrives replaces it by the offer.</summary>
    private IEnumerator OfferWhenLoaded()
    {
        var waiting = AdPopups[1];
        while (waiting.ActiveSelf)
        {
            if (VideoAdHandler.Instance?.IsRewardedVideoAvailable() == true)
            {
                waiting.SetActive(false);
                AdPopups[0].SetActive(true);
                AdPopups[0].popUp(0.6f, 1f, 0.4f);
                SettingsManager.Instance?.RevealSnd();
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>The offer was accepted.</summary>
    public void PlayVideoAds()
    {
        SettingsManager.Instance?.BtnClickSnd();
        AdPopups[0].SetActive(false);
        VideoAdHandler.Instance?.ShowRewardVideo(VideoAdComplete);
    }

    public void VideoAdComplete() => RewardUnlock();

    /// <summary>Frees the choice of the overlay pressed last, for good.</summary>
    public void RewardUnlock()
    {
        Log.Info("Got Reward Call from Ads");
        Log.Info("Rewarding Method Started");
        if (curRewardButton == null)
        {
            Log.Warning("No lock overlay was pressed; nothing was unlocked.");
            return;
        }
        var overlay = curRewardButton;
        Prefs.SetInt(UnlockKey(LevelName, IdentifierOf(overlay)), 1);
        AfterUnlockStored(overlay);
        BeforeOverlayParked(overlay);
        overlay.SetParent(RewardButtonParent);
        var freed = ChoiceItems.FirstOrDefault(item => item.Name == overlay.Name);
        freed?.EnableDrag(true);
        freed?.popUp(0.6f, 1f, 0.5f);
        SettingsManager.Instance?.PlayAtOnce1(UnlockSound);
        overlay.SetActive(false);
        overlay.Name = "REWARD";
        Log.Info("Rewarding Method Ended");
    }

    /// <summary>The identifier a choice item or overlay carries in its name; a name that is not a number counts as 0.</summary>
    private static int IdentifierOf(SceneObject obj) =>
        int.TryParse(obj.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : 0;
}
