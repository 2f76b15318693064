/*
 * Puts four decoration components through the same checks of opening, dragging, refusing, filling
 * and unlocking, although each names its fields and handlers differently. Build wires one bench of
 * scene objects into the chosen component and returns a Rig, which hides the differences behind
 * DecorationStep and an Open delegate. A test opens a category, drops a panel button at a chosen
 * distance from the dish and reads the sprite name in that category's slot. Ids run through the
 * categories in blocks, so position 2 of category 1 with 6 items is id 8. The Rig owns the host,
 * so each test holds it in a using declaration.
 */
using System.Numerics;
using Game.Tests.Ads;
using Ravelo.Engine;

namespace Game.Tests.Steps;

/// <summary>The decoration design's variants (pancakes, Christmas cake, paneer tikka, gobi manchurian) in every level they serve.</summary>
public sealed class DecorationVariantsTests
{
    /// <summary>A decoration variant on its bench: the dish at (0, 2), the panel's buttons in a row at y = -3, two categories.</summary>
    internal sealed class Rig : IDisposable
    {
        public required HeadlessHost Host { get; init; }
        public required DecorationStep Step { get; init; }
        /// <summary>
        /// The component's own category-button handler, bound in Build because its name differs
        /// from one component to the next.
        /// </summary>
        public required Action<int> Open { get; init; }
        public required SceneObject Dish { get; init; }
        public required SceneObject Panel { get; init; }
        public required SceneObject DragLayer { get; init; }
        public required SceneObject Burst { get; init; }
        public required SceneObject Done { get; init; }
        /// <summary>
        /// One row of buttons serves both categories: opening a category renames them by id and
        /// gives them that category's sprites.
        /// </summary>
        public required SceneObject[] Items { get; init; }
        /// <summary>
        /// One slot per category, inactive until a drop fills it.
        /// </summary>
        public required SceneObject[] Slots { get; init; }

        public void Dispose() => Host.Dispose();

        /// <summary>
        /// Dragged may be null after BeginDrag, as when a choice is locked; the move is then
        /// skipped, but EndDrag still runs so that a refused drag goes through the whole gesture.
        /// </summary>
        public void DropAt(int position, Vector3 at)
        {
            Step.BeginDrag(Items[position]);
            if (Step.Dragged != null) Step.Dragged.Position = at;
            Step.EndDrag();
        }

        /// <summary>
        /// Null stands for an inactive slot as well as for an active one without a sprite, so a
        /// null check alone does not tell the two apart.
        /// </summary>
        public string? Shown(int category) => Slots[category].ActiveSelf ? Slots[category].GetComponent<Image>()!.Sprite?.Name : null;
    }

    internal static Rig Build(string component, string level, int items)
    {
        var host = StepBench.Start();
        var root = SceneObject.CreateDetached("Decorate");
        var dish = StepBench.Picture("Dish", root);
        dish.Position = new Vector3(0, 2, 0);
        var panel = StepBench.Picture("Panel", root, false);
        var layer = new SceneObject("DragLayer", root);
        var burst = new SceneObject("Burst", root);
        burst.AddComponent<ParticleEffect>();
        var done = StepBench.Picture("Done", root, false);
        var buttons = Enumerable.Range(0, items).Select(i => StepBench.Picture("item", panel)).ToArray();
        // Position i rests at x = i - 3, so button 2 has its home at (-1, -3), the place a
        // released item is expected to return to.
        for (var i = 0; i < items; i++) buttons[i].Position = new Vector3(i - 3, -3, 0);
        var slots = new[] { StepBench.Picture("slot 0", dish, false), StepBench.Picture("slot 1", dish, false) };
        // Two categories need 2 * items sprites; the number in the name is the id, which lets a
        // test tell exactly which choice was shown.
        var dishSprites = Enumerable.Range(0, 2 * items).Select(i => new Sprite("dish " + i, 300, 300)).ToArray();
        // Each width carries its id, so a button sized from its sprite can be recognised: id 6 is
        // 156 wide.
        var panelSprites = Enumerable.Range(0, 2 * items).Select(i => new Sprite("panel " + i, 150 + i, 160)).ToArray();
        var parking = new SceneObject("Locks", panel);
        DecorationStep step;
        Action<int> open;
        switch (component)
        {
            // No drag layer is assigned in this case, which agrees with the pancake rows expecting
            // the dragged item to stay under the panel.
            case nameof(PanCakeDecore):
                var pancake = root.AddComponent<PanCakeDecore>();
                (pancake.FinalCake, pancake.DoneBtn, pancake.DropPart, pancake.Panel2) = (dish, done, burst, panel);
                (pancake.Panel2Content, pancake.MainContent, pancake.MainSpr, pancake.PanelSpr, pancake.CheckArr) = (buttons, slots, dishSprites, panelSprites, new int[2]);
                (step, open) = (pancake, pancake.Panel2BtnClickFun);
                break;
            case nameof(XmasDecore):
                var cake = root.AddComponent<XmasDecore>();
                (cake.CakeHit, cake.DoneBtn, cake.DecorePart, cake.Panel2, cake.ParentObj) = (dish, done, burst, panel, layer);
                (cake.Panel2Content, cake.MainContent, cake.mainspr, cake.panel2spr, cake.checkArr) = (buttons, slots, dishSprites, panelSprites, new int[2]);
                (step, open) = (cake, cake.Panel2BtnclickFun);
                break;
            case nameof(GobiManjurianDecore):
                var gobi = root.AddComponent<GobiManjurianDecore>();
                (gobi.MainPlate, gobi.DoneBtn, gobi.RewardPart, gobi.Panel2, gobi.ParentObj) = (dish, done, burst, panel, layer);
                // The halves start the wrong way round, first hidden and second shown, so a test
                // of opening passes only if the step switches both.
                gobi.Panel2Parts = [StepBench.Picture("Half 1", panel, false), StepBench.Picture("Half 2", panel)];
                // One parent per button position, not per id; the lock test looks the overlay's
                // parent up by position.
                gobi.RewardParent = Enumerable.Range(0, items).Select(i => new SceneObject("parent " + i, panel)).ToArray();
                (gobi.Panel2Content, gobi.MainContent, gobi.MainSpr, gobi.Panel2Spr, gobi.CheckArr) = (buttons, slots, dishSprites, panelSprites, new int[2]);
                (step, open) = (gobi, gobi.Panel1ClickFun);
                break;
            // Every other component name ends up here, so a mistyped name would quietly build the
            // paneer step.
            default:
                var tikka = root.AddComponent<PaneerTikkaDecore>();
                (tikka.MainHit, tikka.DoneBtn, tikka.DecorePart, tikka.panel2, tikka.ParentObj) = (dish, done, burst, panel, layer);
                (tikka.Panel2Part1, tikka.Panel2Part2) = (StepBench.Picture("Half 1", panel, false), StepBench.Picture("Half 2", panel));
                (tikka.Panel2Content, tikka.MainContent, tikka.MainSpr, tikka.Panel2Spr, tikka.checkArr) = (buttons, slots, dishSprites, panelSprites, new int[2]);
                tikka.Panel2Multiple = items;
                (step, open) = (tikka, tikka.Panel2BtnclickFun);
                break;
        }
        // The level is set before any frame runs; it decides the expected native sizing and forms
        // part of the key under which an unlock is saved.
        step.LevelName = level;
        step.RewardButtonParent = parking;
        step.RewardButtons = Enumerable.Range(0, items).Select(_ => StepBench.Picture("lock", parking, false)).ToArray();
        step.AdPopups = [StepBench.Picture("Offer", root, false), StepBench.Picture("NoVideo", root, false)];
        // Attaching comes after the wiring, so the frames run next already see a complete step.
        World.Attach(root);
        host.RunSeconds(StepBench.SoundReady);
        return new Rig { Host = host, Step = step, Open = open, Dish = dish, Panel = panel, DragLayer = layer, Burst = burst, Done = done, Items = buttons, Slots = slots };
    }

    /// <summary>
    /// After the item count, each row gives whether buttons take their sprite's size, the drop
    /// radius, whether a dragged item moves to the drag layer, and the particle count of one burst.
    /// </summary>
    [Theory]
    [InlineData(nameof(PanCakeDecore), "PancakeDecore", 6, false, 2f, false, 40)]
    [InlineData(nameof(PanCakeDecore), "GnocchiDecore", 5, false, 2f, false, 40)]
    [InlineData(nameof(PanCakeDecore), "GarlicMushroomDecore", 5, true, 2f, false, 40)]
    [InlineData(nameof(XmasDecore), "CakeDecore", 5, false, 3f, true, 50)]
    [InlineData(nameof(XmasDecore), "SpicyMasalaDecore", 6, true, 3f, true, 50)]
    [InlineData(nameof(PaneerTikkaDecore), "PaneerDecore", 4, true, 3f, true, 50)]
    [InlineData(nameof(GobiManjurianDecore), "GobiDecore", 6, false, 2f, true, 50)]
    public void Each_variant_fills_its_panel_takes_its_drops_and_shows_done_as_its_level_says(
        string component, string level, int items, bool nativeSize, float radius, bool lifted, int burst)
    {
        using var rig = Build(component, level, items);

        // Category 1 goes first because its ids start at the item count; a step that confused
        // position with id would show "panel 2" where "panel 8" is due.
        rig.Open(1);
        Assert.True(rig.Panel.ActiveSelf);
        Assert.Equal(Enumerable.Range(items, items).Select(i => i.ToString()), rig.Items.Select(b => b.Name));
        Assert.Equal("panel " + (items + 2), rig.Items[2].GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(nativeSize, UiRect.Of(rig.Items[0]).Size.X == 150 + items);
        Assert.Contains("click", Toolkit.SoundKit.PlayedNames);

        rig.Step.BeginDrag(rig.Items[2]);
        Assert.Same(lifted ? rig.DragLayer : rig.Panel, rig.Items[2].Parent);
        // Exactly at the radius the drop must be refused, so the limit itself lies outside; the
        // item then goes back to its parent and its home position.
        rig.Items[2].Position = rig.Dish.Position + new Vector3(radius, 0, 0);
        rig.Step.EndDrag();
        Assert.Null(rig.Shown(1));
        Assert.Same(rig.Panel, rig.Items[2].Parent);
        Assert.Equal(new Vector3(-1, -3, 0), rig.Items[2].Position);

        // Just inside the radius but 4 away in depth: counted in three dimensions the distance
        // would be about 4.4 for a radius of 2, so acceptance shows that only the plane matters.
        rig.DropAt(2, rig.Dish.Position + new Vector3(radius - 0.05f, 0, -4));
        Assert.Equal("dish " + (items + 2), rig.Shown(1));
        Assert.Equal(burst, rig.Burst.GetComponent<ParticleEffect>()!.ParticleCount);
        Assert.Contains("drop", Toolkit.SoundKit.PlayedNames);
        // One of the two categories is still empty, so Done has to wait for the drop in category 0
        // below.
        Assert.False(rig.Done.ActiveSelf);

        rig.Open(0);
        rig.DropAt(0, rig.Dish.Position);
        Assert.Equal("dish 0", rig.Shown(0));
        Assert.True(rig.Done.ActiveSelf);
    }

    [Fact]
    public void The_paneer_panel_opens_on_its_first_half()
    {
        using var rig = Build(nameof(PaneerTikkaDecore), "PaneerDecore", 4);
        var tikka = (PaneerTikkaDecore)rig.Step;
        rig.Open(0);
        Assert.True(tikka.Panel2Part1.ActiveSelf);
        Assert.False(tikka.Panel2Part2.ActiveSelf);
    }

    [Fact]
    public void The_gobi_panel_opens_on_its_first_half_and_its_sparkles_burst_from_the_slot_just_filled()
    {
        using var rig = Build(nameof(GobiManjurianDecore), "GobiDecore", 6);
        var gobi = (GobiManjurianDecore)rig.Step;
        // The slot is moved off the dish's centre, so that a burst at the dish could not pass for
        // one at the slot.
        rig.Slots[1].Position = new Vector3(1.5f, 2.5f, 0);
        rig.Open(1);
        Assert.Equal((true, false), (gobi.Panel2Parts[0].ActiveSelf, gobi.Panel2Parts[1].ActiveSelf));
        rig.DropAt(0, rig.Dish.Position);
        Assert.Equal(rig.Slots[1].Position, rig.Burst.Position);
    }

    [Theory]
    [InlineData(nameof(GobiManjurianDecore), 6)]
    [InlineData(nameof(PanCakeDecore), 6)]
    [InlineData(nameof(XmasDecore), 5)]
    [InlineData(nameof(PaneerTikkaDecore), 5)]
    public void A_locked_choice_cannot_be_taken_until_its_video_frees_it_for_good(string component, int items)
    {
        // Declared before the rig, the fixture is disposed after it, since using declarations
        // unwind in reverse order.
        using var ads = new MediationFixture();
        // The component name in the level gives each case its own saved key, so an unlock in one
        // case does not free the choice in another.
        using var rig = Build(component, "Locks" + component, items);
        rig.Step.isRewardAvailable = true;
        // Id 8 falls in category 1 for both counts: position 2 with 6 items, position 3 with 5.
        rig.Step.RewardLockID = [8];
        // The paneer step gets a parent for every id of both categories, 10 for 5 items, whereas
        // the gobi step has one per button from Build.
        if (rig.Step is PaneerTikkaDecore tikka) tikka.RewardParent = Enumerable.Range(0, 2 * items).Select(i => new SceneObject("parent " + i, rig.Panel)).ToArray();

        rig.Open(1);
        var overlay = Assert.Single(rig.Step.RewardButtons, o => o.ActiveSelf);
        Assert.Equal("8", overlay.Name);
        // Found by name because the position of id 8 depends on the item count.
        var position = Array.FindIndex(rig.Items, item => item.Name == "8");
        if (rig.Step is GobiManjurianDecore gobi) Assert.Same(gobi.RewardParent[position], overlay.Parent);
        rig.DropAt(position, rig.Dish.Position);
        Assert.Null(rig.Shown(1));

        // RewardUnlock works on curRewardButton, so the test sets it by hand in place of offering
        // and playing a video.
        rig.Step.curRewardButton = overlay;
        rig.Step.RewardUnlock();
        // Opening the category again makes the step decide afresh which overlays to show; the
        // saved unlock must now keep all of them hidden.
        rig.Open(1);
        Assert.DoesNotContain(rig.Step.RewardButtons, o => o.ActiveSelf);
        Assert.Equal(1, Prefs.GetInt("REWARDLocks" + component + "8"));
        rig.DropAt(position, rig.Dish.Position);
        Assert.Equal("dish 8", rig.Shown(1));
    }
}
