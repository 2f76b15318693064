/*
 * Runs named checks on the pancake and paneer tikka scenes as they are loaded from the scene
 * files. The theory passes each key of FaultCases to Mended, which looks up the method and runs
 * it, so a new check needs only a dictionary entry and its method.
 */
using Content.Tests.Player;
using Ravelo.Engine;

namespace Content.Tests;

/// <summary>Faults the pancake and paneer-tikka scenes would have in their plain reading, each a case that shows it mended in the scene files.</summary>
public sealed class BakingDishScenesFaultsTests
{
    /// <summary>
    /// Reads the keys at each call, not during type initialisation, so it can stand above
    /// FaultCases; a static field initialised here would find the dictionary still null.
    /// </summary>
    public static TheoryData<string> Faults => new(FaultCases.Keys);

    private static readonly Dictionary<string, Action> FaultCases = new()
    {
        ["A decoration choice that is not lifted while dragged is drawn over the dish in every scene of that decoration"] = UnliftedChoicesAreDrawnOverTheDish,
        ["The tikka oven's door is a picture of its own that glides open and shut, not a second oven"] = TikkaOvenDoorIsItsOwnPicture,
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Mended(string fault) => FaultCases[fault]();

    /// <summary>The scenes whose decoration does not lift a dragged choice above the rest.</summary>
    private static string[] UnliftedDecorationScenes()
    {
        // Searches the raw text of each file, so the match depends on the exact spacing after the
        // colon.
        var folder = Path.Combine(ScriptedPlayer.AssetsFolder(), "scenes");
        return Directory.GetFiles(folder, "*.json")
            .Where(file => File.ReadAllText(file).Contains("\"type\": \"PanCakeDecore\"", StringComparison.Ordinal))
            .Select(Path.GetFileNameWithoutExtension).OfType<string>().Order().ToArray();
    }

    private static void UnliftedChoicesAreDrawnOverTheDish()
    {
        var scenes = UnliftedDecorationScenes();
        // Without this an empty list would let the loop pass with nothing checked.
        Assert.Contains("PancakeDecore", scenes);
        foreach (var scene in scenes)
        {
            using var player = new ScriptedPlayer();
            player.Load(scene);
            var step = World.FindComponent<PanCakeDecore>()!;
            // Maps each object to its place in AllObjects; the check takes a higher index as drawn
            // later, hence on top.
            var order = World.AllObjects().Select((obj, index) => (obj, index)).ToDictionary(p => p.obj, p => p.index);
            Assert.All(step.Panel2Content, choice => Assert.True(order[choice] > order[step.FinalCake], $"{scene}: {choice.Name} is drawn under the dish"));
        }
    }

    private static void TikkaOvenDoorIsItsOwnPicture()
    {
        using var player = new ScriptedPlayer();
        player.Load("PaneerOven");
        var oven = World.FindComponent<paneerTikkaOwen>()!;
        var door = oven.DoorObj;
        var body = World.AllObjects().Single(o => o.Name == "Oven");
        Assert.NotEqual(body.GetComponent<Image>()!.Sprite!.Name, door.GetComponent<Image>()!.Sprite!.Name);
        Assert.True(UiRect.Of(door).Size.X < UiRect.Of(body).Size.X && UiRect.Of(door).Size.Y < UiRect.Of(body).Size.Y, "the door is smaller than the oven");
        Assert.Equal(oven.DoorInPos.Position, door.Position);

        // The door must sit exactly at DoorInPos before the press and exactly at DoorOutPos 0.6 s
        // after it, so a slower glide fails here.
        player.Press(door);
        player.WaitSeconds(0.6f);
        Assert.Equal(oven.DoorOutPos.Position, door.Position);
        Assert.True(body.ActiveInHierarchy, "the oven stays; only its door moves");
    }
}
