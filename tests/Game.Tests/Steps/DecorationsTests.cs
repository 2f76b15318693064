/*
 * Exercises the Decorations step on its own bench: a dish, a hidden panel of six buttons and,
 * unless a test asks otherwise, three category slots. Tests open a category with
 * Panel2BtnClickFun, drag a button through DropAt and read the outcome from the slot's sprite,
 * CheckArr, the burst and the Done button. An item's id is 6 * category + position, and sprite
 * names carry that id, so expected values can be worked out by hand. Build returns the running
 * host beside the step, and each test must dispose of it.
 */
using System.Numerics;
using Game.Tests.Toolkit;
using Ravelo.Engine;

namespace Game.Tests.Steps;

public class DecorationsTests
{
    /// <summary>A decoration step of <paramref name="categories"/> categories of six items, the dish at (0, 2), the panel buttons in a row at y = -3.</summary>
    private static (HeadlessHost Host, Decorations Step) Build(int categories = 3, params int[] locked)
    {
        var host = HeadlessHost.Start();
        SoundKit.SoundObject();
        SoundKit.SettingsPanel();
        var root = SceneObject.CreateDetached("Decorate");
        var step = root.AddComponent<Decorations>();
        // The step is attached before its fields are filled, so all the wiring below has to be
        // done before RunSeconds lets the first frames pass.
        World.Attach(root);
        step.FinalCake = new SceneObject("Dish", root) { Position = new Vector3(0, 2, 0) };
        step.DoneBtn = Hidden("Done", root);
        step.DropPart = new SceneObject("Burst", root);
        step.DropPart.AddComponent<ParticleEffect>();
        step.Panel2 = Hidden("Panel", root);
        step.ParentObj = new SceneObject("DragLayer", root);
        // Button i has its home at x = i - 3; the tests on returning items and on the unlock
        // sparkle rely on this.
        step.Panel2Content = Enumerable.Range(0, 6).Select(i => Picture("item", step.Panel2, new Vector3(i - 3, -3, 0))).ToArray();
        step.MainContent = Enumerable.Range(0, categories).Select(c => Picture("slot " + c, root, Vector3.Zero)).ToArray();
        foreach (var slot in step.MainContent) slot.SetActive(false);
        step.MainSpr = Enumerable.Range(0, 6 * categories).Select(i => new Sprite("dish " + i, 300, 300)).ToArray();
        // The width grows with the id, which makes native sizing measurable: id 12 is 162 wide.
        step.PanelSpr = Enumerable.Range(0, 6 * categories).Select(i => new Sprite("panel " + i, 150 + i, 160)).ToArray();
        // One mark per category, all 0 at first; its length must match MainContent.
        step.CheckArr = new int[categories];
        step.Panel2Count = 6;
        var parking = new SceneObject("Locks", step.Panel2);
        step.RewardButtonParent = parking;
        step.RewardButtons = Enumerable.Range(0, 6).Select(_ => Hidden("lock", parking)).ToArray();
        step.AdPopups = [Hidden("Offer", root), Hidden("NoVideo", root)];
        step.RewardLockID = locked;
        step.LevelName = "BaconDecore";
        // Rewards are switched on only when a test passes locked ids, so the other tests run with
        // every item free.
        step.isRewardAvailable = locked.Length > 0;
        host.RunSeconds(0.35f);
        return (host, step);
    }

    private static SceneObject Hidden(string name, SceneObject parent)
    {
        var obj = new SceneObject(name, parent);
        obj.SetActive(false);
        return obj;
    }

    private static SceneObject Picture(string name, SceneObject parent, Vector3 at)
    {
        var obj = new SceneObject(name, parent) { Position = at };
        obj.AddComponent<Image>();
        return obj;
    }

    /// <summary>Drags panel button <paramref name="position"/> and lets it go at <paramref name="at"/>.</summary>
    private static void DropAt(Decorations step, int position, Vector3 at)
    {
        var item = step.Panel2Content[position];
        step.BeginDrag(item);
        // CurrObj stays null when the step does not take the item, as with a locked one; the
        // gesture is still ended.
        if (step.CurrObj != null) step.CurrObj.Position = at;
        step.EndDrag();
    }

    /// <summary>
    /// Gives null for a hidden slot, so comparing names also checks that the slot is visible.
    /// </summary>
    private static string? Shown(SceneObject slot) => slot.ActiveSelf ? slot.GetComponent<Image>()!.Sprite?.Name : null;

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void A_category_button_fills_the_panel_with_its_items_named_by_id(int category, bool nativeSize)
    {
        var (host, step) = Build();
        // A deconstructed tuple cannot carry using itself, so the host gets a second name whose
        // only job is to dispose of it at the end of the test.
        using var _host = host;
        // Set before the category is opened, because filling the panel is what sizes the buttons.
        step.NativeSize = nativeSize;

        step.Panel2BtnClickFun(category);

        // Category 2, for example, must show ids 12 to 17.
        var ids = Enumerable.Range(6 * category, 6).ToArray();
        Assert.True(step.Panel2.ActiveSelf);
        Assert.Equal(category, step.currbtn);
        Assert.Equal(ids.Select(i => i.ToString()), step.Panel2Content.Select(b => b.Name));
        Assert.Equal(ids.Select(i => "panel " + i), step.Panel2Content.Select(b => b.GetComponent<Image>()!.Sprite!.Name));
        var firstWidth = UiRect.Of(step.Panel2Content[0]).Size.X;
        // Checks both directions: with native sizing the first button of category 2 is 162 wide,
        // and without it the first button of category 0 must not be 150.
        Assert.Equal(nativeSize, firstWidth == 150 + ids[0]);
        Assert.Contains("click", SoundKit.PlayedNames);
    }

    [Fact]
    public void A_drop_on_the_dish_fills_the_category_slot_with_a_sound_and_a_burst_and_a_later_choice_replaces_it()
    {
        var (host, step) = Build();
        using var _host = host;
        step.Panel2BtnClickFun(1);

        // Position 4 of category 1 is id 10. The drop is 1.9 from the dish in the plane and 5 away
        // in depth, so it counts only if depth is ignored.
        DropAt(step, 4, new Vector3(1.9f, 2, -5));

        Assert.Equal("dish 10", Shown(step.MainContent[1]));
        Assert.Equal(Decorations.DropBurst, step.DropPart.GetComponent<ParticleEffect>()!.ParticleCount);
        Assert.Contains("drop", SoundKit.PlayedNames);
        Assert.Equal([0, 1, 0], step.CheckArr);
        Assert.Same(step.Panel2, step.Panel2Content[4].Parent);
        Assert.Equal(new Vector3(1, -3, 0), step.Panel2Content[4].Position);

        // A second choice in the same category replaces the sprite, and its mark stays 1 since it
        // records a filled category, not a number of drops.
        DropAt(step, 0, new Vector3(0, 2, 0));
        Assert.Equal("dish 6", Shown(step.MainContent[1]));
        Assert.Equal([0, 1, 0], step.CheckArr);
        Assert.False(step.DoneBtn.ActiveSelf);
    }

    [Fact]
    public void A_drop_two_away_from_the_dish_is_refused_and_the_item_jumps_back()
    {
        var (host, step) = Build();
        using var _host = host;
        step.Panel2BtnClickFun(0);

        // The dish is at (0, 2), so this release is exactly 2 away; the limit itself is already
        // too far.
        DropAt(step, 2, new Vector3(2, 2, 0));

        Assert.All(step.MainContent, slot => Assert.False(slot.ActiveSelf));
        Assert.Equal(0, step.DropPart.GetComponent<ParticleEffect>()!.ParticleCount);
        Assert.Equal(new Vector3(-1, -3, 0), step.Panel2Content[2].Position);
    }

    [Fact]
    public void The_done_button_shows_once_every_category_holds_a_choice()
    {
        var (host, step) = Build(categories: 3);
        using var _host = host;
        // Category 0 comes twice: three drops fill only two categories, so Done must not go by the
        // number of drops.
        foreach (var category in new[] { 0, 2, 0 })
        {
            step.Panel2BtnClickFun(category);
            DropAt(step, 1, step.FinalCake.Position);
        }
        Assert.False(step.DoneBtn.ActiveSelf);

        step.Panel2BtnClickFun(1);
        DropAt(step, 5, step.FinalCake.Position);

        Assert.True(step.DoneBtn.ActiveSelf);
        // Slots are listed by category, not in the order they were filled: 0 + 1, 6 + 5 and 12 +
        // 1.
        Assert.Equal(["dish 1", "dish 11", "dish 13"], step.MainContent.Select(Shown));
    }

    [Fact]
    public void A_locked_item_cannot_be_taken_and_its_unlock_sparkles_where_the_lock_was()
    {
        // Locked id 8 is position 2 of category 1.
        var (host, step) = Build(3, 8);
        using var _host = host;
        // Build leaves RewardPart unset, so this test supplies the effect that the unlock plays.
        step.RewardPart = new SceneObject("Sparkle", step.Owner);
        step.RewardPart.AddComponent<ParticleEffect>();
        step.Panel2BtnClickFun(1);

        var overlay = Assert.Single(step.RewardButtons, o => o.ActiveSelf);
        Assert.Equal("8", overlay.Name);
        DropAt(step, 2, step.FinalCake.Position);
        Assert.False(step.MainContent[1].ActiveSelf);

        step.curRewardButton = overlay;
        step.RewardUnlock();

        Assert.Equal(1, Prefs.GetInt("REWARDBaconDecore8"));
        // This is the home of button 2, where the lock overlay lay.
        Assert.Equal(new Vector3(-1, -3, 0), step.RewardPart.Position);
        Assert.Equal(Decorations.DropBurst, step.RewardPart.GetComponent<ParticleEffect>()!.ParticleCount);
        // The item can be taken straight after the unlock, without opening the category again.
        DropAt(step, 2, step.FinalCake.Position);
        Assert.Equal("dish 8", Shown(step.MainContent[1]));
    }
}
