/*
 * Checks the tree of scene objects: order, parenting, activity, look-ups, cloning and destruction.
 * The tests build small trees, change them and compare the result, stepping a frame where a
 * destruction has to take effect. Probe components write down when they are enabled and disabled,
 * Holder carries the references a clone has to sort out, and DestroyRecorder adds names to a
 * static list in the order of destruction.
 */
using System.Numerics;
using Engine.Tests.Support;
using Ravelo.Engine;

namespace Engine.Tests.Scene;

public sealed class HierarchyTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ChildrenKeepTheirOrderAndSiblingIndexMovesThem()
    {
        var parent = new SceneObject("p");
        var (a, b, c) = (new SceneObject("a", parent), new SceneObject("b", parent), new SceneObject("c", parent));
        // Starting from a, b, c, this move gives c, a, b and the next one c, b, a.
        c.SiblingIndex = 0;
        a.SetAsLastSibling();
        Assert.Equal(new[] { "c", "b", "a" }, parent.Children.Select(o => o.Name));
        Assert.Equal((0, 1, 2), (c.SiblingIndex, b.SiblingIndex, a.SiblingIndex));
        Assert.Same(b, parent.GetChild(1));
        Assert.Same(parent, a.Root);
    }

    public static TheoryData<Vector3, float, Vector3> Parents => new()
    {
        { new Vector3(0, 0, 0), 0f, Vector3.One },
        { new Vector3(2, -1, 0), 0f, new Vector3(2, 0.5f, 1) },
        { new Vector3(1, 1, 0), 90f, Vector3.One },
        { new Vector3(-3, 2, 0), 30f, new Vector3(3, 2, 1) },
    };

    [Theory]
    [MemberData(nameof(Parents))]
    public void ReparentingKeepsTheWorldPositionUnderScaledAndTurnedParents(Vector3 position, float turn, Vector3 scale)
    {
        var grand = new SceneObject("grand") { Position = new Vector3(0.5f, 0, 0), LocalScale = new Vector3(2, 2, 1) };
        var parent = new SceneObject("parent", grand) { LocalRotation = new Vector3(0, 0, turn), LocalScale = scale };
        // Set once the parent hangs under grand, so that the value is a world position with
        // grand's offset and scale already taken into account.
        parent.Position = position;
        var child = new SceneObject("child") { Position = new Vector3(4, 3, 0), LocalRotation = new Vector3(0, 0, 10) };
        // The local position has to be worked out anew. In the second row the parent sits at (2,
        // -1) with a world scale of 4 by 1, so (4, 3) becomes ((4 - 2) / 4, (3 + 1) / 1) = (0.5,
        // 4).
        child.SetParent(parent);
        AssertNear(new Vector3(4, 3, 0), child.Position);
        Assert.Equal(10f, child.Rotation.Z, 3);
        child.SetParent(null);
        // Without a parent the local position is the world position, so the starting values must
        // come back.
        AssertNear(new Vector3(4, 3, 0), child.LocalPosition);
    }

    [Fact]
    public void ReparentingWithoutKeepingTheWorldPositionKeepsTheLocalOne()
    {
        var parent = new SceneObject("p") { Position = new Vector3(1, 1, 0), LocalScale = new Vector3(2, 2, 1) };
        var child = new SceneObject("c") { LocalPosition = new Vector3(1, 0, 0) };
        child.SetParent(parent, false);
        Assert.Equal(new Vector3(1, 0, 0), child.LocalPosition);
        // The kept local (1, 0) is doubled by the parent's scale and moved by (1, 1), giving (3,
        // 1).
        AssertNear(new Vector3(3, 1, 0), child.Position);
    }

    [Fact]
    public void ParentingUnderItsOwnChildIsRefused()
    {
        var parent = new SceneObject("p");
        var child = new SceneObject("c", parent);
        // Allowing this would close a loop in the tree, and a walk up to the root would never end.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void AnObjectIsActiveInTheHierarchyOnlyWhenItAndItsParentsAre()
    {
        var parent = new SceneObject("p");
        var child = new SceneObject("c", parent);
        parent.SetActive(false);
        // The child keeps its own flag when the parent is switched off; only the combined state
        // changes.
        Assert.Equal((true, false), (child.ActiveSelf, child.ActiveInHierarchy));
        child.SetActive(false);
        parent.SetActive(true);
        Assert.Equal((false, false), (child.ActiveSelf, child.ActiveInHierarchy));
        child.SetActive(true);
        Assert.True(child.ActiveInHierarchy);
    }

    [Fact]
    public void FindSeesActiveObjectsByNameAndTag()
    {
        // The inactive pan is made first, so a look-up that ignored activity would come upon it
        // before the active one.
        var hidden = new SceneObject("pan") { Tag = "Food" };
        hidden.SetActive(false);
        var shown = new SceneObject("pan") { Tag = "Food" };
        new SceneObject("egg", shown) { Tag = "Food" };
        new SceneObject("bowl") { Tag = "Tool" };
        Assert.Same(shown, World.Find("pan"));
        Assert.Null(World.Find("nothing"));
        Assert.Equal(new[] { "pan", "egg" }, World.FindAllWithTag("Food").Select(o => o.Name));
        Assert.Equal("bowl", World.FindWithTag("Tool")!.Name);
    }

    /// <summary>
    /// The public fields cover values that a clone must treat differently: references into the tree
    /// and out of it, a list of both, an array and a text.
    /// </summary>
    public sealed class Holder : Component
    {
        public SceneObject? Inside;
        public SceneObject? Outside;
        public Probe? InsideProbe;
        public List<SceneObject> Many = new();
        public int[] Numbers = [];
        public string Label = "";
    }

    [Fact]
    public void CloningCopiesDeeplyAndRemapsReferencesInsideOnly()
    {
        var outside = new SceneObject("outside");
        var root = new SceneObject("root") { Position = new Vector3(2, 0, 0), Tag = "Dish" };
        var child = new SceneObject("child", root);
        var probe = child.AddComponent<Probe>();
        probe.Enabled = false;
        var holder = root.AddComponent<Holder>();
        (holder.Inside, holder.Outside, holder.InsideProbe, holder.Label) = (child, outside, probe, "soup");
        holder.Many = [child, outside];
        holder.Numbers = [1, 2];

        var copy = World.Clone(root);
        var copyChild = copy.FindChild("child")!;
        var copied = copy.GetComponent<Holder>()!;
        Assert.Equal(("root", "Dish", new Vector3(2, 0, 0)), (copy.Name, copy.Tag, copy.Position));
        // Inside pointed into the cloned tree, so the copy must point to its own child. Outside
        // lies elsewhere and stays the same object.
        Assert.Same(copyChild, copied.Inside);
        Assert.Same(outside, copied.Outside);
        Assert.Same(copyChild.GetComponent<Probe>(), copied.InsideProbe);
        Assert.False(copied.InsideProbe!.Enabled);
        Assert.Equal(new[] { copyChild, outside }, copied.Many);
        // With a shared array, a change made through the copy would reach the original.
        Assert.NotSame(holder.Numbers, copied.Numbers);
        Assert.Equal(new[] { 1, 2 }, copied.Numbers);
        Assert.Equal("soup", copied.Label);
        // Remapping must write to the copy only and leave the original's references alone.
        Assert.Same(child, holder.Inside);
    }

    /// <summary>
    /// Static, so entries outlive a test; the test that reads the list clears it first.
    /// </summary>
    private static readonly List<string> Destroyed = new();

    private sealed class DestroyRecorder : Component
    {
        protected internal override void OnDestroyed() => Destroyed.Add(Name);
    }

    [Fact]
    public void DestroyWaitsForTheEndOfTheFrameAndTakesChildrenFirst()
    {
        Destroyed.Clear();
        var root = new SceneObject("root");
        root.AddComponent<DestroyRecorder>();
        var child = new SceneObject("child", root);
        child.AddComponent<DestroyRecorder>();
        new SceneObject("grandchild", child).AddComponent<DestroyRecorder>();
        World.Destroy(root);
        Assert.False(root.IsDestroyed);
        Assert.Same(root, World.Find("root"));
        _host.StepFrames();
        // The deepest object goes first, so a component hears of its end before the objects above
        // it are told.
        Assert.Equal(new[] { "grandchild", "child", "root" }, Destroyed);
        Assert.True(child.IsDestroyed);
        Assert.Null(World.Find("root"));
    }

    [Fact]
    public void ASingleComponentCanBeSwitchedOffAndOn()
    {
        var obj = new SceneObject("o");
        var probe = obj.AddComponent<Probe>();
        var other = obj.AddComponent<Probe>();
        probe.Enabled = false;
        probe.Enabled = true;
        Assert.Equal(new[] { "enabled", "disabled", "enabled" }, probe.Heard);
        Assert.Equal(new[] { "enabled" }, other.Heard);
        obj.SetActive(false);
        // The probe has already heard "disabled" from the object going inactive, so this adds no
        // second entry. It does keep the probe silent when the object becomes active again.
        probe.Enabled = false;
        obj.SetActive(true);
        Assert.False(probe.IsActiveAndEnabled);
        Assert.Equal(new[] { "enabled", "disabled", "enabled", "disabled" }, probe.Heard);
    }

    [Fact]
    public void ComponentLookUpsFollowTheHierarchy()
    {
        var root = new SceneObject("root");
        var rootProbe = root.AddComponent<Probe>();
        var child = new SceneObject("child", root);
        var hidden = new SceneObject("hidden", child);
        var hiddenProbe = hidden.AddComponent<Probe>();
        hidden.SetActive(false);
        Assert.Same(rootProbe, child.GetComponentInParent<Probe>());
        Assert.Equal(new[] { rootProbe }, root.GetComponentsInChildren<Probe>());
        Assert.Equal(new[] { rootProbe, hiddenProbe }, root.GetComponentsInChildren<Probe>(includeInactive: true));
        Assert.Null(child.GetComponent<Probe>());
        Assert.True(root.TryGetComponent<Probe>(out _));
        // Asking for the base type finds the derived Probe.
        Assert.Same(rootProbe, root.GetComponent(typeof(Component)));
        // Only the component is destroyed, so root can still be asked for it after the frame and
        // answers null.
        World.Destroy(rootProbe);
        _host.StepFrames();
        Assert.Null(root.GetComponent<Probe>());
    }

    /// <summary>
    /// Turns and scales leave small rounding errors, so positions are compared by distance rather
    /// than for equality.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
