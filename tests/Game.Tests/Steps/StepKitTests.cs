/*
 * Tests the helpers that steps share: StepDrag, the loader bar and the frame-stepped fade. The
 * drag tests take a small table from Build, move the pointer with PointAt and call Follow
 * themselves, because nothing else moves the held item. A drag starts with Begin or BeginImage and
 * ends with PutBack, GlideBack or Cancel. The loader is checked by elapsed seconds, the fade by
 * the number of Advance calls.
 */
using System.Numerics;
using Game.Tests.Toolkit;
using Ravelo.Engine;

namespace Game.Tests.Steps;

public class StepKitTests
{
    /// <summary>
    /// Holds the pieces of the scene; a test must dispose the Host itself, since the record does
    /// not.
    /// </summary>
    private sealed record Table(HeadlessHost Host, SceneObject Shelf, SceneObject Layer, SceneObject Hand, SceneObject Item, SceneObject Bowl);

    /// <summary>A shelf holding three items (the middle one named "4"), a drag layer, a hand hint and a bowl at (3, 0).</summary>
    private static Table Build()
    {
        var host = HeadlessHost.Start();
        _ = new Finger(host);
        var shelf = new SceneObject("Shelf") { Position = new Vector3(-1, 0, 0) };
        _ = new SceneObject("First", shelf);
        // The name is read as a number and becomes drag.Id. Its place between two siblings lets
        // the test see that PutBack restores index 1 and does not just append the item.
        var item = new SceneObject("4", shelf) { Position = new Vector3(-2, 0, 0) };
        _ = new SceneObject("Last", shelf);
        var layer = new SceneObject("DragLayer");
        var hand = new SceneObject("Hand");
        var bowl = new SceneObject("Bowl") { Position = new Vector3(3, 0, 0) };
        hand.arrowhandAnim(item, bowl, 1f);
        return new Table(host, shelf, layer, hand, item, bowl);
    }

    /// <summary>
    /// Takes world coordinates and converts them to screen ones. The frame step lets the engine
    /// take in the move before Follow reads it.
    /// </summary>
    private static void PointAt(HeadlessHost host, float x, float y)
    {
        PointerInput.Of(EngineRuntime.Current).Move(Finger.Screen(x, y));
        host.StepFrames();
    }

    [Fact]
    public void A_drag_lifts_the_item_under_the_layer_follows_the_finger_and_is_put_back_where_it_was()
    {
        var t = Build();
        using var host = t.Host;
        var drag = new StepDrag();

        Assert.True(drag.Begin(t.Item, t.Layer, t.Hand));
        Assert.Equal((4, true), (drag.Id, drag.IsHolding));
        Assert.False(t.Hand.ActiveSelf);
        Assert.Same(t.Layer, t.Item.Parent);
        // The shelf is at x = -1, so keeping the world position through the change of parent is a
        // real condition here.
        Assert.Equal(new Vector3(-2, 0, 0), t.Item.Position);

        PointAt(host, 2, 1);
        drag.Follow();
        Assert.True(Vector2.Distance(new Vector2(2, 1), new Vector2(t.Item.Position.X, t.Item.Position.Y)) < 0.001f);

        drag.PutBack();
        Assert.Same(t.Shelf, t.Item.Parent);
        Assert.Equal(1, t.Item.SiblingIndex);
        Assert.Equal(new Vector3(-2, 0, 0), t.Item.Position);
        Assert.False(drag.IsHolding);
    }

    /// <summary>
    /// The distance must be below the radius: 2.9 passes for 3, but 3 itself does not. For the
    /// diagonal (1, 1) it is about 1.41, which is below 1.5.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, 3f, true)]
    [InlineData(2.9f, 0f, 3f, true)]
    [InlineData(3f, 0f, 3f, false)]
    [InlineData(0f, 3.1f, 3f, false)]
    [InlineData(0.9f, 0f, 1f, true)]
    [InlineData(1f, 1f, 1.5f, true)]
    public void The_drop_is_tested_in_the_plane_strictly_below_the_radius_though_the_finger_lifts_the_item_off_the_table(float dx, float dy, float radius, bool accepted)
    {
        var t = Build();
        using var host = t.Host;
        var drag = new StepDrag();
        drag.Begin(t.Item, t.Layer);

        PointAt(host, 3 - dx, dy);
        drag.Follow();

        // Makes sure the item really has left the plane z = 0; otherwise the cases would not show
        // that depth is left out of the distance.
        Assert.NotEqual(0f, t.Item.Position.Z);
        Assert.Equal(accepted, drag.InReach(t.Bowl, radius));
    }

    [Fact]
    public void A_refused_item_glides_home_from_where_it_was_let_go_and_grabbed_on_the_way_it_keeps_its_home()
    {
        var t = Build();
        using var host = t.Host;
        var drag = new StepDrag();
        drag.Begin(t.Item, t.Layer);
        t.Item.Position = new Vector3(4, 2, 0);
        drag.GlideBack();
        Assert.Same(t.Shelf, t.Item.Parent);
        Assert.Equal(new Vector3(4, 2, 0), t.Item.Position);

        // Halfway home the item is grabbed again. StartPosition must still be the shelf place (-2,
        // 0), not the point of the grab, or each interrupted glide would move its home.
        host.RunSeconds(StepDrag.GlideSeconds / 2);
        Assert.True(drag.Begin(t.Item, t.Layer));
        Assert.Equal(new Vector3(-2, 0, 0), drag.StartPosition);
        var held = t.Item.Position;
        // The glide must have stopped at the grab, so the held item does not move during this
        // wait.
        host.RunSeconds(0.2f);
        Assert.Equal(held, t.Item.Position);
        drag.GlideBack();
        host.RunSeconds(StepDrag.GlideSeconds + 0.02f);
        Assert.Equal(new Vector3(-2, 0, 0), t.Item.Position);
    }

    [Fact]
    public void An_item_whose_dragging_is_off_is_not_taken_and_a_put_back_drag_ignores_the_rest_of_its_gesture()
    {
        var t = Build();
        using var host = t.Host;
        var drag = new StepDrag();
        t.Item.EnableDrag(false);

        // A refused Begin leaves everything as it was: the hand stays visible and the item stays
        // on its shelf.
        Assert.False(drag.Begin(t.Item, t.Layer, t.Hand));
        Assert.True(t.Hand.ActiveSelf);
        Assert.Same(t.Shelf, t.Item.Parent);

        t.Item.EnableDrag(true);
        drag.Begin(t.Item, t.Layer);
        drag.Cancel();
        // The pointer is right over the bowl, yet after Cancel neither Follow nor InReach may act
        // on the item.
        PointAt(host, 3, 0);
        drag.Follow();
        Assert.False(drag.InReach(t.Bowl, 3f));
        Assert.Equal(new Vector3(-2, 0, 0), t.Item.Position);
    }

    [Fact]
    public void With_a_drag_image_the_item_stays_and_the_shown_image_follows_and_is_tested()
    {
        var t = Build();
        using var host = t.Host;
        var image = new SceneObject("Spoonful") { Position = new Vector3(-2, -2, 0) };
        image.SetActive(false);
        var drag = new StepDrag();

        Assert.True(drag.BeginImage(t.Item, image, t.Layer));
        PointAt(host, 3, 0.5f);
        drag.Follow();

        Assert.True(image.ActiveSelf);
        Assert.Equal((4, image), (drag.Id, drag.Current));
        Assert.Equal(new Vector3(-2, 0, 0), t.Item.Position);
        // The image is 0.5 from the bowl, while the item itself is still 5 away, so the reach is
        // measured from the image.
        Assert.True(drag.InReach(t.Bowl, 1f));
        drag.PutBack();
        Assert.Equal(new Vector3(-2, -2, 0), image.Position);
    }

    [Fact]
    public void The_loader_bar_fills_from_nothing_in_five_seconds_then_calls_the_next_operation_once()
    {
        using var host = HeadlessHost.Start();
        var loader = new SceneObject("Loader");
        loader.SetActive(false);
        var bar = new SceneObject("LoaderBar", loader);
        var step = new SceneObject("Step").AddComponent<NoticeRecorder>();

        LoaderBar.Run(loader, bar, step.Owner, nameof(NoticeRecorder.Done));
        Assert.True(loader.ActiveSelf);
        Assert.Equal(0f, bar.LocalScale.X);
        // The bar takes 5 s: at 4.9 s it is nearly full and nothing has been called; at 5.1 s the
        // named operation has been called once.
        host.RunSeconds(4.9f);
        Assert.Empty(step.Calls);
        Assert.InRange(bar.LocalScale.X, 0.95f, 1f);

        host.RunSeconds(0.2f);
        Assert.Equal(["Done"], step.Calls);
        Assert.Equal(Vector3.One, bar.LocalScale);
    }

    /// <summary>
    /// The frame count is the distance divided by the step, plus one, since the value must go past
    /// the threshold: 0.95 / 0.01 = 95 frames reach it and the 96th passes it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.01f, 0.95f, 96)]
    [InlineData(0f, 0.005f, 0.98f, 197)]
    [InlineData(0f, 0.02f, 0.98f, 50)]
    [InlineData(1f, -0.01f, 0.05f, 96)]
    public void A_frame_stepped_fade_passes_its_threshold_after_a_fixed_number_of_frames(float from, float step, float threshold, int frames)
    {
        var fade = new FrameStepFade();
        fade.Start(from, step, threshold);

        // Starts at 1 because the Advance call that returns true ends the loop without being
        // counted in it. Afterwards Advance gives false, so the end is reported once.
        var count = 1;
        while (!fade.Advance()) count++;

        Assert.Equal(frames, count);
        Assert.False(fade.Running);
        Assert.False(fade.Advance());
    }
}
