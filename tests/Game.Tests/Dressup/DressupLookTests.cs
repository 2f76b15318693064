/*
 * Checks what dropping a choice does to the chef, and what is kept for the next visit, for three
 * dress-up variants. A test opens a part, drops one of its choices and reads the result through
 * Wears, the step's objects or Prefs. A choice's identifier is part times 8 plus its place, and
 * sprite names and stored values are built on it. Tests about a second visit pass one host to two
 * rigs in turn, because the stored choices must outlive the first rig.
 */
using System.Numerics;
using Game.Tests.Ads;
using Game.Tests.Steps;
using Ravelo.Engine;

namespace Game.Tests.Dressup;

public sealed class DressupLookTests
{
    [Fact]
    public void A_choice_let_go_far_from_the_chef_changes_nothing_one_let_go_close_dresses_the_part_and_both_glide_back()
    {
        using var rig = new DressupRig<DressupManagerNew>();
        rig.Open(3);
        var home = rig.Step.Panel3Btns[1].Position;

        // The pair 2.1 and 1.9 brackets the reach of a drop: the first lands just outside and
        // changes nothing, the second just inside and dresses the part.
        rig.Drop(1, new Vector3(2.1f, 0, 0));
        Assert.Null(rig.Wears(3));
        Assert.False(rig.Step.IsDressed(3));
        rig.Host.RunSeconds(0.35f);
        Assert.Equal(home, rig.Step.Panel3Btns[1].Position);

        rig.Drop(1, new Vector3(1.9f, 0, 0));
        Assert.Equal("wear25", rig.Wears(3));
        Assert.True(rig.Step.Panel3Btns[1].Position.X < 6, "the choice glides back from where it was let go");
        rig.Host.RunSeconds(0.35f);
        Assert.Equal(home, rig.Step.Panel3Btns[1].Position);
        // The stored value is the choice's identifier, here 3 * 8 + 1 = 25, under a key made of
        // the level name, the part number and a fixed ending.
        Assert.Equal(25, Prefs.GetInt("Dress3DRESSUP"));
        Assert.True(rig.Step.RwdP.Owner.ActiveSelf);
        Assert.True(rig.Host.Logged("Enterrr"));
    }

    [Fact]
    public void The_done_button_comes_with_the_drop_that_dresses_the_last_undressed_part_and_stays()
    {
        using var rig = new DressupRig<DressupManagerNew>(parts: 3, partBreakup: "3");
        rig.Dress(0);
        // Dressing part 0 again must not count as another part: after three drops only parts 0 and
        // 2 are dressed, so the button stays hidden.
        rig.Dress(0, 2);
        rig.Dress(2);
        Assert.False(rig.Step.DoneBtn.ActiveSelf);

        rig.Dress(1);
        Assert.True(rig.Step.DoneBtn.ActiveSelf);
        rig.Open(1);
        // This drop misses, which shows that a later failed drop does not take the done button
        // away again.
        rig.Drop(0, new Vector3(9, 9, 0));
        Assert.True(rig.Step.DoneBtn.ActiveSelf);

        rig.Step.LevelFinished1();
        Assert.Equal((false, false, false, true, true),
            (rig.Step.DoneBtn.ActiveSelf, rig.Step.Panel2.ActiveSelf, rig.Step.Panel3.ActiveSelf, rig.Step.NextBtn.ActiveSelf, rig.Step.FinalPart.ActiveSelf));
    }

    /// <summary>Each row: the variant, what a drop puts on the chef, and what the chef wears on the next visit.</summary>
    public static TheoryData<string, string> Variants => new()
    {
        { nameof(DressupManagerNew), "wear" },
        { nameof(DressupManager), "icon" },
        { nameof(DressupManagerHairSaloon5), "icon" },
    };

    [Theory]
    [MemberData(nameof(Variants))]
    public void A_dressed_chef_looks_the_same_on_the_next_visit_and_a_part_never_dressed_keeps_its_scene_picture(string variant, string worn)
    {
        using var host = HeadlessHost.Start();
        using (var first = Rig(variant, host))
        {
            // Gives the identifiers 1 * 8 + 2 = 10 and 4 * 8 + 3 = 35, which are the numbers
            // expected in the sprite names and in Prefs.
            first.Dress(1, 2);
            first.Dress(4, 3);
            Assert.Equal((worn + "10", worn + "35"), (first.Wears(1), first.Wears(4)));
        }

        using var again = Rig(variant, host);
        // Wears gives null for a part with no choice on it, written here as "-"; parts 0, 2 and 3
        // were not dressed and must not receive a default picture.
        Assert.Equal(["-", worn + "10", "-", "-", worn + "35"], Enumerable.Range(0, 5).Select(p => again.Wears(p) ?? "-"));
        Assert.Equal([10, 35], new[] { Prefs.GetInt("Dress1DRESSUP"), Prefs.GetInt("Dress4DRESSUP") });
    }

    [Fact]
    public void Without_kept_choices_nothing_is_stored_or_restored()
    {
        using var host = HeadlessHost.Start();
        // The first rig is told not to keep choices and the second uses the default, so an empty
        // second visit proves that nothing was written, not merely that nothing was read.
        using (var first = new DressupRig<DressupManagerNew>(saveSprites: false, host: host)) first.Dress(1);
        using var again = new DressupRig<DressupManagerNew>(host: host);
        Assert.False(Prefs.HasKey("Dress1DRESSUP"));
        Assert.Null(again.Wears(1));
    }

    [Fact]
    public void The_hair_behind_the_head_changes_with_the_hair_and_comes_back_with_it()
    {
        using var host = HeadlessHost.Start();
        SceneObject? back = null;
        void Extras(DressupManagerNew step)
        {
            back = StepObjects.Picture("HairBack", step.Owner);
            step.HavingExtraParts = true;
            // The array is indexed by part: part 0 has no extra picture and part 1 has the hair
            // behind the head. Dressing part 0 must therefore cope with the null and leave "back9"
            // in place.
            step.ExtraModelParts1 = [null, back];
            step.ExtraPartsSpr1 = StepObjects.Sprites("back", 64);
        }
        using (var first = new DressupRig<DressupManagerNew>(configure: Extras, host: host))
        {
            first.Dress(1, 1);
            Assert.Equal("back9", back!.GetSprite()!.Name);
            first.Dress(0);
            Assert.Equal("back9", back!.GetSprite()!.Name);
        }

        using var again = new DressupRig<DressupManagerNew>(configure: Extras, host: host);
        // Extras ran again for the second rig and replaced back, so this is the new scene's
        // picture, restored from the stored choice and not left over from the first visit.
        var shown = back!;
        Assert.Equal(("back9", true), (shown.GetSprite()!.Name, shown.ActiveSelf));
    }

    [Fact]
    public void A_locked_choice_is_covered_in_the_choice_panel_cannot_be_dragged_and_a_watched_video_frees_it_for_good()
    {
        using var ads = new MediationFixture(videoSeconds: 1);
        ads.Settle();
        var overlays = new List<SceneObject>();
        void Locks(DressupManagerNew step)
        {
            var parking = new SceneObject("Parking", step.Owner);
            overlays.AddRange(Enumerable.Range(0, 8).Select(_ => new SceneObject("lock", parking)));
            foreach (var overlay in overlays) overlay.SetActive(false);
            step.RewardButtons = overlays.ToArray();
            step.RewardButtonParent = parking;
            step.AdPopups = [new SceneObject("Offer", step.Owner), new SceneObject("NoVideo", step.Owner)];
            // Both belong to part 2, whose identifiers run from 16 to 23: 19 is the fourth choice
            // on the first page and 22 the third on the second, so one overlay is needed at a
            // time.
            step.RewardLockID = [19, 22];
            step.isRewardAvailable = true;
        }
        // Sharing the ads' host puts the video and the dress-up on one clock, so running that host
        // plays the video and delivers its reward to the step.
        using var rig = new DressupRig<DressupManagerNew>(configure: Locks, host: ads.Host);
        rig.Open(2);
        var locked = Assert.Single(overlays, o => o.ActiveSelf);
        Assert.Equal(("19", rig.Step.Panel3), (locked.Name, locked.Parent));

        rig.Drop(3, rig.Step.DropTarget.Position);
        Assert.Null(rig.Wears(2));

        // The click comes before the video because it tells the step which choice is to be freed;
        // the overlay carries the identifier as its name.
        rig.Step.RewardButtonClick(locked);
        rig.Step.PlayVideoAds();
        ads.Host.RunSeconds(1.2f);
        Assert.Equal(1, Prefs.GetInt("REWARDDress19"));
        rig.Drop(3, rig.Step.DropTarget.Position);
        Assert.Equal("wear19", rig.Wears(2));

        rig.Step.Panel3BtnPrevNext(1);
        Assert.Equal("22", Assert.Single(overlays, o => o.ActiveSelf).Name);
        // Reopening the part returns to the first page. Its 19 is now free and 22 is on the other
        // page, so no overlay may be left showing.
        rig.Open(2);
        Assert.DoesNotContain(overlays, o => o.ActiveSelf);
    }

    [Fact]
    public void The_salon_offers_done_at_the_first_new_style_and_counts_each_finished_visit()
    {
        using var rig = new DressupRig<DressupManagerHairSaloon5>(parts: 3, partBreakup: "3", levelName: "HairSalon");
        rig.Open(0);
        rig.Drop(0, new Vector3(3, 0, 0));
        Assert.False(rig.Step.DoneBtn.ActiveSelf);

        // One dressed part out of three is enough here, whereas DressupManagerNew waits for the
        // last undressed part. The missed drop before it did not count.
        rig.Dress(0);
        Assert.True(rig.Step.DoneBtn.ActiveSelf);
        Assert.Equal(0, Prefs.GetInt("HairSalon0DRESSUP"));

        rig.Step.IncreaseShopCount();
        rig.Step.IncreaseShopCount();
        Assert.Equal(2, Prefs.GetInt("ShopCount"));
    }

    [Fact]
    public void The_older_dress_ups_take_a_choice_on_the_part_it_dresses_and_hide_their_hint_objects_at_every_drop()
    {
        SceneObject? caption = null;
        using var rig = new DressupRig<DressupManager>(configure: step =>
        {
            // Moves the part away from the origin to tell the two places apart. A drop at zero is
            // 3 units off and misses; one at (0.5, -3.5) is about 0.7 off and dresses it with 5 *
            // 8 = 40.
            step.ModelParts[5].Position = new Vector3(0, -3, 0);
            caption = step.InvisObj1 = new SceneObject("Caption", step.Owner);
        });
        rig.Open(5);
        rig.Drop(0, Vector3.Zero);
        Assert.Null(rig.Wears(5));
        // The drop just made missed, so the hint object is hidden by the drop itself and not by a
        // successful dressing.
        Assert.False(caption!.ActiveSelf);

        rig.Drop(0, new Vector3(0.5f, -3.5f, 0));
        Assert.Equal("icon40", rig.Wears(5));
        Assert.Same(rig.Step, DressupManager.instance);
        Assert.True(rig.Host.Logged("CurPartID--------------------------:5"));
    }

    /// <summary>
    /// Returns the shared interface so that one theory can drive three generic rigs; a name
    /// matching neither of the first two gets the salon.
    /// </summary>
    private static IDressupRig Rig(string variant, HeadlessHost host) => variant switch
    {
        nameof(DressupManagerNew) => new DressupRig<DressupManagerNew>(host: host),
        nameof(DressupManager) => new DressupRig<DressupManager>(host: host),
        _ => new DressupRig<DressupManagerHairSaloon5>(host: host),
    };
}
