using System.Numerics;

namespace Ravelo.Engine;

/// <summary>
/// A named state of an animation set: its length in seconds, whether it loops, and the keyframes of
/// the properties it moves. Position keys are offsets (world units) from the object's resting local
/// position, scale keys multiply its resting scale, rotation keys (degrees about z) add to its
/// resting rotation, alpha keys set its alpha and sprite keys its picture. A property without keys
/// is left as it is.
/// </summary>
public sealed class AnimationState
{
    public required string Name { get; init; }
    public float Length { get; init; }
    public bool Loop { get; init; }
    public KeyframeTrack<Vector2>? Position { get; init; }
    public KeyframeTrack<Vector2>? Scale { get; init; }
    public KeyframeTrack<float>? Rotation { get; init; }
    public KeyframeTrack<float>? Alpha { get; init; }
    public KeyframeTrack<Sprite>? Sprites { get; init; }
}
