/*
 * Drives an Animator frame by frame in a headless host and checks what it does to its object's
 * transform, image and UI group. The host steps 0.1 seconds a frame, so a count of frames is also
 * a time: five frames are half a second. The tests share one animation set, in which Sway loops,
 * Hop ends after 0.5 seconds and Rest has no length. Triggers and Play choose the state, and the
 * pose is then read from the object.
 */
using System.Numerics;
using Ravelo.Engine;

namespace Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private const string Hopper = """
        { "format": 1, "default": "Sway",
          "states": [
            { "name": "Sway", "length": 1, "loop": true,
              "position": [ { "time": 0, "value": [0, 0] }, { "time": 0.5, "value": [1, 0] }, { "time": 1, "value": [0, 0] } ],
              "alpha": [ { "time": 0, "value": 1 }, { "time": 1, "value": 0 } ] },
            { "name": "Hop", "length": 0.5,
              "scale": [ { "time": 0, "value": [1, 1] }, { "time": 0.5, "value": [2, 3] } ],
              "rotation": [ { "time": 0, "value": 0 }, { "time": 0.5, "value": 90 } ],
              "sprites": [ { "time": 0, "sprite": "egg" }, { "time": 0.25, "sprite": "chick" } ] },
            { "name": "Rest", "length": 0 },
          ],
          "transitions": [ { "from": "Sway", "to": "Hop", "trigger": "hop" }, { "from": "Hop", "to": "Sway" }, { "to": "Rest", "trigger": "rest" } ] }
        """;

    /// <summary>
    /// Field initialisers run before the constructor body, so the host is running when the scene
    /// object is made.
    /// </summary>
    private readonly HeadlessHost _host = HeadlessHost.Start(0.1f);
    private readonly AnimationFixture _files = new();
    private readonly Animator _animator;
    private readonly Image _image;

    public AnimatorTests()
    {
        // The resting pose is deliberately not zero or one, so the tests can tell that animated
        // positions are added to it and animated scales multiply it.
        var obj = new SceneObject("Chick") { LocalPosition = new Vector3(2f, 3f, 0f), LocalScale = new Vector3(2f, 2f, 1f) };
        _image = obj.AddComponent<Image>();
        _animator = obj.AddComponent<Animator>();
        _animator.Animations = _files.Load(Hopper);
    }

    private SceneObject Obj => _animator.Owner;

    [Fact]
    public void It_starts_in_the_default_state_and_moves_around_the_resting_pose()
    {
        _host.StepFrames(1);
        Assert.Equal("Sway", _animator.CurrentState);
        _host.StepFrames(4);
        // Five frames have run, so the time is 0.5 and the position track gives (1, 0), which is
        // added to the resting (2, 3, 0).
        Assert.Equal(new Vector3(3f, 3f, 0f), Obj.LocalPosition);
        Assert.Equal(0.5f, _image.Color.A, 3);
        Assert.Equal(0.5f, _animator.NormalizedTime, 3);
    }

    [Fact]
    public void A_looping_state_wraps_around()
    {
        _host.StepFrames(13);
        // After 1.3 seconds the pose is taken at 0.3, where the track gives 0.6, so X is 2 + 0.6.
        // NormalizedTime does not wrap and keeps counting at 1.3.
        Assert.Equal(2.6f, Obj.LocalPosition.X, 3);
        Assert.Equal(1.3f, _animator.NormalizedTime, 3);
    }

    [Fact]
    public void A_trigger_moves_on_is_cleared_and_a_state_that_ends_takes_its_way_back()
    {
        _host.StepFrames(1);
        _animator.SetTrigger("hop");
        _host.StepFrames(1);
        Assert.Equal("Hop", _animator.CurrentState);
        Assert.False(_animator.IsTriggerSet("hop"));
        // The frame that took the transition left Hop at time 0, so these two frames reach 0.2,
        // just short of the chick's keyframe at 0.25.
        _host.StepFrames(2);
        Assert.Equal(AnimationFixture.Egg, _image.Sprite);
        _host.StepFrames(1);
        Assert.Equal(AnimationFixture.Chick, _image.Sprite);
        // Hop is now at 0.3 of 0.5 seconds, or 0.6 of the way. The scale track gives (1.6, 2.2),
        // which times the resting 2 is (3.2, 4.4), and the rotation is 0.6 of 90.
        Assert.Equal(3.2f, Obj.LocalScale.X, 3);
        Assert.Equal(4.4f, Obj.LocalScale.Y, 3);
        Assert.Equal(54f, Obj.LocalRotation.Z, 3);
        // Three more frames pass Hop's end at 0.5, where its transition without a trigger leads
        // back to Sway.
        _host.StepFrames(3);
        Assert.Equal("Sway", _animator.CurrentState);
    }

    [Fact]
    public void A_trigger_with_no_way_from_the_state_stays_set_until_cleared()
    {
        _animator.Play("Hop");
        // The "hop" trigger only leads out of Sway. In Hop it finds no transition, so it is not
        // used up.
        _animator.SetTrigger("hop");
        _host.StepFrames(1);
        Assert.Equal("Hop", _animator.CurrentState);
        Assert.True(_animator.IsTriggerSet("hop"));
        _animator.ResetTrigger("hop");
        Assert.False(_animator.IsTriggerSet("hop"));
    }

    [Fact]
    public void A_transition_from_any_state_is_taken_from_every_state()
    {
        _animator.Play("Hop");
        // The transition to Rest has no "from" in the file, so it applies in Hop as well.
        _animator.SetTrigger("rest");
        _host.StepFrames(1);
        Assert.Equal("Rest", _animator.CurrentState);
    }

    [Fact]
    public void Play_starts_a_state_from_a_normalized_time()
    {
        // Half of Hop's 0.5 seconds is 0.25, where the scale track gives (1.5, 2); times the
        // resting 2 that is (3, 4). The pose is applied within Play, as no frame is stepped before
        // the checks.
        _animator.Play("Hop", 0, 0.5f);
        Assert.Equal(new Vector3(3f, 4f, 1f), Obj.LocalScale);
        Assert.Equal(AnimationFixture.Chick, _image.Sprite);
    }

    [Fact]
    public void Play_on_another_layer_or_of_an_unknown_state_is_logged_and_changes_nothing()
    {
        _host.StepFrames(1);
        _animator.Play("Hop", 1);
        _animator.Play("Fly");
        Assert.Equal("Sway", _animator.CurrentState);
        Assert.True(_host.Logged("layer 1 does not exist"));
        Assert.True(_host.Logged("no state 'Fly'"));
    }

    [Fact]
    public void A_disabled_animator_holds_still()
    {
        _host.StepFrames(2);
        _animator.Enabled = false;
        var held = Obj.LocalPosition;
        _host.StepFrames(3);
        Assert.Equal(held, Obj.LocalPosition);
    }

    [Fact]
    public void Alpha_goes_to_a_ui_group_when_the_object_has_one()
    {
        // The group is added after the animator but before the first frame. It takes the alpha in
        // place of the image, whose colour stays opaque.
        var group = Obj.AddComponent<UiGroup>();
        _host.StepFrames(5);
        Assert.Equal(0.5f, group.Alpha, 3);
        Assert.Equal(1f, _image.Color.A);
    }

    public void Dispose()
    {
        _host.Dispose();
        _files.Dispose();
    }
}
