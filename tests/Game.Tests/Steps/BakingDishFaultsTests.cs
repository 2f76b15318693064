using Game.Tests.Ads;
using Ravelo.Engine;

namespace Game.Tests.Steps;

/// <summary>Faults the pancake, Christmas-cake and paneer-tikka steps would have in their plain reading, each a case that shows it mended.</summary>
public sealed class BakingDishFaultsTests
{
    public static TheoryData<string> Faults => new(FaultCases.Keys);

    private static readonly Dictionary<string, Action> FaultCases = new()
    {
        ["The paneer locks wait under their identifier's parent through the shared lock code, a missing parent keeps the lock"] = PaneerLocksUseTheSharedLockCode,
        ["The paneer unlock sparkles where its lock was"] = PaneerUnlockSparklesAtTheLock,
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Mended(string fault) => FaultCases[fault]();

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
            var overlay = Assert.Single(rig.Step.RewardButtons, o => o.ActiveSelf);
            Assert.Same(((PaneerTikkaDecore)rig.Step).RewardParent[8], overlay.Parent);
            Assert.Same(rig.Step.RewardButtons[3], overlay);
            Assert.Equal(rig.Items[3].Position, overlay.Position);
        }
        using (var rig = PaneerRig(3))
        {
            var lines = new List<string>();
            using var sink = Log.AddSink(line => lines.Add(line.Text));
            rig.Open(1);
            var overlay = Assert.Single(rig.Step.RewardButtons, o => o.ActiveSelf);
            Assert.Same(rig.Step.RewardButtonParent, overlay.Parent);
            Assert.False(UiGroup.AllowsPointer(rig.Items[3]));
            Assert.Contains(lines, l => l.Contains("no lock parent for choice 8"));
        }
    }

    private static void PaneerUnlockSparklesAtTheLock()
    {
        using var ads = new MediationFixture();
        using var rig = PaneerRig(10);
        var tikka = (PaneerTikkaDecore)rig.Step;
        tikka.RewardPart = new SceneObject("Sparkle", rig.Step.Owner);
        var sparkle = tikka.RewardPart.AddComponent<ParticleEffect>();
        rig.Open(1);
        tikka.curRewardButton = tikka.RewardButtons[3];
        var at = tikka.RewardButtons[3].Position;

        sparkle.Owner.Position = new System.Numerics.Vector3(9, 9, 0);
        tikka.RewardUnlock();

        Assert.Equal(at, tikka.RewardPart.Position);
        Assert.Equal(PaneerTikkaDecore.DropBurst, sparkle.ParticleCount);
        foreach (var particle in sparkle.Particles) Assert.Equal(new System.Numerics.Vector2(at.X, at.Y), particle.Position);
    }
}
