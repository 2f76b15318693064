/*
 * Collects special cases of the cake, tikka and paneer steps behind one theory, whose data are the
 * sentences that name them. Each sentence is a key of FaultCases, and the theory runs the method
 * stored under it. The cases borrow their scenes from BakingStepsTests and
 * DecorationVariantsTests, so a change to those builders reaches this class too. Each case owns
 * its rig and disposes it.
 */
using Game.Tests.Ads;
using Ravelo.Engine;

namespace Game.Tests.Steps;

/// <summary>Faults the pancake, Christmas-cake and paneer-tikka steps would have in their plain reading, each a case that shows it mended.</summary>
public sealed class BakingDishFaultsTests
{
    /// <summary>
    /// Evaluated on each read, not in an initialiser, so FaultCases is already filled although it
    /// is declared below.
    /// </summary>
    public static TheoryData<string> Faults => new(FaultCases.Keys);

    /// <summary>
    /// The key is both the test's displayed name and the lookup value; a new case needs just an
    /// entry here.
    /// </summary>
    private static readonly Dictionary<string, Action> FaultCases = new()
    {
        ["The cake tin, though the scene leaves it draggable, goes into the oven only once the batter is in it"] = TinWaitsForTheBatter,
        ["The baked cake cannot reach the plate during the bake nor show the go-on arrow early"] = CakeWaitsForTheBake,
        ["The raw cake does not stay behind in the oven once the baked cake is carried out"] = NoRawCakeLeftInTheOven,
        ["The shut tikka oven shows its first move: the hand taps the door"] = TikkaDoorPressIsShown,
        ["The paneer locks wait under their identifier's parent through the shared lock code, a missing parent keeps the lock"] = PaneerLocksUseTheSharedLockCode,
        ["The paneer unlock sparkles where its lock was"] = PaneerUnlockSparklesAtTheLock,
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Mended(string fault) => FaultCases[fault]();

    private static void TinWaitsForTheBatter()
    {
        using var c = BakingStepsTests.BuildCake();
        Assert.False(UiGroup.AllowsPointer(c.Step.BowlHit), "the bench's tin was draggable until the step started");
        // The tin is refused before the batter is in, so neither the raw cake nor the loader shows
        // and the tin stays on the bench.
        c.Drop(c.Step.BowlHit, c.Step.CloseDoor);
        Assert.False(c.Step.OwenCake.ActiveSelf || c.Step.Loader.ActiveSelf);
        Assert.True(c.Step.BowlHit.ActiveSelf);

        c.Drop(c.Step.Bowl, c.Step.BowlHit);
        // Pouring takes about 96 frames: after 50 the tin is still locked, after 100 it is free.
        c.Host.StepFrames(50);
        Assert.False(UiGroup.AllowsPointer(c.Step.BowlHit));
        c.Host.StepFrames(50);
        Assert.True(UiGroup.AllowsPointer(c.Step.BowlHit));
        var hint = c.Step.HandAnim.GetComponent<HandHint>()!.Gesture!;
        Assert.Equal((c.Step.BowlHit.Position, c.Step.CloseDoor.Position), (hint.From, hint.To));
        c.Drop(c.Step.BowlHit, c.Step.CloseDoor);
        Assert.True(c.Step.OwenCake.ActiveSelf);
    }

    /// <summary>
    /// Brings the cake to the start of its bake. The 100 frames let the pouring end, without which
    /// the tin could not be dragged. The caller disposes the rig.
    /// </summary>
    private static BakingStepsTests.CakeOven CakeInTheOven()
    {
        var c = BakingStepsTests.BuildCake();
        c.Drop(c.Step.Bowl, c.Step.BowlHit);
        c.Host.StepFrames(100);
        c.Drop(c.Step.BowlHit, c.Step.CloseDoor);
        return c;
    }

    private static void CakeWaitsForTheBake()
    {
        using var c = CakeInTheOven();
        // Two of the five baking seconds: the baked cake is partly faded in, hence active, but
        // must not be draggable.
        c.Host.RunSeconds(2f);
        Assert.True(c.Step.OwenCookedCake.ActiveSelf, "the baked cake shows as it fades in");
        Assert.False(UiGroup.AllowsPointer(c.Step.OwenCookedCake));
        c.Drop(c.Step.OwenCookedCake, c.Step.FinalCake);
        Assert.False(c.Step.FinalCake.ActiveSelf || c.Step.Arrow1.ActiveSelf);
        // Brings the total to 5.1 seconds, just past the end of the bake.
        c.Host.RunSeconds(3.1f);
        Assert.True(UiGroup.AllowsPointer(c.Step.OwenCookedCake));
        c.Drop(c.Step.OwenCookedCake, c.Step.FinalCake);
        Assert.True(c.Step.FinalCake.ActiveSelf && c.Step.Arrow1.ActiveSelf);
    }

    private static void NoRawCakeLeftInTheOven()
    {
        using var c = CakeInTheOven();
        c.Host.RunSeconds(5.1f);
        c.Drop(c.Step.OwenCookedCake, c.Step.FinalCake);
        // Both pictures share the oven's place, so each of them has to be hidden once the cake is
        // on the plate.
        Assert.False(c.Step.OwenCake.ActiveSelf || c.Step.OwenCookedCake.ActiveSelf);
    }

    private static void TikkaDoorPressIsShown()
    {
        using var t = BakingStepsTests.BuildTikka();
        var gesture = t.Step.HandAnim.GetComponent<HandHint>()!.Gesture!;
        Assert.Equal(HandGestureKind.Tap, gesture.Kind);
        // A tap has one place that counts, so only the gesture's end is compared with the door.
        Assert.Equal(t.Step.DoorObj.Position, gesture.To);
    }

    /// <summary>
    /// Builds the paneer decoration with one locked choice, identifier 8. The number of parents
    /// decides the case: with 10 there is a RewardParent[8], with 3 there is none.
    /// </summary>
    private static DecorationVariantsTests.Rig PaneerRig(int parents)
    {
        var rig = DecorationVariantsTests.Build(nameof(PaneerTikkaDecore), "PaneerDecore", 5);
        var tikka = (PaneerTikkaDecore)rig.Step;
        tikka.isRewardAvailable = true;
        tikka.RewardLockID = [8];
        tikka.RewardParent = Enumerable.Range(0, parents).Select(i => new SceneObject("parent " + i, rig.Panel)).ToArray();
        return rig;
    }

    private static void PaneerLocksUseTheSharedLockCode()
    {
        using (var rig = PaneerRig(10))
        {
            rig.Open(1);
            // Identifier 8 appears as overlay 3 on this panel, and no other overlay may be active.
            var overlay = Assert.Single(rig.Step.RewardButtons, o => o.ActiveSelf);
            Assert.Same(((PaneerTikkaDecore)rig.Step).RewardParent[8], overlay.Parent);
            Assert.Same(rig.Step.RewardButtons[3], overlay);
            Assert.Equal(rig.Items[3].Position, overlay.Position);
        }
        using (var rig = PaneerRig(3))
        {
            var lines = new List<string>();
            // Declared after the rig, so the sink is removed before the rig is disposed.
            using var sink = Log.AddSink(line => lines.Add(line.Text));
            rig.Open(1);
            var overlay = Assert.Single(rig.Step.RewardButtons, o => o.ActiveSelf);
            // Without a parent of its own the lock falls back to the common RewardButtonParent;
            // the choice stays locked and a line is logged.
            Assert.Same(rig.Step.RewardButtonParent, overlay.Parent);
            Assert.False(UiGroup.AllowsPointer(rig.Items[3]));
            Assert.Contains(lines, l => l.Contains("no lock parent for choice 8"));
        }
    }

    private static void PaneerUnlockSparklesAtTheLock()
    {
        // Set up before the rig and therefore disposed after it, so the ads outlive the step that
        // uses them.
        using var ads = new MediationFixture();
        using var rig = PaneerRig(10);
        var tikka = (PaneerTikkaDecore)rig.Step;
        tikka.RewardPart = new SceneObject("Sparkle", rig.Step.Owner);
        var sparkle = tikka.RewardPart.AddComponent<ParticleEffect>();
        rig.Open(1);
        tikka.curRewardButton = tikka.RewardButtons[3];
        // Read before the unlock, so the comparison does not depend on what the unlock does to the
        // overlay.
        var at = tikka.RewardButtons[3].Position;

        // Moved well away first, so that the position checked below can only come from
        // RewardUnlock.
        sparkle.Owner.Position = new System.Numerics.Vector3(9, 9, 0);
        tikka.RewardUnlock();

        Assert.Equal(at, tikka.RewardPart.Position);
        Assert.Equal(PaneerTikkaDecore.DropBurst, sparkle.ParticleCount);
        // The emitter must be moved before the burst; particles emitted earlier would sit at (9,
        // 9).
        foreach (var particle in sparkle.Particles) Assert.Equal(new System.Numerics.Vector2(at.X, at.Y), particle.Position);
    }
}
