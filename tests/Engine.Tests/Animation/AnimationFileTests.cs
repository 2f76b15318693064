/*
 * Checks how an animation file is read, once with a good file and once for each kind of fault. The
 * fixture writes the JSON to a temporary folder and reads it back, with Load failing the test on a
 * problem and Read handing the problems over. The good file leaves out optional keys on purpose,
 * so the values checked include the ones the reader fills in. xUnit makes a new instance for each
 * case, so no two cases share a folder.
 */
using System.Numerics;

namespace Engine.Tests.Animation;

public sealed class AnimationFileTests : IDisposable
{
    private readonly AnimationFixture _files = new();

    [Fact]
    public void A_file_gives_its_states_keyframes_defaults_and_transitions()
    {
        var set = _files.Load("""
            // comments and trailing commas are fine
            { "format": 1,
              "states": [
                { "name": "Idle", "loop": true,
                  "position": [ { "time": 0, "value": [0, 0] }, { "time": 2, "value": [1, 4] } ],
                  "sprites": [ { "time": 0, "sprite": "egg" }, { "time": 1, "sprite": "chick" } ] },
                { "name": "Hop", "length": 0.5, "rotation": [ { "time": 0, "value": 90 } ] },
              ],
              "transitions": [ { "from": "Idle", "to": "Hop", "trigger": "hop" }, { "from": "Hop", "to": "Idle" } ],
            }
            """);

        // The file has no "default" key, so the first state listed is the default.
        Assert.Equal("Idle", set.DefaultState);
        var idle = set.FindState("Idle")!;
        // Idle gives no "length", so it lasts until its latest keyframe: position ends at 2 and
        // sprites at 1, which makes 2.
        Assert.Equal((2f, true), (idle.Length, idle.Loop));
        // Values between keyframes are blended in a straight line: time 1 is half way from 0 to 2,
        // so [0, 0] and [1, 4] give (0.5, 2). Time 9 is past the last keyframe and holds its
        // value.
        Assert.Equal(new Vector2(0.5f, 2f), idle.Position!.Evaluate(1f));
        Assert.Equal(new Vector2(1f, 4f), idle.Position.Evaluate(9f));
        // Sprites are not blended. Each one holds until the next keyframe's exact time, so 0.99 is
        // still the egg and 1 is already the chick.
        Assert.Equal([AnimationFixture.Egg, AnimationFixture.Egg, AnimationFixture.Chick], new[] { 0f, 0.99f, 1f }.Select(t => idle.Sprites!.Evaluate(t)));
        Assert.Equal((0.5f, false), (set.FindState("Hop")!.Length, set.FindState("Hop")!.Loop));
        Assert.Equal([new("Idle", "Hop", "hop"), new("Hop", "Idle", null)], set.Transitions);
    }

    /// <summary>
    /// Each row is a file, the JSON path where the problem must be reported and a part of its
    /// message. List positions in the paths count from 0, so the second state is $.states[1]. A
    /// transition without "from" needs a trigger, while one with "from" may leave it out, as the
    /// good file does.
    /// </summary>
    [Theory]
    [InlineData("""{ "format": 1, "states": [] }""", "$.states", "one or more states")]
    [InlineData("""{ "format": 2, "states": [] }""", "$.format", "not supported")]
    [InlineData("""{ "format": 1, "states": [ { "name": "A", "speed": 2 } ] }""", "$.states[0].speed", "unknown state key")]
    [InlineData("""{ "format": 1, "states": [ { "name": "A" }, { "name": "A" } ] }""", "$.states[1].name", "defined twice")]
    [InlineData("""{ "format": 1, "states": [ { "loop": true } ] }""", "$.states[0].name", "needs a \"name\"")]
    [InlineData("""{ "format": 1, "default": "B", "states": [ { "name": "A" } ] }""", "$.default", "no state 'B'")]
    [InlineData("""{ "format": 1, "states": [ { "name": "A", "length": -1 } ] }""", "$.states[0].length", "0 or more")]
    [InlineData("""{ "format": 1, "states": [ { "name": "A", "alpha": [ { "time": 0, "value": "half" } ] } ] }""", "$.states[0].alpha[0].value", "expected a number")]
    [InlineData("""{ "format": 1, "states": [ { "name": "A", "scale": [ { "time": 0, "value": [1] } ] } ] }""", "$.states[0].scale[0].value", "[x, y]")]
    [InlineData("""{ "format": 1, "states": [ { "name": "A", "alpha": [ { "time": 1, "value": 0 }, { "time": 0.5, "value": 1 } ] } ] }""", "$.states[0].alpha[1].time", "time order")]
    [InlineData("""{ "format": 1, "states": [ { "name": "A", "sprites": [ { "time": 0, "sprite": "dragon" } ] } ] }""", "$.states[0].sprites[0].sprite", "no sprite 'dragon'")]
    [InlineData("""{ "format": 1, "states": [ { "name": "A", "position": [ { "value": [0, 0] } ] } ] }""", "$.states[0].position[0]", "a keyframe is")]
    [InlineData("""{ "format": 1, "states": [ { "name": "A" } ], "transitions": [ { "from": "A", "to": "Z" } ] }""", "$.transitions[0].to", "no state 'Z'")]
    [InlineData("""{ "format": 1, "states": [ { "name": "A" } ], "transitions": [ { "to": "A" } ] }""", "$.transitions[0]", "needs a \"trigger\"")]
    [InlineData("""{ "format": 1, "states": [ """, "$", "not valid JSON")]
    public void Every_fault_is_reported_with_its_path_and_refuses_the_file(string json, string path, string message)
    {
        var read = _files.Read(json);
        Assert.Null(read.Value);
        // One matching problem is enough, so a file may report others beside it. The problem names
        // the file relative to the assets, not by its temporary path.
        Assert.Contains(read.Problems, p => p.JsonPath == path && p.Message.Contains(message) && p.File == "animations/test.json");
    }

    public void Dispose() => _files.Dispose();
}
