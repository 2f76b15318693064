/*
 * Runs a table of named cases against headless rigs, one theory row per key of the Cases
 * dictionary. A case starts a host or lets its rig start one, may seed stored preferences, then
 * builds a dress-up or juice rig and checks sprites, log lines or preference keys. Seeding comes
 * before the dress-up rig because its constructor activates the scene and steps frames, and kept
 * choices are restored then. Rigs that share a host also share its preferences, so a later rig can
 * read what an earlier one stored.
 */
using System.Numerics;
using Game.Tests.Steps.Pour;
using Game.Tests.Steps;
using Ravelo.Engine;

namespace Game.Tests.Dressup;

/// <summary>The faults the juice step and the dress-ups could have had, each a case that shows the sound behaviour.</summary>
public sealed class MendedFaultTests
{
    /// <summary>
    /// Hands over the names rather than the delegates, so a test row is a plain string that the
    /// runner can display; Mended looks the action up again by that name.
    /// </summary>
    public static TheoryData<string> Faults => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Faults))]
    public void Mended(string fault) => Cases[fault]();

    /// <summary>
    /// The entries are set through the indexer, so a second entry with the same name would silently
    /// replace the first instead of throwing.
    /// </summary>
    private static readonly Dictionary<string, Action> Cases = new()
    {
        ["Dress reached without the juice step dresses the glass from its own pictures"] = () =>
        {
            using var host = HeadlessHost.Start();
            Prefs.SetInt("GlassSprite", 1);
            Prefs.SetInt("JuiceSprite", 6);
            using var rig = DressWithGlass(host, out var glass);
            // Proves the premise of the case: with no juice step alive, the pictures can come only
            // from the lists DressWithGlass sets. The stored 1 picks both glass layers and the
            // stored 6 picks the juice.
            Assert.Null(JuiceMaking.instance);
            Assert.Equal(["ownglass1", "ownfront1", "ownjuice6"], glass.Select(g => g.GetSprite()!.Name));
            Assert.True(host.Logged("no juice step is loaded"));
        },
        ["A stored glass or juice past the ends of the picture lists keeps the scene's glass"] = () =>
        {
            using var host = HeadlessHost.Start();
            // Both values lie just or far past the lists: three glass pictures allow 0 to 2, and
            // twelve juices allow 0 to 11.
            Prefs.SetInt("GlassSprite", 3);
            Prefs.SetInt("JuiceSprite", 40);
            using var rig = DressWithGlass(host, out var glass);
            Assert.Equal(["scene", "scene", "scene"], glass.Select(g => g.GetSprite()!.Name));
            // Two values are out of range, yet exactly one line is expected in the log.
            Assert.Single(host.LogLines, l => l.Text.Contains("has no pictures here"));
        },
        ["Dress after the juice step in the same run takes that step's pictures"] = () =>
        {
            using var juice = new JuiceRig();
            Prefs.SetInt("GlassSprite", 2);
            Prefs.SetInt("JuiceSprite", 9);
            // Borrows the juice rig's host so both steps live in one run. The dress-up rig is
            // disposed first and leaves that host running for its owner.
            using var rig = DressWithGlass(juice.Host, out var glass);
            Assert.Equal(["glass2", "front2", "juice9"], glass.Select(g => g.GetSprite()!.Name));
        },
        ["A breakup of one digit offers no next page and a press past the last page does nothing"] = () =>
        {
            using var rig = new DressupRig<DressupManagerNew>(parts: 4, partBreakup: "4", choiceBreakup: "4");
            Assert.Equal((false, false), rig.PartPaging);
            rig.Step.Panel2BtnPrevNext(1);
            Assert.Equal(4, rig.ShownPartButtons.Length);
            rig.Open(1);
            Assert.Equal((false, false), rig.ChoicePaging);
            rig.Step.Panel3BtnPrevNext(1);
            // Part 1 starts at picture 1 * 8 = 8, and a page of four shows 8 to 11. The same names
            // after the press show that the page did not move.
            Assert.Equal(["8", "9", "10", "11"], rig.ShownChoices);
        },
        ["Kept identifiers without a picture are skipped and the later parts and extra parts are still restored"] = () =>
        {
            using var host = HeadlessHost.Start();
            // Eight parts have 64 pictures, so 999 is past the end and -7 is before the start,
            // while 17 is valid. The valid one comes last to show that the bad ones do not end the
            // restore.
            Prefs.SetInt("Dress0DRESSUP", 999);
            Prefs.SetInt("Dress1DRESSUP", -7);
            Prefs.SetInt("Dress2DRESSUP", 17);
            SceneObject? back = null;
            using var rig = new DressupRig<DressupManagerNew>(host: host, configure: step =>
            {
                back = StepObjects.Picture("Back", step.Owner);
                step.HavingExtraParts = true;
                // Parts 0 and 2 share one extra object and part 1 has none. Part 0's identifier
                // has no picture, so the object can get its look only from part 2, which gives
                // "back17".
                step.ExtraModelParts1 = [back, null, back];
                step.ExtraPartsSpr1 = StepObjects.Sprites("back", 64);
            });
            Assert.Equal(("-", "-", "wear17"), (rig.Wears(0) ?? "-", rig.Wears(1) ?? "-", rig.Wears(2)));
            Assert.Equal("back17", back!.GetSprite()!.Name);
            Assert.Equal(2, host.LogLines.Count(l => l.Text.Contains("has no picture; that part keeps its look")));
        },
        ["Each dress-up level keeps its choices under its own name"] = () =>
        {
            using var host = HeadlessHost.Start();
            // This rig is disposed at once but the host stays, so its stored choice is there when
            // the classic level starts.
            using (var dress = new DressupRig<DressupManagerNew>(levelName: "Dress", host: host)) dress.Dress(0, 1);
            using var classic = new DressupRig<DressupManager>(levelName: "DressClassic", host: host);
            Assert.Null(classic.Wears(0));
            classic.Dress(0, 2);
            using var salon = new DressupRig<DressupManagerHairSaloon5>(levelName: "HairSalon", host: host);
            Assert.Null(salon.Wears(0));
            // The first choice of part 0 at position 1 stores 1, and the classic one at position 2
            // stores 2. Nothing was dropped in the salon, so its key must not exist.
            Assert.Equal((1, 2, false), (Prefs.GetInt("Dress0DRESSUP"), Prefs.GetInt("DressClassic0DRESSUP"), Prefs.HasKey("HairSalon0DRESSUP")));
        },
        ["ResetAll erases only the level's kept look"] = () =>
        {
            using var host = HeadlessHost.Start();
            Prefs.SetInt("Dress3DRESSUP", 25);
            Prefs.SetInt("DressClassic3DRESSUP", 26);
            Prefs.SetInt("REWARDDress19", 1);
            Prefs.SetFloat("SoundVolume", 0f);
            using var rig = new DressupRig<DressupManagerNew>(host: host, configure: step => step.ResetAll = true);
            // The volume is read with a default of 1, so getting 0 proves that the stored value
            // survived; a default of 0 would hide an erased key.
            Assert.Equal((false, 26, 1, 0f), (Prefs.HasKey("Dress3DRESSUP"), Prefs.GetInt("DressClassic3DRESSUP"), Prefs.GetInt("REWARDDress19"), Prefs.GetFloat("SoundVolume", 1f)));
            Assert.Null(rig.Wears(3));
        },
        ["The full dress-up restores the pictures its drops put on the chef"] = () =>
        {
            using var host = HeadlessHost.Start();
            using (var first = new DressupRig<DressupManagerNew>(host: host)) first.Dress(6, 1);
            using var again = new DressupRig<DressupManagerNew>(host: host);
            // Part 6 at position 1 is picture 6 * 8 + 1 = 49, taken from the "wear" list and not
            // from the "icon" list of the buttons.
            Assert.Equal("wear49", again.Wears(6));
        },
        ["A drop is measured in the plane though the finger lifts the choice off the table"] = () =>
        {
            using var rig = new DressupRig<DressupManagerNew>();
            rig.Open(0);
            // The offset is about 1.8 in the plane, but Drop sets z to -100. A distance that
            // counted z would be about 100 and the drop would miss.
            rig.Drop(0, rig.Step.DropTarget.Position + new Vector3(1.5f, 1f, 0));
            Assert.Equal("wear0", rig.Wears(0));
        },
        ["The glass made is stored when the fill ends, not when it is put under the dispenser"] = () =>
        {
            using var rig = new JuiceRig();
            rig.Choose(3);
            rig.DropGlassAt(-1, -1);
            Assert.Equal((false, false), (Prefs.HasKey("GlassSprite"), Prefs.HasKey("JuiceSprite")));
            rig.Press(1);
            rig.Host.RunSeconds(1f);
            // One second in, the fill is still running, so nothing may be stored yet; the next
            // second completes it.
            Assert.False(Prefs.HasKey("JuiceSprite"));
            rig.Host.RunSeconds(1f);
            Assert.Equal((3, 13), (Prefs.GetInt("GlassSprite"), Prefs.GetInt("JuiceSprite")));
        },
        ["Another glass chosen mid-fill stops the fill and the stream and switches every dispenser off"] = () =>
        {
            using var rig = new JuiceRig();
            rig.Choose(0);
            rig.DropGlassAt(1, -1);
            rig.Press(2);
            rig.Host.RunSeconds(0.5f);
            Assert.True(rig.Step.juiceArr[2].ActiveSelf);

            rig.Choose(1);
            // The level is read after the switch and compared again two seconds later, which is
            // long enough for a running fill to have changed it or finished.
            var fill = rig.Fill(2);
            rig.Host.RunSeconds(2f);
            Assert.Equal((false, false, fill), (rig.Step.IsFilling, rig.Step.juiceArr[2].ActiveSelf, rig.Fill(2)));
            Assert.All(rig.Step.ButtonArr, b => Assert.False(UiGroup.AllowsPointer(b)));
            Assert.Equal("button", rig.Step.ButtonArr[2].GetSprite()!.Name);
            Assert.Equal((false, false), (rig.Step.DoneBtn.ActiveSelf, Prefs.HasKey("GlassSprite")));
        },
    };

    /// <summary>The level "Dress" with a glass of three pictures in the chef's hand and its own picture lists.</summary>
    private static DressupRig<DressupManagerNew> DressWithGlass(HeadlessHost host, out SceneObject[] glass)
    {
        // A lambda cannot assign an out parameter, so the pictures go through this local. The
        // rig's constructor runs the lambda, so the local is filled by the time it is copied to
        // the parameter.
        SceneObject[] parts = [];
        var rig = new DressupRig<DressupManagerNew>(host: host, configure: step =>
        {
            parts = Enumerable.Range(0, 3).Select(i => StepObjects.Picture("Glass" + i, step.Owner)).ToArray();
            // Gives the parts a recognisable starting picture, so a test can tell an untouched
            // glass from a dressed one.
            foreach (var part in parts) part.GetComponent<Image>()!.Sprite = new Sprite("scene", 100, 100);
            step.GlassParts = parts;
            step.GlassSprs = StepObjects.Sprites("ownglass", 3);
            step.outerglassSprs = StepObjects.Sprites("ownfront", 3);
            step.JuiceSprs = StepObjects.Sprites("ownjuice", 12);
        });
        glass = parts;
        return rig;
    }
}
