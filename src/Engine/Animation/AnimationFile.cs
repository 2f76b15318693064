/*
 * Turns a JSON animation file into an AnimationSet, or into a null set with a list of problems.
 * Read parses the document, then has a nested reader take the states, the transitions and the
 * default state in that order, since the last two are checked against the names of the states
 * already accepted. Faults go into one shared ContentReport and reading carries on past them, so a
 * single pass can show several. The set is built only when that report is empty.
 */
using System.Numerics;
using System.Text.Json;

namespace Ravelo.Engine;

/// <summary>
/// Reads an animation file, assets/animations/NAME.json:
/// <code>
/// { "format": 1, "default": "Idle",
///   "states": [
///     { "name": "Idle", "length": 1.2, "loop": true,
///       "position": [ { "time": 0, "value": [0, 0] }, { "time": 0.6, "value": [0, 0.1] } ],
///       "scale":    [ { "time": 0, "value": [1, 1] } ],
///       "rotation": [ { "time": 0, "value": 0 } ],
///       "alpha":    [ { "time": 0, "value": 1 } ],
///       "sprites":  [ { "time": 0, "sprite": "egg" }, { "time": 0.6, "sprite": "hatching_chick" } ] } ],
///   "transitions": [ { "from": "Idle", "to": "Hop", "trigger": "hop" }, { "from": "Hop", "to": "Idle" } ] }
/// </code>
/// "default" is the first state when left out, "length" the time of the last keyframe, "loop" false.
/// A transition without "from" leaves any state; one without "trigger" is taken when its state ends.
/// Every fault is reported with the file and JSON path, and a file with any fault is refused whole.
/// </summary>
public static class AnimationFile
{
    /// <summary>
    /// These three sets are the keys ReportUnknownKeys is told to accept. A newly supported key
    /// must be added here as well as read below, because a reported problem refuses the file.
    /// </summary>
    private static readonly HashSet<string> RootKeys = new() { "format", "default", "states", "transitions" };
    private static readonly HashSet<string> StateKeys = new() { "name", "length", "loop", "position", "scale", "rotation", "alpha", "sprites" };
    private static readonly HashSet<string> TransitionKeys = new() { "from", "to", "trigger" };

    /// <summary>
    /// The sprites must be findable before this is called: findSprite is asked while the keyframes
    /// are read, and a null answer counts as a fault.
    /// </summary>
    public static ContentRead<AnimationSet> Read(string name, string file, Func<string, Sprite?> findSprite)
    {
        var report = new ContentReport("animations/" + Path.GetFileName(file));
        using var document = ContentJson.Parse(file, report);
        if (document == null) return new ContentRead<AnimationSet>(null, report.Problems);
        var root = document.RootElement;
        ContentJson.ReportUnknownKeys(root, JsonPaths.Root, report, RootKeys, "animation");
        var reader = new Reader(report, findSprite);
        var states = reader.States(root);
        var transitions = reader.Transitions(root, states);
        var defaultState = reader.DefaultState(root, states);
        // A null default state comes with a problem already reported (no usable state, or an
        // unknown name), so the second test mainly lets the compiler see a value. The AnimationSet
        // constructor throws on a repeated name or a missing default, and this return keeps both
        // from reaching it.
        if (report.HasProblems || defaultState == null) return new ContentRead<AnimationSet>(null, report.Problems);
        return new ContentRead<AnimationSet>(new AnimationSet(name, states, defaultState, transitions), report.Problems);
    }

    private sealed class Reader(ContentReport report, Func<string, Sprite?> findSprite)
    {
        public List<AnimationState> States(JsonElement root)
        {
            var states = new List<AnimationState>();
            var path = JsonPaths.Property(JsonPaths.Root, "states");
            if (!root.TryGetProperty("states", out var list) || list.ValueKind != JsonValueKind.Array || list.GetArrayLength() == 0)
            {
                report.Add(path, "an animation needs \"states\": an array of one or more states");
                return states;
            }
            var index = 0;
            foreach (var node in list.EnumerateArray())
            {
                // The index moves on before a node can be skipped, so paths follow the array
                // position: when item 0 is refused, the next one is still reported as item 1.
                var statePath = JsonPaths.Index(path, index++);
                if (State(node, statePath) is not { } state) continue;
                // The first state of a name is kept. Names compare by exact characters, as in the
                // set's ordinal dictionary, so "Idle" and "idle" are two states.
                if (states.Any(s => s.Name == state.Name)) report.Add(JsonPaths.Property(statePath, "name"), $"state '{state.Name}' is defined twice");
                else states.Add(state);
            }
            return states;
        }

        public List<AnimationTransition> Transitions(JsonElement root, List<AnimationState> states)
        {
            var transitions = new List<AnimationTransition>();
            // Leaving out "transitions" is no fault; the set then simply has none.
            if (!root.TryGetProperty("transitions", out var list)) return transitions;
            var path = JsonPaths.Property(JsonPaths.Root, "transitions");
            if (list.ValueKind != JsonValueKind.Array)
            {
                report.Add(path, "\"transitions\" must be an array");
                return transitions;
            }
            var index = 0;
            foreach (var node in list.EnumerateArray())
            {
                var itemPath = JsonPaths.Index(path, index++);
                if (node.ValueKind != JsonValueKind.Object)
                {
                    report.Add(itemPath, "a transition is an object with \"to\" and optionally \"from\" and \"trigger\"");
                    continue;
                }
                ContentJson.ReportUnknownKeys(node, itemPath, report, TransitionKeys, "transition");
                var from = OptionalText(node, "from", itemPath);
                var to = OptionalText(node, "to", itemPath);
                var trigger = OptionalText(node, "trigger", itemPath);
                // A "to" of 5 gives two problems, the wrong type from OptionalText and then the
                // missing target. A target whose own state was refused is also reported here as
                // unknown.
                if (to == null) report.Add(JsonPaths.Property(itemPath, "to"), "a transition needs the state it goes \"to\"");
                else if (states.All(s => s.Name != to)) report.Add(JsonPaths.Property(itemPath, "to"), $"no state '{to}'");
                if (from != null && states.All(s => s.Name != from)) report.Add(JsonPaths.Property(itemPath, "from"), $"no state '{from}'");
                // Animator takes a transition without a trigger only when "from" equals the name
                // of the state that ended, so one with neither would never be taken.
                if (from == null && trigger == null) report.Add(itemPath, "a transition from any state needs a \"trigger\"");
                if (to != null) transitions.Add(new AnimationTransition(from, to, trigger));
            }
            return transitions;
        }

        public string? DefaultState(JsonElement root, List<AnimationState> states)
        {
            var name = OptionalText(root, "default", JsonPaths.Root);
            // The first accepted state in file order; null only when no state was accepted, which
            // has been reported by then.
            if (name == null) return states.FirstOrDefault()?.Name;
            if (states.Any(s => s.Name == name)) return name;
            report.Add(JsonPaths.Property(JsonPaths.Root, "default"), $"no state '{name}'");
            return null;
        }

        private AnimationState? State(JsonElement node, string path)
        {
            if (node.ValueKind != JsonValueKind.Object)
            {
                report.Add(path, "a state is an object with a \"name\" and keyframes");
                return null;
            }
            ContentJson.ReportUnknownKeys(node, path, report, StateKeys, "state");
            var name = OptionalText(node, "name", path);
            if (name == null)
            {
                report.Add(JsonPaths.Property(path, "name"), "a state needs a \"name\"");
                return null;
            }
            var position = Track<Vector2>(node, "position", path, VectorValue, TrackLerps.Vector);
            var scale = Track<Vector2>(node, "scale", path, VectorValue, TrackLerps.Vector);
            var rotation = Track<float>(node, "rotation", path, NumberValue, TrackLerps.Number);
            var alpha = Track<float>(node, "alpha", path, NumberValue, TrackLerps.Number);
            var sprites = Track<Sprite>(node, "sprites", path, SpriteValue, null, "sprite");
            // Max skips the null tracks: position ending at 0.6 and alpha at 0.9 give 0.9. With no
            // tracks it is null, and the length becomes 0.
            var lastKey = new[] { position?.LastTime, scale?.LastTime, rotation?.LastTime, alpha?.LastTime, sprites?.LastTime }.Max() ?? 0f;
            var length = lastKey;
            if (node.TryGetProperty("length", out var lengthJson))
            {
                // A written length replaces the derived one, even when it is shorter than the last
                // keyframe. The kind is tested first because TryGetSingle throws on anything but a
                // number, and the finite test catches a number too large for a float, such as
                // 1e50.
                if (lengthJson.ValueKind != JsonValueKind.Number || !lengthJson.TryGetSingle(out length) || !(length >= 0f) || !float.IsFinite(length))
                    report.Add(JsonPaths.Property(path, "length"), $"expected a length in seconds of 0 or more, found {lengthJson.GetRawText()}");
            }
            var loop = false;
            if (node.TryGetProperty("loop", out var loopJson))
            {
                if (loopJson.ValueKind is JsonValueKind.True or JsonValueKind.False) loop = loopJson.GetBoolean();
                else report.Add(JsonPaths.Property(path, "loop"), $"expected true or false, found {loopJson.GetRawText()}");
            }
            return new AnimationState
            {
                Name = name, Length = length, Loop = loop,
                Position = position, Scale = scale, Rotation = rotation, Alpha = alpha, Sprites = sprites,
            };
        }

        /// <summary>
        /// A reader that returns false has already reported why, so Track adds no problem of its
        /// own and drops the keyframe.
        /// </summary>
        private delegate bool ValueReader<T>(JsonElement json, string path, out T value);

        /// <summary>
        /// Null means either that the property is absent, which is allowed, or that no keyframe was
        /// usable, which has been reported.
        /// </summary>
        private KeyframeTrack<T>? Track<T>(JsonElement state, string key, string statePath, ValueReader<T> value,
            Func<T, T, float, T>? lerp, string valueKey = "value")
        {
            if (!state.TryGetProperty(key, out var list)) return null;
            var path = JsonPaths.Property(statePath, key);
            if (list.ValueKind != JsonValueKind.Array || list.GetArrayLength() == 0)
            {
                report.Add(path, $"\"{key}\" must be an array of one or more keyframes {{ \"time\": seconds, \"{valueKey}\": ... }}");
                return null;
            }
            var keys = new List<Keyframe<T>>();
            var index = 0;
            foreach (var node in list.EnumerateArray())
            {
                var keyPath = JsonPaths.Index(path, index++);
                // The object test must come first, since TryGetProperty throws on any other kind
                // of node.
                if (node.ValueKind != JsonValueKind.Object || !node.TryGetProperty("time", out var timeJson) || !node.TryGetProperty(valueKey, out var valueJson))
                {
                    report.Add(keyPath, $"a keyframe is {{ \"time\": seconds, \"{valueKey}\": ... }}");
                    continue;
                }
                ContentJson.ReportUnknownKeys(node, keyPath, report, new HashSet<string> { "time", valueKey }, "keyframe");
                if (timeJson.ValueKind != JsonValueKind.Number || !timeJson.TryGetSingle(out var time) || !(time >= 0f) || !float.IsFinite(time))
                {
                    report.Add(JsonPaths.Property(keyPath, "time"), $"expected a time in seconds of 0 or more, found {timeJson.GetRawText()}");
                    continue;
                }
                // Equal times pass. A late keyframe is reported but still kept, so the next is
                // compared with it: times 0, 0.6, 0.3, 0.4 give one problem, at 0.3.
                if (keys.Count > 0 && time < keys[^1].Time)
                    report.Add(JsonPaths.Property(keyPath, "time"), $"keyframes must be in time order ({time} comes after {keys[^1].Time})");
                if (value(valueJson, JsonPaths.Property(keyPath, valueKey), out var parsed)) keys.Add(new Keyframe<T>(time, parsed));
            }
            return keys.Count > 0 ? new KeyframeTrack<T>(keys, lerp) : null;
        }

        private bool VectorValue(JsonElement json, string path, out Vector2 value)
        {
            var ok = JsonVectors.TryRead(json, 2, out var v);
            value = new Vector2(v.X, v.Y);
            return ok || Fail(path, JsonVectors.Expected(2), json);
        }

        private bool NumberValue(JsonElement json, string path, out float value)
        {
            value = 0f;
            // When the kind is wrong, TryGetSingle is not reached, which is why value is set to 0
            // beforehand.
            return (json.ValueKind == JsonValueKind.Number && json.TryGetSingle(out value) && float.IsFinite(value)) || Fail(path, "a number", json);
        }

        private bool SpriteValue(JsonElement json, string path, out Sprite value)
        {
            // The null stands in only on failure, when Track does not read the value.
            value = null!;
            var name = json.ValueKind == JsonValueKind.String ? json.GetString() : null;
            if (string.IsNullOrEmpty(name)) return Fail(path, "the name of a sprite", json);
            value = findSprite(name)!;
            if (value != null) return true;
            report.Add(path, $"no sprite '{name}'");
            return false;
        }

        /// <summary>
        /// Null covers both a missing key and an unusable value, but only the latter is reported
        /// here; the caller decides whether a missing key is a fault.
        /// </summary>
        private string? OptionalText(JsonElement node, string key, string path)
        {
            if (!node.TryGetProperty(key, out var json)) return null;
            if (json.ValueKind == JsonValueKind.String && !string.IsNullOrEmpty(json.GetString())) return json.GetString();
            Fail(JsonPaths.Property(path, key), "a name", json);
            return null;
        }

        /// <summary>
        /// Returns false so that a value reader can report and fail in one expression. The raw text
        /// shows the value as written, quotes included.
        /// </summary>
        private bool Fail(string path, string expected, JsonElement found)
        {
            report.Add(path, $"expected {expected}, found {found.GetRawText()}");
            return false;
        }
    }
}
