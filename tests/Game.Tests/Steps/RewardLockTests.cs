/*
 * Checks how toppings are locked behind a rewarded video, from the overlay on a choice to the
 * stored unlock. ToppingScene builds the step with its overlays and pop-ups, while
 * MediationFixture supplies a host and ads with a chosen fill rate and video length. A test opens
 * a category with Panel2BtnClick, presses a shown overlay and then plays or closes the video. That
 * order matters, because the step unlocks the choice whose overlay was pressed last. Unlocks are
 * kept in preferences under a key made of REWARD, the level name and the lock id.
 */
using Game.Tests.Ads;
using Ravelo.Engine;

namespace Game.Tests.Steps;

public sealed class RewardLockTests
{
    /// <summary>The topping step with six choice items, six overlays, the two pop-ups and two categories of sprites.</summary>
    private sealed class ToppingScene
    {
        /// <summary>
        /// The lock ids are a params array, so a test that passes them has to name the level first.
        /// </summary>
        public ToppingScene(string levelName = "PizzaToppings", params int[] locked)
        {
            var root = new SceneObject("Canvas");
            Parking = new SceneObject("RewardButtonParent", root);
            Step = root.AddComponent<IncredientsAdd>();
            Step.Panel2 = new SceneObject("Panel2", root);
            Step.ArrowObj = new SceneObject("Arrow", root);
            Step.Panel2Btns = Enumerable.Range(0, 6).Select(i => Item(i, Step.Panel2)).ToArray();
            // Overlays wait hidden under the parking object; the step moves one to the panel when
            // it covers a choice.
            Step.RewardButtons = Enumerable.Range(0, 6).Select(_ => new SceneObject("lock", Parking)).ToArray();
            foreach (var overlay in Step.RewardButtons) overlay.SetActive(false);
            Step.AdPopups = [new SceneObject("Offer", root), new SceneObject("NoVideo", root)];
            foreach (var popup in Step.AdPopups) popup.SetActive(false);
            Step.RewardButtonParent = Parking;
            // Twelve sprites make two categories of six, so an id is category * 6 + position: id 8
            // is position 2 of category 1.
            Step.panel2Spr = Enumerable.Range(0, 12).Select(i => new Sprite("s" + i, 10, 10)).ToArray();
            Step.RewardLockID = locked;
            Step.LevelName = levelName;
            Step.isRewardAvailable = true;
        }

        public IncredientsAdd Step { get; }
        public SceneObject Parking { get; }

        public SceneObject[] ShownLocks => Step.RewardButtons.Where(o => o.ActiveSelf).ToArray();

        /// <summary>
        /// Items are built without a UiGroup, so this throws unless the step has added one. With
        /// the locks switched off, test for null instead.
        /// </summary>
        public bool IsFree(int position) => Step.Panel2Btns[position].GetComponent<UiGroup>()!.Interactable;

        private static SceneObject Item(int position, SceneObject panel)
        {
            var item = new SceneObject("item", panel) { Position = new System.Numerics.Vector3(position, 0, 0) };
            item.AddComponent<Image>();
            return item;
        }
    }

    [Fact]
    public void LockedChoicesOfTheShownCategoryAreCoveredAndCannotBeTaken()
    {
        using var ads = new MediationFixture();
        // Id 8 is given twice but must produce only one overlay; id 3 belongs to category 0 and
        // must not show in category 1.
        var scene = new ToppingScene("PizzaToppings", 8, 8, 3);

        scene.Step.Panel2BtnClick(1);

        var overlay = Assert.Single(scene.ShownLocks);
        // The overlay is renamed to the id it covers, so its name tells which lock it stands for.
        Assert.Equal("8", overlay.Name);
        Assert.Same(scene.Step.Panel2, overlay.Parent);
        Assert.Equal(scene.Step.Panel2Btns[2].Position, overlay.Position);
        Assert.Equal(new[] { true, true, false, true, true, true }, Enumerable.Range(0, 6).Select(scene.IsFree));

        scene.Step.Panel2BtnClick(0);
        Assert.Equal("3", Assert.Single(scene.ShownLocks).Name);
        // Both categories use the same six items, so the lock left on position 2 has to be lifted
        // when category 0 opens.
        Assert.True(scene.IsFree(2));
        Assert.False(scene.IsFree(3));
    }

    [Fact]
    public void WithTheLocksSwitchedOffNothingIsCovered()
    {
        using var ads = new MediationFixture();
        var scene = new ToppingScene("PizzaToppings", 0, 1);
        scene.Step.isRewardAvailable = false;
        scene.Step.Panel2BtnClick(0);
        Assert.Empty(scene.ShownLocks);
        Assert.All(scene.Step.Panel2Btns, item => Assert.Null(item.GetComponent<UiGroup>()));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void PressingALockOffersTheVideoOrSaysThereIsNone(bool filled, int popup)
    {
        using var ads = new MediationFixture(fillRate: filled ? 1 : 0);
        // Lets the first ad load finish, so the press meets a settled result: filled or not.
        ads.Settle();
        var scene = new ToppingScene("PizzaToppings", 1);
        scene.Step.Panel2BtnClick(0);

        scene.Step.RewardButtonClick(scene.ShownLocks[0]);

        Assert.True(scene.Step.AdPopups[popup].ActiveSelf);
        // There are two pop-ups, 0 for the offer and 1 for no video, so 1 - popup is the one that
        // must stay closed.
        Assert.False(scene.Step.AdPopups[1 - popup].ActiveSelf);
    }

    [Fact]
    public void AFailedFirstLoadIsAskedAgainByALockPressAndTheWaitingPopUpGivesWayToTheOffer()
    {
        using var ads = new MediationFixture(fillRate: 0);
        ads.Settle();
        var scene = new ToppingScene("PizzaToppings", 1);
        scene.Step.Panel2BtnClick(0);
        // The first load has already failed. Ads are available from here on, but only a new
        // request can find one.
        ads.Configure(fillRate: 1);

        scene.Step.RewardButtonClick(scene.ShownLocks[0]);
        // The new load is not finished at the moment of the press, so the no-video pop-up shows
        // first and is replaced once the ad arrives.
        Assert.True(scene.Step.AdPopups[1].ActiveSelf);
        ads.Settle();
        ads.Host.StepFrames(2);

        Assert.False(scene.Step.AdPopups[1].ActiveSelf);
        Assert.True(scene.Step.AdPopups[0].ActiveSelf);
    }

    [Fact]
    public void AVideoClosedEarlyKeepsTheChoiceLocked()
    {
        using var ads = new MediationFixture(videoSeconds: 5);
        ads.Settle();
        var scene = new ToppingScene("PizzaToppings", 1);
        scene.Step.Panel2BtnClick(0);
        scene.Step.RewardButtonClick(scene.ShownLocks[0]);

        scene.Step.PlayVideoAds();
        // At 60 frames a second this is half a second of a five-second video, so closing it now
        // earns no reward.
        ads.Host.StepFrames(30);
        // Single throws unless exactly one page is open, which also proves that the video was
        // really showing.
        ads.TopLayer.Single().GetComponent<Ravelo.Ads.Sdk.RewardedVideoPage>()!.Close();
        ads.Host.StepFrames(2);

        Assert.False(scene.Step.AdPopups[0].ActiveSelf);
        Assert.Single(scene.ShownLocks);
        Assert.False(scene.IsFree(1));
        Assert.Equal(0, Prefs.GetInt("REWARDPizzaToppings1"));
    }

    [Fact]
    public void AnUnlockSurvivesARestartAndIsKeptPerLevelName()
    {
        string preferences;
        using (var ads = new MediationFixture(videoSeconds: 1))
        {
            ads.Settle();
            var scene = new ToppingScene("PizzaToppings", 7);
            scene.Step.Panel2BtnClick(1);
            scene.Step.RewardButtonClick(scene.ShownLocks[0]);
            scene.Step.PlayVideoAds();
            // Runs past the end of the one-second video, so the reward is given.
            ads.Host.RunSeconds(1.2f);

            Assert.Empty(scene.ShownLocks);
            Assert.True(scene.IsFree(1));
            // Once unlocked, the overlay drops its id from its name and returns to the parking
            // object, ready for reuse.
            Assert.Equal("REWARD", scene.Step.RewardButtons[1].Name);
            Assert.Same(scene.Parking, scene.Step.RewardButtons[1].Parent);
            Assert.True(ads.Host.Logged("Rewarding Method Ended"));
            preferences = Path.Combine(ads.Host.DataFolder, "preferences.json");
            ads.Host.StepFrames();
            // Copied while the first host is still alive, so the restart does not depend on what
            // disposal does with the data folder.
            preferences = CopyAside(preferences);
        }

        // The second host starts from the copied preferences, so only what was written to disk can
        // carry the unlock over.
        using var restarted = HeadlessHost.Start(_ => new EngineOptions { PreferencesFile = preferences });
        Assert.Equal(1, Prefs.GetInt("REWARDPizzaToppings7"));
        var again = new ToppingScene("PizzaToppings", 7);
        again.Step.Panel2BtnClick(1);
        Assert.Empty(again.ShownLocks);
        // The same id under another level name has a different key, so it is still locked.
        var otherLevel = new ToppingScene("BurgerToppings", 7);
        otherLevel.Step.Panel2BtnClick(1);
        Assert.Single(otherLevel.ShownLocks);
        File.Delete(preferences);
    }

    [Fact]
    public void AnUnlockBeforeAnyOverlayWasPressedFreesNothing()
    {
        using var ads = new MediationFixture();
        var scene = new ToppingScene("PizzaToppings", 1);
        scene.Step.Panel2BtnClick(0);

        // Reports a finished video although no overlay was pressed, so the step has no choice to
        // unlock and only logs that.
        scene.Step.VideoAdComplete();

        Assert.True(ads.Host.Logged("No lock overlay was pressed; nothing was unlocked."));
        Assert.Equal("1", Assert.Single(scene.ShownLocks).Name);
        Assert.False(scene.IsFree(1));
        Assert.Equal(0, Prefs.GetInt("REWARDPizzaToppings1"));
    }

    private static string CopyAside(string file)
    {
        // The GUID keeps runs apart; File.Copy without an overwrite flag throws if the target
        // already exists.
        var copy = Path.Combine(Path.GetTempPath(), "reward-lock-" + Guid.NewGuid().ToString("N") + ".json");
        File.Copy(file, copy);
        return copy;
    }
}
