/*
 * Checks when IdleHandHint shows its looping hand and from which choice to which target. The
 * constructor builds one scene for all tests: two choices in a panel, a target, and a hidden hand
 * and arrow. Each test then lets idle time pass and looks at the hand and its tweens.
 */
using System.Numerics;
using Ravelo.Engine;

namespace Game.Tests.Toolkit;

public sealed class IdleHandHintTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly SceneObject _hand;
    private readonly SceneObject _panel;
    private readonly SceneObject[] _choices;
    private readonly SceneObject _arrow;
    private readonly SceneObject _target;

    public IdleHandHintTests()
    {
        // Constructed for the camera it adds; the tests press through PointerInput directly.
        new Finger(_host);
        _panel = new SceneObject("Panel");
        _choices = [new SceneObject("0", _panel) { LocalPosition = new Vector3(-2, 1, 0) }, new SceneObject("1", _panel) { LocalPosition = new Vector3(2, 1, 0) }];
        _target = new SceneObject("Pizza") { Position = new Vector3(0, -3, 0) };
        _arrow = new SceneObject("Arrow");
        _arrow.SetActive(false);
        _hand = new SceneObject("Hand");
        _hand.SetActive(false);
        var hint = new SceneObject("Hint").AddComponent<IdleHandHint>();
        hint.Hand = _hand;
        hint.Choices = _panel;
        hint.ChoiceItems = _choices;
        hint.Target = _target;
        hint.DoneWhenShown = _arrow;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The tween's ends are compared exactly with the objects' positions, so this fails if the hand
    /// loops from another choice.
    /// </summary>
    private bool HintRunsFrom(SceneObject choice) =>
        _hand.ActiveSelf && Tween.RunningOn(_hand).Any(t => t.Repeat == TweenRepeat.Loop && t.From == choice.Position && t.To == _target.Position);

    [Fact]
    public void AfterAnIdleWhileTheHandGoesFromTheFirstTakeableChoiceToTheTarget()
    {
        // The hand is still hidden at 1.3 seconds and shown by 1.6, so the idle wait ends between
        // the two.
        _host.RunSeconds(1.3f);
        Assert.False(_hand.ActiveSelf);
        _host.RunSeconds(0.3f);
        Assert.True(HintRunsFrom(_choices[0]));

        // With its drag disabled the first choice cannot be taken, and a single frame is enough
        // for the hint to move to the second.
        _choices[0].EnableDrag(false);
        _host.StepFrames();
        Assert.True(HintRunsFrom(_choices[1]));
    }

    [Fact]
    public void ATouchHidesItAndTheIdleWaitStartsAgain()
    {
        _host.RunSeconds(2f);
        // The point (5, 5) is away from the choices and the target, so a touch anywhere counts as
        // activity.
        PointerInput.Of(_host.Runtime).Press(Finger.Screen(5, 5));
        _host.StepFrames();
        Assert.False(_hand.ActiveSelf);
        Assert.Empty(Tween.RunningOn(_hand));
        PointerInput.Of(_host.Runtime).Release();
        // One second after the release is too short for a new hint, and 1.6 seconds is enough, so
        // the wait began afresh.
        _host.RunSeconds(1f);
        Assert.False(_hand.ActiveSelf);
        _host.RunSeconds(0.6f);
        Assert.True(HintRunsFrom(_choices[0]));
    }

    /// <summary>
    /// The first case hides the choices with the arrow hidden too; the second shows both, so the
    /// arrow alone must hold the hint back.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void NoHintWhileTheChoicesAreHiddenOrTheGoOnControlShows(bool panelShown, bool arrowShown)
    {
        _panel.SetActive(panelShown);
        _arrow.SetActive(arrowShown);
        // About twice the idle wait, so a hint that was merely late would appear.
        _host.RunSeconds(3f);
        Assert.False(_hand.ActiveSelf);
    }
}
