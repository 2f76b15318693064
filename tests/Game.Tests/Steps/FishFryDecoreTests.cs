/*
 * Checks the serving step, where items from a panel are dropped near a plate to fill one of two
 * slots. Build returns the host and the step, and the tests dispose the host themselves. A
 * category must be chosen with panel2btnClickfun before DropAt, since that call names the panel
 * items and selects the slot to fill.
 */
using System.Numerics;
using Ravelo.Engine;

namespace Game.Tests.Steps;

public class FishFryDecoreTests
{
    private static (HeadlessHost Host, FishFryDecore Step) Build()
    {
        var host = StepBench.Start();
        var root = SceneObject.CreateDetached("Serve");
        var step = root.AddComponent<FishFryDecore>();
        step.panel2 = StepBench.Picture("Panel", root, false);
        step.plate = StepBench.Picture("Plate", root);
        step.plate.Position = new Vector3(0, 2, 0);
        step.DoneBtn = StepBench.Picture("Done", root, false);
        step.RewardParticle = new SceneObject("Sparkle", root);
        step.RewardParticle.AddComponent<ParticleEffect>();
        // Five panel items serve two categories, so the ten sprites are indexed as category times
        // 5 plus position.
        step.Panel2Content = Enumerable.Range(0, 5).Select(i => StepBench.Picture("item", step.panel2)).ToArray();
        for (var i = 0; i < 5; i++) step.Panel2Content[i].Position = new Vector3(i - 2, -3, 0);
        step.MainContent = [StepBench.Picture("lemon slot", root, false), StepBench.Picture("sauce slot", root, false)];
        step.MainSpr = Enumerable.Range(0, 10).Select(i => new Sprite("dish " + i, 200, 200)).ToArray();
        step.panel2Spr = Enumerable.Range(0, 10).Select(i => new Sprite("panel " + i, 100, 100)).ToArray();
        step.CheckArr = new int[2];
        World.Attach(root);
        host.RunSeconds(StepBench.SoundReady);
        return (host, step);
    }

    private static void DropAt(FishFryDecore step, int position, Vector3 at)
    {
        step.BeginDrag(step.Panel2Content[position]);
        // The item is placed by hand between the two handlers, so the release distance is exact; a
        // null Currobj means nothing was taken.
        if (step.Currobj != null) step.Currobj.Position = at;
        step.EndDrag();
    }

    [Fact]
    public void Five_items_a_category_dropped_within_one_and_a_half_of_the_plate_pop_into_its_slot_and_the_button_is_not_lifted()
    {
        var (host, step) = Build();
        using var _ = host;
        step.panel2btnClickfun(1);
        Assert.Equal(["5", "6", "7", "8", "9"], step.Panel2Content.Select(i => i.Name));
        Assert.Equal(1, step.CurrProps);

        step.BeginDrag(step.Panel2Content[2]);
        Assert.Same(step.panel2, step.Panel2Content[2].Parent);
        // While dragged the item keeps its parent but becomes the last of five siblings, and a
        // release gives it back index 2.
        Assert.Equal(4, step.Panel2Content[2].SiblingIndex);
        // A distance of exactly 1.5 is refused, so the limit itself lies outside.
        step.Currobj!.Position = step.plate.Position + new Vector3(1.5f, 0, 0);
        step.EndDrag();
        Assert.False(step.MainContent[1].ActiveSelf);
        Assert.Equal(2, step.Panel2Content[2].SiblingIndex);

        // The z offset of 3 would make the distance about 3.3 in three dimensions; acceptance
        // shows that x and y alone count. Category 1, position 2 gives dish 1 * 5 + 2 = 7.
        DropAt(step, 2, step.plate.Position + new Vector3(1.4f, 0, 3));
        Assert.Equal("dish 7", step.MainContent[1].GetComponent<Image>()!.Sprite!.Name);
        Assert.Contains("sound 0", Toolkit.SoundKit.PlayedNames);
        Assert.True(step.RewardParticle.GetComponent<ParticleEffect>()!.IsPlaying);
        Assert.False(step.DoneBtn.ActiveSelf);

        step.panel2btnClickfun(0);
        DropAt(step, 4, step.plate.Position);
        Assert.True(step.DoneBtn.ActiveSelf);
    }

    [Fact]
    public void Whether_all_are_chosen_is_asked_after_every_release_even_a_refused_one()
    {
        var (host, step) = Build();
        using var _ = host;
        // Both slots are marked as chosen beforehand, so the far drop, about 6.3 from the plate,
        // places nothing and still brings up the button.
        step.CheckArr[0] = step.CheckArr[1] = 1;
        step.panel2btnClickfun(0);
        DropAt(step, 0, new Vector3(6, 0, 0));
        Assert.True(step.DoneBtn.ActiveSelf);
    }
}
