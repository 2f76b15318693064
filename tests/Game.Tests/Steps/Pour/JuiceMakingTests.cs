/*
 * Checks the juice step from choosing a glass to the finished, stored drink, with JuiceRig
 * supplying the scene and the moves. A glass has to be chosen and dropped at a place before that
 * place's button starts the fill, so the tests call Choose, DropGlassAt and Press in that order.
 * The last test also times a dress-up glide on the same host.
 */
using Ravelo.Engine;

namespace Game.Tests.Steps.Pour;

public sealed class JuiceMakingTests
{
    [Fact]
    public void A_glass_of_kind_2_filled_at_place_3_shows_its_pictures_and_is_stored_as_glass_2_with_juice_11()
    {
        using var rig = new JuiceRig();
        rig.Choose(2);
        Assert.Equal(("glass2", true), (rig.Step.Glass.GetSprite()!.Name, rig.Step.Glass.ActiveSelf));

        rig.DropGlassAt(3.5f, -2.5f);
        var place = rig.Step.juicepos[3];
        // The children are compared in order, from back to front: glass back, juice, glass front.
        Assert.Equal(["glass2", "juice11", "front2"], place.Children.Select(c => c.GetSprite()!.Name));
        Assert.Equal((false, 0f), (rig.Step.Glass.ActiveSelf, rig.Fill(3)));
        Assert.Equal(rig.Step.btnppos[3].Position, rig.Step.Arrow.Position);
        Assert.True(UiGroup.AllowsPointer(rig.Step.ButtonArr[3]));
        Assert.False(UiGroup.AllowsPointer(rig.Step.ButtonArr[2]));

        rig.Press(3);
        // The press itself sets the fill to 0.1, before any frame runs.
        Assert.Equal(("pressed", 0.1f), (rig.Step.ButtonArr[3].GetSprite()!.Name, rig.Fill(3)));
        rig.Host.RunSeconds(2f);

        Assert.Equal((2, 11), (Prefs.GetInt("GlassSprite"), Prefs.GetInt("JuiceSprite")));
        Assert.Equal(("button", false, true), (rig.Step.ButtonArr[3].GetSprite()!.Name, rig.Step.juiceArr[3].ActiveSelf, rig.Step.DoneBtn.ActiveSelf));
    }

    /// <summary>
    /// Places lie at x = -3, -1, 1, 3 and y = -1. A glass at x = 0.1 is 0.9 from place 2 and is
    /// taken; at x = 0 it is exactly 1 from places 1 and 2, and neither takes it. Upwards, 1.99 is
    /// inside and 2.01 outside.
    /// </summary>
    [Theory]
    [InlineData(0.1f, -1f, 2)]
    [InlineData(-2.1f, -2.9f, 0)]
    [InlineData(-1f, 0.99f, 1)]
    [InlineData(0f, -1f, -1)]
    [InlineData(-1f, 1.01f, -1)]
    public void The_glass_is_taken_by_the_first_place_whose_box_it_lies_in_and_is_back_home_in_every_case(float x, float y, int place)
    {
        using var rig = new JuiceRig();
        rig.Choose(0);
        rig.DropGlassAt(x, y);
        rig.Host.RunSeconds(0.35f);

        Assert.Equal(place, rig.Step.EnableId);
        Assert.True(System.Numerics.Vector3.Distance(new System.Numerics.Vector3(0, -3, 0), rig.Step.Glass.Position) < 1e-4f, "the glass is home");
        // A place that takes the glass shows its own pictures, so the dragged glass stays visible
        // only after a miss.
        Assert.Equal(place < 0, rig.Step.Glass.ActiveSelf);
    }

    [Fact]
    public void A_second_press_during_the_fill_changes_nothing()
    {
        using var rig = new JuiceRig();
        rig.Choose(1);
        rig.DropGlassAt(-3, -1);
        rig.Press(0);
        rig.Host.RunSeconds(0.5f);
        var fill = rig.Fill(0);

        // The rig calls the click handler directly, past the pointer lock, so the handler itself
        // has to ignore the second press.
        rig.Press(0);

        Assert.Equal(fill, rig.Fill(0));
        Assert.False(UiGroup.AllowsPointer(rig.Step.ButtonArr[0]));
    }

    /// <summary>Each row: a timed process of the juice and dress-up steps and how long it takes at 60 frames a second.</summary>
    [Theory]
    [InlineData("the dispenser fills the glass from 0.1 to full at the ninth fill call", 1.8f)]
    [InlineData("a let-go choice glides back to the choice panel", 0.3f)]
    public void Timed_processes_take_their_time(string process, float seconds)
    {
        using var rig = new JuiceRig();
        Func<bool> done;
        if (process.StartsWith("the dispenser"))
        {
            rig.Choose(0);
            rig.DropGlassAt(1, -1);
            rig.Press(2);
            done = () => rig.Step.DoneBtn.ActiveSelf;
        }
        else
        {
            // The dress-up rig borrows this host, so the same RunSeconds calls below drive either
            // process.
            var dress = new Game.Tests.Dressup.DressupRig<DressupManagerNew>(host: rig.Host);
            dress.Open(0);
            var home = dress.Step.Panel3Btns[0].Position;
            dress.Drop(0, new System.Numerics.Vector3(-5, 0, 0));
            done = () => dress.Step.Panel3Btns[0].Position == home;
        }
        // The process has to end within 0.05 seconds either side of the stated time.
        rig.Host.RunSeconds(seconds - 0.05f);
        Assert.False(done(), process + " is not over early");
        rig.Host.RunSeconds(0.1f);
        Assert.True(done(), process + " is over in time");
    }
}
