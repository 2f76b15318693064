using Ravelo.Engine;

namespace Content.Tests.Layout;

/// <summary>
/// Watches a scene frame by frame while it is played and writes down every touchable object that
/// breaks a layout rule: within <see cref="EdgeMargin"/> design pixels of the screen edge, or less
/// than <see cref="MinAcross"/> (an important button <see cref="MinImportantAcross"/>) across, or
/// a press target less than <see cref="MinGap"/> from another. A
/// break counts once it has held for <see cref="SteadyFrames"/> frames running, so an object
/// gliding in, popping up or pulsing is judged where it rests, not on its way. Nothing is judged
/// while the finger is down (a dragged item goes where the finger takes it, a pressed button
/// squashes) or while the loading screen or an ad covers the game.
/// </summary>
public sealed class LayoutWatch
{
    public const float EdgeMargin = 40f;
    public const float MinAcross = 140f;
    public const float MinImportantAcross = 200f;
    public const float MinGap = 30f;
    public const int SteadyFrames = 60;

    private readonly Dictionary<(SceneObject, TouchKind, string), int> _runs = new();
    private readonly Dictionary<string, LayoutViolation> _found = new();
    private readonly HashSet<SceneObject> _seen = new();

    /// <summary>The objects that could be touched at some point while watched.</summary>
    public IReadOnlyCollection<SceneObject> Seen => _seen;

    public IReadOnlyCollection<LayoutViolation> Violations => _found.Values;

    /// <summary>Looks at the screen once; call it every frame. Always false, so it can serve as a wait's condition.</summary>
    public bool Sample()
    {
        if (Pointer.IsDown || MoveChooser.GameIsCovered) return false;
        var broken = new HashSet<(SceneObject, TouchKind, string)>();
        var targets = TouchTargets.Now();
        foreach (var target in targets)
        {
            _seen.Add(target.Owner);
            var minAcross = target.Important ? MinImportantAcross : MinAcross;
            if (target.Box.EdgeGap < EdgeMargin) Note(target, "edge", $"{target.Box.EdgeGap:0} px from the edge (at least {EdgeMargin:0})", target.Box.EdgeGap, broken);
            if (target.Box.Across < minAcross) Note(target, "size", $"{target.Box.Across:0} px across (at least {minAcross:0})", -target.Box.Across, broken);
        }
        var presses = targets.Where(t => t.Kind == TouchKind.Press).OrderBy(t => t.Path, StringComparer.Ordinal).ToList();
        for (var i = 0; i < presses.Count; i++)
            for (var j = i + 1; j < presses.Count; j++)
            {
                var gap = presses[i].Box.GapTo(presses[j].Box);
                if (gap < MinGap) Note(presses[i], "gap to " + presses[j].Path, $"{gap:0} px from {presses[j].Path} (at least {MinGap:0})", gap, broken);
            }
        foreach (var key in _runs.Keys.Where(k => !broken.Contains(k)).ToList()) _runs.Remove(key);
        return false;
    }

    /// <summary>
    /// Counts a frame of a break; once it has held long enough it is written down with the lowest
    /// <paramref name="measure"/> seen: the smallest gap, or (given negated) the largest size
    /// seen while too small, so the low point of a pulse does not make a button look smaller than it is.
    /// </summary>
    private void Note(TouchTarget target, string rule, string what, float measure, HashSet<(SceneObject, TouchKind, string)> broken)
    {
        var key = (target.Owner, target.Kind, rule);
        broken.Add(key);
        var frames = _runs[key] = _runs.GetValueOrDefault(key) + 1;
        if (frames < SteadyFrames) return;
        var id = $"{Scenes.ActiveSceneName}|{target.Path}|{target.Kind}|{rule}";
        if (_found.TryGetValue(id, out var worst) && worst.Measure <= measure) return;
        _found[id] = new LayoutViolation(Scenes.ActiveSceneName, target.Path, target.Kind, target.Important, what, target.Box, measure);
    }
}
