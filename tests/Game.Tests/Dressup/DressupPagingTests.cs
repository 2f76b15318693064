/*
 * Checks how the part panel and the choice panel split their buttons into pages and when the
 * paging buttons show. A breakup string gives one page size per digit, so "422" means pages of
 * four, two and two. The theories build a rig with such a breakup, replay a row's presses and
 * compare the buttons shown with the row. The remaining tests cover the reset on opening another
 * part, the copied part buttons and their layout in a grid.
 */
namespace Game.Tests.Dressup;

public sealed class DressupPagingTests
{
    /// <summary>
    /// Each row: the part panel's breakup, the paging presses made (0 previous, 1 next), and after them
    /// the part buttons shown and whether the previous and next buttons show.
    /// </summary>
    public static TheoryData<string, int[], string, bool, bool> PartPages => new()
    {
        { "44", [], "0 1 2 3", false, true },
        { "44", [1], "4 5 6 7", true, false },
        { "44", [1, 0], "0 1 2 3", false, true },
        { "44", [1, 1], "4 5 6 7", true, false },
        { "44", [0], "0 1 2 3", false, true },
        { "4", [], "0 1 2 3", false, false },
        { "4", [1], "0 1 2 3", false, false },
        { "422", [1], "4 5", true, true },
        { "422", [1, 1], "6 7", true, false },
        { "422", [1, 1, 0], "4 5", true, true },
        { "422", [1, 1, 0, 0], "0 1 2 3", false, true },
        { "44", [7], "0 1 2 3", false, true },
    };

    [Theory]
    [MemberData(nameof(PartPages))]
    public void The_part_panel_shows_the_page_its_breakup_gives_and_only_the_paging_buttons_that_lead_somewhere(
        string breakup, int[] presses, string shown, bool prev, bool next)
    {
        using var rig = new DressupRig<DressupManagerNew>(partBreakup: breakup);
        // With "422", one press skips the first four parts and shows 4 and 5, with pages on both
        // sides. Presses past either end leave the page as it is, and so does a value other than 0
        // or 1, as the row with 7 shows.
        foreach (var n in presses) rig.Step.Panel2BtnPrevNext(n);

        Assert.Equal(shown.Split(' ').Select(i => "PartBtn-" + i), rig.ShownPartButtons);
        Assert.Equal((prev, next), rig.PartPaging);
    }

    /// <summary>Each row: the choice breakup, the part opened, the paging presses, the identifiers shown and the paging buttons.</summary>
    public static TheoryData<string, int, int[], string, bool, bool> ChoicePages => new()
    {
        { "44", 3, [], "24 25 26 27", false, true },
        { "44", 3, [1], "28 29 30 31", true, false },
        { "44", 3, [1, 0], "24 25 26 27", false, true },
        { "44", 0, [1, 1], "4 5 6 7", true, false },
        { "4", 1, [], "8 9 10 11", false, false },
        { "4", 1, [1], "8 9 10 11", false, false },
        { "422", 2, [1], "20 21", true, true },
        { "422", 2, [1, 1], "22 23", true, false },
        { "422", 2, [1, 1, 0], "20 21", true, true },
    };

    [Theory]
    [MemberData(nameof(ChoicePages))]
    public void The_choice_panel_pages_through_the_opened_parts_block_and_names_each_button_with_its_identifier(
        string breakup, int part, int[] presses, string shown, bool prev, bool next)
    {
        using var rig = new DressupRig<DressupManagerNew>(choiceBreakup: breakup);
        // Pages the part panel forward and back before a part is opened, so that paging there
        // would be noticed if it shifted the choice panel's starting page.
        rig.Step.Panel2BtnPrevNext(1);
        rig.Step.Panel2BtnPrevNext(0);
        rig.Open(part);
        foreach (var n in presses) rig.Step.Panel3BtnPrevNext(n);

        // Identifiers start at part times 8: for part 2 with "422", one press gives 16 + 4 = 20
        // and 21. The button's name carries the identifier, and its sprite must match it.
        Assert.Equal(shown.Split(' '), rig.ShownChoices);
        Assert.Equal(shown.Split(' ').Select(id => "icon" + id), rig.Step.Panel3Btns.Where(b => b.ActiveSelf).Select(b => b.GetSprite()!.Name));
        Assert.Equal((prev, next), rig.ChoicePaging);
    }

    [Fact]
    public void Opening_another_part_starts_its_choices_on_the_first_page_and_the_pool_left_over_is_renamed_and_hidden()
    {
        using var rig = new DressupRig<DressupManager>(choiceBreakup: "422");
        rig.Open(1);
        // Leaves part 1 on its second page. Part 5 must still start at 5 * 8 = 40; a page carried
        // over would start at 44.
        rig.Step.Panel3BtnPrevNext(1);
        rig.Open(5);

        Assert.Equal(["40", "41", "42", "43"], rig.ShownChoices);
        // The first page takes four buttons from the pool. The rest must lose their identifiers as
        // well as be hidden, so that no old number stays on an unused button.
        Assert.All(rig.Step.Panel3Btns.Skip(4), b => Assert.Equal(("Buttons", false), (b.Name, b.ActiveSelf)));
        Assert.True(rig.Step.Panel3.ActiveSelf);
    }

    [Fact]
    public void The_part_buttons_are_copies_of_the_template_named_by_part_with_the_parts_pictures()
    {
        using var rig = new DressupRig<DressupManagerHairSaloon5>(parts: 3, partBreakup: "3");

        Assert.Equal(["PartBtn-0", "PartBtn-1", "PartBtn-2"], rig.ShownPartButtons);
        Assert.Equal(["part0", "part1", "part2"], rig.Step.Panel2Btns.Select(b => b.GetSprite()!.Name));
        // The copies stand beside the template under the same parent, while the template itself is
        // hidden so that it does not appear as an extra button.
        Assert.All(rig.Step.Panel2Btns, b => Assert.Same(rig.Step.Panel2Btn.Parent, b.Parent));
        Assert.False(rig.Step.Panel2Btn.ActiveSelf);
        Assert.Equal((false, false), rig.PartPaging);
    }

    [Fact]
    public void A_grid_under_the_part_buttons_stands_each_page_in_the_same_places()
    {
        using var rig = new DressupRig<DressupManagerNew>(configure: step =>
        {
            var grid = step.Panel2Btn.Parent!.AddComponent<GridLayout>();
            grid.First = new System.Numerics.Vector2(-1, 1);
            grid.Step = new System.Numerics.Vector2(2, 2);
        });
        rig.Host.StepFrames();
        var firstPage = rig.Step.Panel2Btns.Take(4).Select(b => b.LocalPosition).ToArray();
        rig.Step.Panel2BtnPrevNext(1);
        // The grid places its buttons while frames run, so a frame is needed after paging before
        // positions are read. Hidden buttons must take up no cell, or the second page would stand
        // lower than the first.
        rig.Host.StepFrames();

        Assert.Equal(firstPage, rig.Step.Panel2Btns.Skip(4).Select(b => b.LocalPosition));
        // The fourth button is in the second column and second row: x is -1 + 2 = 1 and y is 1 - 2
        // = -1, so rows run downwards.
        Assert.Equal(new System.Numerics.Vector3(1, -1, 0), firstPage[3]);
    }
}
