/*
 * Tests the topping step, in which the player presses a category, gets a panel of six choices and
 * drops one to fill that category. A choice's identifier is category * 6 + position; it becomes
 * the panel item's name and selects the sprite from the flat arrays. Build makes a step with a
 * chosen number of categories, and Drop performs one drag from the panel. The tests check the
 * identifiers, the delayed second picture, the arrow at the fourth filled category and repeated
 * choices.
 */
using System.Numerics;
using Game.Tests.Toolkit;
using Ravelo.Engine;

namespace Game.Tests.Steps;

public class IngredientsStepTests
{
    /// <summary>
    /// Without a parent the object is created by name alone; in both cases it gets an Image, which
    /// the step needs to show a sprite.
    /// </summary>
    private static SceneObject Picture(string name, SceneObject? parent = null)
    {
        var obj = parent == null ? new SceneObject(name) : new SceneObject(name, parent);
        obj.AddComponent<Image>();
        return obj;
    }

    /// <summary>A topping step with <paramref name="categories"/> categories, its sound object and settings panel, started and past the sound gap.</summary>
    private static (HeadlessHost Host, IncredientsAdd Step) Build(int categories = 5)
    {
        var host = HeadlessHost.Start();
        SoundKit.SoundObject();
        SoundKit.SettingsPanel();
        var root = SceneObject.CreateDetached("Toppings");
        var step = root.AddComponent<IncredientsAdd>();
        // The root is attached before its fields are filled, so the fields must be complete before
        // RunSeconds below runs the first frame.
        World.Attach(root);
        step.Panel2 = new SceneObject("Panel2", root);
        step.Panel2.SetActive(false);
        step.ArrowObj = new SceneObject("Arrow", root);
        step.ArrowObj.SetActive(false);
        // The six items share the name "item", which is no number. They get usable identifiers
        // only when Panel2BtnClick names them.
        step.Panel2Btns = Enumerable.Range(0, 6).Select(i => Picture("item", step.Panel2)).ToArray();
        for (var i = 0; i < 6; i++) step.Panel2Btns[i].Position = new Vector3(i, -3, 0);
        step.TableMainObj = Enumerable.Range(0, categories).Select(c => Picture("place " + c, root)).ToArray();
        step.TableDummyObj = Enumerable.Range(0, categories).Select(c => Picture("badge " + c, root)).ToArray();
        foreach (var place in step.TableMainObj.Concat(step.TableDummyObj)) place.SetActive(false);
        // Both sprite arrays are flat with six entries per category, so they must be 6 *
        // categories long: category 2 uses entries 12 to 17.
        step.panel2Spr = Enumerable.Range(0, 6 * categories).Select(i => new Sprite("panel " + i, 200, 200)).ToArray();
        step.MainDishSpr = Enumerable.Range(0, 6 * categories).Select(i => new Sprite("dish " + i, 400, 400)).ToArray();
        step.CurrIdArr = new int[categories];
        step.CounterArr = new int[categories];
        step.Part = new SceneObject("Sparkles", root).AddComponent<ParticleEffect>();
        host.RunSeconds(0.35f);
        return (host, step);
    }

    /// <summary>
    /// Releases at one fixed point far from the panel, since the step has no drop target to hit.
    /// The position is an index in the open panel, so Panel2BtnClick must have chosen the category
    /// before.
    /// </summary>
    private static void Drop(IncredientsAdd step, int position)
    {
        var item = step.Panel2Btns[position];
        step.BeginDrag(item);
        item.Position = new Vector3(-6, 4, 0);
        step.EndDrag();
    }

    /// <summary>
    /// Null for a hidden place, so one comparison checks both visibility and sprite.
    /// </summary>
    private static string? Shown(SceneObject place) => place.ActiveSelf ? place.GetComponent<Image>()!.Sprite?.Name : null;

    [Fact]
    public void A_category_press_shows_the_panel_with_its_six_choices_named_by_identifier()
    {
        var (host, step) = Build();
        using var _host = host;
        Assert.Same(step, IncredientsAdd.Instance);

        // Category 2 starts at 2 * 6 = 12, which gives the names 12 to 17.
        step.Panel2BtnClick(2);

        Assert.True(step.Panel2.ActiveSelf);
        Assert.Equal(2, step.CurrBtn);
        Assert.Equal(Enumerable.Range(12, 6).Select(i => i.ToString()), step.Panel2Btns.Select(b => b.Name));
        Assert.Equal(Enumerable.Range(12, 6).Select(i => "panel " + i), step.Panel2Btns.Select(b => b.GetComponent<Image>()!.Sprite!.Name));
        Assert.Contains("click", SoundKit.PlayedNames);
    }

    /// <summary>
    /// Category 1 and position 3 give 1 * 6 + 3 = 9. The place starts at scale zero and reaches
    /// full size within about a second; the second picture must be missing at 0.95 s and present at
    /// 1.05 s.
    /// </summary>
    [Fact]
    public void A_release_anywhere_fills_the_category_pops_the_place_and_shows_the_second_picture_a_second_later()
    {
        var (host, step) = Build();
        using var _host = host;
        step.Panel2BtnClick(1);

        Drop(step, 3);

        var place = step.TableMainObj[1];
        Assert.Equal("dish 9", Shown(place));
        Assert.Equal(Vector3.Zero, place.LocalScale);
        Assert.Equal(new Vector3(3, -3, 0), step.Panel2Btns[3].Position);
        Assert.Equal((9, 1), (step.CurrIdArr[1], step.CounterArr[1]));
        Assert.Contains("reveal", SoundKit.PlayedNames);
        Assert.True(step.Part.IsPlaying);
        host.RunSeconds(0.95f);
        Assert.Null(Shown(step.TableDummyObj[1]));
        // The range goes above 1 so that the pop may overshoot before it settles at exactly one.
        Assert.True(place.LocalScale.X is > 0.9f and < 1.3f);
        host.RunSeconds(0.1f);
        Assert.Equal("dish 9", Shown(step.TableDummyObj[1]));
        Assert.Equal(Vector3.One, place.LocalScale);
    }

    [Fact]
    public void The_arrow_shows_with_the_fourth_filled_category_and_a_repeated_category_does_not_count_twice()
    {
        var (host, step) = Build();
        using var _host = host;
        // Five drops fill three categories. With position category + 1 the identifiers are 0 + 1 =
        // 1, 6 + 2 = 8 and 12 + 3 = 15.
        foreach (var category in new[] { 0, 1, 2, 2, 0 })
        {
            step.Panel2BtnClick(category);
            Drop(step, category + 1);
        }
        Assert.False(step.ArrowObj.ActiveSelf);
        Assert.Equal([1, 8, 15, 0, 0], step.CurrIdArr);
        host.RunSeconds(1.1f);
        Assert.Equal("dish 1", Shown(step.TableDummyObj[0]));

        // Category 4 is the fourth one filled, while category 3 stays empty: the arrow depends on
        // how many are filled, not on which.
        step.Panel2BtnClick(4);
        Drop(step, 5);

        Assert.True(step.ArrowObj.ActiveSelf);
        Assert.Equal([1, 1, 1, 0, 1], step.CounterArr);
    }

    /// <summary>
    /// Six drops are made, two per category, so a count of drops would pass four while the count of
    /// filled categories stops at three.
    /// </summary>
    [Fact]
    public void A_dish_of_three_categories_never_shows_the_arrow()
    {
        var (host, step) = Build(categories: 3);
        using var _host = host;
        for (var category = 0; category < 3; category++)
        {
            step.Panel2BtnClick(category);
            Drop(step, 0);
            Drop(step, 1);
        }
        Assert.False(step.ArrowObj.ActiveSelf);
    }

    /// <summary>
    /// The choices are 18 at 0 s and 22 at 0.5 s, and each shows its second picture one second
    /// after its own drop. At 1.1 s the badge therefore still has 18, and at 1.6 s it has 22.
    /// </summary>
    [Fact]
    public void Two_drops_in_one_category_within_a_second_leave_the_later_choice_in_both_places()
    {
        var (host, step) = Build();
        using var _host = host;
        step.Panel2BtnClick(3);

        Drop(step, 0);
        host.RunSeconds(0.5f);
        Drop(step, 4);
        host.RunSeconds(0.6f);
        Assert.Equal("dish 18", Shown(step.TableDummyObj[3]));
        host.RunSeconds(0.5f);

        Assert.Equal("dish 22", Shown(step.TableDummyObj[3]));
        Assert.Equal("dish 22", Shown(step.TableMainObj[3]));
        Assert.Equal(22, step.CurrIdArr[3]);
    }

    [Fact]
    public void An_item_without_an_identifier_is_not_taken_and_fills_nothing()
    {
        var (host, step) = Build();
        using var _host = host;
        // No category was pressed, so the item is still called "item". The drag is refused with a
        // log line, and the release that follows must cope with nothing being held.
        step.BeginDrag(step.Panel2Btns[0]);
        step.EndDrag();

        Assert.True(host.Logged("carries no identifier"));
        Assert.All(step.TableMainObj, place => Assert.False(place.ActiveSelf));
        Assert.Equal(new int[5], step.CounterArr);
    }
}
