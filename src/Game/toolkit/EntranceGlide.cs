using System.Numerics;
using Ravelo.Engine;

/// <summary>
/// Brings the object in from where the scene before showed it (the title from the splash to its
/// place on Home) when its scene is reached from <see cref="FromScene"/>, instead of letting it jump.
/// </summary>
public sealed class EntranceGlide : Component
{
    /// <summary>The scene whose picture of the object this one continues.</summary>
    public string FromScene = "";

    /// <summary>The local position it comes from.</summary>
    public Vector3 From;

    /// <summary>The local scale it comes from.</summary>
    public Vector3 FromScale = Vector3.One;

    public float Seconds = 0.8f;

    protected override void OnStarted()
    {
        if (Scenes.PreviousSceneName != FromScene) return;
        var place = Owner.Position;
        var scale = Owner.LocalScale;
        Owner.LocalPosition = From;
        Owner.LocalScale = FromScale;
        Tween.Move(Owner, place, Seconds).WithEase(TweenEase.Spring);
        Tween.Scale(Owner, scale, Seconds).WithEase(TweenEase.Spring);
    }
}
