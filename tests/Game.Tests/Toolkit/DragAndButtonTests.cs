/*
 * Drives CustomDrag, CustomDragHandler, CustomButton and the press squash through a headless host,
 * with a simulated finger as input. Drag tests call Build for the scene and usually Item for a
 * draggable child, then drag it and read the parent, sibling index, position and handler numbers.
 * A NoticeRecorder in the scene writes down what the events deliver. Nothing moves until the host
 * steps frames, so each check depends on how much time was run before it.
 */
using System.Numerics;
using Ravelo.Engine;

namespace Game.Tests.Toolkit;

public class DragAndButtonTests
{
    private sealed record Scene(HeadlessHost Host, Finger Finger, SceneObject Group, CustomDragHandler Handler, NoticeRecorder Recorder);

    /// <summary>
    /// The finger comes first because its constructor makes the camera. "Before" and "After" give
    /// the group two children, so an item put at index 1 sits between them and a return to either
    /// end of the list would be noticed.
    /// </summary>
    private static Scene Build()
    {
        var host = HeadlessHost.Start();
        var finger = new Finger(host);
        var canvas = new SceneObject("Canvas");
        var group = new SceneObject("Group", canvas);
        _ = new SceneObject("Before", group);
        var handler = new SceneObject(CustomDragHandler.ObjectName).AddComponent<CustomDragHandler>();
        var recorder = new SceneObject("Step").AddComponent<NoticeRecorder>();
        _ = new SceneObject("After", group);
        return new Scene(host, finger, group, handler, recorder);
    }

    /// <summary>
    /// The object is built detached, so the component is fully set up before World.Attach brings it
    /// into the scene. The closing frame lets the item start before a test touches it.
    /// </summary>
    private static CustomDrag Item(Scene scene, string name, bool resetPos = true)
    {
        var obj = Finger.Target(name, -2, 0);
        var drag = obj.AddComponent<CustomDrag>();
        drag.isResetPos = resetPos;
        // The listener is bound by method name on the recorder's owner, so "Got" must match
        // NoticeRecorder.Got.
        drag.EndDrag.AddPersistentListener(scene.Recorder.Owner, "Got");
        World.Attach(obj, scene.Group);
        obj.SiblingIndex = 1;
        scene.Host.StepFrames();
        return drag;
    }

    [Fact]
    public void A_dragged_item_is_lifted_follows_the_finger_is_seen_where_dropped_then_glides_home_under_its_parent()
    {
        var scene = Build();
        using var host = scene.Host;
        var item = Item(scene, "4-2");
        var canvas = World.Find("Canvas")!;

        // The callback runs after the tenth move and before the release, so these checks see the
        // item while it is still held.
        scene.Finger.Drag(new Vector2(-2, 0), new Vector2(3, 1), () =>
        {
            Assert.Same(canvas, item.Owner.Parent);
            // The last index under Canvas means the item was moved behind its siblings in the
            // child list.
            Assert.Equal(canvas.Children.Count - 1, item.Owner.SiblingIndex);
            Assert.True(Vector2.Distance(new Vector2(3, 1), new Vector2(item.Owner.Position.X, item.Owner.Position.Y)) < 0.001f);
        });

        // Got reads the parent and position when it is called. "under Canvas at 3" therefore
        // proves that the event came before the item went back to its group.
        Assert.Equal(["Got 4-2 under Canvas at 3"], scene.Recorder.Calls);
        // Parent and index are restored by the release itself, while the position still has to
        // glide home.
        Assert.Same(scene.Group, item.Owner.Parent);
        Assert.Equal(1, item.Owner.SiblingIndex);
        Assert.Equal((4, 2), (scene.Handler.curDragID, scene.Handler.GroupID));
        Assert.Same(item.Owner, scene.Handler.curObj);
        host.RunSeconds(0.35f);
        Assert.Equal(new Vector3(-2, 0, 0), item.Owner.Position);
    }

    /// <summary>
    /// The first drag, named "7-5", leaves 7 and 5 in the handler, so a part that gives no number
    /// shows up as the old value. "12" sets the item and keeps group 5, "abc" keeps both, and "x-3"
    /// keeps 7 but sets group 3.
    /// </summary>
    [Theory]
    [InlineData("12", 12, 5)]
    [InlineData("4-2", 4, 2)]
    [InlineData("abc", 7, 5)]
    [InlineData("x-3", 7, 3)]
    public void The_item_name_gives_the_item_and_group_numbers_it_holds(string name, int item, int group)
    {
        var scene = Build();
        using var host = scene.Host;
        var drag = Item(scene, "7-5");
        scene.Finger.Drag(new Vector2(-2, 0), new Vector2(0, 0));
        // The glide must end first, because the second drag presses at the home point again.
        host.RunSeconds(0.4f);

        drag.Owner.Name = name;
        scene.Finger.Drag(new Vector2(-2, 0), new Vector2(0, 0));

        Assert.Equal((item, group), (scene.Handler.curDragID, scene.Handler.GroupID));
    }

    [Fact]
    public void Without_reset_a_released_item_stays_where_it_was_dropped_under_Canvas()
    {
        var scene = Build();
        using var host = scene.Host;
        var item = Item(scene, "1", resetPos: false);

        scene.Finger.Drag(new Vector2(-2, 0), new Vector2(2, -1));
        host.RunSeconds(0.5f);

        Assert.Equal("Canvas", item.Owner.Parent!.Name);
        // Half a second has passed since the release, so a glide home would have shown by now.
        Assert.True(Vector2.Distance(new Vector2(2, -1), new Vector2(item.Owner.Position.X, item.Owner.Position.Y)) < 0.001f);
    }

    [Fact]
    public void Grabbed_again_while_gliding_home_it_stops_follows_the_finger_and_keeps_its_first_home()
    {
        var scene = Build();
        using var host = scene.Host;
        var item = Item(scene, "1");

        scene.Finger.Drag(new Vector2(-2, 0), new Vector2(3, 0));
        // Three frames leave the item part of the way home, and the next press has to land on
        // wherever it is then.
        host.StepFrames(3);
        var caught = new Vector2(item.Owner.Position.X, item.Owner.Position.Y);
        scene.Finger.Drag(caught, new Vector2(1, 2), () =>
        {
            // The grab must end the glide, or the tween and the finger would both set the
            // position.
            Assert.Empty(Tween.RunningOn(item.Owner));
            Assert.True(Vector2.Distance(new Vector2(1, 2), new Vector2(item.Owner.Position.X, item.Owner.Position.Y)) < 0.001f);
        });

        Assert.Single(Tween.RunningOn(item.Owner));
        host.RunSeconds(0.35f);
        // Home is still (-2, 0) and not the point where the item was caught in mid-glide.
        Assert.Equal(new Vector3(-2, 0, 0), item.Owner.Position);
        Assert.Same(scene.Group, item.Owner.Parent);
    }

    /// <summary>
    /// An event with nothing but run-time listeners stays silent. One persistent listener makes the
    /// whole event fire, and then the run-time listener is heard as well.
    /// </summary>
    [Fact]
    public void Events_with_only_run_time_listeners_are_not_fired()
    {
        var scene = Build();
        using var host = scene.Host;
        var heard = new List<string>();
        var buttonObject = Finger.Target("Button", 4, 0);
        var button = buttonObject.AddComponent<CustomButton>();
        button.OnClick.AddListener(() => heard.Add("click"));
        World.Attach(buttonObject);
        var drag = Finger.Target("Free", -4, 0);
        var custom = drag.AddComponent<CustomDrag>();
        custom.EndDrag.AddListener(_ => heard.Add("end"));
        World.Attach(drag);
        host.StepFrames();

        scene.Finger.Press(4, 0);
        scene.Finger.Drag(new Vector2(-4, 0), new Vector2(-3, 0));
        Assert.Empty(heard);

        // From here the same press reaches both listeners, while "heard" still holds no "click"
        // from the first press.
        button.OnClick.AddPersistentListener(scene.Recorder.Owner, "Done");
        scene.Finger.Press(4, 0);
        Assert.Equal(["Done"], scene.Recorder.Calls);
        Assert.Equal(["click"], heard);
    }

    [Fact]
    public void A_button_pulses_about_its_start_scale_holds_while_not_interactable_or_clicked_and_pulses_again()
    {
        using var host = HeadlessHost.Start();
        var button = new SceneObject("Next").AddComponent<CustomButton>();
        var group = button.Owner.AddComponent<UiGroup>();
        // Set before the first frame, so the pulse is centred on 2 and runs between 1.9 and 2.1.
        button.startScale = new Vector3(2);

        host.RunSeconds(0.5f);
        // Worked from the clock the button is expected to follow: at a time of 0.5 this gives 2 +
        // cos(2) * 0.1, about 1.958.
        var expected = 2 + MathF.Cos(Clock.UnscaledTime * 4) * 0.1f;
        Assert.Equal(expected, button.Owner.LocalScale.X, 0.001f);

        group.Interactable = false;
        // One frame lets the button notice the group's change before the held scale is read.
        host.StepFrames();
        var held = button.Owner.LocalScale;
        host.RunSeconds(0.4f);
        Assert.False(button.isEnabled);
        Assert.Equal(held, button.Owner.LocalScale);

        group.Interactable = true;
        // isClicked is set before any frame runs, so the hold passes from one cause to the other
        // with no pulse between and the same held scale still applies.
        button.isClicked = true;
        host.RunSeconds(0.4f);
        Assert.Equal(held, button.Owner.LocalScale);

        button.isClicked = false;
        host.StepFrames();
        Assert.NotEqual(held, button.Owner.LocalScale);
        Assert.True(button.isEnabled);
    }

    /// <summary>
    /// Each case adds its component through a delegate, so one test body covers different control
    /// types.
    /// </summary>
    public static TheoryData<string, Func<SceneObject, Component>> Pressables => new()
    {
        { "Button", obj => obj.AddComponent<Button>() },
        { "Toggle", obj => obj.AddComponent<Toggle>() },
        { "CustomButton", obj => obj.AddComponent<CustomButton>() },
        { "GrownUpGate", obj => obj.AddComponent<GrownUpGate>() },
    };

    [Theory]
    [MemberData(nameof(Pressables))]
    public void A_button_squashes_while_the_finger_is_down_and_springs_back_to_its_scale_when_it_lifts(string kind, Func<SceneObject, Component> add)
    {
        using var host = HeadlessHost.Start();
        var finger = new Finger(host);
        var obj = Finger.Target(kind, 0, 0);
        add(obj);
        World.Attach(obj);
        host.StepFrames(2);
        var rest = obj.LocalScale.X;

        // Checked at the end of the hold, when the squash has settled and the finger is still
        // down.
        finger.Hold(0, 0, 0.5f, () => Assert.Equal(rest * PressSquash.Squeeze, obj.LocalScale.X, 0.02f));
        host.RunSeconds(0.6f);

        // The tolerance is wide because a CustomButton's own pulse shifts its scale by up to 0.1
        // either side of the start.
        Assert.Equal(rest, obj.LocalScale.X, 0.12f);
        Assert.Empty(Tween.RunningOn(obj));
    }
}
