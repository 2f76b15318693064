/*
 * Reads scene and prefab JSON through the content library and checks both what is built and what
 * is refused. Each test writes its files into a private content folder with Scene and Prefab, then
 * calls ReadScene or the validator, so the files must be written before the read. A good read
 * gives an empty problem list and the root objects in Value. A bad one gives problems that each
 * carry a file name and a JSON path. The long JSON text sets one field per supported kind of
 * value, while the theories hold one small broken file per row.
 */
using System.Numerics;
using Ravelo.Engine;

namespace Engine.Tests.Content;

public sealed class SceneFileTests : IDisposable
{
    /// <summary>
    /// Each test gets its own folder and library, since xUnit makes a new instance of the class per
    /// test; names such as "Bad" can therefore be reused without one test seeing another's files.
    /// </summary>
    private readonly ContentFixture _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// The asserts in EveryKindOfValueIsRead depend on the details here. "Partner" points forward
    /// to "lid", which is declared later, and the lid's "Link" points back to "tray", so references
    /// must work in both directions. The arguments 3 and 3.0 differ only in how they are written.
    /// The lid carries a Marker because "Ping" has to be found on a component of the target. Its
    /// inactive object and disabled component must not prevent that.
    /// </summary>
    private const string EveryKind = """
        // A comment, and trailing commas below, are allowed.
        {
          "format": 1,
          "objects": [
            {
              "id": "tray", "name": "Tray", "tag": "Board", "position": [1, 2], "rotation": 90, "scale": [2, 3],
              "components": [
                { "type": "Everything", "fields": {
                    "Count": 3, "Speed": 1.5, "Label": "hello", "Ready": true, "Kind": "Olive", "Edges": "Left, Right",
                    "Offset": [1, -1], "Target": [1, 2, 3], "Tint": "#FF000080", "Steps": [1, 2, 3], "Words": ["a", "b"],
                    "Partner": "@lid", "Buddy": "@tray", "Mark": { "object": "@lid", "component": "Marker" },
                    "Picture": "tomato", "Lettering": "round", "Template": { "prefab": "Topping" },
                    "Spot": { "Place": [4, 5], "Radius": 2 }, "Spots": [{ "Radius": 1 }, { "Radius": 2 }],
                    "Pressed": [
                      { "target": "@lid", "operation": "Ping" },
                      { "target": "@lid", "operation": "Ping", "argument": 3 },
                      { "target": "@lid", "operation": "Ping", "argument": 3.0 },
                      { "target": "@lid", "operation": "Ping", "argument": "three" },
                      { "target": "@lid", "operation": "Ping", "argument": true },
                      { "target": "@lid", "operation": "Ping", "argument": "@tray" },
                    ],
                    "Counted": [{ "target": "@lid", "operation": "Ping" }],
                } },
              ],
              "children": [
                { "id": "lid", "name": "Lid", "active": false, "position": [0, 1, 2],
                  "components": [{ "type": "Marker", "enabled": false, "fields": { "Link": "@tray" } }] },
                { "name": "Handle" },
              ],
            },
          ],
        }
        """;

    [Fact]
    public void EveryKindOfValueIsRead()
    {
        _content.Scene("Kitchen", EveryKind);
        // The scene names this prefab in "Template", so without the file the read would report a
        // problem and return no value.
        _content.Prefab("Topping", """{ "format": 1, "root": { "name": "Topping", "components": [{ "type": "Marker" }] } }""");
        var read = _content.Library.ReadScene("Kitchen");
        Assert.Empty(read.Problems);
        var tray = Assert.Single(read.Value!);
        var lid = tray.FindChild("Lid")!;
        var e = tray.GetComponent<Everything>()!;
        // Two-number vectors are filled up by meaning: position [1, 2] gets z = 0, scale [2, 3]
        // gets z = 1, and the single rotation number 90 becomes a turn about z.
        Assert.Equal(("Tray", "Board", new Vector3(1, 2, 0), new Vector3(0, 0, 90), new Vector3(2, 3, 1)),
            (tray.Name, tray.Tag, tray.LocalPosition, tray.LocalRotation, tray.LocalScale));
        Assert.Equal(new[] { "Lid", "Handle" }, tray.Children.Select(c => c.Name));
        Assert.False(lid.ActiveSelf);
        Assert.False(lid.GetComponent<Marker>()!.Enabled);
        // "Left, Right" in one string combines two flags, whereas "Olive" picks a single enum
        // value.
        Assert.Equal((3, 1.5f, "hello", true, Topping.Olive, Sides.Left | Sides.Right), (e.Count, e.Speed, e.Label, e.Ready, e.Kind, e.Edges));
        // The colour text is read as red, green, blue, alpha in hex pairs, so the last pair 80
        // becomes 128.
        Assert.Equal((new Vector2(1, -1), new Vector3(1, 2, 3), Color.FromBytes(255, 0, 0, 128)), (e.Offset, e.Target, e.Tint));
        Assert.Equal(new[] { 1, 2, 3 }, e.Steps);
        Assert.Equal(new[] { "a", "b" }, e.Words);
        Assert.Same(lid, e.Partner);
        Assert.Same(e, e.Buddy);
        Assert.Same(lid.GetComponent<Marker>(), e.Mark);
        Assert.Same(tray, lid.GetComponent<Marker>()!.Link);
        Assert.Equal(("tomato", "round"), (e.Picture!.Name, e.Lettering!.Name));
        Assert.Equal(new[]
        {
            ListenerArgument.None, ListenerArgument.Of(3), ListenerArgument.Of(3f), ListenerArgument.Of("three"),
            ListenerArgument.Of(true), ListenerArgument.OfObject(tray),
        }, e.Pressed.PersistentListeners.Select(l => l.Argument));
        Assert.All(e.Pressed.PersistentListeners, l => Assert.Equal((lid, "Ping"), (l.Target!, l.Operation)));
        Assert.Equal(1, e.Counted.PersistentListenerCount);
        Assert.Equal("Topping", e.Template!.Name);
        // A template is an object to copy from, so it must be loaded without being placed in a
        // scene.
        Assert.Null(e.Template.Scene);
        Assert.Equal((new Vector2(4, 5), 2f), (e.Spot.Place, e.Spot.Radius));
        Assert.Equal(new[] { 1f, 2f }, e.Spots.Select(s => s.Radius));
        // The JSON does not mention this field, so it must keep the value the component gave it;
        // reading must not reset fields that the file leaves out.
        Assert.Equal(7, e.Untouched);
    }

    /// <summary>
    /// Each row pairs a whole scene file with a piece of the expected message, starting with the
    /// file name where that is checked too. Array positions in paths count from 0, so the second of
    /// two objects that share an id is reported at $.objects[1].id. The row with "Kind": "1" is
    /// there because .NET enum parsing accepts digits, while a scene file must use the names. The
    /// "../x" row requires a prefab path that climbs out of its folder to be refused as a path, not
    /// looked up and reported as missing.
    /// </summary>
    [Theory]
    [InlineData("""{ "objects": [] }""", "Bad.json: $: has no \"format\" version")]
    [InlineData("""{ "format": 2, "objects": [] }""", "Bad.json: $.format: format 2 is not supported")]
    [InlineData("""{ "format": 1, "objects": [ { "name": "a" ] }""", "Bad.json: $: is not valid JSON")]
    [InlineData("""{ "format": 1, "objects": [{ "components": [{ "type": "Nope" }] }] }""", "Bad.json: $.objects[0].components[0].type: no component type 'Nope'")]
    [InlineData("""{ "format": 1, "objects": [{ "components": [{ "type": "Marker", "fields": { "Noet": "x" } }] }] }""", "$.objects[0].components[0].fields.Noet: Marker has no editor-set field 'Noet'")]
    [InlineData("""{ "format": 1, "objects": [{ "components": [{ "type": "Marker", "fields": { "Link": "@nobody" } }] }] }""", "$.objects[0].components[0].fields.Link: no object with id 'nobody'")]
    [InlineData("""{ "format": 1, "objects": [{ "components": [{ "type": "Everything", "fields": { "Picture": "tomatoo" } }] }] }""", "$.objects[0].components[0].fields.Picture: no sprite 'tomatoo'")]
    [InlineData("""{ "format": 1, "objects": [{ "id": "a", "components": [{ "type": "Everything", "fields": { "Pressed": [{ "target": "@a", "operation": "Ping" }] } }] }] }""", "fields.Pressed[0].operation: no component on 'Object' has a public operation 'Ping'")]
    [InlineData("""{ "format": 1, "objects": [{ "components": [{ "type": "Everything", "fields": { "Pressed": [{ "target": "@b", "operation": "Ping" }] } }] }] }""", "fields.Pressed[0].target: no object with id 'b'")]
    [InlineData("""{ "format": 1, "objects": [{ "id": "a", "components": [{ "type": "Marker" }, { "type": "Everything", "fields": { "Pressed": [{ "target": "@a", "operation": "Ping", "argument": [1] }] } }] }] }""", "fields.Pressed[0].argument: expected an int, a float")]
    [InlineData("""{ "format": 1, "objects": [{ "components": [{ "type": "Everything", "fields": { "Kind": "Pepper" } }] }] }""", "fields.Kind: expected one of Cheese, Tomato, Olive")]
    [InlineData("""{ "format": 1, "objects": [{ "components": [{ "type": "Everything", "fields": { "Kind": "1" } }] }] }""", "fields.Kind: expected one of")]
    [InlineData("""{ "format": 1, "objects": [{ "components": [{ "type": "Everything", "fields": { "Count": 1.5 } }] }] }""", "fields.Count: expected a whole number")]
    [InlineData("""{ "format": 1, "objects": [{ "components": [{ "type": "Everything", "fields": { "Tint": "red" } }] }] }""", "fields.Tint: expected a colour")]
    [InlineData("""{ "format": 1, "objects": [{ "components": [{ "type": "Everything", "fields": { "Steps": [1, "two"] } }] }] }""", "fields.Steps[1]: expected a whole number")]
    [InlineData("""{ "format": 1, "objects": [{ "components": [{ "type": "Everything", "fields": { "Offset": [1, 2, 3] } }] }] }""", "fields.Offset: expected [x, y]")]
    [InlineData("""{ "format": 1, "objects": [{ "components": [{ "type": "Everything", "fields": { "Template": { "prefab": "Missing" } } }] }] }""", "fields.Template.prefab: no prefab 'Missing'")]
    [InlineData("""{ "format": 1, "objects": [{ "components": [{ "type": "Everything", "fields": { "Template": { "prefab": "../x" } } }] }] }""", "fields.Template.prefab: expected a prefab path")]
    [InlineData("""{ "format": 1, "objects": [{ "id": "a", "components": [{ "type": "Everything", "fields": { "Mark": "@a" } }] }] }""", "fields.Mark: object 'Object' has no Marker")]
    [InlineData("""{ "format": 1, "objects": [{ "id": "a" }, { "id": "a" }] }""", "$.objects[1].id: id 'a' is used by another object")]
    [InlineData("""{ "format": 1, "objects": [{ "positon": [1, 2] }] }""", "$.objects[0].positon: unknown object key 'positon'")]
    [InlineData("""{ "format": 1, "objects": [{ "name": "a", "overrides": [] , "prefab": "Nope" }] }""", "$.objects[0].prefab: no prefab 'Nope'")]
    public void ABrokenSceneIsRefusedWithFileAndPath(string json, string expected)
    {
        _content.Scene("Bad", json);
        var read = _content.Library.ReadScene("Bad");
        // One problem is enough to withhold the whole scene; a caller never receives a half-built
        // one from these files.
        Assert.Null(read.Value);
        // Only one matching problem is required, so a row still passes when its mistake leads to
        // further messages.
        Assert.Contains(read.Problems, p => p.ToString().Contains(expected, StringComparison.Ordinal));
    }

    /// <summary>
    /// Reading must carry on after a mistake, so that an author sees the full list in one go. An
    /// unknown component type must not hide the faults of the component after it, nor those of the
    /// next object.
    /// </summary>
    [Fact]
    public void EveryProblemOfAFileIsReportedAtOnce()
    {
        _content.Scene("Bad", """
            { "format": 1, "objects": [
              { "components": [{ "type": "Nope" }, { "type": "Marker", "fields": { "Link": "@x", "Other": 1 } }] },
              { "children": [{ "components": [{ "type": "Everything", "fields": { "Picture": "tomatoo" } }] }] },
            ] }
            """);
        var problems = _content.Library.ReadScene("Bad").Problems.Select(p => p.JsonPath);
        // The comparison is ordered, so problems must come out in file order. The unresolved
        // reference in "Link" is listed before the unknown field "Other", even though an id can
        // only be judged missing once the whole file is known.
        Assert.Equal(new[]
        {
            "$.objects[0].components[0].type",
            "$.objects[0].components[1].fields.Link",
            "$.objects[0].components[1].fields.Other",
            "$.objects[1].children[0].components[0].fields.Picture",
        }, problems);
    }

    [Fact]
    public void APrefabInstanceTakesItsOverridesAndKeepsItsOwnReferences()
    {
        _content.Prefab("Food/Pizza", """
            { "format": 1, "root": { "id": "self", "name": "Pizza",
              "components": [{ "type": "Marker", "fields": { "Note": "plain", "Link": "@crust" } }],
              "children": [{ "id": "crust", "name": "Crust", "children": [{ "name": "Top", "components": [{ "type": "Marker", "fields": { "Note": "top" } }] }] }] } }
            """);
        _content.Scene("Shop", """
            { "format": 1, "objects": [
              { "id": "plate", "name": "Plate" },
              { "prefab": "Food/Pizza", "name": "Big Pizza", "position": [3, 0],
                "overrides": [
                  { "type": "Marker", "fields": { "Note": "big" } },
                  { "child": "Crust/Top", "type": "Marker", "enabled": false, "fields": { "Link": "@plate" } },
                ],
                "children": [{ "name": "Extra" }] },
            ] }
            """);
        var read = _content.Library.ReadScene("Shop");
        Assert.Empty(read.Problems);
        // The plate is object 0, so the pizza instance is object 1.
        var pizza = read.Value![1];
        var top = pizza.FindPath("Crust/Top")!.GetComponent<Marker>()!;
        Assert.Equal(("Big Pizza", new Vector3(3, 0, 0), "big"), (pizza.Name, pizza.LocalPosition, pizza.GetComponent<Marker>()!.Note));
        // The override changed only Note, so Link keeps the reference made inside the prefab.
        Assert.Same(pizza.FindChild("Crust"), pizza.GetComponent<Marker>()!.Link);
        // Fields that an override leaves out stay as the prefab set them: Top is now disabled but
        // its Note is still "top".
        Assert.Equal(("top", false), (top.Note, top.Enabled));
        Assert.Same(read.Value[0], top.Link);
        // Children given in the scene are added after those of the prefab and do not replace them.
        Assert.Equal(new[] { "Crust", "Extra" }, pizza.Children.Select(c => c.Name));
    }

    /// <summary>
    /// Each row is a single override entry put on an instance of the same one-Marker prefab. The
    /// mistake lies in the scene, so the expected path runs through $.objects[0].overrides[0] and
    /// not through the prefab file.
    /// </summary>
    [Theory]
    [InlineData("""{ "child": "Nope", "type": "Marker" }""", "$.objects[0].overrides[0].child: the prefab instance has no child 'Nope'")]
    [InlineData("""{ "type": "Everything" }""", "$.objects[0].overrides[0].type: 'Dish' of the prefab has no Everything to override")]
    [InlineData("""{ "type": "Marker", "fields": { "Nope": 1 } }""", "$.objects[0].overrides[0].fields.Nope: Marker has no editor-set field")]
    public void ABadOverrideIsReported(string entry, string expected)
    {
        _content.Prefab("Dish", """{ "format": 1, "root": { "name": "Dish", "components": [{ "type": "Marker" }] } }""");
        // With two dollar signs only doubled braces insert a value, so the single braces of the
        // JSON can stay as they are.
        _content.Scene("Bad", $$"""{ "format": 1, "objects": [{ "prefab": "Dish", "overrides": [{{entry}}] }] }""");
        Assert.Contains(_content.Library.ReadScene("Bad").Problems, p => p.ToString().Contains(expected, StringComparison.Ordinal));
    }

    /// <summary>
    /// A fault inside a prefab must be reported against the prefab's own file and path, where it
    /// can be corrected, although only the scene was asked for. The self-containing prefab also has
    /// to end in a message instead of endless nesting.
    /// </summary>
    [Fact]
    public void AProblemInsideAPrefabNamesThePrefabFileAndRefusesTheScene()
    {
        _content.Prefab("Loop", """{ "format": 1, "root": { "prefab": "Loop" } }""");
        _content.Prefab("Broken", """{ "format": 1, "root": { "components": [{ "type": "Nope" }] } }""");
        _content.Scene("Uses", """{ "format": 1, "objects": [{ "prefab": "Broken" }, { "prefab": "Loop" }] }""");
        var problems = _content.Library.ReadScene("Uses").Problems.Select(p => p.ToString()).ToArray();
        Assert.Contains("prefabs/Broken.json: $.root.components[0].type: no component type 'Nope'", problems);
        Assert.Contains(problems, p => p.StartsWith("prefabs/Loop.json: $.root.prefab: prefab 'Loop' contains itself"));
    }

    /// <summary>
    /// The validator must find files by itself: "Bad" is missing from the registry and
    /// "Deep/Broken" lies in a subfolder that no scene refers to, yet both are reported.
    /// </summary>
    [Fact]
    public void TheValidatorReadsEveryFileOfTheFolder()
    {
        _content.Scene("Good", """{ "format": 1, "objects": [] }""");
        _content.Scene("Bad", """{ "format": 1, "objects": [{ "components": [{ "type": "Nope" }] }] }""");
        _content.Prefab("Deep/Broken", """{ "format": 1, "root": { "tag": 3 } }""");
        // The registry shares the folder with the scenes but has a different shape, so the
        // validator must not report it as a broken scene. WriteAllText creates no folders, which
        // is why this comes after the scenes are written.
        File.WriteAllText(Path.Combine(_content.Folder, "scenes", SceneRegistryFile.FileName), """{ "format": 1, "scenes": ["Good"] }""");
        // Exactly two problems are allowed, scenes before prefabs; the valid scene and the
        // registry add none.
        Assert.Equal(new[] { "Bad.json: $.objects[0].components[0].type", "prefabs/Deep/Broken.json: $.root.tag" },
            ContentValidator.Validate(_content.Library).Select(p => $"{p.File}: {p.JsonPath}"));
    }
}
